using System.Numerics;

namespace Farlane.Engine.Maths;

public static partial class Noise
{
    /// <summary>Octave seeds are spread so that layers of one call never line up.</summary>
    const int OctaveSeedStep = 1013;

    /// <summary>
    /// Fractal sum of octaves, each <paramref name="lacunarity"/> times finer and <paramref name="gain"/> times weaker,
    /// normalised back to about -1..1.
    /// </summary>
    public static float Fbm(int seed, Vector3 p, int octaves = 5, float lacunarity = 2f, float gain = 0.5f)
    {
        float sum = 0, amplitude = 1, total = 0;
        for (var i = 0; i < octaves; i++)
        {
            sum += amplitude * Gradient(seed + i * OctaveSeedStep, p);
            total += amplitude;
            amplitude *= gain;
            p *= lacunarity;
        }
        return sum / total;
    }

    /// <summary>2D fractal sum; with periods it repeats every period cells of the first octave (lacunarity 2).</summary>
    public static float Fbm(int seed, float x, float y, int octaves = 5, float gain = 0.5f, int periodX = 0, int periodY = 0)
    {
        float sum = 0, amplitude = 1, total = 0, scale = 1;
        for (var i = 0; i < octaves; i++)
        {
            sum += amplitude * Gradient(seed + i * OctaveSeedStep, x * scale, y * scale, periodX * (int)scale, periodY * (int)scale);
            total += amplitude;
            amplitude *= gain;
            scale *= 2f;
        }
        return sum / total;
    }

    /// <summary>
    /// Ridged fractal noise in 0..1: sharp crests where the noise crosses zero, each octave weighted by the one
    /// before so that crests branch as ranges and veins do.
    /// </summary>
    public static float Ridged(int seed, Vector3 p, int octaves = 5, float lacunarity = 2f, float gain = 0.5f)
    {
        float sum = 0, amplitude = 1, total = 0, weight = 1;
        for (var i = 0; i < octaves; i++)
        {
            var ridge = 1f - MathF.Abs(Gradient(seed + i * OctaveSeedStep, p));
            ridge *= ridge * weight;
            weight = Math.Clamp(ridge * 2f, 0f, 1f);
            sum += amplitude * ridge;
            total += amplitude;
            amplitude *= gain;
            p *= lacunarity;
        }
        return sum / total;
    }

    /// <summary>2D ridged noise in 0..1, repeating like the 2D <see cref="Fbm(int, float, float, int, float, int, int)"/>.</summary>
    public static float Ridged(int seed, float x, float y, int octaves = 5, float gain = 0.5f, int periodX = 0, int periodY = 0)
    {
        float sum = 0, amplitude = 1, total = 0, weight = 1, scale = 1;
        for (var i = 0; i < octaves; i++)
        {
            var ridge = 1f - MathF.Abs(Gradient(seed + i * OctaveSeedStep, x * scale, y * scale, periodX * (int)scale, periodY * (int)scale));
            ridge *= ridge * weight;
            weight = Math.Clamp(ridge * 2f, 0f, 1f);
            sum += amplitude * ridge;
            total += amplitude;
            amplitude *= gain;
            scale *= 2f;
        }
        return sum / total;
    }

    /// <summary>
    /// The point pushed by three independent noises of the given <paramref name="frequency"/> by up to about
    /// <paramref name="amount"/>; sampling any noise at the result bends its pattern like flowing paint.
    /// </summary>
    public static Vector3 Warp(int seed, Vector3 p, float amount, float frequency = 1f, int octaves = 2)
    {
        var q = p * frequency;
        var offset = new Vector3(
            Fbm(seed, q, octaves),
            Fbm(seed + 1, q + new Vector3(5.2f, 1.3f, 7.7f), octaves),
            Fbm(seed + 2, q + new Vector3(1.7f, 9.2f, 3.1f), octaves));
        return p + offset * amount;
    }
}
