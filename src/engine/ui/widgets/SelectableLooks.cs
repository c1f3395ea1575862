using Farlane.Engine.Maths;

namespace Farlane.Engine.Ui;

/// <summary>The tints of a control's graphic in each of its states.</summary>
public readonly record struct SelectableLooks(Color Normal, Color Hover, Color Pressed, Color Disabled)
{
    public static readonly SelectableLooks Plain = new(Color.White, new(0.9f, 0.9f, 0.9f), new(0.7f, 0.7f, 0.7f), new(0.8f, 0.8f, 0.8f, 0.6f));
}
