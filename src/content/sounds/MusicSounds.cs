namespace Farlane.Content.Sounds;

/// <summary>
/// The score. Every looping piece runs over a minute in sections that state a motif, answer it, leave it for a
/// bridge and bring it back; the loops are whole bars and their last section leads back into the first, so the pulse
/// and the harmony run on across the seam.
/// </summary>
public static class MusicSounds
{
    const int D3 = 50;
    const int A2 = 45;
    const int E2 = 40;
    const int C3 = 48;

    const double Bar = Score.BeatsPerBar;

    // Chords as degrees of the piece's key sounding together; roots are their lowest degree.
    static readonly int[] One = [0, 2, 4], Three = [2, 4, 6], Four = [-4, -2, 0], Five = [-3, -1, 1], Six = [-2, 0, 2], Seven = [-1, 1, 3];

    /// <summary>The root of each chord, for the bass.</summary>
    static int[] Roots(params int[][] chords) => [.. chords.Select(chord => chord[0])];

    /// <summary>The menu's climbing figure, a bar long, and its answer that turns back down.</summary>
    static readonly List<Note> MenuCall = Phrase.Line(0, (7, 0.5), (9, 0.5), (11, 1), (9, 0.5), (7, 0.5), (6, 1));
    static readonly List<Note> MenuAnswer = Phrase.Line(0, (7, 0.5), (9, 0.5), (11, 1), (12, 1), (11, 0.5), (9, 0.5));

    /// <summary>
    /// The menu: D minor, unhurried, 24 bars. Pad and bass alone; the plucked motif climbs and answers itself over a
    /// soft drum; a bridge in F major where the marimba sings; the motif again an octave up, the drum doubled; and two
    /// bars that settle back to the opening chord.
    /// </summary>
    public static readonly Score Menu = new(D3, Scale.Minor, 84, 24,
        new Part(Instruments.Pad, -0.3, 0.22, Phrase.Sections(
            (16, Phrase.Chords(4, One, Six, Four, Five)),
            (32, Phrase.Chords(4, One, Six, Four, Five, One, Six, Four, Five)),
            (16, Phrase.Chords(4, Three, Seven, Six, Five)),
            (24, Phrase.Chords(4, One, Six, Four, Five, One, Six)),
            (8, Phrase.Chords(4, Four, Five)))),
        new Part(Instruments.Bass, 0, 0.3, Phrase.Sections(
            (16, Phrase.Over(Bar, Roots(One, Six, Four, Five), root => Phrase.Line(0, (root, 4)))),
            (32, Phrase.Over(Bar, Roots(One, Six, Four, Five, One, Six, Four, Five), root => Phrase.Line(0, (root, 2), (root, 2)))),
            (16, Phrase.Over(Bar, Roots(Three, Seven, Six, Five), root => Phrase.Line(0, (root, 1.5), (root + 4, 0.5), (root, 2)))),
            (24, Phrase.Over(Bar, Roots(One, Six, Four, Five, One, Six), root => Phrase.Line(0, (root, 1), (root, 1), (root + 4, 1), (root, 1)))),
            (8, Phrase.Over(Bar, Roots(Four, Five), root => Phrase.Line(0, (root, 4))))), Octave: -1),
        new Part(Instruments.Pluck, 0.35, 0.4, Phrase.Sections(
            (16, Phrase.Played(Phrase.Line(8, (7, 1), (6, 1), (4, 2), (4, 1), (3, 1), (1, 2)), 0.6)),
            (32, Phrase.Sections(
                (16, Phrase.Repeat(MenuCall, 4, Bar, 0, -1, -2, 0)),
                (16, Phrase.Repeat(MenuAnswer, 4, Bar, 0, -1, -2, -3)))),
            (16, Phrase.Played(Phrase.Over(Bar, Roots(Three, Seven, Six, Five), root => Phrase.Line(0, (root + 7, 1), (root + 9, 1), (root + 11, 1), (root + 9, 1))), 0.5)),
            (24, Phrase.Repeat(MenuCall, 6, Bar, 0, -1, -2, 0, 0, -1)),
            (8, Phrase.Played(Phrase.Line(0, (7, 0.5), (9, 0.5), (11, 3), (9, 1), (7, 1), (6, 2)), 0.7)))),
        new Part(Instruments.Marimba, -0.4, 0.35, Phrase.Sections(
            (48, []),
            (16, Phrase.Line(0, (11, 1.5), (12, 0.5), (13, 2), (11, 1), (10, 1), (8, 2), (10, 1.5), (9, 0.5), (7, 2), (8, 1), (9, 1), (8, 2))),
            (24, Phrase.Repeat(Phrase.Line(0, (14, 0.5), (16, 0.5), (18, 1), (16, 0.5), (14, 0.5), (13, 1)), 6, Bar, 0, -1, -2, 0, 0, -1)))),
        new Part(Instruments.Chime, 0.5, 0.14, Phrase.Sections(
            (16, Phrase.Line(2, (11, 4), (9, 4), (8, 4), (8, 2))),
            (80, Phrase.Line(62, (14, 2), (13, 2), (11, 4))))),
        new Part(Instruments.Tom, 0, 0.35, Phrase.Sections(
            (16, []),
            (32, Phrase.Pulse(32, 2, 0, 0.5)),
            (16, Phrase.Pulse(16, 4, 0, 0.5)),
            (24, Phrase.Pulse(24, 1, 0, 0.5)))),
        new Part(Instruments.Hat, 0.2, 0.12, Phrase.Sections(
            (16, []),
            (32, Phrase.Pulse(32, 1, 0, 0.1)),
            (16, Phrase.Pulse(16, 2, 0, 0.1)),
            (24, Phrase.Pulse(24, 0.5, 0, 0.1)))))
    { RoomDecay = 2.2, RoomWet = 0.2 };

    /// <summary>The calm motif: a long note that leans up and settles.</summary>
    static readonly List<Note> CalmMotif = Phrase.Line(0, (10, 1.5), (12, 0.5), (11, 1), (9, 1));

    /// <summary>
    /// Calm, for stalking: A major pentatonic, slow, 20 bars. The pad breathes alone with a few marimba notes; the
    /// motif drifts over it and wanders further the second time; plucked strings turn it into a rippling figure; it
    /// comes back thinner and lets the pad carry it round.
    /// </summary>
    public static readonly Score Calm = new(A2, Scale.MajorPentatonic, 70, 20,
        new Part(Instruments.Pad, 0, 0.25, Phrase.Sections(
            (16, Phrase.Chords(4, [0, 2, 4], [-1, 1, 3], [0, 2, 5], [-2, 1, 3])),
            (32, Phrase.Chords(4, [0, 2, 4], [-1, 1, 3], [0, 2, 5], [-2, 1, 3], [1, 3, 5], [-1, 1, 3], [0, 2, 4], [-2, 1, 3])),
            (16, Phrase.Chords(8, [-1, 1, 3], [1, 3, 5])),
            (16, Phrase.Chords(4, [0, 2, 4], [-1, 1, 3], [0, 2, 5], [-2, 1, 3]))), Octave: 1),
        new Part(Instruments.Marimba, 0.3, 0.35, Phrase.Sections(
            (16, Phrase.Played(Phrase.Line(4, (12, 2), (11, 6), (9, 2)), 0.6)),
            (32, Phrase.Sections(
                (16, Phrase.Repeat(CalmMotif, 4, Bar, 0, 1, -1, 0)),
                (16, Phrase.Repeat(Phrase.Line(0, (11, 1), (12, 0.5), (14, 1.5), (12, 1)), 4, Bar, 0, -1, 0, -2)))),
            (16, []),
            (16, Phrase.Played(Phrase.Repeat(CalmMotif, 4, Bar, 0, 1, -1, -2), 0.7)))),
        new Part(Instruments.Pluck, -0.35, 0.22, Phrase.Sections(
            (48, []),
            (16, Phrase.Over(8, [-1, 1], root => Phrase.Repeat(Phrase.Line(0, (root + 5, 0.5), (root + 7, 0.5), (root + 9, 0.5), (root + 7, 0.5)), 4, 2))))),
        new Part(Instruments.Chime, 0.5, 0.12, Phrase.Sections(
            (56, []),
            (24, Phrase.Line(0, (15, 3), (14, 5), (12, 8))))),
        new Part(Instruments.Bass, 0, 0.22, Phrase.Sections(
            (16, Phrase.Line(0, (0, 4), (-1, 4), (0, 4), (-2, 4))),
            (32, Phrase.Line(0, (0, 4), (-1, 4), (0, 4), (-2, 4), (1, 4), (-1, 4), (0, 4), (-2, 4))),
            (16, Phrase.Line(0, (-1, 6), (-1, 2), (1, 6), (1, 2))),
            (16, Phrase.Line(0, (0, 4), (-1, 4), (0, 4), (-2, 4))))),
        new Part(Instruments.Tom, -0.2, 0.25, Phrase.Sections(
            (16, []),
            (32, Phrase.Pulse(32, 4, 0, 0.5)),
            (16, Phrase.Pulse(16, 8, 0, 0.5)),
            (16, Phrase.Pulse(16, 4, 0, 0.5)))))
    { RoomDecay = 2.6, RoomWet = 0.25 };

    /// <summary>Combat's hard motif, a bar long.</summary>
    static readonly List<Note> Charge = Phrase.Line(0, (7, 0.75), (7, 0.25), (8, 0.5), (7, 0.5), (4, 1), (5, 1));
    static readonly List<Note> ChargeHigh = Phrase.Line(0, (9, 0.75), (9, 0.25), (10, 0.5), (9, 0.5), (11, 1), (9, 1));

    /// <summary>
    /// Combat: E minor at a run, 36 bars. The drive (kick, snare, eighth-note bass, the brass motif); the motif
    /// answered over a climb to the fourth; a break of toms and held pad where the drums pull back; the motif a third
    /// higher over the whole kit; and the drive again, its last bar a fill that throws back to the top.
    /// </summary>
    public static readonly Score Combat = new(E2, Scale.Minor, 132, 36,
        new Part(Instruments.Kick, 0, 0.55, Phrase.Sections(
            (64, Phrase.Pulse(64, 1, 0, 0.25)),
            (16, Phrase.Pulse(16, 2, 0, 0.25)),
            (64, Phrase.Pulse(64, 1, 0, 0.25)))),
        new Part(Instruments.Snare, 0.1, 0.35, Phrase.Sections(
            (64, Phrase.Repeat(Phrase.Line(1, (0, 1), (0, 1)), 32, 2)),
            (16, Phrase.Line(14, (0, 0.5), (0, 0.5), (0, 0.5), (0, 0.5))),
            (60, Phrase.Repeat(Phrase.Line(1, (0, 1), (0, 1)), 30, 2)),
            (4, Phrase.Played(Phrase.Pulse(4, 0.25, 0, 0.2), 0.8)))),
        new Part(Instruments.Hat, 0.3, 0.18, Phrase.Sections(
            (64, Phrase.Pulse(64, 0.5, 0, 0.1)),
            (16, Phrase.Pulse(16, 1, 0, 0.1)),
            (64, Phrase.Pulse(64, 0.5, 0, 0.1)))),
        new Part(Instruments.Tom, -0.15, 0.25, Phrase.Sections(
            (64, []),
            (16, Phrase.Repeat(Phrase.Line(0, (4, 0.75), (4, 0.75), (0, 0.5), (0, 1), (-3, 1)), 4, Bar)))),
        new Part(Instruments.Bass, 0, 0.4, Phrase.Sections(
            (32, Phrase.Repeat(Phrase.Pulse(4, 0.5, 0, 0.4), 8, Bar, 0, 0, -2, -3)),
            (32, Phrase.Repeat(Phrase.Pulse(4, 0.5, 0, 0.4), 8, Bar, 0, 0, 3, 3, -2, -2, -3, -1)),
            (16, Phrase.Line(0, (0, 8), (-2, 4), (-1, 4))),
            (32, Phrase.Repeat(Phrase.Pulse(4, 0.5, 0, 0.4), 8, Bar, 2, 2, 0, 0, -2, -2, -3, -1)),
            (32, Phrase.Repeat(Phrase.Pulse(4, 0.5, 0, 0.4), 8, Bar, 0, 0, -2, -3)))),
        new Part(Instruments.Brass, -0.3, 0.2, Phrase.Sections(
            (32, Phrase.Repeat(Charge, 8, Bar, 0, 0, -2, -3)),
            (32, Phrase.Sections(
                (16, Phrase.Repeat(Charge, 4, Bar, 0, 0, 3, 3)),
                (16, Phrase.Line(0, (5, 2), (4, 2), (3, 2), (2, 2), (1, 3), (2, 1), (4, 4))))),
            (16, Phrase.Played(Phrase.Line(0, (7, 8), (5, 4), (6, 4)), 0.55)),
            (32, Phrase.Repeat(ChargeHigh, 8, Bar, 0, 0, -2, -2, -3, -3, -4, -2)),
            (32, Phrase.Repeat(Charge, 8, Bar, 0, 0, -2, -3)))),
        new Part(Instruments.Pad, 0.2, 0.16, Phrase.Sections(
            (64, []),
            (16, Phrase.Chords(4, One, One, Six, Seven)),
            (32, Phrase.Chords(8, Three, One, Six, Seven))), Octave: 1),
        new Part(Instruments.Pluck, 0.35, 0.25, Phrase.Sections(
            (32, Phrase.Repeat(Phrase.Line(0, (14, 0.5), (11, 0.5), (12, 0.5), (11, 0.5)), 16, 2)),
            (32, Phrase.Repeat(Phrase.Line(0, (14, 0.5), (11, 0.5), (12, 0.5), (11, 0.5)), 16, 2, 0, 0, 0, 0, 3, 3, 3, 3)),
            (16, Phrase.Repeat(Phrase.Line(0, (11, 0.5), (7, 0.5), (9, 0.5), (7, 0.5)), 8, 2)),
            (32, Phrase.Repeat(Phrase.Line(0, (16, 0.5), (14, 0.5), (12, 0.5), (14, 0.5)), 16, 2)),
            (32, Phrase.Repeat(Phrase.Line(0, (14, 0.5), (11, 0.5), (12, 0.5), (11, 0.5)), 16, 2)))))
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

    /// <summary>
    /// The alert: E minor, taut, 32 bars. Toms and a low pulse under a held pad, the hunt heard coming; the pad
    /// climbs and a plucked ostinato ticks over it; the hats double and the bass walks up; then the toms alone again,
    /// thinning back to where it began.
    /// </summary>
    public static readonly Score Alert = new(E2, Scale.Minor, 120, 32,
        new Part(Instruments.Tom, 0, 0.45, Phrase.Sections(
            (96, Phrase.Pulse(96, 1, 0, 0.4)),
            (32, Phrase.Pulse(32, 2, 0, 0.4)))),
        new Part(Instruments.Hat, 0.25, 0.15, Phrase.Sections(
            (64, Phrase.Pulse(64, 0.5, 0, 0.1)),
            (32, Phrase.Pulse(32, 0.25, 0, 0.08)),
            (32, Phrase.Pulse(32, 1, 0, 0.1)))),
        new Part(Instruments.Bass, 0, 0.35, Phrase.Sections(
            (64, Phrase.Repeat(Phrase.Pulse(4, 0.5, 0, 0.4), 16, Bar, 0, 0, 1, -2)),
            (32, Phrase.Repeat(Phrase.Pulse(4, 0.5, 0, 0.4), 8, Bar, 0, 1, 2, 3, 4, 3, 1, -2)),
            (32, Phrase.Repeat(Phrase.Pulse(4, 1, 0, 0.6), 8, Bar, 0, 0, 1, -2)))),
        new Part(Instruments.Pad, -0.3, 0.2, Phrase.Sections(
            (32, Phrase.Chords(4, One, One, [1, 3, 5], Six, One, One, [1, 3, 5], Six)),
            (32, Phrase.Chords(4, One, [1, 3, 5], Three, Four, One, [1, 3, 5], Six, Five)),
            (32, Phrase.Chords(8, One, Three, Four, Five)),
            (32, Phrase.Chords(8, One, Six, One, Six))), Octave: 1),
        new Part(Instruments.Pluck, 0.4, 0.22, Phrase.Sections(
            (32, []),
            (64, Phrase.Repeat(Phrase.Line(0, (7, 0.5), (7, 0.5), (8, 0.5), (7, 0.5)), 32, 2, 0, 0, 1, 1, 2, 2, 0, -1)),
            (32, Phrase.Played(Phrase.Line(0, (7, 4), (6, 4), (4, 8), (7, 4), (8, 4), (7, 8)), 0.5)))))
    { RoomDecay = 1.8, RoomWet = 0.18 };
}
