using System.Globalization;

namespace Zelvo.Notifications.Internal;

/// <summary>Books through the device's notification plug-in; where the plug-in is absent every call does nothing.</summary>
public sealed class NotificationSetterAndroid : INotificationSetter
{
    public void Init() => NotificationsAndroid.Init();
    public int GetCurrentStartNotifId() => NotificationsAndroid.GetCurrNum();
    public string GetCurrentStartNotifIdString() => GetCurrentStartNotifId().ToString(CultureInfo.InvariantCulture);
    public void SetRepeatingNotification(int id, DateTime timeToFire, long millisToRepeat) => NotificationsAndroid.SetRepeatingNotification(id, timeToFire, millisToRepeat);
    public void SetRepeatingNotification(int id, DateTime timeToFire, long millisToRepeat, string status, string title, string content) =>
        NotificationsAndroid.SetRepeatingNotification(id, timeToFire, millisToRepeat, status, title, content);
    public void SetNotification(int id, DateTime timeToFire) => NotificationsAndroid.SetNotification(id, timeToFire);
    public void SetNotification(int id, DateTime timeToFire, string status, string title, string content) => NotificationsAndroid.SetNotification(id, timeToFire, status, title, content);
    public void SetNotification(string id, DateTime timeToFire, string status, string title, string content) => NotificationsAndroid.SetNotification(id, timeToFire, status, title, content);
    public void Remove(List<int> ids) => NotificationsAndroid.Remove(ids);
    public void RemoveAll(bool clearExisting) => NotificationsAndroid.RemoveAll(clearExisting);
    public void SetTileNotificationWP8(string id, DateTime dateTime) { }
    public void SetNotification(Notification n) =>
        NotificationsAndroid.SetNotification(n.Id, n.IdString, n.TimeToFire, n.MillisToRepeat, n.Status, n.Title, n.Content, n.Vibrate, n.CustomSoundId);
}

/// <summary>The iOS build's setter: it books nothing yet.</summary>
public sealed class NotificationSetterIos : INotificationSetter
{
    public void Init() { }
    public int GetCurrentStartNotifId() => -1;
    public string GetCurrentStartNotifIdString() => "";
    public void SetRepeatingNotification(int id, DateTime timeToFire, long millisToRepeat) { }
    public void SetRepeatingNotification(int id, DateTime timeToFire, long millisToRepeat, string status, string title, string content) { }
    public void SetNotification(int id, DateTime timeToFire) => throw new NotImplementedException();
    public void SetNotification(int id, DateTime timeToFire, string status, string title, string content) { }
    public void SetNotification(string id, DateTime timeToFire, string status, string title, string content) { }
    public void Remove(List<int> ids) { }
    public void RemoveAll(bool clearExisting) { }
    public void SetTileNotificationWP8(string id, DateTime dateTime) => throw new NotImplementedException();
    public void SetNotification(Notification notification) { }
}

/// <summary>The Windows Phone build's setter: nothing of it is there.</summary>
public sealed class NotificationSetterWp8 : INotificationSetter
{
    public void Init() => throw new NotImplementedException();
    public int GetCurrentStartNotifId() => throw new NotImplementedException();
    public string GetCurrentStartNotifIdString() => throw new NotImplementedException();
    public void SetRepeatingNotification(int id, DateTime timeToFire, long millisToRepeat) => throw new NotImplementedException();
    public void SetRepeatingNotification(int id, DateTime timeToFire, long millisToRepeat, string status, string title, string content) => throw new NotImplementedException();
    public void SetNotification(int id, DateTime timeToFire) => throw new NotImplementedException();
    public void SetNotification(int id, DateTime timeToFire, string status, string title, string content) => throw new NotImplementedException();
    public void SetNotification(string id, DateTime timeToFire, string status, string title, string content) => throw new NotImplementedException();
    public void Remove(List<int> ids) => throw new NotImplementedException();
    public void RemoveAll(bool clearExisting) => throw new NotImplementedException();
    public void SetTileNotificationWP8(string id, DateTime dateTime) => throw new NotImplementedException();
    public void SetNotification(Notification notification) => throw new NotImplementedException();
}
