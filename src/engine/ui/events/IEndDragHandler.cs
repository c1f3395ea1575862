namespace Farlane.Engine.Ui;

/// <summary>Told when a pointer that it was dragging comes up. The event goes to the first object up from the one hit that has such a handler.</summary>
public interface IEndDragHandler
{
    void OnEndDrag(PointerEvent e);
}
