using Farlane.Online;

namespace Farlane.Missions;

/// <summary>
/// The weekly extermination season: its dates on the server's clock, the board on the backend that ranks the
/// season's badges and pays its prizes after the season, and the local milestones that pay as the badges come in.
/// </summary>
public static partial class ExterminationLeaderboard
{
    public const DayOfWeek resetDay = DayOfWeek.Monday;
    public const int RESET_DAYS = 7;
    public const string EXTERMINATION_LEADERBOARD = "extermination_7d";

    /// <summary>
    /// The next Monday 00:00 UTC after the server time. On a Monday that is a week on, so the countdown runs from
    /// seven days down to none and never below.
    /// </summary>
    public static DateTime GetNextWeekday()
    {
        var today = PlayFabConnection.Instance.ServerTime.Date;
        var days = (8 - (int)today.DayOfWeek) % RESET_DAYS;
        return DateTime.SpecifyKind(today.AddDays(days == 0 ? RESET_DAYS : days), DateTimeKind.Utc);
    }

    public static DateTime GetStartDate() => GetNextWeekday().AddDays(-RESET_DAYS);

    public static double GetSecondsLeft() => (GetNextWeekday() - PlayFabConnection.Instance.ServerTime).TotalSeconds;

    public static void Log(string text) { }
}
