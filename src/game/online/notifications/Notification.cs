namespace Zelvo.Notifications;

/// <summary>One local notification: when it fires, how often it repeats (0 never) and what it shows.</summary>
public sealed class Notification(int id, string idString, DateTime timeToFire, long millisToRepeat, string status, string title, string content, bool vibrate, string? customSoundId)
{
    public int Id { get; } = id;
    public string IdString { get; } = idString;

    /// <summary>On the local calendar.</summary>
    public DateTime TimeToFire { get; } = timeToFire;

    public long MillisToRepeat { get; } = millisToRepeat;
    public string Status { get; } = status;
    public string Title { get; } = title;
    public string Content { get; } = content;
    public bool Vibrate { get; } = vibrate;
    public string? CustomSoundId { get; } = customSoundId;
}
