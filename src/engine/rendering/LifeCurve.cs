namespace Farlane.Engine.Rendering;

/// <summary>
/// A multiplier over a particle's life, 0 at birth to 1 at death, by straight lines between keys; clamps outside them.
/// <c>new LifeCurve((0, 0.2f), (0.3f, 1), (1, 0))</c> swells fast and then shrinks away.
/// </summary>
public sealed class LifeCurve
{
    readonly (float Time, float Value)[] keys;

    public LifeCurve(params (float Time, float Value)[] keys)
    {
        if (keys.Length == 0) throw new ArgumentException("A life curve needs at least one key.", nameof(keys));
        this.keys = [.. keys.OrderBy(k => k.Time)];
    }

    public static LifeCurve Constant(float value) => new((0f, value));

    public static LifeCurve Linear(float start, float end) => new((0f, start), (1f, end));

    public float Evaluate(float t)
    {
        if (t <= keys[0].Time) return keys[0].Value;
        for (var i = 1; i < keys.Length; i++)
        {
            if (t > keys[i].Time) continue;
            var (t0, v0) = keys[i - 1];
            var (t1, v1) = keys[i];
            return v0 + (v1 - v0) * ((t - t0) / MathF.Max(t1 - t0, 1e-6f));
        }
        return keys[^1].Value;
    }
}
