namespace Farlane.Content.Sounds;

/// <summary>
/// The score. Every piece states a short motif over a pulse; the loops are whole bars, so the pulse runs on across
/// the seam.
/// </summary>
public static class MusicSounds
{
    const int D3 = 50;
    const int A2 = 45;
    const int E2 = 40;
    const int C3 = 48;

    /// <summary>The menu: D minor, unhurried; a plucked motif that climbs and answers itself over a pad and a soft drum.</summary>
    public static readonly Score Menu = new(D3, Scale.Minor, 84, 4,
        new Part(Instruments.Pad, -0.3, 0.22, Phrase.Chords(4, [0, 2, 4], [-2, 0, 2], [-4, -2, 0], [-3, -1, 1])),
        new Part(Instruments.Bass, 0, 0.3, Phrase.Line(0, (0, 2), (0, 2), (-2, 2), (-2, 2), (-4, 2), (-4, 2), (-3, 2), (-3, 2)), Octave: -1),
        new Part(Instruments.Pluck, 0.35, 0.4, Phrase.Repeat(Phrase.Line(0, (7, 0.5), (9, 0.5), (11, 1), (9, 0.5), (7, 0.5), (6, 1)), 4, 4, 0, -1, -2, 0)),
        new Part(Instruments.Tom, 0, 0.35, Phrase.Pulse(16, 2, 0, 0.5)),
        new Part(Instruments.Hat, 0.2, 0.12, Phrase.Pulse(16, 1, 0, 0.1)))
    { RoomDecay = 2.2, RoomWet = 0.2 };

    /// <summary>Calm, for stalking: A major pentatonic, slow, mostly pad with a marimba motif drifting over it.</summary>
    public static readonly Score Calm = new(A2, Scale.MajorPentatonic, 70, 4,
        new Part(Instruments.Pad, 0, 0.25, Phrase.Chords(4, [0, 2, 4], [-1, 1, 3], [0, 2, 5], [-2, 1, 3]), Octave: 1),
        new Part(Instruments.Marimba, 0.3, 0.35, Phrase.Repeat(Phrase.Line(0, (10, 1.5), (12, 0.5), (11, 1), (9, 1)), 4, 4, 0, 1, -1, 0)),
        new Part(Instruments.Bass, 0, 0.22, Phrase.Line(0, (0, 4), (-1, 4), (0, 4), (-2, 4))),
        new Part(Instruments.Tom, -0.2, 0.25, Phrase.Pulse(16, 4, 0, 0.5)))
    { RoomDecay = 2.6, RoomWet = 0.25 };

    /// <summary>Combat: E minor at a run; kick, snare and hats drive an eighth-note bass while a short, hard motif repeats.</summary>
    public static readonly Score Combat = new(E2, Scale.Minor, 132, 4,
        new Part(Instruments.Kick, 0, 0.55, Phrase.Pulse(16, 1, 0, 0.25)),
        new Part(Instruments.Snare, 0.1, 0.35, Phrase.Repeat(Phrase.Line(1, (0, 1), (0, 1)), 8, 2)),
        new Part(Instruments.Hat, 0.3, 0.18, Phrase.Pulse(16, 0.5, 0, 0.1)),
        new Part(Instruments.Bass, 0, 0.4, Phrase.Repeat(Phrase.Pulse(4, 0.5, 0, 0.4), 4, 4, 0, 0, -2, -3)),
        new Part(Instruments.Brass, -0.3, 0.2, Phrase.Repeat(Phrase.Line(0, (7, 0.75), (7, 0.25), (8, 0.5), (7, 0.5), (4, 1), (5, 1)), 4, 4, 0, 0, -2, -3)),
        new Part(Instruments.Pluck, 0.35, 0.25, Phrase.Repeat(Phrase.Line(0, (14, 0.5), (11, 0.5), (12, 0.5), (11, 0.5)), 8, 2)))
    { RoomDecay = 1.4, RoomWet = 0.15 };

    /// <summary>The win: C major, a brass call climbing to a held chord with bells.</summary>
    public static readonly Score Win = new(C3, Scale.Major, 112, 2,
        new Part(Instruments.Brass, 0, 0.4, Phrase.Line(0, (0, 0.5), (2, 0.5), (4, 0.5), (7, 4.5))),
        new Part(Instruments.Brass, -0.3, 0.3, Phrase.Line(2, (4, 4.5))),
        new Part(Instruments.Pad, 0.2, 0.3, Phrase.Chords(6, [0, 4, 7]), Octave: -1),
        new Part(Instruments.Chime, 0.4, 0.25, Phrase.Line(1.5, (14, 0.5), (16, 0.5), (18, 1), (21, 2))),
        new Part(Instruments.Kick, 0, 0.4, Phrase.Line(0, (0, 1.5), (0, 1))))
    { RoomDecay = 2.2, RoomWet = 0.22 };

    /// <summary>The loss: a slow fall in C minor that stops on an unresolved chord and fades.</summary>
    public static readonly Score Lose = new(C3, Scale.Minor, 66, 2,
        new Part(Instruments.Pluck, 0.2, 0.45, Phrase.Line(0, (7, 1), (6, 1), (4, 1), (3, 1.5))),
        new Part(Instruments.Pad, -0.2, 0.3, Phrase.Chords(4, [0, 2, 4], [-1, 1, 3])),
        new Part(Instruments.Bass, 0, 0.3, Phrase.Line(0, (0, 4), (-2, 4)), Octave: -1),
        new Part(Instruments.Tom, 0, 0.35, Phrase.Line(4, (0, 1))))
    { RoomDecay = 2.8, RoomWet = 0.28 };

    /// <summary>The alert: E minor, taut; toms and a low pulse under a held pad, the hunt heard coming.</summary>
    public static readonly Score Alert = new(E2, Scale.Minor, 120, 4,
        new Part(Instruments.Tom, 0, 0.45, Phrase.Pulse(16, 1, 0, 0.4)),
        new Part(Instruments.Hat, 0.25, 0.15, Phrase.Pulse(16, 0.5, 0, 0.1)),
        new Part(Instruments.Bass, 0, 0.35, Phrase.Repeat(Phrase.Pulse(4, 0.5, 0, 0.4), 4, 4, 0, 0, 1, -2)),
        new Part(Instruments.Pad, -0.3, 0.2, Phrase.Chords(4, [0, 2, 4], [0, 2, 4], [1, 3, 5], [-2, 0, 2]), Octave: 1))
    { RoomDecay = 1.8, RoomWet = 0.18 };
}
