/*
 * Fills the atlas of one font at one size with several hundred glyphs, then checks how its pages
 * grow and that the glyphs keep apart. Box turns a glyph's texture coordinates back into pixels,
 * and Overlap compares those boxes pair by pair on each page.
 */
using Xunit;
using Farlane.Engine.Rendering;
using Farlane.Engine.Ui;

namespace Farlane.Tests.Engine.Ui;

public class GlyphAtlasTests
{
    [Fact]
    public void Pages_grow_from_small_and_no_two_glyphs_share_a_pixel()
    {
        var atlas = GlyphAtlas.For(Font.Regular, 47);
        var glyphs = new List<GlyphAtlas.Glyph>();
        // Glyphs without a page are left out, since they have no place to check.
        for (ushort id = 1; id < 700; id++)
            if (atlas.Get(id) is { Page: not null } glyph) glyphs.Add(glyph);
        var pages = glyphs.Select(g => g.Page!).Distinct().ToList();
        // Distinct keeps the order of first use, so these are the first three pages the glyphs
        // landed on.
        Assert.Equal([256, 512, 1024], pages.Take(3).Select(p => p.Width));
        foreach (var page in pages)
        {
            Assert.Equal(page.Width, page.Height);
            var onPage = glyphs.Where(g => g.Page == page).ToList();
            Assert.All(onPage, g => Assert.Equal(g.Width, MathF.Round((g.UvMax.X - g.UvMin.X) * page.Width)));
            var boxes = onPage.Select(g => Box(g, page)).ToList();
            Assert.All(boxes, b => Assert.True(b.X >= 0 && b.Y >= 0 && b.X + b.W <= page.Width && b.Y + b.H <= page.Height, $"{b} outside {page}"));
            for (var i = 0; i < boxes.Count; i++)
                for (var j = i + 1; j < boxes.Count; j++)
                    Assert.False(Overlap(boxes[i], boxes[j]), $"{boxes[i]} and {boxes[j]} overlap on {page}");
        }
    }

    /// <summary>
    /// V counts up from the bottom of the page, so 1 - UvMax.Y gives the top edge.
    /// </summary>
    static (int X, int Y, int W, int H) Box(GlyphAtlas.Glyph g, Texture2D page) =>
        ((int)MathF.Round(g.UvMin.X * page.Width), (int)MathF.Round((1f - g.UvMax.Y) * page.Height), (int)g.Width, (int)g.Height);

    /// <summary>
    /// Strict comparisons let boxes touch: one ending at x = 10 and one starting there do not
    /// overlap.
    /// </summary>
    static bool Overlap((int X, int Y, int W, int H) a, (int X, int Y, int W, int H) b) =>
        a.X < b.X + b.W && b.X < a.X + a.W && a.Y < b.Y + b.H && b.Y < a.Y + a.H;
}
