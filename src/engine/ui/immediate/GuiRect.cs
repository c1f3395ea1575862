namespace Farlane.Engine.Ui.Immediate;

/// <summary>
/// Where an immediate-mode control is drawn: pixels of the logical screen from its top left corner, y down, as a
/// developer lays out a debug screen.
/// </summary>
public readonly record struct GuiRect(float X, float Y, float Width, float Height)
{
    public float XMax => X + Width;
    public float YMax => Y + Height;

    public bool Contains(System.Numerics.Vector2 topDown) =>
        topDown.X >= X && topDown.Y >= Y && topDown.X <= X + Width && topDown.Y <= Y + Height;

    /// <summary>The same place on the logical screen with the origin bottom left, as the interface counts it.</summary>
    public Rect ToScreen() => new(X, Rendering.Screen.Height - Y - Height, Width, Height);

    public GuiRect Offset(float dx, float dy) => new(X + dx, Y + dy, Width, Height);
}
