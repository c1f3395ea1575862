using Farlane.Engine.Maths;
using Farlane.Engine.Rendering;

namespace Farlane.Content.Modelling;

/// <summary>
/// Tiling grey textures that darken a finish's vertex colours with its grain: streaked figure for wood, pressed bands
/// for laminate. Vertex colours alone cannot carry grain across the wide flat sides of a stock. Made once each.
/// </summary>
public static class GrainTextures
{
    const int Size = 256;
    const int Seed = 5417;

    /// <summary>Metres of the part that one tile covers along its length and up its side.</summary>
    public const float TileLength = 0.5f;
    public const float TileHeight = 0.125f;

    static readonly Dictionary<Grain, Texture2D> made = [];
    static readonly Lock making = new();

    public static Texture2D Of(Grain grain)
    {
        lock (making)
        {
            if (made.TryGetValue(grain, out var texture)) return texture;
            texture = new Texture2D("grain." + grain, Size, Size) { Wrap = TextureWrap.Repeat, Filter = TextureFilter.Trilinear };
            for (var y = 0; y < Size; y++)
                for (var x = 0; x < Size; x++)
                {
                    var value = grain == Grain.Laminate ? Laminate(x, y) : Wood(x, y);
                    var level = (byte)Math.Clamp((int)(value * 255f), 0, 255);
                    texture.SetPixel(x, y, level, level, level);
                }
            made[grain] = texture;
            return texture;
        }
    }

    // Streaks run along U (the part's length); a slow warp across them bends the figure as real wood does.
    static float Wood(int x, int y)
    {
        float u = x / (float)Size, v = y / (float)Size;
        var warp = Noise.Fbm(Seed, u * 2f, v * 3f, 3, 0.5f, 2, 3) * 0.05f;
        var rings = MathF.Sin((v + warp) * MathF.Tau * 20f + Noise.Gradient(Seed + 1, u * 4f, v * 12f, 4, 12) * 3f);
        var figure = MathF.Pow(0.5f + 0.5f * rings, 8f);
        var fibre = Noise.Gradient(Seed + 2, u * 8f, v * 200f, 8, 200) * 0.06f;
        var tone = Noise.Fbm(Seed + 4, u * 2f, v * 4f, 3, 0.5f, 2, 4) * 0.08f;
        return 0.93f - figure * 0.2f + fibre + tone;
    }

    static float Laminate(int x, int y)
    {
        float u = x / (float)Size, v = y / (float)Size;
        var wave = Noise.Fbm(Seed + 3, u * 4f, v * 2f, 3, 0.5f, 4, 2) * 0.08f;
        var band = MathF.Sin((v + wave) * MathF.Tau * 12f);
        return band > 0.2f ? 0.95f : band > -0.4f ? 0.86f : 0.76f;
    }
}
