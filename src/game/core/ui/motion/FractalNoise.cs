namespace Farlane.Core;

/// <summary>
/// A hybrid multifractal over classic gradient noise: octaves weighted alike, each added in proportion to the
/// signal so far, so smooth valleys and rough peaks. Its tables come from the run's random source.
/// </summary>
public sealed class FractalNoise
{
    const float H = 1.27f;
    const float Lacunarity = 2.04f;
    const float Octaves = 8.36f;

    readonly GradientNoise noise;
    readonly float weight;

    public FractalNoise(Farlane.Engine.Rng rng)
    {
        noise = new GradientNoise(rng);
        weight = MathF.Pow(Lacunarity, -H);
    }

    public float HybridMultifractal(float x, float y, float offset)
    {
        var result = (noise.Noise(x, y) + offset) * weight;
        var running = result;
        x *= Lacunarity;
        y *= Lacunarity;
        var whole = (int)Octaves;
        for (var i = 1; i < whole; i++)
        {
            if (running > 1f) running = 1f;
            var signal = (noise.Noise(x, y) + offset) * weight;
            result += running * signal;
            running *= signal;
            x *= Lacunarity;
            y *= Lacunarity;
        }
        var remainder = Octaves - whole;
        if (remainder != 0f) result += remainder * noise.Noise(x, y) * weight;
        return result;
    }
}
