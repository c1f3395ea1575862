using System.Globalization;
using System.Text;

namespace Zelvo.PlayFabPhotonPlugin;

/// <summary>One prize board as the backend describes it: its bands and the player's pending prize.</summary>
public sealed class PrizeLeaderboardData
{
    public string name = "";

    /// <summary>The prize bands in the backend's order; the first that covers a position decides.</summary>
    public List<PrizeData> prizes = [];

    /// <summary>None when there is nothing to claim.</summary>
    public PlayerPrize? playerPrize;

    public int updateScoreCount;

    public PrizeData? GetPrize(int position)
    {
        foreach (var band in prizes)
            if (band.IsRewaredPosition(position)) return band;
        return null;
    }

    public PlayerPrize? GetPlayerReward() => playerPrize;

    public void ResetPrize() => playerPrize = null;

    public override string ToString()
    {
        var bands = new StringBuilder("{");
        for (var i = 0; i < prizes.Count; i++) bands.Append(' ').Append(i.ToString(CultureInfo.InvariantCulture)).Append(' ').Append(prizes[i]).Append('\n');
        bands.Append('}');
        return string.Format(CultureInfo.InvariantCulture, "PrizeLeaderboardData name:{0}\n, prizes:{1}\n, playerPrize:{2}\n, updateScoreCount:{3}\n",
            name, bands, playerPrize?.ToString() ?? "NO PRIZE", updateScoreCount);
    }
}
