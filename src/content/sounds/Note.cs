namespace Farlane.Content.Sounds;

/// <summary>A note of a part: when (in beats from the start of the loop), which degree of the key, and how long.</summary>
public readonly record struct Note(double Beat, int Degree, double Beats, double Velocity = 1);
