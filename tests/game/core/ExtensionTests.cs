/*
 * Pins the exact results of the extension methods and the flag helper in Farlane.Core, so a change
 * in rounding, wording or failure behaviour shows up here. Most checks are plain input and output
 * pairs. The tests that switch the current culture, draw random picks or boot the headless engine
 * do their work inside Isolated.Run, while the others call the methods directly. No test depends
 * on another having run first.
 */
using System.Globalization;
using Farlane.Core;
using Farlane.Engine.Scene;
using Farlane.Tests.Support;
using Xunit;

namespace Farlane.Tests.Game.Core;

public class ExtensionTests
{
    [Fact]
    public void Row_parsers_read_numbers_the_same_under_every_culture() => Isolated.Run(() =>
    {
        // German writes the decimal separator as a comma, so a parser that followed the current
        // culture would not read "1.5" as one and a half there.
        foreach (var culture in new[] { "de-DE", "tr-TR", "en-US" })
        {
            CultureInfo.CurrentCulture = new CultureInfo(culture);
            var row = new Dictionary<string, string> { ["speed"] = "1.5", ["hp"] = " 12 ", ["word"] = "abc", ["empty"] = "", ["flag"] = " TRUE " };
            // The starting values are markers: a variable still holding 7 afterwards shows that
            // the parser left the ref argument alone.
            float speed = -1; int hp = 7, missing = 7, word = 7, empty = 7; bool flag = false;
            Assert.True(row.TryParseFloat("speed", ref speed), culture);
            Assert.Equal(1.5f, speed);
            Assert.True(row.TryParseInt("hp", ref hp), culture);
            Assert.Equal(12, hp);
            Assert.False(row.TryParseInt("none", ref missing));
            Assert.Equal(7, missing);
            // Text that is present but not a number returns false and still overwrites the
            // argument with 0, whereas a missing or empty field keeps the caller's default.
            Assert.False(row.TryParseInt("word", ref word));
            Assert.Equal(0, word);
            Assert.False(row.TryParseInt("empty", ref empty));
            Assert.Equal(7, empty);
            Assert.False(row.IsFieldCorrect("empty"));
            Assert.True(row.TryParseBool("flag", ref flag));
            Assert.True(flag, culture);
        }
    });

    /// <summary>
    /// The last digit picks the ending, except that 11, 12 and 13 take "th", also after hundreds as
    /// in 111. Zero and -1 take "th" too.
    /// </summary>
    [Theory]
    [InlineData(1, "1st")]
    [InlineData(2, "2nd")]
    [InlineData(3, "3rd")]
    [InlineData(4, "4th")]
    [InlineData(11, "11th")]
    [InlineData(12, "12th")]
    [InlineData(13, "13th")]
    [InlineData(21, "21st")]
    [InlineData(111, "111th")]
    [InlineData(112, "112th")]
    [InlineData(0, "0th")]
    [InlineData(-1, "-1th")]
    public void Ordinals_take_their_english_endings(int value, string expected) => Assert.Equal(expected, value.ToOrdinal());

    [Fact]
    public void Texts_are_shortened_printed_and_read_from_hex()
    {
        // The limit counts the three dots, so a limit of 6 leaves three letters of the text.
        Assert.Equal("abc...", "abcdefgh".ShortenTo(6));
        Assert.Equal("abc", "abc".ShortenTo(6));
        Assert.Equal("[1, 2, 3]", new List<int> { 1, 2, 3 }.ToPrintableString());
        Assert.Equal("[]", new List<int>().ToPrintableString());
        // Lists print in square brackets and arrays in braces; a null element prints as nothing
        // between its commas.
        Assert.Equal("{1, 2, 3}", new[] { 1, 2, 3 }.ToPrintableString());
        Assert.Equal("{a, , c}", new[] { "a", null, "c" }.ToPrintableString());
        Assert.Equal("{\n\t{1, 2},\n\t{}\n}", new[] { new[] { 1, 2 }, Array.Empty<int>() }.ToPrintableString());
        Assert.Equal("Hi", "4869".ConvertHex());
        // An odd number of digits, or a character that is no hex digit, gives empty text instead
        // of an exception.
        Assert.Equal("", "486".ConvertHex());
        Assert.Equal("", "zz".ConvertHex());
        Assert.Equal("ab", "aXYb".DeleteString("XY", 1));
        // The length 5 runs past the end of "abc", so the cut stops there and only "bc" is
        // replaced.
        Assert.Equal("aZZ", "abc".ReplaceAt(1, 5, "ZZ"));
        Assert.Equal("ab\ncd", "ab cd".FitIn(3, false));
        Assert.Equal("YES", true.ToYesNoString());
        Assert.Equal("1 234 567", 1234567.ToStringCurrency(new NumberFormatInfo { NumberGroupSeparator = " " }));
    }

    [Fact]
    public void Lists_pop_past_the_end_to_the_default_and_random_picks_respect_exclusions() => Isolated.Run(() =>
    {
        var list = new List<int> { 1, 2, 3 };
        Assert.Equal(0, list.Pop(5));
        Assert.Equal([1, 2, 3], list);
        Assert.Equal(-1, new List<int>().RandomIndex());
        // With every element excluded nothing is left to pick, and the answer is the type's
        // default, 0.
        Assert.Equal(0, new[] { 4, 5 }.GetRandom([5, 4]));
        // The pick is random, so it is repeated to make a stray 4 very likely to show.
        for (var i = 0; i < 50; i++) Assert.Equal(5, new[] { 4, 5, 4 }.GetRandom([4]));

        var shuffled = new[] { 0, 1, 2, 3, 4 }.Shuffle();
        // Each value equals its starting index, so this demands that no element stays where it
        // was, which is stricter than an ordinary shuffle.
        for (var i = 0; i < shuffled.Length; i++) Assert.NotEqual(i, shuffled[i]);
    });

    [Fact]
    public void Epoch_seconds_count_from_1970_in_utc()
    {
        Assert.Equal(86400, new DateTime(1970, 1, 2, 0, 0, 0, DateTimeKind.Utc).ToEpochTime());
        Assert.Equal(new DateTime(1970, 1, 1, 0, 0, 0, DateTimeKind.Utc), 0L.ToDateTimeFromEpoch());
        Assert.Equal(DateTimeKind.Utc, 0L.ToDateTimeFromEpoch().Kind);
        // Three o'clock at an offset of two hours is 01:00 UTC, hence 3600 seconds.
        Assert.Equal(3600, new DateTimeOffset(1970, 1, 1, 3, 0, 0, TimeSpan.FromHours(2)).ToEpochTime());
    }

    [Flags]
    enum Parts { None = 0, Scope = 1, Grip = 2, Barrel = 4, All = -1 }

    enum Wide : long { A = 1 }

    [Fact]
    public void Flags_share_a_bit_or_ask_for_all()
    {
        Assert.True(FlagsHelper.IsSet(Parts.Scope | Parts.Grip, Parts.Grip));
        Assert.False(FlagsHelper.IsSet(Parts.Scope, Parts.Barrel));
        // None shares no bit with All, since 0 & -1 is 0, yet asking for All is answered with true
        // as a case of its own.
        Assert.True(FlagsHelper.IsSet(Parts.None, Parts.All));
        Assert.Throws<InvalidCastException>(() => FlagsHelper.IsSet(Wide.A, Wide.A));
        // An unknown currency code falls back to the bare number with two decimals; the Replace
        // hides which decimal separator the current culture uses.
        Assert.Equal("1.00", 1m.FormatCurrency("QQQ").Replace(',', '.'));
    }

    [Fact]
    public void Full_paths_name_every_ancestor_from_the_root() => Isolated.Run(() =>
    {
        Headless.Boot();
        var a = new SceneObject("A");
        var b = new SceneObject("B", a.Transform);
        var c = new SceneObject("C", b.Transform);
        Assert.Equal("/A", a.Transform.GetFullPath());
        Assert.Equal("/A/B/C", c.Transform.GetFullPath());
        // Naming an ancestor starts the path just below it, so "B" and everything above it drop
        // out.
        Assert.Equal("/C", c.Transform.GetFullPath("B"));
    });
}
