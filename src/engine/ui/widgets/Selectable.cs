using Farlane.Engine.Scene;

namespace Farlane.Engine.Ui;

/// <summary>
/// A control the player can use: it answers hover and press by tinting its graphic, and when it cannot be used (its
/// own flag, or a group above) it turns grey with everything below it and ignores the pointer.
/// </summary>
public abstract class Selectable : Component, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler
{
    bool hovered, pressed;
    bool lastUsable = true;

    public bool Interactable { get; set { field = value; Refresh(); } } = true;
    public SelectableLooks Looks { get; set { field = value; Refresh(); } } = SelectableLooks.Plain;

    /// <summary>The graphic tinted by state; the one on this object when unset.</summary>
    public Graphic? Target { get; set { field = value; Refresh(); } }

    public SelectableState State { get; private set; }

    /// <summary>True when the player can use it now: its own flag and every group above allow it.</summary>
    public bool IsUsable => Interactable && IsActiveAndEnabled && CanvasGroup.AllowsInteraction(SceneObject);

    public virtual void OnPointerEnter(PointerEvent e) { hovered = true; Refresh(); }
    public virtual void OnPointerExit(PointerEvent e) { hovered = false; Refresh(); }
    public virtual void OnPointerDown(PointerEvent e) { pressed = true; Refresh(); }
    public virtual void OnPointerUp(PointerEvent e) { pressed = false; Refresh(); }

    /// <summary>Follows a group above turning interaction off or on, which does not tell its controls.</summary>
    public override void OnLateUpdate()
    {
        if (IsUsable != lastUsable) Refresh();
    }

    protected override void OnEnabled() => Refresh();

    protected override void OnDisabled()
    {
        hovered = pressed = false;
    }

    protected void Refresh()
    {
        if (Owner is null || IsDestroyed) return;
        var usable = IsUsable;
        lastUsable = usable;
        State = !usable ? SelectableState.Disabled : pressed && hovered ? SelectableState.Pressed : hovered ? SelectableState.Hover : SelectableState.Normal;
        var target = Target ?? GetComponent<Graphic>();
        if (target is not null)
            target.Color = State switch
            {
                SelectableState.Hover => Looks.Hover,
                SelectableState.Pressed => Looks.Pressed,
                SelectableState.Disabled => Looks.Disabled,
                _ => Looks.Normal,
            };
        Grey(Transform, !usable);
        OnStateChanged();
    }

    protected virtual void OnStateChanged() { }

    static void Grey(Transform t, bool grey)
    {
        var components = t.SceneObject.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is Graphic g) g.Greyed = grey;
        for (var i = 0; i < t.ChildCount; i++) Grey(t.GetChild(i), grey);
    }
}
