namespace Farlane.Core;

/// <summary>Dates as whole seconds since 1970-01-01 00:00:00 UTC, the form the profile and the backend store.</summary>
public static class EpochExtensions
{
    /// <summary>A date not marked as UTC counts as local time.</summary>
    public static long ToEpochTime(this DateTime date) =>
        (long)(date.ToUniversalTime() - DateTime.UnixEpoch).TotalSeconds;

    public static long ToEpochTime(this DateTimeOffset date) => (long)(date - DateTimeOffset.UnixEpoch).TotalSeconds;

    public static DateTime ToDateTimeFromEpoch(this long seconds) => DateTime.UnixEpoch.AddSeconds(seconds);

    public static DateTimeOffset ToDateTimeOffsetFromEpoch(this long seconds) => DateTimeOffset.UnixEpoch.AddSeconds(seconds);
}
