namespace Farlane.Engine.Ui;

/// <summary>Told when the pointer goes down over it. The event goes to the first object up from the one hit that has such a handler.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEvent e);
}
