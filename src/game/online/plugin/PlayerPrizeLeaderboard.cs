using System.Globalization;

namespace Zelvo.PlayFabPhotonPlugin;

/// <summary>One ranked entry of a prize board.</summary>
public sealed class PlayerPrizeLeaderboard
{
    public int score;

    /// <summary>0 for the first place.</summary>
    public int position;

    /// <summary>The player's display name as the backend holds it: plain text typed by a player, never markup.</summary>
    public string name = "";

    public string playfabid = "";

    public override string ToString() =>
        string.Format(CultureInfo.InvariantCulture, "playfabid:{0}, name:{1}, score:{2}, position:{3}\n", playfabid, name, score, position);
}
