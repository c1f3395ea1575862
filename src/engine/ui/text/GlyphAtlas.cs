using System.Numerics;
using Farlane.Engine.Rendering;
using SkiaSharp;

namespace Farlane.Engine.Ui;

/// <summary>
/// The glyphs of one face at one pixel size, rasterised once each into shelves of a texture page. Text asks for them
/// at the real pixel size of the screen, so it stays sharp at any window size. The first page is small and each next
/// one larger, so that a size that shows a few words holds a few kilobytes, not a whole large page.
/// </summary>
internal sealed class GlyphAtlas
{
    const int FirstPageSize = 256, LargestPageSize = 1024;
    const int Gap = 1;
    static readonly Dictionary<(Font, int), GlyphAtlas> atlases = [];

    readonly Font font;
    readonly int pixelSize;
    readonly Dictionary<ushort, Glyph> glyphs = [];
    readonly List<Texture2D> pages = [];
    int pageSize, shelfX, shelfY, shelfHeight;

    /// <summary>A rasterised glyph: where it sits in its page, and its box in pixels from the pen, y up.</summary>
    internal readonly record struct Glyph(Texture2D? Page, Vector2 UvMin, Vector2 UvMax, float Left, float Top, float Width, float Height);

    GlyphAtlas(Font font, int pixelSize)
    {
        this.font = font;
        this.pixelSize = pixelSize;
    }

    public static GlyphAtlas For(Font font, int pixelSize)
    {
        if (!atlases.TryGetValue((font, pixelSize), out var atlas)) atlases[(font, pixelSize)] = atlas = new GlyphAtlas(font, pixelSize);
        return atlas;
    }

    public Glyph Get(ushort id)
    {
        if (!glyphs.TryGetValue(id, out var glyph)) glyphs[id] = glyph = Rasterise(id);
        return glyph;
    }

    Glyph Rasterise(ushort id)
    {
        using var skFont = new SKFont(font.Typeface, pixelSize) { Edging = SKFontEdging.Antialias, Subpixel = false, Hinting = SKFontHinting.Slight };
        using var path = skFont.GetGlyphPath(id);
        if (path is null || path.IsEmpty) return default;
        var bounds = path.Bounds;
        var left = (int)MathF.Floor(bounds.Left) - Gap;
        var top = (int)MathF.Floor(bounds.Top) - Gap;
        var w = (int)MathF.Ceiling(bounds.Right) + Gap - left;
        var h = (int)MathF.Ceiling(bounds.Bottom) + Gap - top;
        if (w <= 0 || h <= 0) return default;

        var (page, x, y) = Reserve(w, h);
        using var bitmap = new SKBitmap(new SKImageInfo(w, h, SKColorType.Alpha8, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        using (var paint = new SKPaint { Color = SKColors.White, IsAntialias = true })
        {
            canvas.Clear(SKColors.Transparent);
            canvas.Translate(-left, -top);
            canvas.DrawPath(path, paint);
        }
        var pixels = page.Pixels;
        for (var row = 0; row < h; row++)
            for (var col = 0; col < w; col++)
            {
                var i = ((y + row) * page.Width + x + col) * 4;
                pixels[i] = pixels[i + 1] = pixels[i + 2] = 255;
                pixels[i + 3] = bitmap.GetAddress(col, row) is var p ? System.Runtime.InteropServices.Marshal.ReadByte(p) : (byte)0;
            }
        page.Changed();
        var uvMin = new Vector2(x / (float)page.Width, 1f - (y + h) / (float)page.Height);
        var uvMax = new Vector2((x + w) / (float)page.Width, 1f - y / (float)page.Height);
        return new Glyph(page, uvMin, uvMax, left, -top, w, h);
    }

    (Texture2D Page, int X, int Y) Reserve(int w, int h)
    {
        if (pages.Count == 0 || shelfX + w > pageSize) { shelfX = 0; shelfY += shelfHeight; shelfHeight = 0; }
        if (pages.Count == 0 || shelfY + h > pageSize || w > pageSize)
        {
            pageSize = Math.Min(LargestPageSize, FirstPageSize << Math.Min(pages.Count, 8));
            while (pageSize < Math.Max(w, h)) pageSize *= 2;
            var page = new Texture2D($"{font.Name} {pixelSize}px glyphs {pages.Count}", pageSize, pageSize) { Linear = true, Mipmaps = false };
            for (var i = 0; i < page.Pixels.Length; i += 4) page.Pixels[i] = page.Pixels[i + 1] = page.Pixels[i + 2] = 255;
            pages.Add(page);
            shelfX = shelfY = shelfHeight = 0;
        }
        var at = (pages[^1], shelfX, shelfY);
        shelfX += w + Gap;
        shelfHeight = Math.Max(shelfHeight, h + Gap);
        return at;
    }
}
