using Farlane.Core;
using Farlane.Engine;
using Farlane.Engine.Scene;

namespace Farlane.Online;

/// <summary>
/// The game's door to the backend, and the owner of the server clock that every timer, refill, reset and offer
/// reads. Until a time sync has succeeded the clock is the device's; after it, the backend's time at the last sync
/// plus the real time since.
/// </summary>
public sealed class PlayFabConnection : Component
{
    static PlayFabConnection? instance;

    /// <summary>Real seconds since start at the last successful sync.</summary>
    public float startTime;

    /// <summary>The backend's UTC time returned by the last successful sync; none before.</summary>
    public DateTime? serverTime;

    public static PlayFabConnection Instance
    {
        get
        {
            if (!instance.IsAlive) instance = GlobalHelper.SpawnScriptInstance<PlayFabConnection>(PersistentAnchor.Get());
            return instance!;
        }
    }

    public DateTime ServerTime =>
        serverTime is { } synced ? synced.AddSeconds(Time.RealNow - startTime) : Host.Clock.UtcNow();

    /// <summary>The server time in the device's time zone, as the refill timers compare it; the device's local time before a sync.</summary>
    public DateTime ServerPlayerTime
    {
        get
        {
            var utc = ServerTime;
            return DateTime.SpecifyKind(utc + TimeZoneInfo.Local.GetUtcOffset(utc), DateTimeKind.Local);
        }
    }

    /// <summary>Midnight of the server day <paramref name="days"/> days on.</summary>
    public DateTime GetResetDate(int days) => ServerTime.Date.AddDays(days);

    /// <summary>Anchors the clock at the backend's answer to a time request.</summary>
    public void OnTimeSynced(DateTime serverUtc)
    {
        startTime = (float)Time.RealNow;
        serverTime = DateTime.SpecifyKind(serverUtc, DateTimeKind.Utc);
    }
}
