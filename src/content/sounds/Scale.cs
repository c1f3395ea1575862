namespace Farlane.Content.Sounds;

/// <summary>The steps of a key, in semitones above its root; degrees past the last climb into the next octave.</summary>
public sealed record Scale(params int[] Steps)
{
    public static readonly Scale Major = new(0, 2, 4, 5, 7, 9, 11);
    public static readonly Scale Minor = new(0, 2, 3, 5, 7, 8, 10);
    public static readonly Scale Dorian = new(0, 2, 3, 5, 7, 9, 10);
    public static readonly Scale MajorPentatonic = new(0, 2, 4, 7, 9);
    public static readonly Scale MinorPentatonic = new(0, 3, 5, 7, 10);

    /// <summary>Semitones above the root for <paramref name="degree"/> (0 is the root, negative goes below).</summary>
    public int Semitones(int degree)
    {
        var octave = (int)Math.Floor(degree / (double)Steps.Length);
        return Steps[degree - octave * Steps.Length] + 12 * octave;
    }

    /// <summary>The pitch of a MIDI note number, tuned to A at 440 Hz.</summary>
    public static double Hz(double midi) => 440 * Math.Pow(2, (midi - 69) / 12);
}
