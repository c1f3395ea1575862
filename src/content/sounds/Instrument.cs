using Farlane.Engine;

namespace Farlane.Content.Sounds;

/// <summary>Plays one note: its pitch, how long it is held, how hard; the signal may ring on past the hold.</summary>
public delegate Signal Instrument(Rng rng, double hz, double seconds, double velocity);
