namespace Zelvo.PlayFabPhotonPlugin;

/// <summary>The reply of a players load: the ranked entries and the player's own, none when unranked.</summary>
public sealed class PlayerPrizeLeaderboardResult
{
    public List<PlayerPrizeLeaderboard> players = [];
    public PlayerPrizeLeaderboard? player;
}
