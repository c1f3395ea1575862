using System.Reflection;
using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Farlane.Engine.Ui;

/// <summary>
/// A typeface with its line metrics in ems. Open Sans and Open Sans Condensed Bold ship inside the engine; characters
/// that a face lacks come from a system face that has them.
/// </summary>
public sealed class Font
{
    static readonly Dictionary<int, Font?> fallbacks = [];
    static Font? regular, condensedBold;
    readonly SKFont probe;
    SKShaper? shaper;

    Font(string name, SKTypeface typeface)
    {
        Name = name;
        Typeface = typeface;
        probe = new SKFont(typeface, ShapingSize);
        probe.GetFontMetrics(out var m);
        Ascent = -m.Ascent / ShapingSize;
        Descent = m.Descent / ShapingSize;
        LineHeight = (m.Descent - m.Ascent + m.Leading) / ShapingSize;
    }

    /// <summary>The size glyphs are shaped at; layout scales the advances linearly from it.</summary>
    internal const float ShapingSize = 64f;

    public static Font Regular => regular ??= Embedded("Open Sans", "Fonts/OpenSans-Regular.ttf");
    public static Font CondensedBold => condensedBold ??= Embedded("Open Sans Condensed Bold", "Fonts/OpenSans_Condensed-Bold.ttf");

    public string Name { get; }
    internal SKTypeface Typeface { get; }

    /// <summary>Height above the baseline, depth below it, and baseline to baseline, in ems.</summary>
    public float Ascent { get; }
    public float Descent { get; }
    public float LineHeight { get; }

    internal SKShaper Shaper => shaper ??= new SKShaper(Typeface);

    public bool Has(int codepoint) => probe.GetGlyph(codepoint) != 0;

    /// <summary>
    /// Rasterises the glyph of <paramref name="codepoint"/> at the shaping size now, from this face or the system face
    /// that draws it, so that a language's first screen does not stall on its glyphs.
    /// </summary>
    public void RequestCharacter(int codepoint)
    {
        var face = Has(codepoint) ? this : Fallback(codepoint);
        if (face is null) return;
        GlyphAtlas.For(face, (int)ShapingSize).Get(face.probe.GetGlyph(codepoint));
    }

    /// <summary>A face from the file bytes of a TrueType or OpenType font.</summary>
    public static Font FromBytes(string name, byte[] data)
    {
        using var skData = SKData.CreateCopy(data);
        var typeface = SKTypeface.FromData(skData) ?? throw new InvalidDataException($"Font \"{name}\": the data is not a font that can be read.");
        return new Font(name, typeface);
    }

    /// <summary>A system face that draws the character, for scripts our faces lack; null if none does.</summary>
    internal static Font? Fallback(int codepoint)
    {
        if (fallbacks.TryGetValue(codepoint, out var known)) return known;
        var typeface = SKFontManager.Default.MatchCharacter(codepoint);
        Font? found = typeface is null ? null : new Font(typeface.FamilyName, typeface);
        fallbacks[codepoint] = found;
        return found;
    }

    static Font Embedded(string name, string resource)
    {
        using var stream = Assembly.GetExecutingAssembly().GetManifestResourceStream(resource)
            ?? throw new InvalidOperationException($"The engine lacks its font resource \"{resource}\".");
        using var copy = new MemoryStream();
        stream.CopyTo(copy);
        return FromBytes(name, copy.ToArray());
    }

    public override string ToString() => Name;
}
