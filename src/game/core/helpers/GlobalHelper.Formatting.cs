using System.Globalization;
using System.Text;

namespace Farlane.Core;

/// <summary>Durations, byte counts and dates as text. The shared builder makes these main-thread only.</summary>
public static partial class GlobalHelper
{
    const int HundredthsPerMinute = 6000;
    const int HundredthsPerHour = 360000;
    const int HundredthsPerDay = 8640000;
    const int SecondsPerHour = 3600;
    const int SecondsPerMinute = 60;

    static readonly StringBuilder builder = new();

    /// <summary>59s, 1m 0s, 1h 2m 5s, 1d 1h: the two or three largest units, whole numbers, no leading zeros.</summary>
    public static string FormatTime(float timeToFormat)
    {
        var v = (int)(Math.Max(timeToFormat, 0f) * 100);
        builder.Clear();
        var culture = CultureInfo.InvariantCulture;
        if (v < HundredthsPerMinute) builder.AppendFormat(culture, "{0}s", v / 100);
        else if (v < HundredthsPerHour) builder.AppendFormat(culture, "{0}m {1}s", v / HundredthsPerMinute, v % HundredthsPerMinute / 100);
        else if (v < HundredthsPerDay)
            builder.AppendFormat(culture, "{0}h {1}m {2}s", v / HundredthsPerHour, v % HundredthsPerHour / HundredthsPerMinute,
                v % HundredthsPerHour % HundredthsPerMinute / 100);
        else builder.AppendFormat(culture, "{0}d {1}h", v / HundredthsPerDay, v % HundredthsPerDay / HundredthsPerHour);
        return builder.ToString();
    }

    /// <summary>01:05, or 01:01:40 from an hour up.</summary>
    public static string FormatSeconds(float timeToFormat)
    {
        var t = (int)timeToFormat;
        builder.Clear();
        if (t > SecondsPerHour - 1)
        {
            if (t <= 10 * SecondsPerHour - 1) builder.Append('0');
            builder.Append(t / SecondsPerHour).Append(':');
            t %= SecondsPerHour;
        }
        if (t <= 10 * SecondsPerMinute - 1) builder.Append('0');
        builder.Append(t / SecondsPerMinute).Append(':');
        if (t % SecondsPerMinute <= 9) builder.Append('0');
        builder.Append(t % SecondsPerMinute);
        return builder.ToString();
    }

    /// <summary>999 B, 1.00kB (SI) or 1.50KB (binary); 1 GiB is 1.00GB, whatever the rounding of a logarithm.</summary>
    public static string HumanReadableByteCount(long bytes, bool si) =>
        bytes < 0 ? bytes.ToString(CultureInfo.InvariantCulture) + " B" : HumanReadableByteCount((ulong)bytes, si);

    public static string HumanReadableByteCount(ulong bytes, bool si)
    {
        var unit = si ? 1000UL : 1024UL;
        if (bytes < unit) return bytes.ToString(CultureInfo.InvariantCulture) + " B";
        var exponent = 1;
        var scale = unit;
        while (exponent < 6 && bytes / scale >= unit)
        {
            scale *= unit;
            exponent++;
        }
        var prefix = (si ? "kMGTPE" : "KMGTPE")[exponent - 1];
        // In the player's own number format, as a size is read: 1,50KB in German.
        return string.Format(CultureInfo.CurrentCulture, "{0:0.00}{1}B", (float)(bytes / (double)scale), prefix);
    }

    /// <summary>Whole seconds from one date to the other, saturating at the ends of the 32-bit range.</summary>
    public static int GetSecondsBetweenDates(DateTime date1, DateTime date2)
    {
        var seconds = Math.Clamp((float)(date2 - date1).TotalSeconds, -2147483648f, 2147483648f);
        return seconds >= int.MaxValue ? int.MaxValue : (int)seconds;
    }

    /// <summary>Milliseconds since 1970 UTC as a local date and time.</summary>
    public static DateTime UnixTimeStampToDateTime(double unixTimeStamp) => DateTime.UnixEpoch.AddMilliseconds(unixTimeStamp).ToLocalTime();
}
