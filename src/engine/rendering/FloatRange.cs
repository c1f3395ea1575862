namespace Farlane.Engine.Rendering;

/// <summary>A value picked between two bounds, both included; one number makes a constant.</summary>
public readonly record struct FloatRange(float Min, float Max)
{
    public static implicit operator FloatRange(float value) => new(value, value);

    public float Pick(Rng rng) => Min == Max ? Min : rng.Range(Min, Max);
}
