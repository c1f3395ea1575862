using Farlane.Engine.Scene;
using Farlane.Engine.Ui;

namespace Farlane.Core;

/// <summary>
/// A block inside a screen that shows and hides at once. With a canvas group it stays an active object and only
/// turns see-through and deaf; without one it switches its object on and off.
/// </summary>
public abstract class Window : Component
{
    public CanvasGroup? canvasGroup;

    /// <summary>Whether the pointer reaches the window; the group decides when there is no separate switch.</summary>
    public Graphic? raycaster;

    protected override void OnCreated() => Hide();

    public abstract void Refresh();

    public virtual void Show()
    {
        if (canvasGroup is not null)
        {
            canvasGroup.Alpha = 1f;
            canvasGroup.BlocksPointer = true;
            if (raycaster is not null) raycaster.PointerTarget = true;
            if (!SceneObject.ActiveInHierarchy) SceneObject.SetActive(true);
        }
        else SceneObject.SetActive(true);
    }

    public virtual void Hide()
    {
        if (canvasGroup is not null)
        {
            canvasGroup.Alpha = 0f;
            canvasGroup.BlocksPointer = false;
            if (raycaster is not null) raycaster.PointerTarget = false;
        }
        else SceneObject.SetActive(false);
    }

    public virtual void SetActive(bool active)
    {
        if (active) Show(); else Hide();
    }

    public virtual bool IsActive() => canvasGroup is not null ? canvasGroup.BlocksPointer : this.IsAlive && SceneObject.ActiveInHierarchy;
}
