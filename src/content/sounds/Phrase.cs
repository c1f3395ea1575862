namespace Farlane.Content.Sounds;

/// <summary>Ways of writing notes down that read like the music: a line of degrees, a pulse, a repeat.</summary>
public static class Phrase
{
    /// <summary>Notes one after another from <paramref name="beat"/>, each (degree, beats).</summary>
    public static List<Note> Line(double beat, params (int Degree, double Beats)[] notes)
    {
        var line = new List<Note>(notes.Length);
        foreach (var (degree, beats) in notes)
        {
            line.Add(new Note(beat, degree, beats));
            beat += beats;
        }
        return line;
    }

    /// <summary>The same degree every <paramref name="every"/> beats over <paramref name="beats"/>, the first of each bar accented.</summary>
    public static List<Note> Pulse(double beats, double every, int degree = 0, double length = 0.25, int beatsPerBar = 4)
    {
        var pulse = new List<Note>();
        for (var beat = 0.0; beat < beats - 1e-9; beat += every)
            pulse.Add(new Note(beat, degree, length, beat % beatsPerBar < 1e-9 ? 1 : 0.7));
        return pulse;
    }

    /// <summary>Chords held a bar each: every entry is the degrees sounding together.</summary>
    public static List<Note> Chords(double beatsPerChord, params int[][] chords)
    {
        var notes = new List<Note>();
        for (var c = 0; c < chords.Length; c++)
            foreach (var degree in chords[c]) notes.Add(new Note(c * beatsPerChord, degree, beatsPerChord, 0.8));
        return notes;
    }

    /// <summary>The notes again, <paramref name="times"/> over, every <paramref name="beats"/>; each copy moved by <paramref name="shift"/> degrees more.</summary>
    public static List<Note> Repeat(IReadOnlyList<Note> notes, int times, double beats, params int[] shift)
    {
        var repeated = new List<Note>(notes.Count * times);
        for (var r = 0; r < times; r++)
            foreach (var note in notes)
                repeated.Add(note with { Beat = note.Beat + r * beats, Degree = note.Degree + (shift.Length == 0 ? 0 : shift[r % shift.Length]) });
        return repeated;
    }

    /// <summary>Sections one after another, each (how many beats it lasts, its notes counted from its own start).</summary>
    public static List<Note> Sections(params (double Beats, IReadOnlyList<Note> Notes)[] sections)
    {
        var joined = new List<Note>();
        var start = 0.0;
        foreach (var (beats, notes) in sections)
        {
            foreach (var note in notes) joined.Add(note with { Beat = note.Beat + start });
            start += beats;
        }
        return joined;
    }

    /// <summary>A figure played on each root in turn, <paramref name="beatsEach"/> apart: a bass line or an arpeggio over the changes.</summary>
    public static List<Note> Over(double beatsEach, IReadOnlyList<int> roots, Func<int, IReadOnlyList<Note>> figure)
    {
        var notes = new List<Note>();
        for (var r = 0; r < roots.Count; r++)
            foreach (var note in figure(roots[r])) notes.Add(note with { Beat = note.Beat + r * beatsEach });
        return notes;
    }

    /// <summary>The notes played harder or softer: <paramref name="velocity"/> times their own.</summary>
    public static List<Note> Played(IReadOnlyList<Note> notes, double velocity)
    {
        var played = new List<Note>(notes.Count);
        foreach (var note in notes) played.Add(note with { Velocity = note.Velocity * velocity });
        return played;
    }
}
