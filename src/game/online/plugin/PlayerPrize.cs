using System.Globalization;

namespace Zelvo.PlayFabPhotonPlugin;

/// <summary>The prize the player earned on a finished season and has not claimed yet.</summary>
public sealed class PlayerPrize
{
    /// <summary>The player's position on the finished board, 0 for the first.</summary>
    public int pos;

    public int score;

    /// <summary>Reward key to amount: what a claim pays.</summary>
    public Dictionary<string, int> prizes = [];

    public override string ToString() =>
        "pos: " + pos.ToString(CultureInfo.InvariantCulture) + "score: " + score.ToString(CultureInfo.InvariantCulture) + PrizeText.Of(prizes);
}
