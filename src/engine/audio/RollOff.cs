namespace Farlane.Engine.Audio;

/// <summary>How a 3D sound fades with distance between its minimum and maximum distance.</summary>
public enum RollOff
{
    /// <summary>Minimum distance over distance, as sound falls off in the open; held at the maximum distance.</summary>
    Logarithmic,

    /// <summary>Full up to the minimum distance, straight down to silence at the maximum.</summary>
    Linear,

    /// <summary>The source's own curve, from distance over maximum distance (0..1) to gain.</summary>
    Custom,
}
