using System.Reflection;
using SkiaSharp;

namespace Farlane.Engine.Ui;

/// <summary>
/// A typeface with its line metrics in ems. Open Sans and Open Sans Condensed Bold ship inside the engine; the
/// characters a face lacks come from the fallback faces the game gives it, tried in order, so that a word in another
/// script draws the same on every machine and never in a face of the player's system.
/// </summary>
public sealed class Font
{
    /// <summary>HarfBuzz's units to the em: positions come back as whole numbers of these.</summary>
    const int ShapingUnits = 1 << 12;

    static Font? regular, condensedBold;
    static int languageVersion;
    readonly SKFont probe;
    readonly byte[] data;
    readonly List<(Lazy<Font> Face, string? Language)> fallbacks = [];
    readonly Dictionary<int, Font> resolved = [];
    int resolvedFor = -1;
    HarfBuzzSharp.Font? shaper;

    Font(string name, SKTypeface typeface, byte[] data)
    {
        Name = name;
        Typeface = typeface;
        this.data = data;
        probe = new SKFont(typeface, ShapingSize);
        probe.GetFontMetrics(out var m);
        Ascent = -m.Ascent / ShapingSize;
        Descent = m.Descent / ShapingSize;
        LineHeight = (m.Descent - m.Ascent + m.Leading) / ShapingSize;
    }

    /// <summary>The size glyphs are rasterised at ahead of need; layout works in ems and scales linearly.</summary>
    internal const float ShapingSize = 64f;

    public static Font Regular => regular ??= Embedded("Open Sans", "Fonts/OpenSans-Regular.ttf");
    public static Font CondensedBold => condensedBold ??= Embedded("Open Sans Condensed Bold", "Fonts/OpenSans_Condensed-Bold.ttf");

    /// <summary>
    /// The language the texts are in. A fallback face made for it is tried before the others, so that a Han
    /// character takes the shape that the readers of that language know.
    /// </summary>
    public static string? Language
    {
        get;
        set
        {
            if (field == value) return;
            field = value;
            languageVersion++;
        }
    }

    public string Name { get; }
    internal SKTypeface Typeface { get; }

    /// <summary>Height above the baseline, depth below it, and baseline to baseline, in ems.</summary>
    public float Ascent { get; }
    public float Descent { get; }
    public float LineHeight { get; }

    /// <summary>This face for HarfBuzz, scaled so that a position divided by <see cref="ShapingUnits"/> is in ems.</summary>
    internal HarfBuzzSharp.Font Shaper => shaper ??= CreateShaper();

    internal static float EmsOf(int units) => units / (float)ShapingUnits;

    public bool Has(int codepoint) => probe.GetGlyph(codepoint) != 0;

    internal ushort GlyphOf(int codepoint) => probe.GetGlyph(codepoint);

    /// <summary>
    /// Adds a face that draws what this one lacks, loaded the first time a character needs it. A face given a
    /// <paramref name="language"/> comes first while <see cref="Language"/> is that one, and after the untagged ones otherwise.
    /// </summary>
    public void AddFallback(Func<Font> load, string? language = null)
    {
        fallbacks.Add((new Lazy<Font>(load), language));
        resolved.Clear();
    }

    /// <summary>The face that draws <paramref name="codepoint"/>: this one, else the first fallback that has it, else this one.</summary>
    public Font FaceFor(int codepoint)
    {
        if (Has(codepoint)) return this;
        if (fallbacks.Count == 0) return this;
        if (resolvedFor != languageVersion)
        {
            resolved.Clear();
            resolvedFor = languageVersion;
        }
        if (resolved.TryGetValue(codepoint, out var known)) return known;
        var found = (Language is null ? null : Search(codepoint, Language, tagged: true))
            ?? Search(codepoint, language: null, tagged: false)
            ?? Search(codepoint, language: null, tagged: true)
            ?? this;
        resolved[codepoint] = found;
        return found;
    }

    /// <summary>Whether this face or one of its fallbacks draws <paramref name="codepoint"/>.</summary>
    public bool Draws(int codepoint) => FaceFor(codepoint).Has(codepoint);

    Font? Search(int codepoint, string? language, bool tagged)
    {
        foreach (var (face, tag) in fallbacks)
        {
            if (tagged != (tag is not null) || (language is not null && tag != language)) continue;
            if (face.Value.Has(codepoint)) return face.Value;
        }
        return null;
    }

    /// <summary>
    /// Rasterises the glyph of <paramref name="codepoint"/> at the shaping size now, from the face that draws it, so
    /// that a language's first screen does not stall on its glyphs.
    /// </summary>
    public void RequestCharacter(int codepoint)
    {
        var face = FaceFor(codepoint);
        if (!face.Has(codepoint)) return;
        GlyphAtlas.For(face, (int)ShapingSize).Get(face.GlyphOf(codepoint));
    }

    /// <summary>A face from the file bytes of a TrueType or OpenType font.</summary>
    public static Font FromBytes(string name, byte[] data)
    {
        using var skData = SKData.CreateCopy(data);
        var typeface = SKTypeface.FromData(skData) ?? throw new InvalidDataException($"Font \"{name}\": the data is not a font that can be read.");
        return new Font(name, typeface, data);
    }

    unsafe HarfBuzzSharp.Font CreateShaper()
    {
        // HarfBuzz takes a copy of the bytes: it keeps reading them long after, and the collector moves managed arrays.
        HarfBuzzSharp.Blob blob;
        fixed (byte* bytes = data) blob = new HarfBuzzSharp.Blob((IntPtr)bytes, data.Length, HarfBuzzSharp.MemoryMode.Duplicate);
        using var owned = blob;
        using var face = new HarfBuzzSharp.Face(blob, 0);
        var font = new HarfBuzzSharp.Font(face);
        font.SetScale(ShapingUnits, ShapingUnits);
        font.SetFunctionsOpenType();
        return font;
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
