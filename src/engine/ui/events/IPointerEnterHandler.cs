namespace Farlane.Engine.Ui;

/// <summary>Told when the mouse comes over it or over one of its children. Every object on the way between the old and the new object under the mouse hears it.</summary>
public interface IPointerEnterHandler
{
    void OnPointerEnter(PointerEvent e);
}
