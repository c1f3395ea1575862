namespace Farlane.Engine.Maths;

/// <summary>
/// One key of a <see cref="Curve"/>. Tangents are slopes in value per unit of time: <see cref="InTangent"/> shapes the
/// segment arriving at the key, <see cref="OutTangent"/> the one leaving it.
/// </summary>
public readonly record struct CurveKey(float Time, float Value, float InTangent = 0f, float OutTangent = 0f)
{
    /// <summary>A key whose slope is the same on both sides.</summary>
    public static CurveKey Smooth(float time, float value, float tangent) => new(time, value, tangent, tangent);
}
