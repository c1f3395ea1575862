namespace Farlane.Engine.Ui;

/// <summary>
/// Text shaped once with its advances kept in ems, so that every size (best fit tries several) is laid out by
/// scaling, without shaping again. A text with a letter of a right-to-left script reads right to left as a whole: its
/// lines are aligned to the other side and show their glyphs in the order the levels give.
/// </summary>
internal sealed class ShapedText(string plain, float ascent, float descent, float lineHeight)
{
    public string Plain { get; } = plain;
    public List<ShapedGlyph> Glyphs { get; } = [];
    public float Ascent { get; } = ascent;
    public float Descent { get; } = descent;
    public float LineHeight { get; } = lineHeight;

    /// <summary>The text reads right to left, so its glyphs need reordering line by line.</summary>
    public bool RightToLeft { get; set; }
}
