using System.Globalization;
using System.Text;

namespace Zelvo.PlayFabPhotonPlugin;

/// <summary>The "{ key amount ... }" form of a prize map that the board records use in log lines.</summary>
static class PrizeText
{
    public static string Of(Dictionary<string, int> prizes)
    {
        var text = new StringBuilder("{");
        foreach (var (key, amount) in prizes) text.Append(' ').Append(key).Append(' ').Append(amount.ToString(CultureInfo.InvariantCulture)).Append('\n');
        return text.Append('}').ToString();
    }
}
