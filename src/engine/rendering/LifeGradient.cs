using Farlane.Engine.Maths;

namespace Farlane.Engine.Rendering;

/// <summary>
/// A colour multiplier over a particle's life, 0 at birth to 1 at death, by straight lines between keys. Alpha fades
/// go here: <c>new LifeGradient((0, Color.White), (1, Color.White.WithAlpha(0)))</c>.
/// </summary>
public sealed class LifeGradient
{
    readonly (float Time, Color Value)[] keys;

    public LifeGradient(params (float Time, Color Value)[] keys)
    {
        if (keys.Length == 0) throw new ArgumentException("A life gradient needs at least one key.", nameof(keys));
        this.keys = [.. keys.OrderBy(k => k.Time)];
    }

    public static LifeGradient Constant(Color value) => new((0f, value));

    /// <summary>White that fades in over the first tenth of life and out over the last half.</summary>
    public static LifeGradient FadeInOut { get; } = new((0f, Color.White.WithAlpha(0f)), (0.1f, Color.White), (0.5f, Color.White), (1f, Color.White.WithAlpha(0f)));

    public Color Evaluate(float t)
    {
        if (t <= keys[0].Time) return keys[0].Value;
        for (var i = 1; i < keys.Length; i++)
        {
            if (t > keys[i].Time) continue;
            var (t0, c0) = keys[i - 1];
            var (t1, c1) = keys[i];
            return Color.Lerp(c0, c1, (t - t0) / MathF.Max(t1 - t0, 1e-6f));
        }
        return keys[^1].Value;
    }
}
