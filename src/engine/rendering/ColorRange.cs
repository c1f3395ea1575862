using Farlane.Engine.Maths;

namespace Farlane.Engine.Rendering;

/// <summary>A colour picked between two, along the straight line between them; one colour makes a constant.</summary>
public readonly record struct ColorRange(Color A, Color B)
{
    public static implicit operator ColorRange(Color value) => new(value, value);

    public Color Pick(Rng rng) => A == B ? A : Color.Lerp(A, B, rng.Value);
}
