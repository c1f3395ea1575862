using System.Globalization;

namespace Zelvo.PlayFabPhotonPlugin;

/// <summary>One prize band of a board: the positions from <see cref="minPos"/> to <see cref="maxPos"/> (-1 for no end).</summary>
public sealed class PrizeData
{
    public int minPos;

    /// <summary>The worst position covered; -1 covers every position from <see cref="minPos"/> on.</summary>
    public int maxPos;

    /// <summary>Reward key to amount, in the backend's order.</summary>
    public Dictionary<string, int> prizes = [];

    public bool IsRewaredPosition(int position) => position >= minPos && (maxPos == -1 || maxPos >= position);

    public override string ToString() =>
        "minPos: " + minPos.ToString(CultureInfo.InvariantCulture) + "maxPos: " + maxPos.ToString(CultureInfo.InvariantCulture) + PrizeText.Of(prizes);
}
