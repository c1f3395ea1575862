namespace Farlane.Engine.Ui;

/// <summary>Told when the wheel turns over it. The event goes to the first object up from the one hit that has such a handler.</summary>
public interface IScrollHandler
{
    void OnScroll(PointerEvent e);
}
