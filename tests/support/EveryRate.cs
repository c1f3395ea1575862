using System.Globalization;
using Farlane.Dev;
using Xunit;

namespace Farlane.Tests.Support;

/// <summary>
/// Plays one rule over the same real time at each frame rate a player meets, on one picture clock
/// (<see cref="Headless.BootPictures"/>), and asserts that it ends where it ends at 60 pictures a second: the rate at
/// which a picture holds exactly one step, as the stepped clock plays.
/// </summary>
public static class EveryRate
{
    /// <summary>From a slow software renderer, whose pictures hold six steps, to a fast screen, whose pictures often hold none.</summary>
    public static readonly double[] Rates = [10, 15, 30, 60, 144];

    /// <summary>One play of the rule: what the hands do after each picture, given the real seconds played, and what it ended with.</summary>
    public sealed record Play(Action<double>? EachPicture, Func<float[]> End);

    /// <param name="make">
    /// Sets the rule up afresh for a rate, after the last rate's play; it may play pictures of its own to get ready,
    /// which do not count towards <paramref name="seconds"/>.
    /// </param>
    public static void EndsAlike(PictureClock clock, string rule, double seconds, Func<Play> make, float tolerance)
    {
        var ends = new List<(double Rate, float[] Values)>();
        foreach (var rate in Rates)
        {
            clock.PicturesPerSecond = rate;
            var play = make();
            var pictures = (int)Math.Round(seconds * rate);
            for (var i = 1; i <= pictures; i++)
            {
                clock.Picture();
                play.EachPicture?.Invoke(i / rate);
            }
            ends.Add((rate, play.End()));
        }
        var reference = ends.Single(static e => e.Rate == 60).Values;
        var table = string.Join("; ", ends.Select(static e =>
            $"{e.Rate} a second: {string.Join(", ", e.Values.Select(static v => v.ToString("G6", CultureInfo.InvariantCulture)))}"));
        foreach (var (rate, values) in ends)
            for (var i = 0; i < values.Length; i++)
                Assert.True(MathF.Abs(values[i] - reference[i]) <= tolerance, $"{rule} ends otherwise at {rate} pictures a second than at 60: {table}");
    }
}
