/*
 * Lets a caller book a local notification from loose values or from one Notification, under a
 * number or a text id, and clear bookings by a list of number ids or all together.
 */
namespace Zelvo.Notifications.Internal;

/// <summary>What each platform does to book and clear local notifications. Dates are on the local calendar.</summary>
public interface INotificationSetter
{
    void Init();
    int GetCurrentStartNotifId();
    string GetCurrentStartNotifIdString();
    void SetRepeatingNotification(int id, DateTime timeToFire, long millisToRepeat);
    void SetRepeatingNotification(int id, DateTime timeToFire, long millisToRepeat, string status, string title, string content);
    void SetNotification(int id, DateTime timeToFire);
    void SetNotification(int id, DateTime timeToFire, string status, string title, string content);
    void SetNotification(string id, DateTime timeToFire, string status, string title, string content);
    void Remove(List<int> ids);
    void RemoveAll(bool clearExisting);
    void SetTileNotificationWP8(string id, DateTime dateTime);
    /// <summary>
    /// The repeat interval travels inside the object: MillisToRepeat 0 fires once, 604,800,000 (7 ×
    /// 86,400,000) repeats weekly.
    /// </summary>
    void SetNotification(Notification notification);
}
