/*
 * Copies the pixels into a Skia bitmap and encodes them in memory before touching the disk, so a
 * buffer of the wrong length leaves an existing file intact.
 */
using SkiaSharp;

namespace Farlane.Desktop.Gl;

/// <summary>Writes 8-bit RGBA rows from the top as a PNG file, for screenshots and the developer's pictures.</summary>
public static class PngFile
{
    public static void Save(string path, int width, int height, byte[] rgba)
    {
        if (rgba.Length != width * height * 4)
            throw new ArgumentException($"PNG {path}: {rgba.Length} bytes is not {width}x{height} RGBA.", nameof(rgba));
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var bitmap = new SKBitmap(info);
        // One copy suffices because four-byte pixels leave the bitmap's rows unpadded, like the
        // array's.
        System.Runtime.InteropServices.Marshal.Copy(rgba, 0, bitmap.GetPixels(), rgba.Length);
        using var image = SKImage.FromBitmap(bitmap);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        // Making the path full first gives a bare "shot.png" the current directory as its folder.
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (folder is not null) Directory.CreateDirectory(folder);
        using var file = File.Create(path);
        data.SaveTo(file);
    }
}
