/*
 * Checks how a cloud script's reply is turned into a single success or error for the caller,
 * without running a backend. Reply builds the result, Outcome passes it to PlayFabHelper.OnResult
 * with recording callbacks, and the tests compare the recorded lines. The remaining tests cover
 * two helpers beside it: rounding a time difference to half hours, and reading and sorting
 * leaderboard values that arrive as text.
 */
using Farlane.Online;
using Newtonsoft.Json.Linq;
using Xunit;
using Zelvo.PlayFabPhotonPlugin;

namespace Farlane.Tests.Game.Online;

public class CloudScriptReplyTests
{
    /// <summary>What a call reports for a reply: "ok VALUE" or "KIND 'MESSAGE'", and "+hook" when the matching hook ran after it.</summary>
    static List<string> Outcome(ScriptResult result)
    {
        var outcome = new List<string>();
        // The hooks write to the same list as the callbacks, so the list also shows that the
        // caller was told before the hook ran.
        PlayFabHelper.WrongSessionTicket = () => outcome.Add("+hook");
        PlayFabHelper.InvalidToken = () => outcome.Add("+hook");
        // "mine" is the caller's own data, which must come back unchanged with success and with
        // error.
        var call = new CloudScriptCall("SubmitScore", new Dictionary<string, object?>(), null,
            (value, data) => outcome.Add($"ok {(value as JToken)?.ToString(Newtonsoft.Json.Formatting.None) ?? "none"} {data}"),
            (error, message, data) => outcome.Add($"{error} '{message}' {data}"), "mine", ScriptType.PlayfabPrizeLeaderboard);
        PlayFabHelper.OnResult(result, call);
        // The hooks are static and would otherwise keep writing to this call's list.
        PlayFabHelper.WrongSessionTicket = PlayFabHelper.InvalidToken = null;
        return outcome;
    }

    static ScriptResult Reply(string? json, ScriptError? error = null, params ScriptLogLine[] logs) =>
        new("SubmitScore", json is null ? null : JToken.Parse(json), error, logs, new ScriptRequest("SubmitScore", [], null));

    /// <summary>
    /// ResultType has to be a JSON integer with a known meaning. Out-of-range numbers, a fraction,
    /// a number in quotes, a missing field, an array and no reply at all end in the same error,
    /// whose spelling is matched exactly. A bar in the expected text separates two recorded lines.
    /// </summary>
    [Theory]
    [InlineData("{\"ResultType\":0}", "ok none mine")]
    [InlineData("{\"ResultType\":0,\"Value\":{\"a\":1}}", "ok {\"a\":1} mine")]
    [InlineData("{\"ResultType\":2,\"Value\":\"x\"}", "ServerScript 'x' mine")]
    [InlineData("{\"ResultType\":2}", "ServerScript '' mine")]
    [InlineData("{\"ResultType\":37}", "ServerScript 'Wromg result type' mine")]
    [InlineData("{\"ResultType\":-1}", "ServerScript 'Wromg result type' mine")]
    [InlineData("{\"ResultType\":2.5}", "ServerScript 'Wromg result type' mine")]
    [InlineData("{\"ResultType\":\"0\"}", "ServerScript 'Wromg result type' mine")]
    [InlineData("{\"Value\":1}", "ServerScript 'Wromg result type' mine")]
    [InlineData("[0]", "ServerScript 'Wromg result type' mine")]
    [InlineData(null, "ServerScript 'Wromg result type' mine")]
    [InlineData("{\"ResultType\":7}", "WrongSessionTicket '' mine|+hook")]
    [InlineData("{\"ResultType\":28}", "InvalidToken '' mine|+hook")]
    [InlineData("{\"ResultType\":8}", "TournamentConfiguration '' mine")]
    [InlineData("{\"ResultType\":23}", "LeaderCantLeave '' mine")]
    [InlineData("{\"ResultType\":29}", "CreateChatDisabled '' mine")]
    [InlineData("{\"ResultType\":32}", "ChatNotExist '' mine")]
    [InlineData("{\"ResultType\":33}", "GuildDisabled '' mine")]
    [InlineData("{\"ResultType\":35}", "NoRewardToCollect '' mine")]
    [InlineData("{\"ResultType\":36}", "RewardToCollect '' mine")]
    public void A_reply_envelope_becomes_one_outcome(string? reply, string expected) =>
        Assert.Equal(expected.Split('|'), Outcome(Reply(reply)));

    [Fact]
    public void A_script_error_is_read_from_its_last_error_line_with_an_api_code()
    {
        static ScriptLogLine Line(string level, int code, string? details = null) =>
            new(level, "", new JObject { ["apiError"] = new JObject { ["errorCode"] = code, ["errorDetails"] = details, ["errorMessage"] = "from the api" } });
        var threw = new ScriptError("JavascriptException", "script message", "");

        // Searching from the end, the Info line with 1001 is passed over for its level, and the
        // Error line with 1195 wins over the earlier 1000.
        Assert.Equal(["WrongLeaderboardID '' mine"], Outcome(Reply(null, threw, Line("Error", 1000), Line("Error", 1195), Line("Info", 1001))));
        Assert.Equal(["InvalidParams 'bad score' mine"], Outcome(Reply(null, threw, Line("Error", 1000, "bad score"))));
        Assert.Equal(["InvalidParams 'user not found' mine"], Outcome(Reply(null, threw, Line("Error", 1001))));
        // 1234 has no error kind of its own here, so the result is the general PlayFab error with
        // the API's message.
        Assert.Equal(["PlayFab 'from the api' mine"], Outcome(Reply(null, threw, Line("Error", 1234))));
        // -5 does not count as an API code, so the script's own message is used. The error also
        // outranks a reply that by itself would mean success.
        Assert.Equal(["PlayFab 'script message' mine"], Outcome(Reply("{\"ResultType\":0}", threw, Line("Error", -5))));
    }

    /// <summary>
    /// 1:44 is 14 minutes past the half hour and goes down to 1:30; 1:45 is exactly halfway and
    /// goes up to 2:00.
    /// </summary>
    [Theory]
    [InlineData(1, 44, 1, 30)]
    [InlineData(1, 45, 2, 0)]
    [InlineData(5, 14, 5, 0)]
    [InlineData(-5, -50, -5, 0)]
    public void The_time_difference_rounds_to_the_half_hour(int hours, int minutes, int roundedHours, int roundedMinutes) =>
        Assert.Equal(new TimeSpan(roundedHours, roundedMinutes, 0), PlayFabHelper.RoundToHalfHour(new TimeSpan(hours, minutes, 0)));

    [Fact]
    public void A_number_sent_as_text_reads_the_same_in_every_culture() => Farlane.Tests.Support.Isolated.Run(static () =>
    {
        // German uses the dot to group digits, so a culture-bound parse could read "12.5" as 125.
        System.Globalization.CultureInfo.CurrentCulture = new System.Globalization.CultureInfo("de-DE");
        var entries = PluginJson.Read<List<UserLeaderboardData>>(JToken.Parse("[{\"value\":\"12.5\"},{\"value\":\"twelve\"},{\"value\":7}]"))!;
        // Text that is not a number becomes -1 instead of failing the whole list.
        Assert.Equal([12.5, -1, 7], entries.Select(static e => e.value));
        entries.Sort(new UserLeaderboardDataComparer());
        // The comparer puts the highest value first, so the unreadable entry ends up last.
        Assert.Equal([12.5, 7, -1], entries.Select(static e => e.value));
    });
}
