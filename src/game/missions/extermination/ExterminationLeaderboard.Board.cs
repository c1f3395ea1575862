using Farlane.Economy;
using Farlane.Online;
using Farlane.Profile;
using Zelvo.PlayFabPhotonPlugin;

namespace Farlane.Missions;

public static partial class ExterminationLeaderboard
{
    /// <summary>The entries of the last load, in the board's order, place 0 first.</summary>
    public static List<PlayerPrizeLeaderboard> otherPlayers = [];

    /// <summary>The player's own entry from the last load; none when the board does not know the player.</summary>
    public static PlayerPrizeLeaderboard? player;

    static PlayFabConnection Backend => PlayFabConnection.Instance;

    public static void SubmitScore(int totalCollected, Action? onSuccess, Error? onFail) =>
        Backend.SubmitScore(EXTERMINATION_LEADERBOARD, totalCollected, onSuccess, onFail);

    public static void LoadPlayers(Action? onSuccess, Error? onError) =>
        Backend.LoadPlayers(EXTERMINATION_LEADERBOARD, (others, own) =>
        {
            OnLoadPlayersSuccess(others, own);
            onSuccess?.Invoke();
        }, onError);

    public static void OnLoadPlayersSuccess(List<PlayerPrizeLeaderboard> others, PlayerPrizeLeaderboard? own)
    {
        otherPlayers = others;
        player = own;
    }

    public static void LoadLeaderboardsRewards(Action? onSuccess, Error? onFail) => Backend.GetPrizeLeaderboardData(onSuccess, onFail);

    public static bool IsValid() => Backend.IsLeaderboardValid(EXTERMINATION_LEADERBOARD);

    public static PrizeData? GetPrizes(int position) => Backend.GetPrizes(EXTERMINATION_LEADERBOARD, position);

    public static PlayerPrize? GetPlayerReward() => Backend.GetPlayerReward(EXTERMINATION_LEADERBOARD);

    public static void ClaimReward(Action? onSuccess, Error? onFail) => Backend.ClaimReward(EXTERMINATION_LEADERBOARD, onSuccess, onFail);

    /// <summary>The row of the entry at <paramref name="index"/> of the last load; none outside it.</summary>
    public static ExterminationListItem.ListItemData? GetPlayerData(int index)
    {
        if (index < 0 || index >= otherPlayers.Count) return null;
        var entry = otherPlayers[index];
        var data = new ExterminationListItem.ListItemData
        {
            position = entry.position,
            score = entry.score,
            name = entry.name,
            isPlayer = player is not null && player.position == entry.position,
        };
        data.LoadPrizes(GetPrizes(entry.position));
        return data;
    }

    /// <summary>
    /// Starts the local season afresh: no badges, the first milestone, and the board dropped from the prize cache so
    /// that the next look reloads it.
    /// </summary>
    public static void ResetLeaderboard()
    {
        PlayerData.SetItem((int)ItemId.ExterminationToken, 0);
        currentLeaderBoard.ResetLeaderboard();
        Backend.ResetLeaderboard(EXTERMINATION_LEADERBOARD);
    }
}
