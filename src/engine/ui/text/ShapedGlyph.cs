using Farlane.Engine.Maths;

namespace Farlane.Engine.Ui;

/// <summary>
/// One glyph in logical order: the character it starts at, its advance in ems, what draws it, and its offset from the
/// pen in ems (y up), which places a mark over its letter. <see cref="Level"/> is its embedding level: odd reads right
/// to left, and a line shows its glyphs reordered by it.
/// </summary>
internal readonly record struct ShapedGlyph(int Char, float Advance, Font? Font = null, ushort Glyph = 0, Sprite? Sprite = null, Color? Color = null,
    float OffsetX = 0f, float OffsetY = 0f, byte Level = 0);
