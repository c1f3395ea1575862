using SkiaSharp;

namespace Farlane.Dev;

/// <summary>Writes pictures read back from the renderer as PNG files.</summary>
public static class PngFile
{
    /// <summary>
    /// Writes 8-bit RGBA pixels. <paramref name="bottomUp"/> says the first row is the bottom one, as OpenGL reads
    /// them back; the file always starts at the top. Alpha is dropped, so a half-clear backdrop does not show as holes.
    /// </summary>
    public static void Write(string path, int width, int height, ReadOnlySpan<byte> rgba, bool bottomUp)
    {
        var rowBytes = width * 4;
        if (rgba.Length != rowBytes * height)
            throw new ArgumentException($"{path}: {rgba.Length} bytes of pixels for a {width}x{height} picture; expected {rowBytes * height}.", nameof(rgba));
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Opaque));
        var pixels = bitmap.GetPixelSpan();
        for (var y = 0; y < height; y++)
        {
            var source = rgba.Slice((bottomUp ? height - 1 - y : y) * rowBytes, rowBytes);
            var target = pixels.Slice(y * bitmap.RowBytes, rowBytes);
            source.CopyTo(target);
            for (var a = 3; a < rowBytes; a += 4) target[a] = byte.MaxValue;
        }
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        using var file = File.Create(path);
        if (!bitmap.Encode(file, SKEncodedImageFormat.Png, 100))
            throw new IOException($"{path}: the picture could not be encoded as PNG.");
    }
}
