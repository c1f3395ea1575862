using Farlane.Engine;

namespace Farlane.Content.Sounds;

/// <summary>The close moments: the QTE's pulse and tap, the kill-cam's bullet in flight and its slowed strike, and a missed bullet striking earth, metal or water.</summary>
public static class MomentSounds
{
    /// <summary>One beat of the heart: the deep "lub" and the shorter, softer "dub" after it, both felt more than heard.</summary>
    public static Signal Heartbeat(Rng rng)
    {
        Signal Beat(double hz, double decay) =>
            Signal.Tone(decay * 8, Envelope.Glide(hz * 1.5, hz, decay * 2), Wave.Sine)
                .Add(Signal.Noise(decay * 8, rng).Brown().Muffle(hz * 3), 0, 0.5)
                .Shape(Envelope.Strike(0.012, decay));
        return Signal.Mix((Beat(58, 0.06), 0), (Beat(70, 0.04).Gain(0.6), 0.27)).HighPass(28).Pad(0.15);
    }

    /// <summary>The player's tap: a firm, bright knock that feels like it landed.</summary>
    public static Signal Tap(Rng rng) =>
        Signal.Mix(Foley.Clack(rng, 1600, 0.012, 0.5), Foley.Mallet(rng, 660, 0.06).Gain(0.4)).Reverb(0.3, 0.08);

    /// <summary>The bullet passing the camera: a hiss that rises and falls in pitch as it goes by, under a thin whistle.</summary>
    public static Signal BulletWhoosh(Rng rng)
    {
        const double seconds = 1.3;
        var pass = Envelope.Keys((0, 1800), (seconds * 0.45, 5200), (seconds * 0.55, 3200), (seconds, 700));
        var hiss = Signal.Noise(seconds, rng).BandPass(pass, 2.2).Shape(Envelope.Swell(0, seconds, 0.5)).Gain(2.2);
        var air = Signal.Noise(seconds, rng).Pink().LowPass(t => pass(t) * 0.3).Shape(Envelope.Swell(0, seconds, 0.55)).Gain(1.2);
        var whistle = Signal.Noise(seconds, rng).BandPass(t => pass(t) * 0.5, 40).Shape(Envelope.Swell(0.1, seconds, 0.45)).Gain(3);
        return Signal.Mix(hiss, air, whistle).Reverb(0.8, 0.15, 4000);
    }

    /// <summary>The strike in slow motion: a low, stretched boom, the crack smeared downward, and a long settling tail.</summary>
    public static Signal SlowImpact(Rng rng)
    {
        var boom = Foley.Thud(rng, 90, 28, 0.35, 0.2).Gain(1.6);
        var smear = Signal.Noise(1.2, rng).LowPass(Envelope.Glide(3000, 200, 1.0)).Shape(Envelope.Strike(0.01, 0.25)).Gain(1.4);
        var flesh = Signal.Noise(0.8, rng).BandPass(Envelope.Glide(700, 180, 0.6), 1.5).Shape(Envelope.Strike(0.005, 0.15)).Gain(1.5);
        return Signal.Mix(boom, smear, flesh).Drive(2).HighPass(25).Reverb(2.4, 0.35, 1800);
    }

    /// <summary>A bullet into earth or stone: a short dull thump and a spray of grit.</summary>
    public static Signal DustImpact(Rng rng)
    {
        var thump = Foley.Thud(rng, 150, 70, 0.04, 0.5);
        var grit = Foley.Crackle(rng, 0.25, 3200, 0.06, 900).Gain(0.6);
        return Signal.Mix((thump, 0), (grit, 0.004)).HighPass(60).Reverb(0.3, 0.08).Fade(0.001, 0.05);
    }

    /// <summary>A bullet off metal: a hard bright clank and a ring that dies in a moment.</summary>
    public static Signal MetalImpact(Rng rng)
    {
        var clank = Foley.Clack(rng, 1900, 0.03, 0.5);
        var ring = Foley.Bell(rng, 2650, 0.05).Gain(0.35);
        return Signal.Mix(clank, ring).HighPass(120).Reverb(0.35, 0.1).Fade(0.001, 0.06);
    }

    /// <summary>A bullet into water: a sharp slap, the plop of the cavity closing, and the spray falling back.</summary>
    public static Signal WaterImpact(Rng rng)
    {
        var slap = Signal.Noise(0.06, rng).BandPass(1800, 1.2).Shape(Envelope.Decay(0.012)).Gain(1.4);
        var plop = Foley.Bubble(rng, 520, 0.12).Gain(0.7);
        var spray = Signal.Noise(0.4, rng).BandPass(4200, 0.9).Shape(Envelope.Swell(0, 0.4, 0.2)).Gain(0.35);
        return Signal.Mix((slap, 0), (plop, 0.02), (spray, 0.03)).HighPass(80).Reverb(0.3, 0.08).Fade(0.001, 0.06);
    }
}
