namespace Farlane.Engine.Rendering;

/// <summary>
/// Lookup tables for colour grading: 32 slices of 32 x 32 side by side in 1024 x 32 pixels. The pixel at column x and
/// row y (from the top) holds the grade of red x mod 32, green y and blue x div 32, each step k standing for
/// k / 31 of full strength. Tables hold display colour as linear data.
/// </summary>
public static class ColorLookup
{
    public const int Size = 32;
    public const int Width = Size * Size;
    public const int Height = Size;

    /// <summary>The table that changes nothing, shared.</summary>
    public static Texture2D Identity => field ??= Make("Identity lookup", static (r, g, b) => (r, g, b));

    /// <summary>The display value of step <paramref name="k"/> of 31, rounded down, as a table stores it.</summary>
    public static byte Step(int k) => (byte)(int)(k / 31f * 255f);

    /// <summary>A table whose every entry is <paramref name="grade"/> of the colour it stands for, in 0..1 display values.</summary>
    public static Texture2D Make(string name, Func<float, float, float, (float R, float G, float B)> grade)
    {
        var table = new Texture2D(name, Width, Height) { Linear = true, Mipmaps = false, Filter = TextureFilter.Bilinear, Wrap = TextureWrap.Clamp };
        for (var y = 0; y < Height; y++)
            for (var x = 0; x < Width; x++)
            {
                var (r, g, b) = grade(Step(x % Size) / 255f, Step(y) / 255f, Step(x / Size) / 255f);
                table.SetPixel(x, y, ToByte(r), ToByte(g), ToByte(b));
            }
        return table;
    }

    static byte ToByte(float v) => (byte)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);
}
