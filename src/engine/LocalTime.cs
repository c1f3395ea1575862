namespace Farlane.Engine;

/// <summary>
/// The player's local calendar: the host's clock in the host's time zone. The offset from UTC belongs to a date, so
/// a date across a daylight-saving change converts with its own offset, not with today's.
/// </summary>
public static class LocalTime
{
    /// <summary>The time zone of the machine, unless a test or the host fixed another.</summary>
    public static TimeZoneInfo Zone { get; private set; } = TimeZoneInfo.Local;

    /// <summary>Fixes the zone the local calendar is read in, so that a run repeats wherever it runs.</summary>
    public static void UseZone(TimeZoneInfo zone) => Zone = zone;

    /// <summary>Now, on the local calendar.</summary>
    public static DateTime Now() => FromUtc(Host.Clock.UtcNow());

    /// <summary>Today at 00:00, on the local calendar.</summary>
    public static DateTime Today() => Now().Date;

    public static DateTime FromUtc(DateTime utc) =>
        DateTime.SpecifyKind(TimeZoneInfo.ConvertTimeFromUtc(DateTime.SpecifyKind(utc, DateTimeKind.Utc), Zone), DateTimeKind.Local);

    /// <summary>The local date's offset from UTC. A time skipped by a change forward reads with the offset before it.</summary>
    public static TimeSpan OffsetAt(DateTime local) => Zone.GetUtcOffset(DateTime.SpecifyKind(local, DateTimeKind.Unspecified));

    /// <summary>The moment a local date stands for, in UTC.</summary>
    public static DateTime ToUtc(DateTime local) =>
        DateTime.SpecifyKind(DateTime.SpecifyKind(local, DateTimeKind.Unspecified) - OffsetAt(local), DateTimeKind.Utc);
}
