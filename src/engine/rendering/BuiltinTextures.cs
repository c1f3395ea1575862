namespace Farlane.Engine.Rendering;

/// <summary>
/// Textures the engine makes for itself from fixed seeds: white for unset samplers, the tiling noise that gives
/// grain and clouds (global <c>_NoiseTex</c>), and a soft round spot for particles.
/// </summary>
public static class BuiltinTextures
{
    public const string NoiseName = "_NoiseTex";

    public static Texture2D White { get; } = Solid("White", 255, 255, 255, 255);

    /// <summary>The default normal map: flat, in linear data.</summary>
    public static Texture2D FlatNormal { get; } = Solid("FlatNormal", 128, 128, 255, 255, linear: true);

    /// <summary>256 x 256, tiling, linear data: four independent octave sums of value noise, one per channel.</summary>
    public static Texture2D Noise { get; } = TilingNoise.Make("Noise", 256, seed: 7331);

    /// <summary>A white disc whose alpha falls off smoothly to the edge.</summary>
    public static Texture2D SoftSpot { get; } = MakeSoftSpot(64);

    static Texture2D Solid(string name, byte r, byte g, byte b, byte a, bool linear = false)
    {
        var texture = new Texture2D(name, 4, 4) { Linear = linear, Mipmaps = false, Filter = TextureFilter.Point };
        for (var y = 0; y < 4; y++)
            for (var x = 0; x < 4; x++) texture.SetPixel(x, y, r, g, b, a);
        return texture;
    }

    static Texture2D MakeSoftSpot(int size)
    {
        var texture = new Texture2D("SoftSpot", size, size);
        for (var y = 0; y < size; y++)
            for (var x = 0; x < size; x++)
            {
                var dx = (x + 0.5f) / size * 2 - 1;
                var dy = (y + 0.5f) / size * 2 - 1;
                var r = MathF.Min(1f, MathF.Sqrt(dx * dx + dy * dy));
                var falloff = 1f - r * r;
                var alpha = falloff * falloff;
                texture.SetPixel(x, y, 255, 255, 255, (byte)MathF.Round(alpha * 255f));
            }
        return texture;
    }
}
