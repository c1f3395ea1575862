using Farlane.Online;

namespace Zelvo.PlayFabPhotonPlugin;

public static partial class PlayFabHelper
{
    public static void Log(string text) => Log(text, ScriptType.Helper);

    /// <summary>
    /// Passes one tagged line to the sink when logging is on. Callers never hand in credentials, the token key or a
    /// session ticket.
    /// </summary>
    public static void Log(string text, ScriptType type)
    {
        if (PlayFabPluginSettings.LogEnable && PlayFabPluginSettings.LogAction is { } sink) sink("[Playfab][" + type + "] " + text);
    }

    /// <summary>A failure step's line: the step, the error kind and, when there is one, the message.</summary>
    internal static void LogFail(string step, ErrorType error, string message, ScriptType type) =>
        Log(step + " - " + error + (message.Length > 0 ? ", " + message : ""), type);

    /// <summary>Measures the device's offset from server time, exact and rounded to half an hour. Nothing in the game asks it.</summary>
    public static void SetTimeDiffernce(CustomDataResult? OnSuccess, CustomDataError? OnFail, object? customData)
    {
        Log("SetTimeDiffernce");
        var access = CheckAccess();
        if (access != ErrorType.None)
        {
            OnFail?.Invoke(access, "", null);
            return;
        }
        var local = Farlane.Engine.Host.Clock.UtcNow().ToLocalTime();
        BackendClient.GetTime((server, data) =>
        {
            TimeDiffernce = DateTime.SpecifyKind(local, DateTimeKind.Unspecified) - DateTime.SpecifyKind(server, DateTimeKind.Unspecified);
            FullHourTimeDiffernce = RoundToHalfHour(TimeDiffernce.Value);
            OnSuccess?.Invoke(data);
        }, (error, data) => OnFail?.Invoke(ErrorType.PlayFab, error.Message, data), customData);
    }

    /// <summary>Minutes of 45 or more round up an hour, below 15 down, otherwise to the half; both parts carry the sign.</summary>
    public static TimeSpan RoundToHalfHour(TimeSpan difference)
    {
        var hours = difference.Hours + difference.Days * 24;
        var minutes = difference.Minutes;
        if (minutes >= 45) return new TimeSpan(hours + 1, 0, 0);
        if (minutes < 15) return new TimeSpan(hours, 0, 0);
        return new TimeSpan(hours, 30, 0);
    }
}
