namespace Farlane.Engine.Ui;

/// <summary>Told when a pointer that it is dragging moves. The event goes to the first object up from the one hit that has such a handler.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEvent e);
}
