namespace Farlane.Engine.Rendering;

/// <summary>
/// The game sees one logical screen of 1920 x 1080 with the origin at the bottom left. The host letterboxes it to
/// 16:9 inside the window and draws at the real pixel size, which it reports here.
/// </summary>
public static class Screen
{
    public const int Width = 1920;
    public const int Height = 1080;
    public const float Aspect = Width / (float)Height;

    /// <summary>Pixels of the letterboxed picture; the logical size when there is no window.</summary>
    public static int PixelWidth { get; internal set; } = Width;
    public static int PixelHeight { get; internal set; } = Height;

    /// <summary>Real pixels per logical unit, for sharp text and lines.</summary>
    public static float PixelScale => PixelHeight / (float)Height;

    public static void SetPixelSize(int width, int height)
    {
        PixelWidth = Math.Max(1, width);
        PixelHeight = Math.Max(1, height);
    }
}
