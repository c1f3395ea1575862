/*
 * Checks the building blocks of the synthesised sounds, namely filters, envelopes, the minor
 * scale, the periodic wander and mixing round a loop, against values worked out by hand. Each test
 * stands alone.
 */
using Farlane.Content.Sounds;
using Xunit;

namespace Farlane.Tests.Content;

public class SoundKitTests
{
    const double CutOff = 1000;

    /// <summary>A flat low or high pass stands at 1/sqrt 2 at its cut-off; a band pass passes its centre whole; a
    /// flat low pass an octave up is down to 1/sqrt(1 + 2^4).</summary>
    [Theory]
    [InlineData("low", CutOff, 0.7071)]
    [InlineData("high", CutOff, 0.7071)]
    [InlineData("band", CutOff, 1.0)]
    [InlineData("low", 2 * CutOff, 0.2425)]
    public void A_filter_passes_a_steady_tone_at_its_textbook_gain(string kind, double toneHz, double gain)
    {
        var tone = Signal.Tone(0.5, toneHz);
        var filtered = kind switch
        {
            "low" => tone.LowPass(CutOff),
            "high" => tone.HighPass(CutOff),
            _ => tone.BandPass(CutOff, 2),
        };
        // Only the last 4800 samples are measured, because a filter needs time to settle and its
        // start would distort the peak.
        var settled = new Signal(filtered.Samples[^4800..]);
        Assert.Equal(gain, settled.Peak(), 2);
    }

    /// <summary>
    /// The level is exp(-t / 0.1): e^-1 = 0.3679 after one time constant, e^-2 = 0.1353 after two.
    /// </summary>
    [Theory]
    [InlineData(0.1, 0.3679)]
    [InlineData(0.2, 0.1353)]
    public void A_decay_falls_by_e_every_time_constant(double t, double level) =>
        Assert.Equal(level, Envelope.Decay(0.1)(t), 4);

    /// <summary>Attack 0.1 s, decay 0.2 s to half, held until 1 s, released over 0.5 s.</summary>
    [Theory]
    [InlineData(0.05, 0.5)]
    [InlineData(0.2, 0.75)]
    [InlineData(0.6, 0.5)]
    [InlineData(1.25, 0.25)]
    [InlineData(2.0, 0.0)]
    public void An_adsr_climbs_falls_holds_and_releases_in_straight_lines(double t, double level) =>
        Assert.Equal(level, Envelope.Adsr(0.1, 0.2, 0.5, 1.0, 0.5)(t), 4);

    /// <summary>
    /// Seven degrees make an octave of 12 semitones. Degree -1 is the seventh, 10, an octave down:
    /// 10 - 12 = -2; degree -8 lies one octave lower, at -14.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(2, 3)]
    [InlineData(7, 12)]
    [InlineData(-1, -2)]
    [InlineData(-8, -14)]
    public void A_minor_scale_counts_its_degrees_across_octaves(int degree, int semitones) =>
        Assert.Equal(semitones, Scale.Minor.Semitones(degree));

    [Fact]
    public void A_wander_returns_to_its_start_after_one_period()
    {
        var wander = Periodic.Wander(new Farlane.Engine.Rng(3), 12, 7);
        // 13.7 is 1.7 plus the period of 12.
        Assert.Equal(wander(1.7), wander(13.7), 9);
    }

    [Fact]
    public void A_sound_laid_round_a_loop_wraps_its_overhang_to_the_start()
    {
        var loop = Signal.Silence(1);
        // The position is in seconds and falls on the last sample, so 1 lands there while 2 and 3
        // wrap to the first two.
        loop.AddAround(new Signal([1f, 2f, 3f]), at: (loop.Length - 1) / (double)Signal.Rate);
        Assert.Equal([2f, 3f, 0f], loop.Samples[..3]);
        Assert.Equal(1f, loop.Samples[^1]);
    }
}
