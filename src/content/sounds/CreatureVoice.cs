using Farlane.Engine;

namespace Farlane.Content.Sounds;

/// <summary>
/// How a size of beast sounds. Pitch and formants fall with size (a longer throat), calls last longer, and feet hit
/// lower and heavier.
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

    /// <summary>A rise to the peak of the call and a long fall, the mouth opening from a growl through "ah" and closing to "oh".</summary>
    public Signal Roar(Rng rng)
    {
        var seconds = RoarSeconds;
        var pitch = Envelope.Keys((0, PitchHz * 0.5), (seconds * 0.15, PitchHz), (seconds * 0.5, PitchHz * 0.9), (seconds, PitchHz * 0.4));
        return Call(rng, seconds, pitch, 0.12, Vowel.Growl, Vowel.Ah, Vowel.Ah, Vowel.Oh).Reverb(seconds * 0.8, 0.2, 3000);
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
    Signal Call(Rng rng, double seconds, Func<double, double> pitch, double attack, params Vowel[] vowels)
    {
        var last = vowels.Length - 1;
        var mouth = Envelope.Keys((0, 0), (seconds * 0.35, last * 0.5), (seconds, last));
        return Foley.Throat(rng, seconds, pitch, Roughness, 0.3)
            .Formants(mouth, Throat, vowels)
            .Add(Signal.Noise(seconds, rng).BandPass(1400 * Throat, 0.8).Gain(0.15))
            .Shape(Envelope.Keys((0, 0), (seconds * attack, 1), (seconds * 0.6, 0.75), (seconds * 0.85, 0.3), (seconds, 0)))
            .Shape(Tremble(rng, seconds))
            .Drive(2);
    }
}
