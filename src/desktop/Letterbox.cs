using System.Numerics;
using Farlane.Engine.Rendering;

namespace Farlane.Desktop;

/// <summary>
/// Where the 16:9 picture sits inside a window of any shape, in real pixels from the window's top left, and how a
/// point of the window maps to the logical screen (1920 x 1080, origin bottom left). The picture is as large as fits,
/// centred, with black bars on the two sides that are left over.
/// </summary>
public readonly record struct Letterbox(int X, int Y, int Width, int Height)
{
    public static Letterbox Fit(int windowWidth, int windowHeight)
    {
        windowWidth = Math.Max(1, windowWidth);
        windowHeight = Math.Max(1, windowHeight);
        if (windowWidth * (long)Screen.Height > windowHeight * (long)Screen.Width)
        {
            var width = Math.Max(1, (int)Math.Round(windowHeight * (double)Screen.Width / Screen.Height));
            return new Letterbox((windowWidth - width) / 2, 0, width, windowHeight);
        }
        var height = Math.Max(1, (int)Math.Round(windowWidth * (double)Screen.Height / Screen.Width));
        return new Letterbox(0, (windowHeight - height) / 2, windowWidth, height);
    }

    /// <summary>A window pixel (origin top left) as a logical point; points on the bars land on the nearest edge.</summary>
    public Vector2 ToLogical(Vector2 windowPixel)
    {
        var u = Math.Clamp((windowPixel.X - X) / Width, 0f, 1f);
        var v = Math.Clamp((windowPixel.Y - Y) / Height, 0f, 1f);
        return new Vector2(u * Screen.Width, (1 - v) * Screen.Height);
    }

    /// <summary>A logical point (origin bottom left) as a window pixel (origin top left): the inverse of <see cref="ToLogical"/> on the picture.</summary>
    public Vector2 ToWindow(Vector2 logical) =>
        new(X + logical.X / Screen.Width * Width, Y + (1 - logical.Y / Screen.Height) * Height);
}
