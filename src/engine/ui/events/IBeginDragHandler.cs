namespace Farlane.Engine.Ui;

/// <summary>Told when a pointer held down over it moves beyond the drag threshold. The event goes to the first object up from the one hit that has such a handler.</summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEvent e);
}
