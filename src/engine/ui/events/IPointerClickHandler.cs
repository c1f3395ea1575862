namespace Farlane.Engine.Ui;

/// <summary>Told when the pointer comes up over what it went down on, without having dragged. The event goes to the first object up from the one hit that has such a handler.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEvent e);
}
