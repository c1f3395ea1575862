using Farlane.Engine.Maths;

namespace Farlane.Engine.Ui.Immediate;

/// <summary>The look of one kind of control: text size and colour, its background, and an optional fixed size.</summary>
public sealed class GuiStyle
{
    public float FontSize { get; set; } = 24f;
    public Color TextColor { get; set; } = Color.White;
    public Color Background { get; set; } = new(0.15f, 0.15f, 0.15f, 0.85f);
    public Alignment Alignment { get; set; } = Alignment.MiddleCenter;

    /// <summary>A width or height in pixels that the control keeps whatever it is given; 0 leaves it free.</summary>
    public float FixedWidth { get; set; }
    public float FixedHeight { get; set; }

    public GuiStyle Copy() => (GuiStyle)MemberwiseClone();
}

/// <summary>The styles of every kind of control, shared by the debug screens that draw with it.</summary>
public sealed class GuiSkin
{
    public GuiStyle Button { get; set; } = new() { Background = new Color(0.25f, 0.27f, 0.3f, 0.9f) };
    public GuiStyle Box { get; set; } = new() { Background = new Color(0.1f, 0.1f, 0.1f, 0.7f) };
    public GuiStyle Label { get; set; } = new() { Background = Color.Clear, Alignment = Alignment.MiddleLeft };
    public GuiStyle TextField { get; set; } = new() { Background = new Color(0.05f, 0.05f, 0.05f, 0.95f), Alignment = Alignment.MiddleLeft };
    public GuiStyle HorizontalSlider { get; set; } = new() { Background = new Color(0.1f, 0.1f, 0.1f, 0.8f) };
    public GuiStyle HorizontalSliderThumb { get; set; } = new() { Background = new Color(0.8f, 0.8f, 0.8f, 1f), FixedWidth = 24f };
    public GuiStyle Window { get; set; } = new() { Background = new Color(0.1f, 0.12f, 0.15f, 0.85f), Alignment = Alignment.UpperCenter };
}
