/*
 * Checks the Android notification bridge and the scheduler that books two reminders when the
 * player leaves and clears them on return. A plain C# object registered in JavaClasses takes the
 * place of the device's plug-in, and the tests read the recorded calls back as text. The order of
 * set-up matters: boot, choose the time zone, move the clock, register the plug-in, and then load
 * NotificationMain, whose first calls already go to the plug-in. Expected times are worked out in
 * UTC by Millis, independently of the conversion being tested.
 */
using Farlane.Engine;
using Farlane.Engine.Input;
using Farlane.Engine.Java;
using Farlane.Engine.Storage;
using Farlane.Online;
using Farlane.Tests.Support;
using Xunit;
using Zelvo.Notifications.Internal;

namespace Farlane.Tests.Game.Online;

public class NotificationTests
{
    /// <summary>
    /// A field and not a local, because the log sink that fills it is a static lambda and cannot
    /// capture locals.
    /// </summary>
    static readonly List<string> warnings = [];

    /// <summary>The device's plug-in, with every argument list the bridge may send.</summary>
    sealed class PluginStandIn
    {
        public void _init() { }
        /// <summary>
        /// 41 differs from the 0 that the bridge answers without a plug-in, so the test can tell a
        /// real call from the fallback.
        /// </summary>
        public int _getCurrNum() => 41;
        /// <summary>
        /// The parameter types are part of the test: the bridge finds a method by name and argument
        /// types, so changing long to int here would make the call fail.
        /// </summary>
        public void _scheduleNotification(int id, long millis) { }
        public void _scheduleNotification(int id, string idString, long millis, long repeat, string status, string title, string content, bool vibrate, string sound) { }
        public void _clear(int id) { }
        public void _clearAll(bool clearExisting) { }
        public void _clearAll(int count, bool clearExisting) { }
    }

    /// <summary>UTC+1 in winter and UTC+2 from the last Sunday of March, 02:00, to the last Sunday of October, 03:00.</summary>
    static TimeZoneInfo Central()
    {
        // Week 5 means the last such weekday of the month, whether it has four or five of them.
        // The time of day is read on the clock in force just before the change, so 02:00 here is
        // winter time and 03:00 below is summer time.
        var start = TimeZoneInfo.TransitionTime.CreateFloatingDateRule(new DateTime(1, 1, 1, 2, 0, 0), 3, 5, DayOfWeek.Sunday);
        var end = TimeZoneInfo.TransitionTime.CreateFloatingDateRule(new DateTime(1, 1, 1, 3, 0, 0), 10, 5, DayOfWeek.Sunday);
        // The hour given here is added to the zone's base offset of one hour, which makes UTC+2 in
        // summer.
        var rule = TimeZoneInfo.AdjustmentRule.CreateAdjustmentRule(DateTime.MinValue.Date, DateTime.MaxValue.Date, TimeSpan.FromHours(1), start, end);
        return TimeZoneInfo.CreateCustomTimeZone("Test Central", TimeSpan.FromHours(1), "Test Central", "Winter", "Summer", [rule]);
    }

    /// <summary>
    /// Takes the date as UTC whatever its Kind says, since subtracting dates ignores Kind.
    /// </summary>
    static long Millis(DateTime utc) => (long)(utc - DateTime.UnixEpoch).TotalMilliseconds;

    /// <summary>
    /// Copies the calls made so far into text such as "_clear(4)". A long is written with an L, so
    /// the text also shows which overload was chosen.
    /// </summary>
    static string[] Calls() => [.. JavaClasses.Calls.Select(static c => c.ToString())];

    [Fact]
    public void The_bridge_converts_each_date_with_its_own_offset_and_calls_the_plugin_by_name_and_argument_types() => Isolated.Run(static () =>
    {
        Headless.Boot();
        LocalTime.UseZone(TimeZoneInfo.CreateCustomTimeZone("Plus 2", TimeSpan.FromHours(2), "Plus 2", "Plus 2"));
        // At UTC+2, 02:00 on the first day of 1970 is midnight UTC, the epoch itself, so the
        // result is 0.
        Assert.Equal(0, NotificationsAndroid.GetMillisFromDate(new DateTime(1970, 1, 1, 2, 0, 0)));
        Assert.Equal(1500, NotificationsAndroid.GetMillisFromDate(new DateTime(1970, 1, 1, 2, 0, 1, 500)));

        // A week's booking across the change to summer time fires at its own offset, not today's.
        LocalTime.UseZone(Central());
        Assert.Equal(Millis(new DateTime(2027, 3, 27, 17, 0, 0)), NotificationsAndroid.GetMillisFromDate(new DateTime(2027, 3, 27, 18, 0, 0)));
        // On 3 April the zone is at UTC+2, so 18:00 is 16:00 UTC. With the winter offset of the
        // week before it would be 17:00 UTC, an hour late.
        Assert.Equal(Millis(new DateTime(2027, 4, 3, 16, 0, 0)), NotificationsAndroid.GetMillisFromDate(new DateTime(2027, 4, 3, 18, 0, 0)));

        JavaClasses.Register(NotificationsAndroid.ClassName, new PluginStandIn());
        NotificationsAndroid.Init();
        Assert.Equal(41, NotificationsAndroid.GetCurrNum());
        // 01:00 winter time in this zone is midnight UTC, hence the 0L in the expected call.
        NotificationsAndroid.SetNotification(3, new DateTime(1970, 1, 1, 1, 0, 0));
        // One RemoveAll makes two plug-in calls. The flag given here reaches the first, while the
        // second carries 100 and true even though the flag is false.
        NotificationsAndroid.RemoveAll(false);
        NotificationsAndroid.Remove([4, 5]);
        Assert.Equal(["_init()", "_getCurrNum()", "_scheduleNotification(3, 0L)", "_clearAll(false)", "_clearAll(100, true)", "_clear(4)", "_clear(5)"], Calls());
        // A method the class lacks, or an argument list it does not take, fails the call.
        Assert.Throws<MissingMethodException>(static () => NotificationsAndroid.SetNotification(3, 1, 2, 3));
    });

    [Fact]
    public void Without_the_plugin_the_bridge_says_so_once_and_books_nothing() => Isolated.Run(static () =>
    {
        Headless.Boot();
        Log.Sink = static (level, message, _) => { if (level == LogLevel.Warning) warnings.Add(message); };
        NotificationsAndroid.Init();
        NotificationsAndroid.SetNotification(3, LocalTime.Now().AddDays(1));
        NotificationsAndroid.RemoveAll(true);
        Assert.Equal(0, NotificationsAndroid.GetCurrNum());
        Assert.Empty(JavaClasses.Calls);
        // Four bridge calls were made without a plug-in, so a single entry shows that the warning
        // is not repeated.
        Assert.Equal(["[NotificationsAndroid] Binding not loaded"], warnings);
    });

    [Fact]
    public void Pausing_books_the_two_reminders_at_the_allowed_hour_and_coming_back_clears_them() => Isolated.Run(static () =>
    {
        var clock = Headless.Boot(withContent: true);
        LocalTime.UseZone(Central());
        // 23:00 local on 20 March 2027; the clocks go forward on the 28th.
        clock.Skip(new DateTime(2027, 3, 20, 22, 0, 0, DateTimeKind.Utc) - Host.Clock.UtcNow());
        JavaClasses.Register(NotificationsAndroid.ClassName, new PluginStandIn());
        AppStateEventDispatcher.Create();
        NotificationMain.Load();
        Assert.True(NotificationMain.Instance!.AskedForNotifs);
        // Loading makes these three calls. The later Skip(3) relies on that number to leave just
        // the bookings.
        Assert.Equal(["_init()", "_clearAll(true)", "_clearAll(100, true)"], Calls());

        App.Report(InputEventKind.Minimised);
        App.Report(InputEventKind.Minimised);
        Headless.Steps(1);
        // The shipped tuning books at 18:00: a week on is still winter time, two weeks on is summer time.
        var first = $"_scheduleNotification(8, \"\", {Millis(new DateTime(2027, 3, 27, 17, 0, 0))}L, 0L, \"It's been a while\"";
        var second = $"_scheduleNotification(9, \"\", {Millis(new DateTime(2027, 4, 3, 16, 0, 0))}L, 0L, \"It's been a while\"";
        var booked = Calls().Skip(3).ToArray();
        Assert.Equal(4, booked.Length);                                               // paused twice: booked twice
        Assert.StartsWith(first, booked[0]);
        Assert.StartsWith(second, booked[1]);
        // The last two arguments are the vibrate flag and the sound, which is sent as null.
        Assert.EndsWith(", true, null)", booked[1]);
        // The entries match day times 100 plus hour of the two bookings: 27 March at 18:00 gives
        // 2718 and 3 April at 18:00 gives 318.
        Assert.Equal([2718, 318], NotificationMain.HoursNotif);                       // one hour per booked id, however often booked

        App.Report(InputEventKind.Restored);
        Headless.Steps(1);
        // Seven calls come before these: three from loading and four from the two pauses.
        Assert.Equal(["_clearAll(true)", "_clearAll(100, true)"], Calls().Skip(7));
        Assert.Empty(NotificationMain.HoursNotif);

        // A second start leaves the answer to the question as it was.
        NotificationMain.Load();
        Assert.Equal(1, Prefs.Store.GetInt(NotificationMain.iOSAskedForNotifsPrefsKey));
    });

    [Fact]
    public void Only_a_pause_or_a_quit_books_the_reminders_and_every_return_of_focus_or_from_a_pause_clears_them() => Isolated.Run(static () =>
    {
        var clock = Headless.Boot(withContent: true);
        LocalTime.UseZone(Central());
        clock.Skip(new DateTime(2027, 3, 20, 11, 0, 0, DateTimeKind.Utc) - Host.Clock.UtcNow());     // 12:00 local
        JavaClasses.Register(NotificationsAndroid.ClassName, new PluginStandIn());
        AppStateEventDispatcher.Create();
        NotificationMain.Load();
        (InputEventKind? Event, string[] Then, int Hours)[] steps =
        [
            (InputEventKind.FocusLost, [], 0),                      // another window in front: the player is still here
            (InputEventKind.FocusGained, ["clear"], 0),
            (InputEventKind.Minimised, ["book 8", "book 9"], 2),
            (InputEventKind.FocusLost, [], 2),
            (InputEventKind.FocusGained, ["clear"], 0),
            (InputEventKind.Minimised, ["book 8", "book 9"], 2),
            (InputEventKind.Restored, ["clear"], 0),
            (InputEventKind.FocusLost, [], 0),
            (null, ["book 8", "book 9"], 2),                         // quitting
        ];
        // The rows form one continuous story: the hours left by one step are the starting point of
        // the next, so they cannot be reordered or run alone.
        foreach (var (kind, then, hours) in steps)
        {
            // Remembering the count lets each row judge just the calls made by its own event.
            var before = JavaClasses.Calls.Count;
            if (kind is { } k)
            {
                App.Report(k);
                Headless.Steps(1);
            }
            else Loop.Quit();
            // A clearing makes two calls, so the second is dropped and the first becomes "clear".
            // The text "_scheduleNotification(" is 22 characters long, so index 22 is the first
            // digit of the id; this works as long as the ids stay below 10.
            var seen = Calls().Skip(before).Where(static c => c != "_clearAll(100, true)")
                .Select(static c => c == "_clearAll(true)" ? "clear" : c.StartsWith("_scheduleNotification(", StringComparison.Ordinal) ? "book " + c[22] : c);
            Assert.True(then.SequenceEqual(seen), $"{kind?.ToString() ?? "quit"}: {string.Join(", ", seen)}");
            Assert.Equal(hours, NotificationMain.HoursNotif.Count);
        }
    });

    [Fact]
    public void A_time_less_than_six_minutes_ahead_or_outside_the_allowed_hours_is_never_booked() => Isolated.Run(static () =>
    {
        var clock = Headless.Boot(withContent: true);
        LocalTime.UseZone(Central());
        clock.Skip(new DateTime(2027, 3, 20, 11, 0, 0, DateTimeKind.Utc) - Host.Clock.UtcNow());     // 12:00 local
        JavaClasses.Register(NotificationsAndroid.ClassName, new PluginStandIn());
        NotificationMain.Load();
        var scheduler = NotificationMain.Instance!;
        // It is 12:00, so this asks for 12:05, which is too close, and the next line for 12:07,
        // which is far enough ahead.
        scheduler.CreateNotification(LocalTime.Now().AddMinutes(5), "t", "m", 1);
        scheduler.CreateNotification(LocalTime.Now().AddMinutes(7), "t", "m", 2);
        // The upper limit itself is already outside the allowed hours, while the hour before it,
        // booked as id 5, is still inside. These dates are tomorrow's, so the six-minute rule
        // plays no part in them.
        scheduler.CreateNotification(LocalTime.Today().AddDays(1).AddHours(NotificationMain.restrictedHourMax), "t", "m", 3);
        scheduler.CreateNotification(LocalTime.Today().AddDays(1).AddHours(NotificationMain.restrictedHourMin - 1), "t", "m", 4);
        scheduler.CreateNotification(LocalTime.Today().AddDays(1).AddHours(NotificationMain.restrictedHourMax - 1), "t", "m", 5);
        // 23 characters cover the method name, the bracket and a one-digit id.
        Assert.Equal(["_scheduleNotification(2", "_scheduleNotification(5"], Calls().Skip(3).Select(static c => c[..23]));
    });
}
