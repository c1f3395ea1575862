namespace Farlane.Content.Sounds;

/// <summary>One player of a score: an instrument, where it stands (-1 left to 1 right), how loud, and its notes.</summary>
public sealed record Part(Instrument Play, double Pan, double Gain, IReadOnlyList<Note> Notes, int Octave = 0);
