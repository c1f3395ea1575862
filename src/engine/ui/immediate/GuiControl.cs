using Farlane.Engine.Scene;

namespace Farlane.Engine.Ui.Immediate;

public enum GuiControlKind { Button, RepeatButton, Box, Label, TextField, Slider, SliderThumb, Window }

/// <summary>
/// One control of an immediate-mode pass as it stands on screen: its kind, text and rectangle, so that whoever
/// clicks the screen by what it reads finds it like any other button.
/// </summary>
public sealed class GuiControl : Component
{
    public GuiControlKind Kind { get; internal set; }
    public string Text { get; internal set; } = "";

    /// <summary>The rectangle of the pass, from the top left.</summary>
    public GuiRect Place { get; internal set; }

    /// <summary>Where it stands on the logical screen, origin bottom left.</summary>
    public Rect ScreenRect => Place.ToScreen();

    /// <summary>Drawn in the last pass; a control the pass skipped is hidden until it is drawn again.</summary>
    public bool Visible => SceneObject.ActiveSelf;
}
