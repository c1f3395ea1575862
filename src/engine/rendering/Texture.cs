namespace Farlane.Engine.Rendering;

public enum TextureFilter { Point, Bilinear, Trilinear }
public enum TextureWrap { Repeat, Clamp }

/// <summary>Anything a material can sample: a picture made on the CPU or a camera's render target.</summary>
public abstract class Texture(string name)
{
    public string Name { get; } = name;
    public abstract int Width { get; }
    public abstract int Height { get; }
    public TextureFilter Filter { get; set; } = TextureFilter.Bilinear;
    public TextureWrap Wrap { get; set; } = TextureWrap.Clamp;
    public override string ToString() => $"{Name} ({Width}x{Height})";
}

/// <summary>
/// A picture in 8-bit RGBA rows from the top, colour in sRGB. The GPU copy is refreshed when <see cref="Version"/> moves.
/// </summary>
public sealed class Texture2D(string name, int width, int height) : Texture(name)
{
    public override int Width { get; } = width;
    public override int Height { get; } = height;
    public byte[] Pixels { get; } = new byte[width * height * 4];

    /// <summary>Data textures (noise, lookup tables, normals) are sampled as they are, without the sRGB curve.</summary>
    public bool Linear { get; set; }

    public bool Mipmaps { get; set; } = true;
    public int Version { get; private set; }

    public void Changed() => Version++;

    public void SetPixel(int x, int y, byte r, byte g, byte b, byte a = 255)
    {
        var i = (y * Width + x) * 4;
        Pixels[i] = r;
        Pixels[i + 1] = g;
        Pixels[i + 2] = b;
        Pixels[i + 3] = a;
    }
}
