using Farlane.Engine;

namespace Farlane.Content.Sounds;

/// <summary>
/// How a beast sounds. Pitch and formants fall with size (a longer throat), calls last longer, and feet hit lower and
/// heavier; each kind has its own call over that: how its pitch rises and falls, the vowels its mouth moves through,
/// the rattle of its growl, whether its throat doubles into a rough undertone, and whether it barks or calls once.
/// </summary>
public sealed record CreatureVoice
{
    /// <summary>The throat's pitch at the height of a roar.</summary>
    public double PitchHz { get; init; } = 180;

    /// <summary>The throat's size: formants are scaled by it, so below 1 sounds bigger.</summary>
    public double Throat { get; init; } = 1;
    public double RoarSeconds { get; init; } = 1.6;
    public double Roughness { get; init; } = 0.5;
    public double StepHz { get; init; } = 70;
    public double StepDecay { get; init; } = 0.06;
    public double Grit { get; init; } = 0.4;

    /// <summary>The call's pitch over its length: (share of the length, share of <see cref="PitchHz"/>).</summary>
    public (double At, double Pitch)[] Contour { get; init; } = [(0, 0.5), (0.15, 1), (0.5, 0.9), (1, 0.4)];

    /// <summary>The vowels the mouth moves through over the call.</summary>
    public Vowel[] Mouth { get; init; } = [Vowel.Growl, Vowel.Ah, Vowel.Ah, Vowel.Oh];

    /// <summary>The growl: how deep (0 to 1) and how fast (Hz) the throat's flesh rattles the call.</summary>
    public double Growl { get; init; } = 0.4;
    public double GrowlHz { get; init; } = 30;

    /// <summary>How much of the call the throat sounds an octave down, doubling its period into a rough undertone.</summary>
    public double Undertone { get; init; } = 0.3;

    /// <summary>Air through the call, hissing with each pulse of the throat.</summary>
    public double Breath { get; init; } = 0.12;

    /// <summary>The pitch's waver: how far (a share of the pitch) and how often (Hz) it drifts.</summary>
    public double Waver { get; init; } = 0.025;
    public double WaverHz { get; init; } = 5;

    /// <summary>How many barks the call breaks into; one is a single held call.</summary>
    public int Barks { get; init; } = 1;

    /// <summary>A resonant crest or tube the call sounds through: its lowest mode in Hz, none at 0.</summary>
    public double TubeHz { get; init; }

    public static readonly CreatureVoice Small = new()
    {
        PitchHz = 440,
        Throat = 1.5,
        RoarSeconds = 0.8,
        Roughness = 0.35,
        StepHz = 150,
        StepDecay = 0.025,
        Grit = 0.5,
    };

    public static readonly CreatureVoice Medium = new()
    {
        PitchHz = 170,
        Throat = 1.0,
        RoarSeconds = 1.5,
        Roughness = 0.5,
        StepHz = 75,
        StepDecay = 0.05,
        Grit = 0.4,
    };

    public static readonly CreatureVoice Large = new()
    {
        PitchHz = 68,
        Throat = 0.62,
        RoarSeconds = 2.4,
        Roughness = 0.7,
        StepHz = 38,
        StepDecay = 0.1,
        Grit = 0.35,
    };

    /// <summary>The kind's call: its contour, through its mouth's vowels, broken into its barks, in the open air.</summary>
    public Signal Roar(Rng rng)
    {
        var seconds = RoarSeconds;
        var keys = new (double T, double Value)[Contour.Length];
        for (var k = 0; k < keys.Length; k++) keys[k] = (Contour[k].At * seconds, Contour[k].Pitch * PitchHz);
        var call = Voice(rng, seconds, Envelope.Keys(keys), Mouth).Shape(Gate(seconds));
        if (TubeHz > 0) call = Tube(call);
        return call.Shape(Envelope.Keys((0, 0), (seconds * 0.1, 1), (seconds * 0.6, 0.8), (seconds * 0.85, 0.35), (seconds, 0)))
            .Shape(Tremble(rng, seconds)).Drive(1.5).Reverb(seconds * 0.6, 0.16, 3000);
    }

    /// <summary>A foot coming down: the thud of the weight and the grit of what it lands on.</summary>
    public Signal Step(Rng rng) =>
        Foley.Thud(rng, StepHz * 2, StepHz, StepDecay, Grit)
            .Add(Foley.Crackle(rng, StepDecay * 6, 1800 * Throat, StepDecay * 1.5, 300), 0.004, Grit * 0.6)
            .Reverb(0.4, 0.08, 2000);

    /// <summary>A bullet striking the hide: a wet slap, and a short cry of pain.</summary>
    public Signal Hit(Rng rng)
    {
        var slap = Signal.Noise(0.12, rng).BandPass(900 * Throat, 1.2).Shape(Envelope.Strike(0.0008, 0.018)).Gain(2.2);
        var thump = Foley.Thud(rng, StepHz * 2.5, StepHz * 1.5, 0.03, 0);
        var yelp = RoarSeconds * 0.3;
        var cry = Call(rng, yelp, Envelope.Keys((0, PitchHz * 1.3), (yelp * 0.2, PitchHz * 1.5), (yelp, PitchHz * 0.8)), 0.05, Vowel.Eh, Vowel.Ah);
        return Signal.Mix((slap, 0), (thump, 0), (cry.Gain(0.7), 0.03)).Reverb(0.6, 0.12, 3000);
    }

    /// <summary>A last call that sinks and breaks off, and the body hitting the ground.</summary>
    public Signal Death(Rng rng)
    {
        var seconds = RoarSeconds * 1.3;
        var pitch = Envelope.Keys((0, PitchHz * 0.9), (seconds * 0.15, PitchHz), (seconds, PitchHz * 0.3));
        var call = Call(rng, seconds, pitch, 0.1, Vowel.Ah, Vowel.Oh, Vowel.Oo).Gain(2.5);
        var fall = Foley.Thud(rng, StepHz * 1.6, StepHz * 0.7, StepDecay * 2.5, Grit * 1.2).Gain(0.5);
        var settle = Foley.Thud(rng, StepHz * 1.3, StepHz * 0.8, StepDecay * 1.5, Grit).Gain(0.2);
        return Signal.Mix((call, 0), (fall, seconds * 0.8), (settle, seconds * 0.8 + StepDecay * 3)).Reverb(1.2, 0.15, 2500);
    }

    /// <summary>The ragged loudness of a straining throat: quick random dips, never a steady tone.</summary>
    static Func<double, double> Tremble(Rng rng, double seconds)
    {
        var shake = Periodic.Wander(rng, seconds, (int)(seconds * 14) + 2);
        return t => 0.7 + 0.3 * shake(t);
    }

    /// <summary>A throat sounding through moving formants, swelling in at <paramref name="attack"/> of its length and fading out.</summary>
    Signal Call(Rng rng, double seconds, Func<double, double> pitch, double attack, params Vowel[] vowels) =>
        Voice(rng, seconds, pitch, vowels)
            .Shape(Envelope.Keys((0, 0), (seconds * attack, 1), (seconds * 0.6, 0.75), (seconds * 0.85, 0.3), (seconds, 0)))
            .Shape(Tremble(rng, seconds))
            .Drive(1.6);

    /// <summary>
    /// The voice before its loudness is shaped: a buzzing throat whose pitch wavers along <paramref name="pitch"/>, its
    /// undertone an octave down, rattled by the growl, breath pulsing with it; the mouth's formants over that, and the
    /// chest's low hum under them, which is what makes a big beast sound big.
    /// </summary>
    Signal Voice(Rng rng, double seconds, Func<double, double> pitch, Vowel[] vowels)
    {
        var waver = Periodic.Wander(rng, seconds, (int)(seconds * WaverHz) + 2);
        var rattleRate = Periodic.Wander(rng, seconds, (int)(seconds * 3) + 2);
        var buzz = new Oscillator(Wave.Saw, rng.Value);
        var under = new Oscillator(Wave.Saw, rng.Value);
        var rattle = new Oscillator(Wave.Sine, rng.Value);
        var source = Signal.Silence(seconds);
        for (var i = 0; i < source.Length; i++)
        {
            var t = i / (double)Signal.Rate;
            var hz = pitch(t) * (1 + Waver * (2 * waver(t) - 1));
            var throat = buzz.Next(hz) * (1 - Undertone) + under.Next(hz * 0.5) * Undertone;
            var flutter = 0.5 + 0.5 * rattle.Next(GrowlHz * (0.8 + 0.4 * rattleRate(t)));
            var shaken = throat * (1 - Growl * flutter * flutter);
            source[i] = (float)(shaken + Breath * (rng.Value * 2 - 1) * (0.35 + Math.Abs(throat)));
        }
        var last = vowels.Length - 1;
        var mouth = Envelope.Keys((0, 0), (seconds * 0.35, last * 0.5), (seconds, last));
        var chest = source.Copy().LowPass(Math.Min(PitchHz * 3, 900), 0.9);
        return source.Soften(2500 * Throat).Formants(mouth, Throat, vowels).Add(chest, 0, 0.35 / Throat);
    }

    /// <summary>The call broken into <see cref="Barks"/> barks, each a quick swell with a breath's gap after it.</summary>
    Func<double, double> Gate(double seconds)
    {
        if (Barks <= 1) return _ => 1;
        var each = seconds / Barks;
        return t =>
        {
            var within = t % each / each;
            return within < 0.78 ? Math.Sin(Math.PI * within / 0.78) : 0;
        };
    }

    /// <summary>The call rung through a hollow crest: a few narrow, even modes over the dry call, as a horn colours a voice.</summary>
    Signal Tube(Signal call)
    {
        var dry = call.Copy();
        return call.Resonate((TubeHz, 14, 1), (TubeHz * 2, 16, 0.7), (TubeHz * 3, 18, 0.45), (TubeHz * 4, 20, 0.25)).Gain(1.6).Add(dry, 0, 0.4);
    }
}
