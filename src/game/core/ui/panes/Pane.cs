using Farlane.Engine.Scene;
using Farlane.Engine.Ui;
using Farlane.HudMenus;

namespace Farlane.Core;

/// <summary>
/// A full-screen page of the menu on a root canvas of its own. Only the menu's pane stack opens and closes it, and
/// the pane reports every step of its show and hide back to the stack, which keeps menu input off while pages change.
/// Visibility is the root's canvas group: a hidden pane stays an active object, see-through and deaf.
/// </summary>
public abstract class Pane : Component, IEscapeBackable, IHideable
{
    public PaneType type;
    public bool hasTopBar = true;
    public bool hasBackOnTopBar = true;
    public bool isInitialized;
    public float showTime;
    public float hideTime;
    public CanvasGroup? canvasGroup;
    public Graphic? raycaster;

    public virtual void Init() => isInitialized = true;

    protected override void OnCreated()
    {
        var root = Transform.Root.SceneObject;
        canvasGroup ??= root.GetComponent<CanvasGroup>() ?? root.Add(new CanvasGroup());
        if (GetComponent<RectTransform>() is { } rect && Transform.Parent is not null) rect.Fill();
        HideCanvasGroup();
    }

    public virtual void Refresh() { }

    public bool IsVisible() => canvasGroup is { Alpha: > 0f };

    public void HideCanvasGroup() => SetGroup(0f, false);

    public void ShowCanvasGroup() => SetGroup(1f, true);

    public virtual void WillShow()
    {
        if (!isInitialized) Init();
        ShowCanvasGroup();
    }

    public virtual void StartShow() { }

    public virtual void ShowFinished()
    {
        ShowCanvasGroup();
        MenuControl.instance?.PaneShown(this);
    }

    public virtual void WillHide()
    {
        HideCanvasGroup();
        MenuControl.instance?.PaneWillHide(this);
    }

    public virtual void StartHide() { }

    public virtual void HideFinished()
    {
        HideCanvasGroup();
        MenuControl.instance?.PaneHidden(this);
    }

    /// <summary>A show cuts short a hide still under way, and a hide a show, so a late report cannot undo the newer change.</summary>
    public virtual void Show()
    {
        CancelInvoke(HideFinished);
        WillShow();
        StartShow();
        Invoke(ShowFinished, showTime);
    }

    public virtual void Hide()
    {
        CancelInvoke(ShowFinished);
        WillHide();
        StartHide();
        Invoke(HideFinished, hideTime);
    }

    public virtual bool CanHide() => true;

    public virtual void PrepareToHide() { }

    public virtual void EscapeButtonAction()
    {
        if (MenuControl.InputEnabled) Back();
    }

    public virtual void Back() => MenuControl.instance?.GoBack();

    public virtual void WillDestroy() { }

    public virtual string GetTag() => "[" + GetType().Name + "] ";

    void SetGroup(float alpha, bool on)
    {
        if (canvasGroup is null) return;
        canvasGroup.Alpha = alpha;
        canvasGroup.BlocksPointer = on;
        canvasGroup.Interactable = on;
        if (raycaster is not null) raycaster.PointerTarget = on;
    }
}
