namespace Farlane.Engine.Ui;

/// <summary>Told when the pointer that went down over it comes up, wherever it is. The event goes to the first object up from the one hit that has such a handler.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEvent e);
}
