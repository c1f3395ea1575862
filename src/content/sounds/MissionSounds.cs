using Farlane.Engine;

namespace Farlane.Content.Sounds;

/// <summary>The hunter's own steps, the QTE's cues, and the far sounds that drift across each map.</summary>
public static class MissionSounds
{
    /// <summary>A boot on dry ground: the heel's soft thud and the crunch of grit under it; the two feet differ a little.</summary>
    public static Signal Footstep(Rng rng, double weight)
    {
        var heel = Foley.Thud(rng, 110 * weight, 60 * weight, 0.05, 0.4);
        var grit = Foley.Crackle(rng, 0.16, 2600 / weight, 0.05, 260).Gain(0.5);
        return Signal.Mix((heel, 0), (grit, 0.01)).HighPass(50).Reverb(0.25, 0.05).Fade(0.002, 0.04);
    }

    /// <summary>The QTE opens: air pulled in fast, rising.</summary>
    public static Signal QteStart(Rng rng) =>
        Foley.Swish(rng, 0.6, 400, 3200).Shape(Envelope.Swell(0, 0.6, 0.8)).Add(Foley.Thud(rng, 80, 40, 0.2, 0.1), 0.5, 0.8)
            .Reverb(0.6, 0.15).Fade(0.01, 0.1);

    /// <summary>A thin tone climbing under the QTE: the moment stretching.</summary>
    public static Signal QtePitch(Rng rng) =>
        Signal.Tone(1.6, Envelope.Glide(220, 660, 1.6), Wave.Triangle).Shape(Envelope.Swell(0, 1.6, 0.7)).Gain(0.5)
            .Add(Signal.Noise(1.6, rng).BandPass(Envelope.Glide(600, 2000, 1.6), 8).Shape(Envelope.Swell(0, 1.6, 0.7)), 0, 0.4)
            .Reverb(1.0, 0.2).Fade(0.02, 0.2);

    /// <summary>The tap phase hits: a short, hard chord with a drum under it.</summary>
    public static Signal QteStinger(Rng rng)
    {
        Signal Voice(double hz) => Signal.Tone(0.9, hz, Wave.Saw).LowPass(Envelope.Glide(4000, 800, 0.6)).Shape(Envelope.Strike(0.005, 0.25));
        return Signal.Mix(Voice(164.8), Voice(196), Voice(246.9), Foley.Thud(rng, 120, 45, 0.18, 0.3).Gain(1.5))
            .Gain(0.5).Reverb(1.2, 0.2).Fade(0.001, 0.2);
    }

    /// <summary>The QTE lost: a long low fall that fades into a rumble.</summary>
    public static Signal QteLose(Rng rng) =>
        Signal.Tone(2.4, Envelope.Glide(196, 70, 2.2), Wave.Saw).LowPass(900).Shape(Envelope.Swell(0, 2.4, 0.15)).Gain(0.5)
            .Add(Signal.Noise(2.4, rng).Brown().Muffle(200).Shape(Envelope.Swell(0, 2.4, 0.4)), 0, 0.8)
            .Reverb(2.0, 0.3, 2000).Fade(0.02, 0.6);

    /// <summary>A bird's call: quick chirps that glide, far off in the open.</summary>
    public static Signal Bird(Rng rng, double hz, int chirps)
    {
        var call = Signal.Silence(0.15 * chirps + 0.3);
        for (var i = 0; i < chirps; i++)
            call.Add(Signal.Tone(0.12, Envelope.Glide(hz * 1.3, hz, 0.1)).Shape(Envelope.Strike(0.01, 0.04)), i * 0.15 + rng.Range(0f, 0.03f));
        return Distant(call, 6000);
    }

    /// <summary>A gull over the water: a falling, rough cry, twice.</summary>
    public static Signal Gull(Rng rng)
    {
        Signal Cry() => Signal.Tone(0.45, Envelope.Glide(1500, 900, 0.4), Wave.Saw).BandPass(1600, 2)
            .Shape(Envelope.Swell(0, 0.45, 0.2));
        return Distant(Signal.Mix((Cry(), 0), (Cry().Gain(0.7), 0.55 + rng.Range(0f, 0.1f))), 4000);
    }

    /// <summary>A struck bell or buoy, ringing out.</summary>
    public static Signal FarBell(Rng rng, double hz) => Distant(Foley.Bell(rng, hz, 1.4), 3000);

    /// <summary>Metal knocked somewhere out of sight.</summary>
    public static Signal Clang(Rng rng, double hz) =>
        Distant(Foley.Mallet(rng, hz, 0.3).Add(Foley.Mallet(rng, hz * 2.76, 0.15), 0, 0.4), 3500);

    /// <summary>A siren or horn far away: a slow rise and fall.</summary>
    public static Signal Siren(Rng rng, double hz, double seconds) =>
        Distant(Signal.Tone(seconds, t => hz * (1 + 0.25 * Math.Sin(t * 2.2)), Wave.Triangle).Shape(Envelope.Swell(0, seconds, 0.5)), 2500);

    /// <summary>A gust: wind swelling through and away.</summary>
    public static Signal Gust(Rng rng, double seconds) =>
        Signal.Noise(seconds, rng).Pink().BandPass(Envelope.Keys((0, 300), (seconds * 0.5, 900), (seconds, 250)), 1.2)
            .Shape(Envelope.Swell(0, seconds, 0.45)).Gain(1.5).Fade(0.05, 0.3);

    /// <summary>Stones sliding and falling, far off.</summary>
    public static Signal Rockfall(Rng rng) =>
        Distant(Foley.Crackle(rng, 1.4, 900, 0.4, 40).Add(Foley.Thud(rng, 70, 35, 0.3, 0.4), 0.8, 0.8), 2000);

    /// <summary>A radio blip: two short beeps through a small speaker.</summary>
    public static Signal Radio(Rng rng) =>
        Distant(Signal.Mix((Beep(1200), 0), (Beep(900), 0.18), (Signal.Noise(0.5, rng).BandPass(2000, 1.5).Gain(0.15).Fade(0.02, 0.1), 0)), 5000);

    /// <summary>A long sonar ping in the deep.</summary>
    public static Signal Sonar(Rng rng) =>
        Signal.Tone(0.5, 1450).Shape(Envelope.Strike(0.005, 0.12)).Echo(0.6, 0.45, 1800).Reverb(2.0, 0.4, 1500).Fade(0.001, 0.5);

    /// <summary>A whale-like call under water: a slow moan that bends.</summary>
    public static Signal DeepCall(Rng rng) =>
        Foley.Throat(rng, 2.5, t => 120 + 60 * Math.Sin(t * 1.6), 0.2, 0.1).Muffle(900).Reverb(2.5, 0.4, 1200).Fade(0.2, 0.6);

    static Signal Beep(double hz) => Signal.Tone(0.1, hz, Wave.Square).LowPass(3000).Shape(Envelope.Strike(0.003, 0.05)).Gain(0.4);

    /// <summary>What distance does to a sound: the top end goes and the air adds its tail.</summary>
    static Signal Distant(Signal sound, double hz) => sound.LowPass(hz).Reverb(1.6, 0.3, 2500).Fade(0.005, 0.3);
}
