using System.Numerics;
using Farlane.Engine.Maths;
using Farlane.Engine.Rendering;

namespace Farlane.Engine.Ui;

/// <summary>
/// Text in a rectangle: wrapped at its width, aligned, optionally shrunk to fit between <see cref="MinSize"/> and
/// <see cref="Size"/>, with colour and sprite tags. Sizes are logical units; glyphs come from an atlas at the real
/// pixel size. Its preferred width is its widest line unwrapped, its preferred height that of its wrapped lines.
/// </summary>
public sealed class Text : Graphic, ILayoutSource
{
    readonly List<TextLine> lines = [];
    readonly List<TextLine> scratch = [];
    readonly List<int> order = [];
    ShapedText? shaped;
    float laidSize = -1, laidWidth = -1, laidHeight = -1;

    public string Content { get; set { if (field == value) return; field = value; Reshape(); } } = "";
    public Font Font { get; set { field = value; Reshape(); } } = Font.Regular;
    public float Size { get; set { field = value; Relayout(); } } = 28f;
    public Alignment Alignment { get; set { field = value; SetDirty(); } } = Alignment.UpperLeft;
    public bool Wrap { get; set { field = value; Relayout(); } } = true;

    /// <summary>Baseline spacing as a multiple of the face's own.</summary>
    public float LineSpacing { get; set { field = value; Relayout(); } } = 1f;

    /// <summary>Shrinks the size, down to <see cref="MinSize"/>, until the text fits without splitting a word.</summary>
    public bool BestFit { get; set { field = value; Relayout(); } }
    public float MinSize { get; set { field = value; Relayout(); } } = 12f;
    public TextOverflow Overflow { get; set { field = value; SetDirty(); } }
    public bool RichTags { get; set { field = value; Reshape(); } } = true;

    /// <summary>The rules of the language being read for capitals: Turkish writes a dotted capital I.</summary>
    public static System.Globalization.CultureInfo CapsCulture { get; set; } = System.Globalization.CultureInfo.InvariantCulture;

    /// <summary>
    /// Names that stay in English in every language (a rifle's "Prairie .270"): wherever one stands in a text, even
    /// inside a sentence of the language, its capitals follow the common rules and never <see cref="CapsCulture"/>'s.
    /// </summary>
    public static IReadOnlyList<string> EnglishNames { get; set; } = [];

    /// <summary>Shows the content in capitals, as titles and numbers are.</summary>
    public bool AllCaps { get; set { field = value; Reshape(); } }
    public SpriteSheet? Sprites { get; set { field = value; Reshape(); } }

    /// <summary>The size the text is drawn at after best fit.</summary>
    public float DrawnSize { get; private set; }

    /// <summary>The lines of the last layout.</summary>
    public int LineCount => lines.Count;

    public override Texture MainTexture => UiMaterials.White;

    public void GetLayoutSize(int axis, out float min, out float preferred, out float flexible)
    {
        min = flexible = 0f;
        var text = Shaped();
        if (axis == 0)
        {
            preferred = TextLayout.Lines(text, Size, float.MaxValue, wrap: false, scratch, out _);
            return;
        }
        var width = RectTransform.Rect.Width;
        TextLayout.Lines(text, Size, width, Wrap, scratch, out _);
        preferred = TextLayout.Height(text, Size, LineSpacing, scratch.Count);
    }

    /// <summary>Where the caret stands before a character of the plain text, in this element's space: its foot and height.</summary>
    public (Vector2 Foot, float Height) CaretAt(int charIndex)
    {
        Layout();
        var text = Shaped();
        var r = RectTransform.Rect;
        var lineHeight = text.LineHeight * DrawnSize * LineSpacing;
        var top = Top(r, text);
        for (var l = 0; l < lines.Count; l++)
        {
            var line = lines[l];
            var x = LineStart(r, line, text);
            var last = l == lines.Count - 1;
            for (var g = line.Start; g < line.End; g++)
            {
                if (text.Glyphs[g].Char >= charIndex) return (new Vector2(x, top - (l + 1) * lineHeight), lineHeight);
                x += text.Glyphs[g].Advance * DrawnSize;
            }
            if (last || charIndex < (line.End < text.Glyphs.Count ? text.Glyphs[line.End].Char : int.MaxValue))
                return (new Vector2(x, top - (l + 1) * lineHeight), lineHeight);
        }
        return (new Vector2(LineStart(r, new TextLine(0, 0, 0), text), top - lineHeight), lineHeight);
    }

    protected internal override void Populate(CanvasVertices vertices)
    {
        Layout();
        var text = Shaped();
        if (text.Glyphs.Count == 0) return;
        var r = RectTransform.Rect;
        var scale = MathF.Max(0.01f, vertices.PixelScale);
        var pixelSize = Math.Max(1, (int)MathF.Round(DrawnSize * scale));
        var lineHeight = text.LineHeight * DrawnSize * LineSpacing;
        var top = Top(r, text);
        for (var l = 0; l < lines.Count; l++)
        {
            var line = lines[l];
            var baseline = Snap(top - l * lineHeight - (text.Ascent + (text.LineHeight * LineSpacing - text.LineHeight) * 0.5f) * DrawnSize, scale);
            if (Overflow == TextOverflow.Truncate && top - (l + 1) * lineHeight < r.Y - 0.5f) break;
            var pen = LineStart(r, line, text);
            var count = Order(text, line);
            for (var k = 0; k < count; k++)
            {
                var glyph = text.Glyphs[text.RightToLeft ? order[k] : line.Start + k];
                var color = glyph.Color is { } c ? c with { A = c.A * Color.A } : Color;
                if (glyph.Sprite is { } sprite)
                {
                    var height = (text.Ascent + text.Descent) * DrawnSize;
                    var bottom = baseline - text.Descent * DrawnSize;
                    vertices.SetTexture(sprite.Texture);
                    vertices.AddQuad(new Vector2(pen, bottom), new Vector2(pen + glyph.Advance * DrawnSize, bottom + height), sprite.UvMin, sprite.UvMax, Color.White with { A = Color.A });
                }
                else if (glyph.Font is not null)
                {
                    var drawn = GlyphAtlas.For(glyph.Font, pixelSize).Get(glyph.Glyph);
                    if (drawn.Page is not null)
                    {
                        var left = Snap(pen + glyph.OffsetX * DrawnSize, scale) + drawn.Left / scale;
                        var upper = Snap(baseline + glyph.OffsetY * DrawnSize, scale) + drawn.Top / scale;
                        vertices.SetTexture(drawn.Page);
                        vertices.AddQuad(new Vector2(left, upper - drawn.Height / scale), new Vector2(left + drawn.Width / scale, upper), drawn.UvMin, drawn.UvMax, color);
                    }
                }
                pen += glyph.Advance * DrawnSize;
            }
        }
    }

    float Top(Rect r, ShapedText text)
    {
        var height = TextLayout.Height(text, DrawnSize, LineSpacing, lines.Count);
        return r.YMax - (r.Height - height) * Alignment.FromTop();
    }

    /// <summary>
    /// Where a line's pen starts; text that reads right to left, or any text of a mirrored layout, is aligned to the
    /// other side.
    /// </summary>
    float LineStart(Rect r, TextLine line, ShapedText text)
    {
        var horizontal = Alignment.Horizontal();
        return r.X + (r.Width - line.Width) * (text.RightToLeft || RectTransform.Mirrored ? 1f - horizontal : horizontal);
    }

    /// <summary>
    /// The count of glyphs a line draws; for text that reads right to left, their order from left to right in
    /// <see cref="order"/>, without the spaces that end the line, which stay out of sight at its end.
    /// </summary>
    int Order(ShapedText text, TextLine line)
    {
        if (!text.RightToLeft) return line.End - line.Start;
        var end = line.End;
        while (end > line.Start && char.IsWhiteSpace(text.Plain[text.Glyphs[end - 1].Char])) end--;
        Bidi.Reorder(text.Glyphs, line.Start, end, order);
        return order.Count;
    }

    static float Snap(float v, float scale) => MathF.Round(v * scale) / scale;

    void Layout()
    {
        var r = RectTransform.Rect;
        if (laidSize == Size && laidWidth == r.Width && laidHeight == r.Height && DrawnSize > 0) return;
        var text = Shaped();
        DrawnSize = BestFit ? TextLayout.BestFit(text, MinSize, Size, r.Width, r.Height, LineSpacing, scratch, Wrap) : Size;
        TextLayout.Lines(text, DrawnSize, r.Width, Wrap, lines, out _);
        (laidSize, laidWidth, laidHeight) = (Size, r.Width, r.Height);
    }

    ShapedText Shaped()
    {
        if (shaped is not null) return shaped;
        // Capitals go to the words alone, after the tags are read: the language's rules must not touch a tag's name
        // (Turkish would make <sprite> a <SPRİTE> that no longer reads as one).
        var parsed = RichTags ? RichText.Parse(Content) : TextShaper.Literal(Content);
        if (AllCaps) parsed.Plain = Capitals(parsed.Plain);
        shaped = TextShaper.Shape(parsed, Font, Sprites);
        return shaped;
    }

    /// <summary>
    /// The text in capitals by the language's rules, but for the <see cref="EnglishNames"/> in it. Capitals of either
    /// rule keep every character's place, so the tags read from the text before still stand where they did.
    /// </summary>
    internal static string Capitals(string plain)
    {
        var caps = plain.ToUpper(CapsCulture);
        if (CapsCulture.Equals(System.Globalization.CultureInfo.InvariantCulture)) return caps;
        char[]? kept = null;
        foreach (var name in EnglishNames)
        {
            if (name.Length == 0) continue;
            for (var at = plain.IndexOf(name, StringComparison.Ordinal); at >= 0; at = plain.IndexOf(name, at + name.Length, StringComparison.Ordinal))
            {
                kept ??= caps.ToCharArray();
                name.ToUpperInvariant().CopyTo(0, kept, at, name.Length);
            }
        }
        return kept is null ? caps : new string(kept);
    }

    void Reshape()
    {
        shaped = null;
        Relayout();
    }

    void Relayout()
    {
        laidSize = -1;
        if (Owner is null || IsDestroyed) return;
        SetDirty();
        GetComponent<RectTransform>()?.MarkDirty();
    }
}
