using SkiaSharp;

namespace Farlane.Dev.Release;

/// <summary>
/// The game's icon, drawn here like every other picture of the game: a scope's view of the dusk over the hills, as
/// the start-up screen shows them, with the reticle and its red dot. Written as a macOS icon file, whose entries are
/// plain PNG pictures at the sizes the system asks for.
/// </summary>
static class ReleaseIcon
{
    static readonly SKColor night = new(0x1B, 0x2B, 0x44), haze = new(0x58, 0x5C, 0x78), dusk = new(0xE0, 0xA0, 0x6C);
    static readonly SKColor farHills = new(0x6E, 0x52, 0x62), nearHills = new(0x2A, 0x22, 0x2C), bezel = new(0x14, 0x12, 0x14);
    static readonly SKColor reticle = new(0xF4, 0xEE, 0xE2), dot = new(0xE0, 0x3A, 0x2A);

    /// <summary>The icon file's entry types and the picture size each holds.</summary>
    static readonly (string Type, int Size)[] entries = [("ic07", 128), ("ic08", 256), ("ic09", 512), ("ic10", 1024)];

    public static void WriteIcns(string path)
    {
        var pictures = new List<(string Type, byte[] Png)>();
        foreach (var (type, size) in entries) pictures.Add((type, Png(size)));
        using var file = new BinaryWriter(File.Create(path));
        file.Write("icns"u8);
        WriteBigEndian(file, 8 + pictures.Sum(static p => 8 + p.Png.Length));
        foreach (var (type, png) in pictures)
        {
            file.Write(System.Text.Encoding.ASCII.GetBytes(type));
            WriteBigEndian(file, 8 + png.Length);
            file.Write(png);
        }
    }

    static void WriteBigEndian(BinaryWriter file, int value)
    {
        Span<byte> bytes = stackalloc byte[4];
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(bytes, value);
        file.Write(bytes);
    }

    static byte[] Png(int size)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.Scale(size / 100f);
            Draw(canvas);
        }
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    /// <summary>On a square of 100: the lens fills most of it, inside a dark rim, as an icon sits among others.</summary>
    static void Draw(SKCanvas canvas)
    {
        var centre = new SKPoint(50, 50);
        using (var rim = new SKPaint { Color = bezel, IsAntialias = true }) canvas.DrawCircle(centre, 46, rim);
        canvas.Save();
        using (var lens = new SKRoundRect(new SKRect(9, 9, 91, 91), 41, 41)) canvas.ClipRoundRect(lens, antialias: true);
        using (var sky = new SKPaint { IsAntialias = true })
        {
            sky.Shader = SKShader.CreateLinearGradient(new SKPoint(50, 9), new SKPoint(50, 70), [night, haze, dusk], [0f, 0.55f, 1f], SKShaderTileMode.Clamp);
            canvas.DrawRect(0, 0, 100, 100, sky);
        }
        Hills(canvas, farHills, 64, [(20, 56), (38, 60), (52, 53), (70, 59), (86, 54)]);
        Hills(canvas, nearHills, 74, [(14, 66), (34, 70), (56, 64), (78, 71), (92, 67)]);
        using (var line = new SKPaint { Color = reticle, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 1.6f })
        {
            canvas.DrawCircle(centre, 22, line);
            canvas.DrawLine(9, 50, 43, 50, line);
            canvas.DrawLine(57, 50, 91, 50, line);
            canvas.DrawLine(50, 9, 50, 43, line);
            canvas.DrawLine(50, 57, 50, 91, line);
        }
        using (var red = new SKPaint { Color = dot, IsAntialias = true }) canvas.DrawCircle(centre, 2.4f, red);
        canvas.Restore();
    }

    /// <summary>A ridge through the given peaks, filled down to the foot of the picture.</summary>
    static void Hills(SKCanvas canvas, SKColor colour, float foot, (float X, float Y)[] peaks)
    {
        using var ridge = new SKPathBuilder();
        ridge.MoveTo(0, foot);
        foreach (var (x, y) in peaks) ridge.LineTo(x, y);
        ridge.LineTo(100, foot);
        ridge.LineTo(100, 100);
        ridge.LineTo(0, 100);
        ridge.Close();
        using var path = ridge.Detach();
        using var paint = new SKPaint { Color = colour, IsAntialias = true };
        canvas.DrawPath(path, paint);
    }
}
