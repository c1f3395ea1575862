/*
 * Carries a dialog from building to destruction. Init numbers it and binds the cancel button, the
 * setters fill header, body and buttons, and Finish takes the shared dim image and raises
 * FinalizedEvent. Input then reaches ButtonAction, which runs the matching action and usually ends
 * in Close. Close raises WillCloseEvent, may wait for an exit fade, and FinishClosing raises
 * ClosedEvent before the object goes. The willClose flag guards that path, so it runs once.
 */
using System.Collections;
using Farlane.Core;
using Farlane.Data;
using Farlane.Engine.Maths;
using Farlane.Engine.Routines;
using Farlane.Engine.Scene;
using Farlane.Engine.Ui;

namespace Zelvo.GenericPopups;

/// <summary>
/// Every dialog of the game. The stack makes it from its template, the caller builds it with chained setters and
/// hands it over with <see cref="Finish"/>; it then closes itself, once, and destroys its own object. Every button and
/// the back key come in through <see cref="ButtonAction"/>.
/// </summary>
public class Popup : Component, IEscapeBackable
{
    /// <summary>
    /// Both special indices are negative, so they cannot match a position in buttonParams.
    /// </summary>
    public const int EscapeButtonIndex = -1;
    public const int CancelButtonIndex = -2;
    const float FadeSeconds = 0.5f;

    public PopupType type;
    public bool ClosedEventCourutine;
    public bool topBarVisible;
    public PopupBody? popupBody;
    public Canvas? popupCanvas;
    public SceneObject? headerBody;
    public StringLabelRich? headerDisplay;
    public Transform? backgroundParent;
    public UIImageController? background;
    public Transform? popupBodyParent;
    public Transform? buttonListParent;
    public PopupButtonParams[] buttonParams = [];
    /// <summary>
    /// The template's own buttons, which SetButtonDatas binds; those that MakeButtons creates are
    /// not added here.
    /// </summary>
    public List<PopupButton> buttons = [];
    public PopupButton? cancelButton;
    /// <summary>
    /// When set, it runs instead of Close, so the action has to close the popup itself if it should
    /// go.
    /// </summary>
    public Action? CancelButtonAction;

    /// <summary>The part of the background that <see cref="FlipBG"/> mirrors, when the template has one.</summary>
    public Transform? flippableBG;
    /// <summary>
    /// Set by Close and never cleared; from then on ButtonAction and Close return at once.
    /// </summary>
    bool willClose;
    bool closeableViaEscape = true;
    bool closeableViaButtons = true;
    bool alwaysOnTop;
    int alwaysOnTopPriority = -1;
    bool visibleUnderPopup = true;
    bool overLesson;
    int id;
    public bool animatedEntry;
    public bool animatedExit;
    /// <summary>
    /// How long FinishAfterExit waits before closing. The fade itself takes FadeSeconds whatever
    /// this holds, so a value of 0.2 ends the popup before a 0.5 second fade is done.
    /// </summary>
    public float exitAnimationTime = FadeSeconds;

    /// <summary>
    /// The empty handlers let the three events be raised without a null check.
    /// </summary>
    public event Action<Popup> FinalizedEvent = static _ => { };
    public event Action<Popup> WillCloseEvent = static _ => { };
    public event Action<Popup> ClosedEvent = static _ => { };

    public bool WillClose => willClose;
    public bool CloseableViaEscape => closeableViaEscape;
    public bool CloseableViaButtons => closeableViaButtons;
    public bool AlwaysOnTop => alwaysOnTop;
    public int AlwaysOnTopPriority => alwaysOnTopPriority;
    public bool VisibleUnderPopup => visibleUnderPopup;
    public bool OverLesson => overLesson;
    public int Id => id;

    public virtual string GetTag() => "[Popup] ";

    public void Init(int creationNumber)
    {
        id = creationNumber;
        cancelButton?.Init(this, CancelButtonIndex);
    }

    public void SetupCanvas(int order, Farlane.Engine.Rendering.Camera? camera)
    {
        if (popupCanvas is null) return;
        popupCanvas.OverrideSorting = true;
        popupCanvas.EventCamera = camera;
        popupCanvas.SortingOrder = order;
    }

    public void SetActive(bool active) => SceneObject.SetActive(active);
    public bool IsActive() => SceneObject.ActiveSelf;

    /// <summary>
    /// The back key handler knows the popup only between OnEnabled and OnDisabled.
    /// </summary>
    protected override void OnEnabled() => EscapeButtonHandler.Register(this);
    protected override void OnDisabled() => EscapeButtonHandler.Deregister(this);

    /// <summary>
    /// Shows the header as well, so HideHeader has an effect only when called after it.
    /// </summary>
    public Popup SetHeader(string labelId, params object[] parameters)
    {
        headerBody?.SetActive(true);
        headerDisplay?.RefreshWithParams(labelId, parameters);
        return this;
    }

    public Popup SetHeaderExplicit(string text)
    {
        headerBody?.SetActive(true);
        headerDisplay?.RefreshText(text);
        return this;
    }

    public Popup ShowHeader() { headerBody?.SetActive(true); return this; }
    public Popup HideHeader() { headerBody?.SetActive(false); return this; }

    /// <summary>
    /// Comes before the label and image setters: they go through popupBody and silently do nothing
    /// while it is null.
    /// </summary>
    public Popup SetBodyTemplate(int templateId)
    {
        if (popupBodyParent is not null) popupBody = PopupBody.Create(templateId, popupBodyParent);
        return this;
    }

    public Popup SetBodyLabel(int labelId, string text) { popupBody?.SetBodyLabel(labelId, text); return this; }
    public Popup HideBodyLabel(int labelId) { popupBody?.HideBodyLabel(labelId); return this; }
    public Popup SetBodyImage(int imageId, Sprite? sprite) { popupBody?.SetBodyImage(imageId, sprite); return this; }

    /// <summary>Takes the sprite from the stack's named sprites; a name it lacks clears the image.</summary>
    public Popup SetBodyImage(int imageId, string spriteName) =>
        SetBodyImage(imageId, PopupManager.Instance.popupsSprites.GetSprite(spriteName));

    public StringLabelRich? GetBodyLabel(int labelId) => popupBody?.GetBodyLabel(labelId);

    public Popup SetButtons(params PopupButtonParams[] parameters) => MakeButtons(parameters, explicitTexts: false);
    /// <summary>
    /// Here labelId holds the text to display, not the id of a label.
    /// </summary>
    public Popup SetButtonsExplicitTexts(params PopupButtonParams[] parameters) => MakeButtons(parameters, explicitTexts: true);

    /// <summary>Configures the template's own buttons, as many as both lists hold; all the parameters are kept.</summary>
    public Popup SetButtonDatas(params PopupButtonParams[] parameters)
    {
        // With three parameters and two buttons the third has no button, yet the back key can
        // still run it if it is the default.
        buttonParams = parameters;
        for (var i = 0; i < parameters.Length && i < buttons.Count; i++)
        {
            buttons[i].Init(this, i);
            buttons[i].RefreshWithId(parameters[i].labelId);
            buttons[i].SetButtonWidth(parameters[i].width);
        }
        return this;
    }

    Popup MakeButtons(PopupButtonParams[] parameters, bool explicitTexts)
    {
        // Stored before the parent check, so a default action still answers the back key when no
        // button can be made.
        buttonParams = parameters;
        if (buttonListParent is null) return this;
        // The row takes room only once it holds buttons.
        if (parameters.Length > 0) buttonListParent.SceneObject.SetActive(true);
        for (var i = 0; i < parameters.Length; i++)
        {
            // A variant that yields no button is skipped, but the others keep their own index i,
            // so each still runs its own entry of buttonParams.
            if (PopupButton.Create(parameters[i].variant, buttonListParent) is not { } button) continue;
            button.Init(this, i);
            if (explicitTexts) button.SetButtonText(parameters[i].labelId);
            else button.RefreshWithId(parameters[i].labelId);
            button.SetButtonWidth(parameters[i].width);
        }
        return this;
    }

    /// <summary>
    /// Leaves CancelButtonAction as it is, whereas the overload with an action replaces it, even
    /// with null.
    /// </summary>
    public Popup SetCancelButton(bool active)
    {
        cancelButton?.SceneObject.SetActive(active);
        return this;
    }

    public Popup SetCancelButton(bool active, Action? action)
    {
        CancelButtonAction = action;
        return SetCancelButton(active);
    }

    /// <summary>
    /// Adds to the earlier handlers instead of replacing them, so several calls run in the order
    /// they were made; null adds nothing.
    /// </summary>
    public Popup SetOnClose(Action? action)
    {
        if (action is not null) ClosedEvent += _ => action();
        return this;
    }

    public Popup SetOnClose(Action<Popup>? action)
    {
        if (action is not null) ClosedEvent += action;
        return this;
    }

    public Popup SetOnCloseCorutine() { ClosedEventCourutine = true; return this; }
    public Popup SetAnimated(bool entry, bool exit) { animatedEntry = entry; animatedExit = exit; return this; }
    public Popup SetAnimated(bool entry, bool exit, float exitAnimationTimeOverride) { exitAnimationTime = exitAnimationTimeOverride; return SetAnimated(entry, exit); }
    public Popup SetAnimatedEntry(bool entry) { animatedEntry = entry; return this; }
    public Popup SetAnimatedExit(bool exit) { animatedExit = exit; return this; }
    public Popup SetAnimatedExit(bool exit, float exitAnimationTimeOverride) { exitAnimationTime = exitAnimationTimeOverride; return SetAnimatedExit(exit); }

    public Popup SetAlwaysOnTop(bool onTop, int priority)
    {
        alwaysOnTop = onTop;
        // Turning it off drops the given priority: (false, 5) stores -1.
        alwaysOnTopPriority = onTop ? priority : -1;
        return this;
    }

    public Popup SetVisibleUnderPopup(bool visible) { visibleUnderPopup = visible; return this; }
    public Popup SetCloseableViaEscape(bool closeable) { closeableViaEscape = closeable; return this; }
    public Popup SetCloseableViaButtons(bool closeable) { closeableViaButtons = closeable; return this; }
    public Popup SetTopBarVisibility(bool visible) { topBarVisible = visible; return this; }

    /// <summary>
    /// A question the player calls up himself, whatever lesson runs (the quit question on the back key), stands over
    /// the tutorial's dimming and hints, which would otherwise cover it and take its clicks.
    /// </summary>
    public Popup SetOverLesson(bool over) { overLesson = over; return this; }

    public Popup SetParent(Transform parent)
    {
        Transform.SetParent(parent, keepWorldPose: false);
        return this;
    }

    /// <summary>
    /// Negates the x scale, so a second call turns the background back.
    /// </summary>
    public Popup FlipBG()
    {
        if (flippableBG is not null)
        {
            var s = flippableBG.LocalScale;
            flippableBG.LocalScale = s with { X = -s.X };
        }
        return this;
    }

    /// <summary>Ends building: the popup joins the stack, which shows it or keeps it waiting under a higher one.</summary>
    public Popup Finish()
    {
        var manager = PopupManager.Instance;
        // The manager has one dim image, moved here from wherever it was. As last sibling it comes
        // after the other children of backgroundParent.
        if (backgroundParent is not null && manager.blendImage is { } dim)
        {
            dim.Transform.SetParent(backgroundParent, keepWorldPose: false);
            dim.Fill();
            dim.Transform.SetAsLastSibling();
            dim.SceneObject.SetActive(true);
        }
        // Reads topBarVisible now, so SetTopBarVisibility has to be called before Finish.
        manager.SetSortingLayer(topBarVisible);
        FinalizedEvent(this);
        return this;
    }

    /// <summary>The one way in for buttons (by index), the back key (-1) and the cancel cross (-2).</summary>
    public void ButtonAction(int buttonIndex)
    {
        // Presses during the exit fade are dropped, so no action runs on a popup that is already
        // closing.
        if (willClose) return;
        switch (buttonIndex)
        {
            case EscapeButtonIndex:
                if (!closeableViaEscape) return;
                // The first default entry wins. Its action replaces Close and must close the popup
                // itself; with no default, or one without an action, the popup just closes.
                // closeableViaButtons plays no part here.
                var fallback = Array.Find(buttonParams, static p => p.isDefault);
                if (fallback?.action is { } act) act();
                else Close();
                return;
            case CancelButtonIndex:
                // The cancel button obeys neither of the two closeable flags.
                if (CancelButtonAction is not null) CancelButtonAction();
                else Close();
                return;
        }
        // The action runs before the close, so it still finds the popup open; if it calls Close
        // itself, the call below returns at once. An index outside the list runs nothing but can
        // still close the popup.
        if (buttonIndex >= 0 && buttonIndex < buttonParams.Length) buttonParams[buttonIndex].action?.Invoke();
        if (closeableViaButtons) Close();
    }

    public virtual void EscapeButtonAction() => ButtonAction(EscapeButtonIndex);

    /// <summary>
    /// Checks neither closeable flag, so code can close a popup that the player cannot.
    /// </summary>
    public void Close()
    {
        if (willClose) return;
        // Set before the event, so a listener that calls Close again does not start a second
        // closing.
        willClose = true;
        WillCloseEvent(this);
        // A popup that is not active in the hierarchy has no fade to show and finishes within this
        // call.
        if (animatedExit && SceneObject.ActiveInHierarchy)
        {
            AnimateExit();
            StartRoutine(FinishAfterExit());
        }
        else FinishClosing();
    }

    /// <summary>
    /// Takes the same path as Close, exit fade included.
    /// </summary>
    public void ForceClose() => Close();

    public void PrepareToShow()
    {
        if (animatedEntry) AnimateEntry();
    }

    /// <summary>
    /// Only starts the fade; it neither deactivates nor closes the popup.
    /// </summary>
    public void PrepareToHide(bool immediate)
    {
        if (animatedExit && !immediate) AnimateExit();
    }

    public virtual void AnimateEntry()
    {
        if (background is null) return;
        // Starts from clear, so the fade below runs the whole way from 0 to 1 and not from the
        // alpha the background has now.
        background.SetRenderedColor(Color.White with { A = 0f });
        background.CrossFadeAlpha(1f, FadeSeconds, ignoreTimeScale: true);
    }

    public virtual void AnimateExit() => background?.CrossFadeAlpha(0f, FadeSeconds, ignoreTimeScale: true);

    IEnumerator FinishAfterExit()
    {
        // Logic seconds: no slow motion of the hunt scales them, so the popup closes on time over a frozen game.
        yield return Wait.Seconds(exitAnimationTime);
        FinishClosing();
    }

    void FinishClosing()
    {
        // Listeners run first, while the popup's object and body can still be read.
        ClosedEvent(this);
        // The dim image may still sit under this popup's backgroundParent, where Finish put it, so
        // it is placed before the object is destroyed.
        PopupManager.PlaceDimAfterClosing(this);
        SceneObject.Destroy();
        // Going back to empty handlers lets go of the subscribers, and a later raise reaches
        // nobody.
        FinalizedEvent = static _ => { };
        WillCloseEvent = static _ => { };
        ClosedEvent = static _ => { };
    }
}
