using Farlane.Economy;
using Zelvo.PlayFabPhotonPlugin;

namespace Farlane.Online;

public sealed partial class PlayFabConnection
{
    /// <summary>The weekly extermination board, the one board the game uses.</summary>
    public const string ExterminationBoard = "extermination_7d";

    public void LoadPlayers(string name, Action<List<PlayerPrizeLeaderboard>, PlayerPrizeLeaderboard?>? OnSuccess, Error? onError) =>
        PlayfabPrizeLeaderboard.GetPlayers(name, OnSuccess, onError);

    /// <summary>On <see cref="ErrorType.RewardToCollect"/> the caller resets its season: the backend holds a prize of the last one.</summary>
    public void SubmitScore(string name, int totalCollected, Action? onSendScoreSuccess, Error? onScoreSendFail) =>
        PlayfabPrizeLeaderboard.SubmitScore(name, totalCollected, onSendScoreSuccess, onScoreSendFail);

    /// <summary>Reloads every board into the cache, cleared first; a failure keeps the boards cached before.</summary>
    public void GetPrizeLeaderboardData(Action? onLeaderboardsRewardsSuccess, Error? onLeaderboardsRewardsFailed) =>
        PlayfabPrizeLeaderboard.GetPrizeLeaderboardData(boards =>
        {
            leaderboards.Clear();
            foreach (var board in boards) leaderboards[board.name] = board;
            onLeaderboardsRewardsSuccess?.Invoke();
        }, onLeaderboardsRewardsFailed);

    /// <summary>Claims the pending prize. The cached prize is gone before the caller grants it, so a second claim finds none.</summary>
    public void ClaimReward(string name, Action? onClaimSuccess, Error? onClaimFail) =>
        PlayfabPrizeLeaderboard.ClaimReward(name, () =>
        {
            if (leaderboards.TryGetValue(name, out var board)) board.ResetPrize();
            onClaimSuccess?.Invoke();
        }, onClaimFail);

    /// <summary>The cached board's band for a 0-based position; none when no band covers it or the board is not cached.</summary>
    public PrizeData? GetPrizes(string name, int position) => leaderboards.TryGetValue(name, out var board) ? board.GetPrize(position) : null;

    public PlayerPrize? GetPlayerReward(string name) => leaderboards.TryGetValue(name, out var board) ? board.playerPrize : null;

    public bool IsLeaderboardValid(string name) => leaderboards.ContainsKey(name);

    /// <summary>Drops the board from the cache so that the next look-up reloads it; the backend is not told.</summary>
    public void ResetLeaderboard(string name) => leaderboards.Remove(name);

    /// <summary>The item id of a prize key; 0 for a key the game does not know. Keys are compared exactly.</summary>
    public static int ParseReward(string? key) => key switch
    {
        "hard" => (int)ItemId.Diamonds,
        "soft" => (int)ItemId.Gold,
        "sniper_blueprint" => (int)ItemId.SniperRifleBlueprint,
        "rare_chest" => (int)ItemId.RareCrate,
        "epic_chest" => (int)ItemId.EpicCrate,
        "legendary_chest" => (int)ItemId.LegendaryCrate,
        "uncommon_chest" => (int)ItemId.UncommonCrate,
        _ => 0,
    };
}
