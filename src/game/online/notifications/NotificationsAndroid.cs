using System.Globalization;
using Farlane.Engine;
using Farlane.Engine.Java;

namespace Zelvo.Notifications.Internal;

/// <summary>
/// The bridge to the device's notification plug-in. Local dates become milliseconds since 1970 UTC, each with the
/// offset from UTC of its own date, so a booking a week ahead lands right across a daylight-saving change.
/// </summary>
public static class NotificationsAndroid
{
    const string Tag = "[NotificationsAndroid] ";

    /// <summary>The plug-in's Java class.</summary>
    public static string ClassName { get; set; } = "com.zv.notification.NotificationPlugin";

    /// <summary>Made by <see cref="Init"/>; until then every call does nothing.</summary>
    static JavaClass? pluginClass;

    public static void Init()
    {
        pluginClass = new JavaClass(ClassName, Tag);
        pluginClass.CallStatic("_init");
        Log.Info(Tag + "Initing managed at: " + GetMillisFromDate(LocalTime.Now()).ToString(CultureInfo.InvariantCulture));
    }

    public static int GetCurrNum() => pluginClass is null ? 0 : pluginClass.CallStatic<int>("_getCurrNum");

    public static void SetDefaultStrings() => pluginClass?.CallStatic("_setDefaultStrings");

    public static void SetRepeatingNotification(int id, DateTime timeToFire, long millisToRepeat) =>
        pluginClass?.CallStatic("_scheduleRepeatingNotification", id, GetMillisFromDate(timeToFire), millisToRepeat);

    public static void SetRepeatingNotification(int id, DateTime timeToFire, long millisToRepeat, string status, string title, string content) =>
        pluginClass?.CallStatic("_scheduleRepeatingNotification", id, GetMillisFromDate(timeToFire), millisToRepeat, status, title, content);

    public static void SetNotification(int id, DateTime timeToFire) =>
        pluginClass?.CallStatic("_scheduleNotification", id, GetMillisFromDate(timeToFire));

    public static void SetNotification(int id, DateTime timeToFire, string status, string title, string content) =>
        pluginClass?.CallStatic("_scheduleNotification", id, GetMillisFromDate(timeToFire), status, title, content);

    public static void SetNotification(string id, DateTime timeToFire, string status, string title, string content) =>
        pluginClass?.CallStatic("_scheduleNotification", id, GetMillisFromDate(timeToFire), status, title, content);

    public static void SetNotification(int id, int dayOfWeek, int hour, int minute) =>
        pluginClass?.CallStatic("_scheduleNotification", id, dayOfWeek, hour, minute);

    public static void SetNotification(int id, int dayOfWeek, int hour, int minute, string status, string title, string content) =>
        pluginClass?.CallStatic("_scheduleNotification", id, dayOfWeek, hour, minute, status, title, content);

    public static void SetNotification(int id, string idString, DateTime timeToFire, long millisToRepeat, string status, string title, string content, bool vibrate, string? customSoundId) =>
        pluginClass?.CallStatic("_scheduleNotification", id, idString, GetMillisFromDate(timeToFire), millisToRepeat, status, title, content, vibrate, customSoundId);

    public static void Remove(int id) => pluginClass?.CallStatic("_clear", id);

    /// <summary>Clears each of the ids.</summary>
    public static void Remove(List<int> ids)
    {
        foreach (var id in ids) Remove(id);
    }

    public static void ClearFew(int count, bool clearExisting) => pluginClass?.CallStatic("_clearAll", count, clearExisting);

    public static void RemoveAll(bool clearExisting)
    {
        pluginClass?.CallStatic("_clearAll", clearExisting);
        ClearFew(100, true);
    }

    /// <summary>Milliseconds since 1970-01-01 00:00 UTC of the moment a local date stands for, truncated toward zero.</summary>
    public static long GetMillisFromDate(DateTime date) => (long)(LocalTime.ToUtc(date) - DateTime.UnixEpoch).TotalMilliseconds;
}
