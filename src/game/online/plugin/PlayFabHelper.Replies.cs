/*
 * Turns the outcome of a cloud script request into an answer for its caller or into another
 * attempt. OnResult takes replies and OnClientError takes transport failures; both find the
 * pending CloudScriptCall in the custom data. A reply is judged by its script error first, then by
 * its result type, which means success, busy or a failure row. Busy replies and rate-limit errors
 * go through StartRetry and Resend, which send the same call object again, so its callbacks and
 * back-off state carry over.
 */
using System.Collections;
using System.Globalization;
using Farlane.Engine;
using Farlane.Engine.Routines;
using Farlane.Online;
using Newtonsoft.Json.Linq;

namespace Zelvo.PlayFabPhotonPlugin;

public static partial class PlayFabHelper
{
    /// <summary>The highest result type of the reply table.</summary>
    const int LastResultType = 36;

    /// <summary>
    /// Result type that asks for another attempt. The wait is drawn at random between the two
    /// bounds, in seconds, and leaves BackOffExponent untouched.
    /// </summary>
    const int BusyResult = 6;
    const float BusyWaitMin = 0.5f;
    const float BusyWaitMax = 1.5f;

    internal static void OnResult(ScriptResult result, object? customData)
    {
        Log("ExecuteCloudScriptSuccess - " + result.FunctionName + ", result - " + (result.FunctionResult?.ToString(Newtonsoft.Json.Formatting.None) ?? "none"));
        if (result.Error is { } scriptError) Log("script error - " + scriptError.Error + ", " + scriptError.Message + ", " + scriptError.StackTrace);
        if (PlayFabPluginSettings.ServerLogEnable)
            foreach (var line in result.Logs) Log("server log: " + line.Message);
        // Without a call object there is nobody to answer, so the reply is only logged.
        if (customData is not CloudScriptCall call) return;
        if (result.Error is { } error)
        {
            OnScriptError(call, error, result.Logs);
            return;
        }
        // A missing type, a string such as "0" or a number such as 37 gives none and ends as a
        // ServerScript failure.
        if (ResultType(result.FunctionResult) is not { } type)
        {
            call.Fail(ErrorType.ServerScript, "Wromg result type");
            return;
        }
        // The cast holds because ResultType gives a number only for a JObject. A missing "Value"
        // reaches OnSuccess as null.
        var value = ((JObject)result.FunctionResult!).TryGetValue("Value", out var v) ? v : null;
        if (type == 0) call.OnSuccess?.Invoke(value, call.CustomData);
        else if (type == BusyResult) StartRetry(call, Rng.Shared.Range(BusyWaitMin, BusyWaitMax));
        else Fail(call, type, value);
    }

    /// <summary>A whole number from 0 to 36 under "ResultType"; none for anything else.</summary>
    static int? ResultType(JToken? result) =>
        result is JObject reply && reply.TryGetValue("ResultType", out var type) && type.Type == JTokenType.Integer
            && type.Value<long>() is >= 0 and <= LastResultType ? (int)type.Value<long>() : null;

    static void Fail(CloudScriptCall call, int type, JToken? value)
    {
        // Types 0 and 6 never get here, so the last row of ErrorOf stands for 36 alone. Its ranges
        // cast by offset, 8 to 23 and 29 to 45, so renumbering ErrorType would silently change
        // those errors.
        var error = ErrorOf(type);
        call.Fail(error, type == 2 ? TextOf(value) : "");
        if (error == ErrorType.WrongSessionTicket) WrongSessionTicket?.Invoke();
        else if (error == ErrorType.InvalidToken) InvalidToken?.Invoke();
    }

    /// <summary>The reply table's failure rows, result type to error kind.</summary>
    static ErrorType ErrorOf(int type) => type switch
    {
        1 => ErrorType.WrongLeaderboardID,
        2 => ErrorType.ServerScript,
        3 => ErrorType.ValueNotHigher,
        4 => ErrorType.PreviousIterationDoesntExist,
        5 => ErrorType.UserNotInLeaderboard,
        7 => ErrorType.WrongSessionTicket,
        >= 8 and <= 23 => (ErrorType)(type + 15),
        24 => ErrorType.InvalidMultiplayerConfiguration,
        25 => ErrorType.UserDoesntFinishTournament,
        26 => ErrorType.PlayersAlreadySaved,
        27 => ErrorType.PlayerBanned,
        28 => ErrorType.InvalidToken,
        >= 29 and <= 32 => (ErrorType)(type + 16),
        33 => ErrorType.GuildDisabled,
        34 => ErrorType.UpdateLimitExceeded,
        35 => ErrorType.NoRewardToCollect,
        _ => ErrorType.RewardToCollect,
    };

    static string TextOf(JToken? value) => value switch
    {
        null or { Type: JTokenType.Null } => "",
        { Type: JTokenType.String } => value.Value<string>() ?? "",
        _ => value.ToString(Newtonsoft.Json.Formatting.None),
    };

    /// <summary>The script threw or a backend operation inside it failed: its last error line with an API error code decides.</summary>
    static void OnScriptError(CloudScriptCall call, ScriptError error, IReadOnlyList<ScriptLogLine> logs)
    {
        // With no failure callback there is nothing to work out; OnResult has already logged the
        // error.
        if (call.OnFail is null) return;
        for (var i = logs.Count - 1; i >= 0; i--)
        {
            // Searches from the newest line back and passes over lines that lack an API error
            // object with a non-negative integer code.
            if (logs[i] is not { Level: "Error", Data: JObject data } || data["apiError"] is not JObject api
                || api["errorCode"] is not { Type: JTokenType.Integer } code || code.Value<long>() < 0) continue;
            // The message falls back on the script error only when the API field is absent; a
            // field holding JSON null gives an empty message.
            var (kind, message) = code.Value<long>() switch
            {
                BackendErrorCode.InvalidParams => (ErrorType.InvalidParams, api["errorDetails"] is { } details ? TextOf(details) : error.Message),
                BackendErrorCode.AccountNotFound => (ErrorType.InvalidParams, "user not found"),
                BackendErrorCode.StatisticNotFound => (ErrorType.WrongLeaderboardID, ""),
                _ => (ErrorType.PlayFab, api["errorMessage"] is { } text ? TextOf(text) : error.Message),
            };
            call.Fail(kind, message);
            return;
        }
        call.Fail(ErrorType.PlayFab, error.Message);
    }

    /// <summary>A transport failure; the two rate-limit codes back off by powers of ten until the wait grows past the limit.</summary>
    internal static void OnClientError(BackendError error, object? customData)
    {
        Log("ExecuteCloudScriptFail - " + error.Code.ToString(CultureInfo.InvariantCulture) + ", " + error.Message);
        if (customData is not CloudScriptCall call) return;
        if (error.Code is not (BackendErrorCode.RequestRateExceeded or BackendErrorCode.DataUpdateRateExceeded))
        {
            call.Fail(ErrorType.PlayFab, error.Message);
            return;
        }
        // Each wait is about 1.58 times the last. With the limit of 180 seconds set by Init, an
        // exponent of 2.2 waits about 158 seconds, while 2.4 would need about 251 and fails the
        // call at once. The limit applies to a single wait, not to their sum.
        var wait = MathF.Pow(10f, call.BackOffExponent);
        call.BackOffExponent += 0.2f;
        if (wait > PlayFabPluginSettings.MaxRequestTime)
        {
            call.Fail(ErrorType.RequestRateLimitExceeded, "");
            return;
        }
        StartRetry(call, wait);
    }

    static void StartRetry(CloudScriptCall call, float wait)
    {
        Log("ExecuteCloudScriptAgain, function - " + call.FunctionName + ", waitTime - " + wait.ToString(CultureInfo.InvariantCulture), call.Type);
        // Returns at once; the caller hears nothing until a later attempt ends the call.
        PlayFabController.StartRoutine(Resend(call, wait));
    }

    static IEnumerator Resend(CloudScriptCall call, float wait)
    {
        yield return Wait.Seconds(wait);
        Send(call);
    }
}
