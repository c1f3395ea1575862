namespace Farlane.Core;

/// <summary>What a camera noise moves.</summary>
public enum NoiseType
{
    None = 0,
    Position = 1,
    Rotation = 2,
    Dual = 3,
}
