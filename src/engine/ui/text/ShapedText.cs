namespace Farlane.Engine.Ui;

/// <summary>
/// Text shaped once at <see cref="Font.ShapingSize"/> with its advances kept in ems, so that every size (best fit
/// tries several) is laid out by scaling, without shaping again.
/// </summary>
internal sealed class ShapedText(string plain, float ascent, float descent, float lineHeight)
{
    public string Plain { get; } = plain;
    public List<ShapedGlyph> Glyphs { get; } = [];
    public float Ascent { get; } = ascent;
    public float Descent { get; } = descent;
    public float LineHeight { get; } = lineHeight;

}
