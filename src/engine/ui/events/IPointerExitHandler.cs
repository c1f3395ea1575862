namespace Farlane.Engine.Ui;

/// <summary>Told when the mouse leaves it and all its children. Every object on the way between the old and the new object under the mouse hears it.</summary>
public interface IPointerExitHandler
{
    void OnPointerExit(PointerEvent e);
}
