/*
 * Submits scores to prize boards, lists their ranked players, loads the boards with their prize
 * bands and claims a prize by board name. Each public method logs its call, builds the parameter
 * map and hands both to Run, which sends it through PlayFabHelper and routes the answer to the
 * success or the error callback. PluginJson turns reply values into records. No state is kept
 * between calls, so the caller holds the records it receives.
 */
using Newtonsoft.Json.Linq;

namespace Zelvo.PlayFabPhotonPlugin;

/// <summary>
/// The client of the prize boards: four server functions under this module's script revision. No access check is
/// made first; whatever the backend answers comes back through the callbacks.
/// </summary>
public static class PlayfabPrizeLeaderboard
{
    public static void SubmitScore(string leaderboardName, int score, Action? OnSuccess, Error? OnFail)
    {
        Log("SubmitScore: leaderboardName - " + leaderboardName + ", score - " + score.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Run("SubmitScore", new() { ["LeaderboardName"] = leaderboardName, ["Score"] = score }, _ => OnSuccess?.Invoke(), OnFail);
    }

    public static void GetPlayers(string leaderboardName, Action<List<PlayerPrizeLeaderboard>, PlayerPrizeLeaderboard?>? OnSuccess, Error? OnFail)
    {
        Log("GetPlayers: leaderboardName - " + leaderboardName);
        Run("GetPlayers", new() { ["LeaderboardName"] = leaderboardName }, value =>
        {
            // An absent or unreadable value becomes an empty result, so the caller still gets
            // success, with no players and no own entry.
            var result = PluginJson.Read<PlayerPrizeLeaderboardResult>(value) ?? new PlayerPrizeLeaderboardResult();
            // A JSON null for the list overwrites the field's initial empty list, hence the second
            // fallback.
            OnSuccess?.Invoke(result.players ?? [], result.player);
        }, OnFail);
    }

    public static void GetPrizeLeaderboardData(Action<List<PrizeLeaderboardData>>? OnSuccess, Error? OnFail)
    {
        Log("GetPrizeLeaderboardData");
        Run("GetPrizeLeaderboardData", [], value =>
        {
            Log("GetPrizeLeaderboardDataValue - " + ((value as JToken)?.ToString(Newtonsoft.Json.Formatting.None) ?? "none"));
            OnSuccess?.Invoke(PluginJson.Read<List<PrizeLeaderboardData>>(value) ?? []);
        }, OnFail);
    }

    /// <summary>
    /// Leaves PrizeLeaderboardData records already handed out as they are; their pending prize
    /// stays until ResetPrize or a new load.
    /// </summary>
    public static void ClaimReward(string leaderboardName, Action? OnSuccess, Error? OnFail)
    {
        Log("ClaimReward: leaderboardName - " + leaderboardName);
        Run("ClaimReward", new() { ["LeaderboardName"] = leaderboardName }, _ => OnSuccess?.Invoke(), OnFail);
    }

    public static void Log(string text) => PlayFabHelper.Log(text, ScriptType.PlayfabPrizeLeaderboard);

    /// <summary>
    /// Passes null as custom data because the closures already hold the caller's callbacks.
    /// </summary>
    static void Run(string function, Dictionary<string, object?> parameters, Action<object?> onSuccess, Error? OnFail) =>
        PlayFabHelper.ExecuteCloudScript(function, parameters, (value, _) =>
        {
            Log(function + "Success");
            onSuccess(value);
        }, (error, message, _) =>
        {
            PlayFabHelper.LogFail(function + "Fail", error, message, ScriptType.PlayfabPrizeLeaderboard);
            OnFail?.Invoke(error, message);
        }, null, ScriptType.PlayfabPrizeLeaderboard);
}
