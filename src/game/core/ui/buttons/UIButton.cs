using Farlane.Data;
using Farlane.Engine.Maths;
using Farlane.Engine.Ui;

namespace Farlane.Core;

/// <summary>
/// The button of every menu, popup and list: a label, a click event, an active state shown in grey, and the lock
/// the tutorial keeps the player on its path with. Active, inactive and locked are independent: the lock greys and
/// refuses without touching the active state.
/// </summary>
public class UIButton : BaseButtonController
{
    public const string ESCAPE_BUTTON_NAME = "BackButton";

    public bool registerButton = true;
    public string buttonName = "";
    public int buttonID = -1;
    public Button? script;
    public StringLabelRich? labelDisplay;
    public UIButtonAnimator? buttonAnimator;
    public LayoutElement? layout;

    /// <summary>The listeners wired in the template; those added by code stand apart and can be removed.</summary>
    public Action? customEvent;
    readonly List<Action> codeListeners = [];
    public bool buttonActive = true;
    public bool tutorialLocked;

    /// <summary>Kept with the button's settings; nothing reads it.</summary>
    public bool debugTest;

    public int customCount => codeListeners.Count;

    /// <summary>The label the player reads; scenarios click buttons by it.</summary>
    public string Label => labelDisplay?.GetText() is { Length: > 0 } text ? text : buttonName;

    /// <summary>Whether the player can see and press it: no group above it is see-through or switched off, as a hidden pane's is.</summary>
    public bool IsVisible
    {
        get
        {
            for (var t = Transform; t is not null; t = t.Parent)
                if (t.SceneObject.GetComponent<CanvasGroup>() is { IsActiveAndEnabled: true } group && (group.Alpha <= 0f || !group.Interactable)) return false;
            return true;
        }
    }

    /// <summary>Where the button stands on the logical screen.</summary>
    public Rect ScreenRect
    {
        get
        {
            var rect = Require<RectTransform>();
            Span<System.Numerics.Vector3> corners = stackalloc System.Numerics.Vector3[4];
            rect.GetWorldCorners(corners);
            var min = Canvases.WorldToScreen(rect, corners[0]);
            var max = Canvases.WorldToScreen(rect, corners[2]);
            return new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
        }
    }

    protected override void OnCreated()
    {
        script ??= GetComponent<Button>();
        buttonAnimator ??= GetComponent<UIButtonAnimator>();
        labelDisplay ??= GetComponentInChildren<StringLabelRich>(includeInactive: true);
        layout ??= GetComponent<LayoutElement>();
        if (script is not null) script.Clicked += Click;
    }

    /// <summary>While it is enabled the tutorial can lock it by its name.</summary>
    protected override void OnEnabled()
    {
        if (registerButton && buttonName.Length > 0) HudMenus.TutorialController.RegisterButton(buttonName, this);
    }

    protected override void OnDisabled()
    {
        if (buttonName.Length > 0) HudMenus.TutorialController.DeregisterButton(buttonName, this);
    }

    public void Click() => Pressed();

    public virtual bool Pressed()
    {
        if (!CanClick()) return false;
        customEvent?.Invoke();
        for (var i = 0; i < codeListeners.Count; i++) codeListeners[i]();
        return true;
    }

    public virtual bool CanClick() => buttonActive && !tutorialLocked && (codeListeners.Count > 0 || customEvent is not null);

    public void AddListener(Action action) => codeListeners.Add(action);

    public void RemoveAllListeners() => codeListeners.Clear();

    public override void Activate()
    {
        buttonAnimator?.SetGrayscale(0f);
        buttonActive = true;
    }

    public override void Deactivate()
    {
        buttonAnimator?.SetGrayscale(1f);
        buttonActive = false;
    }

    public override void ActivateWithAnim()
    {
        buttonAnimator?.ChangeState(true);
        buttonActive = true;
    }

    public override void DeactivateWithAnim()
    {
        buttonAnimator?.ChangeState(false);
        buttonActive = false;
    }

    public void SetState(bool enable)
    {
        if (enable) Activate(); else Deactivate();
    }

    public bool IsEnabled() => buttonActive;
    public bool IsInteractible() => script?.Interactable ?? false;

    public bool SetInteractible(bool value)
    {
        if (script is not null) script.Interactable = value;
        return value;
    }

    public void TutorialDisable()
    {
        tutorialLocked = true;
        buttonAnimator?.SetGrayscale(1f);
    }

    public void TutorialEnable()
    {
        tutorialLocked = false;
        if (buttonActive) Activate();
    }

    public override void ClearText() => labelDisplay?.Clear();
    public override void SetButtonText(string text) => labelDisplay?.RefreshText(text);
    public override void RefreshWithId(string id) => labelDisplay?.RefreshWithId(id);
    public override void SetButtonTextData(StringData data) => labelDisplay?.UpdateTextAndSize(data);
    public void SetLabelColor(Color color) => labelDisplay?.SetColor(color);

    /// <summary>0 or more fixes the width and stops the button growing; a negative width gives it back to the layout.</summary>
    public override void SetButtonWidth(float width)
    {
        if (layout is null) return;
        if (width >= 0f)
        {
            layout.PreferredWidth = width;
            layout.FlexibleWidth = 0f;
        }
        else layout.PreferredWidth = LayoutElement.Unset;
    }

    public void SetColor(Color color) => buttonAnimator?.SetColor(color);

    public void SetImage(Engine.Ui.Sprite? sprite)
    {
        if (sprite is not null) buttonAnimator!.SetSprite(sprite);
    }
}
