using Farlane.Engine;

namespace Farlane.Content.Sounds;

/// <summary>
/// The kit's small events: struck metal, thuds, swishes, struck bars and bells, bubbles and throats. Each is noise or a
/// sweep through resonances, never a bare tone, so it sounds made of something.
/// </summary>
public static class Foley
{
    /// <summary>A struck piece of metal or plastic: a noise tick ringing a few inharmonic modes around <paramref name="hz"/>.</summary>
    public static Signal Clack(Rng rng, double hz, double ring = 0.012, double weight = 0.3)
    {
        var seconds = ring * 8 + 0.02;
        var strike = Signal.Noise(seconds, rng).Shape(Envelope.Decay(0.0008));
        var modes = Signal.Noise(seconds, rng).Shape(Envelope.Decay(0.0015))
            .Resonate((hz, 18, 1.0), (hz * 1.47, 22, 0.7), (hz * 2.31, 25, 0.5), (hz * 3.13, 30, 0.3))
            .Shape(Envelope.Decay(ring)).Gain(3);
        var body = Thud(rng, hz * 0.12, hz * 0.06, ring * 1.5, 0).Gain(weight);
        return Signal.Mix(strike.HighPass(hz * 0.8).Gain(0.6), modes, body);
    }

    /// <summary>A blow on something heavy: a falling low sweep with a dull noise underneath, and <paramref name="grit"/> of crackle.</summary>
    public static Signal Thud(Rng rng, double fromHz, double toHz, double decay, double grit)
    {
        var seconds = decay * 7 + 0.02;
        var tone = Signal.Tone(seconds, Envelope.Glide(fromHz, toHz, decay * 2), Wave.Sine, 0.25)
            .Shape(Envelope.Strike(0.002, decay));
        var thump = Signal.Noise(seconds, rng).Brown().Soften(fromHz * 3).Shape(Envelope.Strike(0.001, decay * 0.7)).Gain(2.5);
        var mix = Signal.Mix(tone, thump);
        if (grit > 0) mix.Add(Crackle(rng, seconds, 2600, decay * 1.5, 90), 0, grit);
        return mix;
    }

    /// <summary>Sparse grains of sand, gravel or debris: random ticks through a band, thinning out as it decays.</summary>
    public static Signal Crackle(Rng rng, double seconds, double hz, double decay, double grainsPerSecond)
    {
        var grains = Signal.Silence(seconds);
        for (var i = 0; i < grains.Length; i++)
            if (rng.Chance((float)(grainsPerSecond / Signal.Rate))) grains[i] = rng.Range(-1f, 1f);
        return grains.BandPass(hz, 1.2).Shape(Envelope.Decay(decay)).Gain(6);
    }

    /// <summary>Air moved past the ear: noise through a band that sweeps from <paramref name="fromHz"/> to <paramref name="toHz"/>, swelling and fading.</summary>
    public static Signal Swish(Rng rng, double seconds, double fromHz, double toHz, double q = 2.5)
    {
        return Signal.Noise(seconds, rng)
            .BandPass(Envelope.Glide(fromHz, toHz, seconds), q)
            .Shape(Envelope.Swell(0, seconds, 0.4)).Gain(2);
    }

    /// <summary>A struck wooden bar: partials at the ratios a tuned bar rings at, the high ones dying first.</summary>
    public static Signal Mallet(Rng rng, double hz, double decay)
    {
        var seconds = decay * 6 + 0.02;
        var bar = Signal.Silence(seconds);
        (double Ratio, double Level, double Life)[] partials = [(1, 1, 1), (3.93, 0.35, 0.35), (9.2, 0.12, 0.15)];
        foreach (var (ratio, level, life) in partials)
            if (hz * ratio < Signal.Rate * 0.45)
                bar.Add(Signal.Tone(seconds, hz * ratio, Wave.Sine, rng.Value).Shape(Envelope.Strike(0.0015, decay * life)), 0, level);
        var knock = Signal.Noise(0.02, rng).BandPass(hz * 2, 1.5).Shape(Envelope.Decay(0.002)).Gain(0.5);
        return bar.Add(knock);
    }

    /// <summary>A small bell: a bright, slightly inharmonic ring with a shimmer between its close partials.</summary>
    public static Signal Bell(Rng rng, double hz, double decay)
    {
        var seconds = decay * 6 + 0.02;
        var bell = Signal.Silence(seconds);
        (double Ratio, double Level, double Life)[] partials = [(1, 1, 1), (2.0, 0.5, 0.7), (2.76, 0.35, 0.5), (4.07, 0.22, 0.35), (5.43, 0.12, 0.25), (1.003, 0.4, 1)];
        foreach (var (ratio, level, life) in partials)
            if (hz * ratio < Signal.Rate * 0.45)
                bell.Add(Signal.Tone(seconds, hz * ratio, Wave.Sine, rng.Value).Shape(Envelope.Strike(0.001, decay * life)), 0, level);
        var strike = Signal.Noise(0.01, rng).HighPass(hz * 3).Shape(Envelope.Decay(0.0012)).Gain(0.3);
        return bell.Add(strike);
    }

    /// <summary>One bubble: a ring that rises in pitch as it nears the surface, the way a freed bubble of air sings.</summary>
    public static Signal Bubble(Rng rng, double hz, double seconds)
    {
        var rise = 1 + rng.Range(2f, 5f);
        return Signal.Tone(seconds, t => hz * (1 + rise * t / seconds * 0.6), Wave.Sine)
            .Shape(Envelope.Strike(0.003, seconds * 0.3));
    }

    /// <summary>
    /// A throat's raw buzz before the mouth shapes it: a band-limited saw whose pitch follows <paramref name="hz"/> with
    /// jitter, a growl that beats at half the pitch (<paramref name="rough"/>), and breath (<paramref name="breath"/>).
    /// </summary>
    public static Signal Throat(Rng rng, double seconds, Func<double, double> hz, double rough, double breath)
    {
        var jitter = Signal.Noise(seconds, rng).Soften(30).Gain(12);
        var buzz = new Oscillator(Wave.Saw);
        var growl = new Oscillator(Wave.Sine);
        var voice = Signal.Silence(seconds);
        for (var i = 0; i < voice.Length; i++)
        {
            var pitch = hz(i / (double)Signal.Rate) * (1 + 0.04 * jitter[i]);
            voice[i] = buzz.Next(pitch) * (float)(1 - rough + rough * Math.Abs(growl.Next(pitch * 0.5)) * 1.6);
        }
        var air = Signal.Noise(seconds, rng).HighPass(400).Gain(breath);
        return voice.Add(air);
    }
}
