using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;

namespace Farlane.Engine.Maths;

/// <summary>
/// The one tiling noise picture that shaders sample for grain and clouds. Its four channels are independent:
/// red is fine grain, green soft clouds, blue cells (Worley) and alpha ridges. Every channel wraps seamlessly at the
/// edges, so it can repeat across a whole map or sky.
/// </summary>
public static class NoiseTexture
{
    const int GrainPeriod = 32;
    const int CloudPeriod = 4;
    const int CellPeriod = 16;
    const int RidgePeriod = 8;

    /// <summary>A square texture of <paramref name="size"/> pixels a side, in linear data, repeating.</summary>
    public static Texture2D Create(string name, int size, int seed)
    {
        if (size < 8) throw new ArgumentOutOfRangeException(nameof(size), size, "A noise texture needs at least 8 pixels a side.");
        var texture = new Texture2D(name, size, size) { Linear = true, Wrap = TextureWrap.Repeat };
        var pixels = texture.Pixels;
        Parallel.For(0, size, Preparations.Workers, y =>
        {
            for (var x = 0; x < size; x++)
            {
                float u = (float)x / size, v = (float)y / size;
                var grain = Noise.Fbm(seed, u * GrainPeriod, v * GrainPeriod, 3, 0.5f, GrainPeriod, GrainPeriod);
                var cloud = Noise.Fbm(seed + 11, u * CloudPeriod, v * CloudPeriod, 6, 0.55f, CloudPeriod, CloudPeriod);
                var cell = Noise.Worley(seed + 23, u * CellPeriod, v * CellPeriod, CellPeriod, CellPeriod);
                var ridge = Noise.Ridged(seed + 37, u * RidgePeriod, v * RidgePeriod, 4, 0.5f, RidgePeriod, RidgePeriod);
                var i = (y * size + x) * 4;
                pixels[i] = ToByte(grain * 0.5f + 0.5f);
                pixels[i + 1] = ToByte(cloud * 0.5f + 0.5f);
                pixels[i + 2] = ToByte(cell);
                pixels[i + 3] = ToByte(ridge);
            }
        });
        texture.Changed();
        return texture;
    }

    static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
