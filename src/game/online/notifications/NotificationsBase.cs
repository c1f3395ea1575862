using System.Globalization;
using Farlane.Engine.Scene;

namespace Zelvo.Notifications.Internal;

/// <summary>The notification module's scene behaviour: it hands every booking to its platform's setter.</summary>
public abstract class NotificationsBase<T> : Component where T : NotificationsBase<T>
{
    public static readonly string tag = "[NotificationsBase] ";

    /// <summary>The device's plug-in on every build there is; on the desktop it is absent and books nothing.</summary>
    protected readonly INotificationSetter notif = new NotificationSetterAndroid();

    protected void InitInternal() => notif.Init();
    public int GetCurrentStartNotifId() => notif.GetCurrentStartNotifId();
    public string GetCurrentStartNotifIdString() => notif.GetCurrentStartNotifId().ToString(CultureInfo.InvariantCulture);
    public void SetNotification(int id, DateTime timeToFire) => notif.SetNotification(id, timeToFire);
    public void SetNotification(int id, DateTime timeToFire, string status, string title, string content) => notif.SetNotification(id, timeToFire, status, title, content);
    public void SetNotification(string id, DateTime timeToFire, string status, string title, string content) => notif.SetNotification(id, timeToFire, status, title, content);
    public void SetNotification(Notification notification) => notif.SetNotification(notification);
    public void SetRepeatingNotification(int id, DateTime timeToFire, long millisToRepeat) => notif.SetRepeatingNotification(id, timeToFire, millisToRepeat);
    public void SetRepeatingNotification(int id, DateTime timeToFire, long millisToRepeat, string status, string title, string content) =>
        notif.SetRepeatingNotification(id, timeToFire, millisToRepeat, status, title, content);
    public void Remove(List<int> ids) => notif.Remove(ids);
    public void RemoveAll(bool clearExisting) => notif.RemoveAll(clearExisting);
    public void SetTileNotificationWP8(string id, DateTime dateTime) => notif.SetTileNotificationWP8(id, dateTime);
}
