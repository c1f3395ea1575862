namespace Farlane.Engine.Ui;

/// <summary>Clicks when the pointer comes up over it after going down on it; a drag on the way cancels the click.</summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    public event Action? Clicked;

    public void OnPointerClick(PointerEvent e)
    {
        if (IsUsable) Clicked?.Invoke();
    }

    /// <summary>Clicks it as a key standing for it does; nothing happens when it cannot be used.</summary>
    public void Press()
    {
        if (IsUsable) Clicked?.Invoke();
    }
}
