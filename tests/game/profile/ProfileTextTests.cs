/*
 * Pins down the exact texts and rounded numbers that the profile code produces. The play-time and
 * gun-stat cases call a formatter with a fixed input and compare the result exactly. The snapshot
 * case writes values with ProfileJson under a foreign culture, compares the text and reads it
 * back, since a save must not depend on the player's language.
 */
using System.Globalization;
using Farlane.Profile;
using Farlane.Tests.Support;
using Farlane.Weapons;
using Xunit;

namespace Farlane.Tests.Game.Profile;

public class ProfileTextTests
{
    /// <summary>
    /// 3725 s is 1 h, 2 min and 5 s. The hour part appears in FormatTime and FormatSeconds only
    /// once there is an hour, the letter form drops the seconds, and 90000 s reads as 25 hours, not
    /// as a day and an hour.
    /// </summary>
    [Fact]
    public void Play_time_texts_cut_to_whole_units_and_treat_negative_time_as_none() => Isolated.Run(static () =>
    {
        (Func<float, string> format, float seconds, string expected)[] cases =
        [
            (PlaytimeTimer.FormatTime, 75.5f, "01:15"),
            (PlaytimeTimer.FormatTime, 3725f, "01:02:05"),
            (PlaytimeTimer.FormatTime, -3f, "00:00"),
            (PlaytimeTimer.FormatTimeWithLetter, 3725f, "01H 02M"),
            (PlaytimeTimer.FormatTimeWithLetter, 90000f, "25H 00M"),
            (PlaytimeTimer.FormatSeconds, 59f, "00:59"),
            (PlaytimeTimer.FormatSeconds, 3725f, "01:02:05"),
            (PlaytimeTimer.FormatSeconds, 36000f, "10:00:00"),
        ];
        foreach (var (format, seconds, expected) in cases)
        {
            var text = format(seconds);
            if (text != expected) throw new Exception($"{format.Method.Name}({seconds}) gave \"{text}\", expected \"{expected}\"");
        }
    });

    [Fact]
    public void A_snapshot_reads_the_same_dates_and_floats_in_German_and_Turkish() => Isolated.Run(static () =>
    {
        foreach (var culture in new[] { "de-DE", "tr-TR" })
        {
            // Both cultures write a decimal comma and put the day before the month, so a writer
            // that followed the current culture would fail the comparisons below.
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(culture);
            var gun = new OwnedGunData(WeaponType.SniperRifle, 3, 0) { levelImportDate = new DateTime(2024, 3, 15, 0, 0, 0, DateTimeKind.Utc) };
            var text = ProfileJson.Write(gun);
            if (!text.Contains("\"levelImportDate\":\"03/15/2024 00:00:00\""))
                throw new Exception($"{culture}: the date is written as {text}");
            // The written date has no zone mark, so the reader has to set the UTC kind itself;
            // comparing the values alone would not notice, as DateTime equality ignores the kind.
            var read = ProfileJson.Read<OwnedGunData>(text);
            if (read.levelImportDate != gun.levelImportDate || read.levelImportDate!.Value.Kind != DateTimeKind.Utc)
                throw new Exception($"{culture}: the date read back as {read.levelImportDate:o}");
            // Widened to double: 15 digits where they read back as the same double, else 17; never without a point.
            var volume = ProfileJson.Write(new Dictionary<string, float> { ["v"] = 100f, ["h"] = 0.5f, ["t"] = 0.1f, ["s"] = 73.4f, ["b"] = 1e20f });
            if (volume != "{\"v\":100.0,\"h\":0.5,\"t\":0.10000000149011612,\"s\":73.4000015258789,\"b\":1.0000000200408773E+20}")
                throw new Exception($"{culture}: floats are written as {volume}");
            if (ProfileJson.Read<Dictionary<string, float>>(volume) is not { } back || back["t"] != 0.1f || back["s"] != 73.4f || back["b"] != 1e20f)
                throw new Exception($"{culture}: floats do not read back as written: {volume}");
        }
    });

    /// <summary>
    /// A reload of 1.21 shows as 1.3 while 1.2 stays 1.2, which is what adding 0.09 and cutting to
    /// one decimal gives: 1.30 and 1.29. Life detection is only cut, so 4.99 does not become 5.0.
    /// </summary>
    [Fact]
    public void Reload_time_shows_rounded_up_from_nine_hundredths_and_life_detection_cut() => Isolated.Run(static () =>
    {
        (float reload, float shown)[] cases = [(1.21f, 1.3f), (1.2f, 1.2f)];
        foreach (var (reload, shown) in cases)
        {
            var stats = new BaseGunStats { reloadTime = reload };
            if (stats.GetReloadTimeRenderValue() != shown) throw new Exception($"reload {reload} shows {stats.GetReloadTimeRenderValue()}, expected {shown}");
        }
        if (new BaseGunStats { lifeDetectionTime = 4.99f }.GetLifeDetectionRenderValue() != 4.9f) throw new Exception("life detection 4.99 should show 4.9");
    });
}
