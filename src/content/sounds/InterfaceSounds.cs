using Farlane.Engine;

namespace Farlane.Content.Sounds;

/// <summary>The menus speak in wood and small bells, in the key of the menu music (D).</summary>
public static class InterfaceSounds
{
    const int Root = 62;

    static double Note(int degree) => Scale.Hz(Root + Scale.Major.Semitones(degree));

    /// <summary>The pointer crossing a button: barely there.</summary>
    public static Signal Hover(Rng rng) => Signal.Mix(
        (Foley.Swish(rng, 0.04, 2600, 5200, 2).Gain(0.5), 0),
        (Foley.Clack(rng, 4200, 0.003, 0).Gain(0.4), 0.01),
        (Foley.Mallet(rng, Note(11), 0.006).Gain(0.12), 0.01));

    /// <summary>A press: a dry wooden tick with a touch of the key's fifth, gone before the next frame of thought.</summary>
    public static Signal Click(Rng rng) =>
        Signal.Mix(Foley.Clack(rng, 2600, 0.004, 0.2), Foley.Mallet(rng, Note(7), 0.009).Gain(0.7));

    /// <summary>Back: the click's notes falling, softer.</summary>
    public static Signal Back(Rng rng) => Signal.Mix(
        (Foley.Clack(rng, 2000, 0.004, 0.2).Gain(0.8), 0),
        (Foley.Mallet(rng, Note(4), 0.01).Gain(0.6), 0),
        (Foley.Mallet(rng, Note(0), 0.014).Gain(0.6), 0.045));

    /// <summary>A popup opening: air drawn upward and a light chord blooming.</summary>
    public static Signal PopupOpen(Rng rng) => Signal.Mix(
        (Foley.Swish(rng, 0.16, 600, 3200, 1.8).Gain(0.5), 0),
        (Foley.Mallet(rng, Note(4), 0.03).Gain(0.4), 0.08),
        (Foley.Mallet(rng, Note(7), 0.035).Gain(0.4), 0.1)).Reverb(0.15, 0.1);

    public static Signal PopupClose(Rng rng) => Signal.Mix(
        (Foley.Swish(rng, 0.14, 2800, 600, 1.8).Gain(0.5), 0),
        (Foley.Mallet(rng, Note(2), 0.03).Gain(0.35), 0.06)).Reverb(0.12, 0.1);

    /// <summary>A reward: bells climbing the chord and a shimmer over them.</summary>
    public static Signal Reward(Rng rng)
    {
        var chime = Signal.Silence(1.0);
        int[] climb = [0, 2, 4, 7];
        for (var i = 0; i < climb.Length; i++) chime.Add(Foley.Bell(rng, Note(climb[i] + 7), 0.16), i * 0.08, 0.5);
        var shimmer = Signal.Noise(0.7, rng).HighPass(7000).Resonate((8800, 30, 1), (11800, 30, 0.7)).Shape(Envelope.Swell(0.05, 0.7, 0.3)).Gain(0.8);
        return chime.Add(shimmer, 0.15).Reverb(0.6, 0.15, 6000);
    }

    /// <summary>A coin: two quick bright strikes, the second a fourth higher, dry so a run of them never smears.</summary>
    public static Signal Coin(Rng rng) => Signal.Mix(
        (Foley.Bell(rng, Note(11), 0.03).Gain(0.5), 0),
        (Foley.Bell(rng, Note(14), 0.045).Gain(0.6), 0.055));

    /// <summary>An error: a dull buzz twice, a semitone apart, that is plainly not a reward.</summary>
    public static Signal Error(Rng rng)
    {
        Signal Buzz(double hz) => Signal.Tone(0.13, hz, Wave.Saw).Add(Signal.Tone(0.13, hz * 1.013, Wave.Saw, 0.4), 0, 0.8)
            .Add(Signal.Noise(0.13, rng).BandPass(hz * 6, 2), 0, 0.4)
            .LowPass(1100, 1.4).Shape(Envelope.Adsr(0.006, 0.03, 0.7, 0.1, 0.03)).Gain(0.5);
        return Signal.Mix((Buzz(Scale.Hz(45)), 0), (Buzz(Scale.Hz(44)), 0.15)).Reverb(0.12, 0.06);
    }

    /// <summary>A level gained: a rising run of plucks into a held chord of bells and brass.</summary>
    public static Signal LevelUp(Rng rng)
    {
        var fanfare = Signal.Silence(2.6);
        int[] run = [0, 2, 4, 7, 9, 11, 14];
        for (var i = 0; i < run.Length; i++) fanfare.Add(Instruments.Pluck(rng, Note(run[i]), 0.1, 0.7), i * 0.06);
        foreach (var degree in new[] { 7, 11, 14 })
        {
            fanfare.Add(Instruments.Brass(rng, Note(degree - 7), 0.9, 0.35), 0.42);
            fanfare.Add(Foley.Bell(rng, Note(degree + 7), 0.5), 0.42, 0.25);
        }
        return fanfare.Reverb(1.6, 0.2, 6000);
    }
}
