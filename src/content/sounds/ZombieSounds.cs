using Farlane.Engine;

namespace Farlane.Content.Sounds;

/// <summary>The dead: human throats too slack to hold a pitch, breathing through ruined air.</summary>
public static class ZombieSounds
{
    const double MoanHz = 105;
    const double GroanHz = 72;

    /// <summary>A long, wavering moan that opens and closes like a mouth that has forgotten words.</summary>
    public static Signal Moan(Rng rng)
    {
        const double seconds = 2.6;
        var wander = Periodic.Wander(rng, seconds, 6);
        var pitch = (Func<double, double>)(t => MoanHz * (0.85 + 0.3 * wander(t)) * (1 - 0.15 * t / seconds));
        var mouth = Envelope.Keys((0, 0), (seconds * 0.4, 1.2), (seconds * 0.75, 2), (seconds, 1));
        return Foley.Throat(rng, seconds, pitch, 0.3, 0.6)
            .Formants(mouth, 1, Vowel.Oo, Vowel.Oh, Vowel.Ah)
            .Shape(Envelope.Swell(0, seconds, 0.3)).Drive(1.6).Reverb(1.0, 0.12, 2500);
    }

    /// <summary>A short creaking groan: the voice breaks into single clicks of the cords at the bottom of its range.</summary>
    public static Signal Groan(Rng rng)
    {
        const double seconds = 1.3;
        var pitch = Envelope.Keys((0, GroanHz * 1.2), (seconds * 0.3, GroanHz), (seconds, GroanHz * 0.6));
        var voice = Foley.Throat(rng, seconds, pitch, 0.8, 0.3).Formants(Envelope.Keys((0, 0), (seconds, 1)), 0.95, Vowel.Eh, Vowel.Growl);
        var fry = Foley.Crackle(rng, seconds, 500, 10, 90).Shape(Envelope.Swell(0, seconds, 0.7)).Gain(0.5);
        return voice.Add(fry).Shape(Envelope.Swell(0, seconds, 0.25)).Drive(2.2).Reverb(0.8, 0.1, 2500);
    }

    /// <summary>A round going into rotten flesh: a wet crunch and a grunt knocked out of it.</summary>
    public static Signal Hit(Rng rng)
    {
        var squelch = Signal.Noise(0.25, rng).BandPass(Envelope.Glide(1400, 500, 0.15), 1.5).Shape(Envelope.Strike(0.001, 0.04)).Gain(2.2);
        var crunch = Foley.Crackle(rng, 0.15, 2200, 0.04, 900).Gain(0.6);
        var thump = Foley.Thud(rng, 140, 80, 0.03, 0);
        const double grunt = 0.35;
        var voice = Foley.Throat(rng, grunt, Envelope.Keys((0, 130), (grunt, 85)), 0.5, 0.4)
            .Formants(_ => 0, 1, Vowel.Ah).Shape(Envelope.Swell(0, grunt, 0.15)).Drive(1.8);
        return Signal.Mix((squelch, 0), (crunch, 0), (thump, 0), (voice.Gain(0.6), 0.04)).Reverb(0.5, 0.1, 2500);
    }
}
