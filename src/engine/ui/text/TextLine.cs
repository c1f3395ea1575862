namespace Farlane.Engine.Ui;

/// <summary>A laid-out line: its glyphs [Start, End) and its width without trailing spaces.</summary>
internal readonly record struct TextLine(int Start, int End, float Width);
