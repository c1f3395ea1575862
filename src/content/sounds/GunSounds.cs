using Farlane.Engine;

namespace Farlane.Content.Sounds;

/// <summary>The rifles and everything the hands do with them.</summary>
public static class GunSounds
{
    /// <summary>The farm .22: a dry snap with little behind it.</summary>
    public static readonly Gunshot Farm22 = new()
    {
        CrackHz = 5200,
        CrackDecay = 0.003,
        BodyHz = 210,
        BodyDecay = 0.018,
        Drive = 1.8,
        TailSeconds = 0.7,
        TailLevel = 0.12,
        EchoDelay = 0.22,
        EchoLevel = 0.12,
        Action = 0,
    };

    public static readonly Gunshot Hunting = new()
    {
        CrackHz = 3200,
        CrackDecay = 0.004,
        BodyHz = 110,
        BodyDecay = 0.05,
        Drive = 2.5,
        TailSeconds = 1.6,
        TailLevel = 0.3,
        EchoDelay = 0.34,
        EchoLevel = 0.22,
        Action = 0,
    };

    public static readonly Gunshot Magnum = new()
    {
        CrackHz = 2600,
        CrackDecay = 0.005,
        BodyHz = 80,
        BodyDecay = 0.08,
        Drive = 3,
        TailSeconds = 2.2,
        TailLevel = 0.4,
        EchoDelay = 0.4,
        EchoLevel = 0.28,
        Action = 0,
    };

    /// <summary>The tactical rifle: a tight, hard report and the bolt carrier slamming home.</summary>
    public static readonly Gunshot Tactical = new()
    {
        CrackHz = 3800,
        CrackDecay = 0.0035,
        BodyHz = 125,
        BodyDecay = 0.045,
        Drive = 3.2,
        TailSeconds = 1.4,
        TailLevel = 0.28,
        EchoDelay = 0.3,
        EchoLevel = 0.2,
        Action = 0.35,
    };

    /// <summary>The anti-materiel rifle: a boom that shakes the chest and rolls on for seconds.</summary>
    public static readonly Gunshot AntiMateriel = new()
    {
        CrackHz = 1900,
        CrackDecay = 0.007,
        BodyHz = 48,
        BodyDecay = 0.16,
        Drive = 3.5,
        TailSeconds = 3.6,
        TailLevel = 0.55,
        EchoDelay = 0.55,
        EchoLevel = 0.35,
        Action = 0,
    };

    /// <summary>Lift, draw back, push forward, turn down: four metal contacts with the slide between.</summary>
    public static Signal BoltCycle(Rng rng) => Signal.Mix(
        (Foley.Clack(rng, 1900, 0.012, 0.4), 0),
        (Foley.Swish(rng, 0.12, 2500, 1400, 4).Gain(0.35), 0.05),
        (Foley.Clack(rng, 2400, 0.01, 0.2), 0.17),
        (Foley.Swish(rng, 0.1, 1500, 2600, 4).Gain(0.35), 0.3),
        (Foley.Clack(rng, 2100, 0.014, 0.5), 0.4),
        (Foley.Clack(rng, 1700, 0.012, 0.6), 0.52));

    /// <summary>The catch pressed and the magazine drawn out along the well.</summary>
    public static Signal MagazineOut(Rng rng) => Signal.Mix(
        (Foley.Clack(rng, 2600, 0.008, 0.2), 0),
        (Foley.Swish(rng, 0.16, 1800, 900, 3).Gain(0.5), 0.04),
        (Foley.Clack(rng, 1200, 0.02, 0.5).Gain(0.6), 0.19));

    /// <summary>The magazine slid in and seated with a firm knock.</summary>
    public static Signal MagazineIn(Rng rng) => Signal.Mix(
        (Foley.Swish(rng, 0.14, 900, 1900, 3).Gain(0.5), 0),
        (Foley.Clack(rng, 1500, 0.018, 0.9), 0.13),
        (Foley.Clack(rng, 2900, 0.008, 0.2).Gain(0.5), 0.16));

    /// <summary>When, in the full reload, the old magazine comes out, the new one seats and the bolt is lifted.</summary>
    public const double ReloadOutAt = 0.4;
    public const double ReloadInAt = 1.6;
    public const double ReloadBoltAt = 2.07;

    /// <summary>The rifle's whole reload as the hands play it: magazine out, a fresh one seated, a round chambered.</summary>
    public static Signal Reload(Rng rng) => Signal.Mix(
        (MagazineOut(rng), ReloadOutAt),
        (MagazineIn(rng), ReloadInAt),
        (BoltCycle(rng), ReloadBoltAt));

    /// <summary>The cheek to the stock and the eye to the glass: a cloth rustle and a soft lens cap.</summary>
    public static Signal ScopeIn(Rng rng) => Signal.Mix(
        (Foley.Swish(rng, 0.22, 700, 2200, 1.5).Gain(0.6), 0),
        (Foley.Clack(rng, 3200, 0.006, 0.1).Gain(0.35), 0.17));

    public static Signal ScopeOut(Rng rng) => Signal.Mix(
        (Foley.Clack(rng, 2800, 0.006, 0.1).Gain(0.3), 0),
        (Foley.Swish(rng, 0.2, 2000, 650, 1.5).Gain(0.6), 0.02));

    /// <summary>One detent of the magnification ring.</summary>
    public static Signal ZoomTick(Rng rng) => Foley.Clack(rng, 3600, 0.005, 0.05).Add(Foley.Clack(rng, 5200, 0.003, 0).Gain(0.4), 0.004);

    /// <summary>The thermal sight's relay and its electronics charging up.</summary>
    public static Signal ThermalOn(Rng rng) => Thermal(rng, 320, 2400);

    public static Signal ThermalOff(Rng rng) => Thermal(rng, 2400, 260);

    /// <summary>The thermal sight at work: its low mains hum and the thin whine of the sensor, as a seamless loop.</summary>
    public static Stereo ThermalHum(Rng rng)
    {
        var bed = new LoopBed(2, rng);
        var flutter = bed.Sway(3);
        return bed.Wide(() =>
        {
            var hum = bed.Tone(120, Wave.Square).LowPass(700).Gain(0.12);
            var whine = bed.Tone(7200).Shape(t => 0.5 + 0.5 * flutter(t)).Gain(0.03);
            var hiss = bed.Noise().BandPass(5200, 3).Gain(0.02);
            return hum.Add(whine, 0, 1).Add(hiss, 0, 1);
        });
    }

    static Signal Thermal(Rng rng, double fromHz, double toHz)
    {
        const double seconds = 0.45;
        var whine = Signal.Tone(seconds, Envelope.Glide(fromHz, toHz, seconds * 0.8), Wave.Saw)
            .LowPass(Envelope.Glide(fromHz * 3, toHz * 3, seconds), 2)
            .Add(Signal.Noise(seconds, rng).BandPass(Envelope.Glide(fromHz * 4, toHz * 4, seconds), 6), 0, 0.8)
            .Shape(Envelope.Swell(0, seconds, 0.6)).Gain(0.35);
        var hum = Signal.Tone(seconds, 120, Wave.Square).LowPass(900).Shape(Envelope.Swell(0.05, seconds, 0.5)).Gain(0.1);
        return Signal.Mix((Foley.Clack(rng, 2000, 0.01, 0.3), 0), (whine, 0.02), (hum, 0.02));
    }
}
