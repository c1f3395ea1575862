using Farlane.Engine.Maths;

namespace Farlane.Engine.Ui;

/// <summary>One glyph in logical order: the character it starts at, its advance in ems, and what draws it.</summary>
internal readonly record struct ShapedGlyph(int Char, float Advance, Font? Font = null, ushort Glyph = 0, Sprite? Sprite = null, Color? Color = null);
