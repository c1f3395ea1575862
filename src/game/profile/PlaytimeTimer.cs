using System.Text;
using Farlane.Engine.Scene;

namespace Farlane.Profile;

/// <summary>The play time's texts: a clock form, hours and minutes with unit letters, and a seconds form.</summary>
public sealed class PlaytimeTimer : Component
{
    const int HundredthsPerHour = 360000;
    const int HundredthsPerMinute = 6000;
    const int HundredthsPerSecond = 100;

    static readonly StringBuilder builder = new(10);

    /// <summary>The whole hundredths of a second in <paramref name="seconds"/>; a negative time counts as none.</summary>
    static int Hundredths(float seconds) => (int)(Math.Max(seconds, 0f) * HundredthsPerSecond);

    /// <summary>"mm:ss" under an hour, "hh:mm:ss" from an hour on.</summary>
    public static string FormatTime(float timeToFormat)
    {
        var h = Hundredths(timeToFormat);
        builder.Clear();
        if (h >= HundredthsPerHour)
            return builder.AppendFormat("{0:00}:{1:00}:{2:00}", h / HundredthsPerHour, h % HundredthsPerHour / HundredthsPerMinute,
                h % HundredthsPerHour % HundredthsPerMinute / HundredthsPerSecond).ToString();
        return builder.AppendFormat("{0:00}:{1:00}", h / HundredthsPerMinute, h % HundredthsPerMinute / HundredthsPerSecond).ToString();
    }

    public static float MinutesPlayed(float timeToFormat) => Hundredths(timeToFormat) / (float)HundredthsPerMinute;

    public static string FormatTimeWithLetter(float timeToFormat)
    {
        var h = Hundredths(timeToFormat);
        builder.Clear();
        return builder.AppendFormat("{0:00}H {1:00}M", h / HundredthsPerHour, h % HundredthsPerHour / HundredthsPerMinute).ToString();
    }

    public static string FormatSeconds(float timeToFormat)
    {
        var s = (int)timeToFormat;
        builder.Clear();
        if (s > 3599)
        {
            builder.AppendFormat("{0:00}:", s / 3600);
            s %= 3600;
        }
        return builder.AppendFormat("{0:00}:{1:00}", s / 60, s % 60).ToString();
    }
}
