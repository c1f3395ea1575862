using Farlane.Core;
using Farlane.Engine.Scene;
using Farlane.Engine.Ui;
using Zelvo.GenericPopups;

namespace Farlane.HudMenus;

/// <summary>
/// The tutorial's overlay over every screen, in the menu and in a hunt: for the live step it shows hint boxes beside
/// the places to use, lights those places up in a dimmed screen and locks the buttons that would lead off the road.
/// What each step shows is the step table; the places register themselves while they are on screen. An open popup
/// takes the step's overlay away (three steps keep their hints over it); closing the last popup brings it back.
/// </summary>
public sealed partial class TutorialController : Component
{
    public const string TemplatePath = "Prefabs/Tutorial/TutorialCanvas";

    /// <summary>Steps whose hints stay while a popup is open over them.</summary>
    static readonly TutorialStep[] alwaysRefreshed = [TutorialStep.GoToStageMenu, TutorialStep.PlayMainContract, TutorialStep.UseMod];

    public static TutorialController? instance;

    [Wired] public TutorialElementsHolder? elements;
    [Wired] public TutorialBlend? tutorialBlend;
    public DictionaryTutStateMasks stepMasks = new();

    public readonly List<TutorialElement> activePopups = [];
    public bool intialized;
    public bool canShowMask = true;

    /// <summary>Hints of the step whose place was not on screen when the step was built; placed once it shows.</summary>
    readonly List<TutStepData.TutText> pendingTexts = [];
    bool ended;

    /// <summary>How many of the step's hints wait for their place to show.</summary>
    public int PendingCount => pendingTexts.Count;

    public static TutorialController? Instance => instance.IsAlive ? instance : null;

    /// <summary>Makes the overlay once, where the content provides one, and keeps it across scenes.</summary>
    public static void Init()
    {
        if (instance.IsAlive || TutorialManager.IsMainDone() || !Templates.Exists(TemplatePath)) return;
        var root = Templates.Instantiate(TemplatePath);
        root.KeepAcrossScenes();
    }

    protected override void OnCreated()
    {
        if (instance.IsAlive && instance != this)
        {
            SceneObject.Destroy();
            return;
        }
        instance = this;
    }

    protected override void OnDestroyed()
    {
        if (instance == this) instance = null;
    }

    protected override void OnEnabled()
    {
        if (ended) return;
        TutorialManager.StepChangedEvent += TutorialChanged;
        PopupManager.OnPopupChanged += PopupChanged;
        Scenes.Loaded += SceneLoaded;
    }

    protected override void OnDisabled() => Unsubscribe();

    void Unsubscribe()
    {
        TutorialManager.StepChangedEvent -= TutorialChanged;
        PopupManager.OnPopupChanged -= PopupChanged;
        Scenes.Loaded -= SceneLoaded;
    }

    /// <summary>A game resumed into a new scene shows the step it resumed at, though no step changed.</summary>
    void SceneLoaded(LoadedScene scene) => TutorialChanged(TutorialManager.step);

    public bool AlwaysRefresh(TutorialStep step) => Array.IndexOf(alwaysRefreshed, step) >= 0;

    public void TutorialChanged(TutorialStep step)
    {
        if (!intialized)
        {
            intialized = true;
            elements?.Activate();
        }
        if (step == TutorialStep.MainTutorialFinished)
        {
            DisableActiveTutorialElements();
            End();
            return;
        }
        Refresh(step, fromStep: true);
    }

    public void PopupChanged()
    {
        canShowMask = !PopupManager.Instance.HasActivePopups();
        Refresh(TutorialManager.step, fromStep: canShowMask);
    }

    public void Refresh(TutorialStep step, bool fromStep)
    {
        DisableActiveTutorialElements();
        if (step == TutorialStep.MainTutorialFinished)
        {
            End();
            return;
        }
        if (fromStep || AlwaysRefresh(step)) ActiveTutorialElements(step);
        // The first steps never dim the screen; a lost first hunt that starts over at them lets go of its lesson's dimming.
        if (step is TutorialStep.NotStarted or TutorialStep.TutorialStarted)
        {
            tutorialBlend?.EndTutorial(false);
            return;
        }
        if (canShowMask)
        {
            if (activeMask.Count > 0)
            {
                tutorialBlend?.StartTutorial();
                return;
            }
            MenuControl.EscapeSupressedByTutorial = false;
        }
        tutorialBlend?.EndTutorial(false);
    }

    /// <summary>The main tutorial is over: nothing is shown again.</summary>
    void End()
    {
        ended = true;
        Unsubscribe();
        tutorialBlend?.EndTutorial(true);
    }

    /// <summary>Builds the step's hints, lit places and locks from the step table.</summary>
    public void ActiveTutorialElements(TutorialStep step)
    {
        DisableActiveTutorialElements();
        if (!stepMasks.TryGetValue((int)step, out var data)) return;
        foreach (var text in data.tutorialTexts)
            if (!TryShow(text)) pendingTexts.Add(text);
        foreach (var id in data.masks) ShowMask(id, anti: false);
        foreach (var id in data.antiMasks) ShowMask(id, anti: true);
        if (data.alpha >= 0f) tutorialBlend?.SetAlpha(data.alpha);
        else tutorialBlend?.SetAlpha(1f - TutorialBlend.DefaultDim);
        availableButtons.Clear();
        availableButtons.AddRange(data.disabledButtons);
        // The back key is a button of its own: a step that locks it holds the player on the screen it shows.
        if (data.disabledButtons.Contains(UIButton.ESCAPE_BUTTON_NAME)) MenuControl.EscapeSupressedByTutorial = true;
        foreach (var name in data.disabledButtons)
            if (buttons.TryGetValue(name, out var named))
                foreach (var button in named) Lock(button);
        if (TutorialManager.loaderRefresh) tutorialBlend?.StartFadeIn(LoaderFadeSeconds);
        else if (data.animTime > 0f) tutorialBlend?.StartFadeIn(data.animTime);
        else tutorialBlend?.ForceBlend();
    }

    const float LoaderFadeSeconds = 0.5f;

    /// <summary>
    /// The hints that hide themselves after a while, once shown in the running step: a popup or a scene coming and
    /// going refreshes the step, but brings none of them back.
    /// </summary>
    readonly HashSet<TutStepData.TutText> shownBriefly = [];
    TutorialStep briefStep;

    bool TryShow(TutStepData.TutText text)
    {
        if (FirstShown(tutorialPositions, text.element) is not { } place || elements is null) return false;
        if (text.destroyTime > 0f)
        {
            if (briefStep != TutorialManager.step)
            {
                briefStep = TutorialManager.step;
                shownBriefly.Clear();
            }
            if (!shownBriefly.Add(text)) return true;
        }
        var cloud = elements.Pop();
        activePopups.Add(cloud);
        cloud.Setup(place, text.textsID, text.destroyTime);
        cloud.source = text;
        cloud.Show();
        return true;
    }

    static void ShowMask(TutorialElementID id, bool anti)
    {
        if (!masks.TryGetValue(id, out var list)) return;
        foreach (var mask in list)
        {
            mask.Show(anti);
            if (!activeMask.Contains(mask)) activeMask.Add(mask);
        }
    }

    static void Lock(UIButton button)
    {
        button.TutorialDisable();
        if (!disabledButtons.Contains(button)) disabledButtons.Add(button);
        if (button.buttonName == UIButton.ESCAPE_BUTTON_NAME) MenuControl.EscapeSupressedByTutorial = true;
    }

    /// <summary>Takes every hint, lit place and lock of the step away.</summary>
    public void DisableActiveTutorialElements()
    {
        foreach (var mask in activeMask) mask.Hide();
        activeMask.Clear();
        foreach (var cloud in activePopups) cloud.Hide();
        activePopups.Clear();
        pendingTexts.Clear();
        foreach (var button in disabledButtons)
            if (button.IsAlive) button.TutorialEnable();
        disabledButtons.Clear();
        availableButtons.Clear();
        MenuControl.EscapeSupressedByTutorial = false;
    }

    /// <summary>Replaces the text of hint number <paramref name="no"/> in display order, and what clicking it does.</summary>
    public void SetElementText(int no, string text, Action? clickAction)
    {
        if (no >= activePopups.Count) return;
        activePopups[no].RefreshText(text);
        activePopups[no].SetClickable(clickAction);
    }

    /// <summary>Starts a table being written: the step before any, lighting the pre-screen.</summary>
    public void AddStep() => stepMasks.Add(-1, TutorialElementID.PreScreen);

    public void StartFadeIn(float time) => tutorialBlend?.StartFadeIn(time);

    public void ForceBlend() => tutorialBlend?.ForceBlend();

    /// <summary>
    /// Hints follow the screens: one whose place has gone away is taken back until the place shows again, and one
    /// that was waiting for its place stands beside it as soon as it shows.
    /// </summary>
    public override void OnLateUpdate()
    {
        for (var i = activePopups.Count - 1; i >= 0; i--)
        {
            var cloud = activePopups[i];
            if (cloud.positioner is { } place && place.IsAlive && place.IsShown) continue;
            var text = cloud.source;
            cloud.Hide();
            activePopups.RemoveAt(i);
            if (text is not null) pendingTexts.Add(text);
        }
        for (var i = pendingTexts.Count - 1; i >= 0; i--)
            if (TryShow(pendingTexts[i])) pendingTexts.RemoveAt(i);
    }
}
