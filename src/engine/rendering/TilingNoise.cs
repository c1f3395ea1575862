namespace Farlane.Engine.Rendering;

/// <summary>Tiling value noise summed over octaves, for textures that repeat without a seam.</summary>
public static class TilingNoise
{
    /// <summary>A square RGBA texture whose four channels are independent noises of four octaves, in linear data.</summary>
    public static Texture2D Make(string name, int size, int seed)
    {
        var texture = new Texture2D(name, size, size) { Linear = true, Wrap = TextureWrap.Repeat, Filter = TextureFilter.Bilinear };
        var rng = new Rng(seed);
        var channels = new float[4][];
        for (var c = 0; c < 4; c++) channels[c] = Octaves(size, rng);
        for (var i = 0; i < size * size; i++)
            for (var c = 0; c < 4; c++)
                texture.Pixels[i * 4 + c] = (byte)Math.Clamp(MathF.Round(channels[c][i] * 255f), 0f, 255f);
        return texture;
    }

    static float[] Octaves(int size, Rng rng)
    {
        var sum = new float[size * size];
        var amplitude = 0.5f;
        var total = 0f;
        for (var cells = 4; cells <= 32; cells *= 2)
        {
            var lattice = new float[cells * cells];
            for (var i = 0; i < lattice.Length; i++) lattice[i] = rng.Value;
            for (var y = 0; y < size; y++)
                for (var x = 0; x < size; x++)
                    sum[y * size + x] += amplitude * Sample(lattice, cells, (x + 0.5f) * cells / size, (y + 0.5f) * cells / size);
            total += amplitude;
            amplitude *= 0.5f;
        }
        // Stretch to the full range, so that thresholds in shaders mean the same for every seed.
        float min = float.MaxValue, max = float.MinValue;
        foreach (var v in sum) { min = MathF.Min(min, v); max = MathF.Max(max, v); }
        for (var i = 0; i < sum.Length; i++) sum[i] = (sum[i] - min) / MathF.Max(max - min, 1e-6f);
        return sum;
    }

    static float Sample(float[] lattice, int cells, float x, float y)
    {
        var x0 = (int)MathF.Floor(x);
        var y0 = (int)MathF.Floor(y);
        var fx = Smooth(x - x0);
        var fy = Smooth(y - y0);
        float At(int i, int j) => lattice[((j % cells + cells) % cells) * cells + ((i % cells + cells) % cells)];
        var top = At(x0, y0) + (At(x0 + 1, y0) - At(x0, y0)) * fx;
        var bottom = At(x0, y0 + 1) + (At(x0 + 1, y0 + 1) - At(x0, y0 + 1)) * fx;
        return top + (bottom - top) * fy;
    }

    static float Smooth(float t) => t * t * (3f - 2f * t);
}
