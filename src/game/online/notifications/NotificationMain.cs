using Farlane.Core;
using Farlane.Data;
using Farlane.Engine;
using Farlane.Engine.Scene;
using Farlane.Engine.Storage;
using Zelvo.Notifications;
using Zelvo.Notifications.Internal;
using Zelvo.ProjectModificators;

namespace Farlane.Online;

/// <summary>
/// Reminds a player who is away of the extra cash, one and two weeks later: both are booked when the game is paused
/// or quits, and everything booked is cleared when the player is back. Nothing is booked outside the allowed hours
/// or less than six minutes ahead.
/// </summary>
public sealed class NotificationMain : NotificationsBase<NotificationMain>
{
    public const string iOSAskedForNotifsPrefsKey = "iOSAskedForNotifs";
    public const string TitleText = "notificationTitle_extra_cash";
    public const string BodyText = "notificationDesc_extra_cash";
    public const int FirstId = 8, SecondId = 9;
    public const long WeekMillis = 604_800_000;
    static readonly TimeSpan leastAhead = TimeSpan.FromMinutes(6);

    /// <summary>Day of month × 100 + hour of each notification booked now, one per booked id.</summary>
    public static readonly List<int> HoursNotif = [];

    static readonly Dictionary<int, int> hourById = [];

    public string AndroidStatusString = "It's been a while";
    public int currentNotifId;
    public static NotificationMain? Instance;
    public static int restrictedHourMin = 8;
    public static int restrictedHourMax = 22;

    /// <summary>Whether the player was asked to allow notifications.</summary>
    public bool AskedForNotifs
    {
        get => Prefs.Store.GetInt(iOSAskedForNotifsPrefsKey) == 1;
        set => Prefs.Store.SetInt(iOSAskedForNotifsPrefsKey, value ? 1 : 0);
    }

    /// <summary>Makes the scheduler, which keeps itself across scenes.</summary>
    public static void Load() => new SceneObject(nameof(NotificationMain)).AddComponent<NotificationMain>();

    protected override void OnCreated()
    {
        SceneObject.KeepAcrossScenes();
        Instance = this;
        Init();
    }

    protected override void OnDestroyed()
    {
        if (Instance != this) return;
        Instance = null;
        Unsubscribe();
    }

    public void Init()
    {
        InitInternal();
        AskForNotifs();
        ClearAll();
        Unsubscribe();
        AppStateEventDispatcher.WillResume += GameWillResume;
        AppStateEventDispatcher.WillPause += GameLoseFocus;
        AppStateEventDispatcher.WillQuit += SetStandardNotif;
        AppStateEventDispatcher.WillRegainFocus += GameRegainFocus;
        restrictedHourMin = ModificatorsManager.Instance.GetInt("NotifRestrictedHourMin");
        restrictedHourMax = ModificatorsManager.Instance.GetInt("NotifRestrictedHourMax");
    }

    static void Unsubscribe()
    {
        AppStateEventDispatcher.WillResume -= GameWillResume;
        AppStateEventDispatcher.WillPause -= GameLoseFocus;
        AppStateEventDispatcher.WillQuit -= SetStandardNotif;
        AppStateEventDispatcher.WillRegainFocus -= GameRegainFocus;
    }

    /// <summary>Clears everything booked, and the hours kept for it.</summary>
    public void ClearAll()
    {
        RemoveAll(true);
        HoursNotif.Clear();
        hourById.Clear();
    }

    /// <summary>The desktop has no permission to ask for: the question counts as asked, once and for good.</summary>
    public void AskForNotifs()
    {
        if (!AskedForNotifs) AskedForNotifs = true;
    }

    public static bool HoursIsEmpty(int key) => !HoursNotif.Contains(key);

    public static bool IsRestrictedHours(DateTime date) => date.Hour >= restrictedHourMax || date.Hour < restrictedHourMin;

    public bool BackData(DateTime date) => date < LocalTime.Now() + leastAhead;

    public static void GameLoseFocus() => SetStandardNotif();

    public static void GameRegainFocus() => Instance?.ClearAll();

    public static void GameWillResume() => Instance?.ClearAll();

    /// <summary>Books the extra-cash reminders a week and two weeks from today, at the tuned hour.</summary>
    public static void SetStandardNotif()
    {
        if (Instance is not { } scheduler) return;
        var hour = ModificatorsManager.Instance.GetInt("ExtraCashNotifHour");
        var midnight = LocalTime.Today();
        var title = StringManager.Get(TitleText);
        var body = StringManager.Get(BodyText);
        scheduler.CreateNotification(midnight.AddDays(7).AddHours(hour), title, body, FirstId);
        scheduler.CreateNotification(midnight.AddDays(14).AddHours(hour), title, body, SecondId);
    }

    public void CreateNotification(DateTime date, string title, string message, int id) => Book(date, title, message, id, 0);

    public void CreateNotification(DateTime date, string title, string message)
    {
        if (IsRestrictedHours(date) || BackData(date)) return;
        CreateNotification(date, title, message, currentNotifId++);
    }

    public void CreateRepeatingNotification(DateTime date, string title, string message, int id) => Book(date, title, message, id, WeekMillis);

    /// <summary>A booking under an id already booked replaces it on the device, and its hour here.</summary>
    void Book(DateTime date, string title, string message, int id, long repeat)
    {
        if (IsRestrictedHours(date) || BackData(date)) return;
        if (hourById.Remove(id, out var earlier)) HoursNotif.Remove(earlier);
        var key = date.Day * 100 + date.Hour;
        hourById[id] = key;
        HoursNotif.Add(key);
        SetNotification(new Notification(id, "", date, repeat, AndroidStatusString, title, message, true, null));
    }

    /// <summary>The next such weekday (Sunday 0) at that hour; today counts even when the hour has passed.</summary>
    public DateTime NearestDay(int dayOfWeek, int hour)
    {
        var today = LocalTime.Today();
        var days = (dayOfWeek + 7 - (int)today.DayOfWeek) % 7;
        return today.AddDays(days).AddHours(hour);
    }
}
