using Farlane.Data;
using Farlane.Engine.Scene;
using Farlane.Engine.Ui;
using Farlane.HudMenus;
using Farlane.Profile;
using Zelvo.GenericPopups;

namespace Farlane.Core;

/// <summary>
/// Owns every open dialog. Always-on-top popups sort above the others by priority, the rest by creation; the top one
/// is shown, the one below stays shown only when it is visible-under-popup. One dim image sits behind the top popup.
/// The manager lives on the popup canvas, which survives scene loads.
/// </summary>
public sealed class PopupManager : Component
{
    public const string MainPath = "Prefabs/Popup/PopupCanvas";
    public const string ObjectName = "PopupCanvas";
    public const int TOP_BAR_LAYER_TOP = 110;
    public const int TOP_BAR_LAYER_UNDER = 90;

    /// <summary>Where a popup over the lessons sorts: above the tutorial's overlay (950) and its hints.</summary>
    public const int OVER_LESSON_LAYER = 1000;

    static PopupManager? instance;

    readonly PseudoStack<Popup> stack = [];
    public Template[] popupPrefabs = [];
    public Transform[] popupHolders = [];
    public Canvas? canvas;
    public RectTransform? blendImage;
    public SpriteReferencerSO popupsSprites = new();

    /// <summary>The colours that dialogs wrap amounts in: 0 for gold, 1 for diamonds.</summary>
    public ColorMapSO colors = new();
    int popupCreatedCount;

    public static event Action? OnPopupChanged;

    public static PopupManager Instance
    {
        get
        {
            if (!instance.IsAlive) Init();
            return instance!;
        }
    }

    public int Count => stack.Count;

    /// <summary>The open popups, bottom first.</summary>
    public IReadOnlyList<Popup> Stack => stack;

    public static void Init()
    {
        instance = Scenes.FindFirst<PopupManager>(includeInactive: true)
            ?? CreationHelper.Spawn<PopupManager>(MainPath, "", null, keepPosition: false)
            ?? throw new InvalidOperationException($"The template \"{MainPath}\" has no {nameof(PopupManager)} on its root.");
        instance.SceneObject.Name = ObjectName;
        instance.SceneObject.KeepAcrossScenes();
    }

    public static string GetTag() => "[PopupManager] ";

    protected override void OnEnabled() => Scenes.Loaded += SceneLoaded;
    protected override void OnDisabled() => Scenes.Loaded -= SceneLoaded;
    protected override void OnStart() => FollowCanvasCamera();

    /// <summary>A manager that dies after a newer one was made leaves the newer one in place.</summary>
    protected override void OnDestroyed()
    {
        if (instance == this) instance = null;
    }

    void SceneLoaded(LoadedScene scene) => FollowCanvasCamera();

    void FollowCanvasCamera()
    {
        if (canvas is not null) canvas.EventCamera = CanvasCam.Instance.IsAlive ? CanvasCam.Instance!.cam : null;
    }

    public Popup? NewPopup() => NewPopup(PopupType.Normal);
    public Popup? NewPopup(int parentNo) => NewPopup(PopupType.Normal, parentNo);
    public Popup? NewPopup(PopupType type) => NewPopup(GetPopupPrefab(type), Transform);

    public Popup? NewPopup(PopupType type, int parentNo) =>
        NewPopup(GetPopupPrefab(type), parentNo >= 0 && parentNo < popupHolders.Length ? popupHolders[parentNo] : Transform);

    public T? NewPopup<T>(PopupType type) where T : Popup => NewPopup(type) as T;

    public Popup? NewPopup(Template? template, Transform parent)
    {
        if (template is null) return null;
        var popup = CreationHelper.Spawn<Popup>(template, "", parent, keepPosition: false)
            ?? throw new InvalidOperationException($"The popup template \"{template.Name}\" has no {nameof(Popup)} on its root.");
        if (parent != Transform) parent.SetAsLastSibling();
        popup.Transform.SetAsLastSibling();
        popupCreatedCount++;
        popup.Init(popupCreatedCount);
        popup.FinalizedEvent += PopupFinalized;
        return popup;
    }

    public Template? GetPopupPrefab(PopupType type)
    {
        foreach (var template in popupPrefabs)
            if (template.Prototype.GetComponent<Popup>() is { } p && p.type == type) return template;
        return null;
    }

    public Popup? GetTopPopup() => HasActivePopups() ? stack[^1] : null;

    public bool HasActivePopups() => stack.Count > 0 && stack[^1].SceneObject.ActiveSelf;

    public bool HasAnyPopups() => stack.Count > 0;

    public bool TryCloseTopPopup()
    {
        if (!HasActivePopups()) return false;
        stack[^1].Close();
        return true;
    }

    public void CloseAllPopups()
    {
        while (HasActivePopups()) TryCloseTopPopup();
    }

    /// <summary>
    /// The close action bound to dialog buttons. Closing the first rifle's buy confirmation during the tutorial is
    /// remembered in the profile, which is written at once.
    /// </summary>
    public void ClosePopup()
    {
        if (TutorialManager.CurrentStep(TutorialStep.ConfirmWeaponBuy) && PlayerPrefsController.prefsContainer is { gunCancelClicked: false } prefs)
        {
            prefs.gunCancelClicked = true;
            PlayerPrefsController.QuickSavePrefs();
        }
        TryCloseTopPopup();
    }

    public void ClearAll()
    {
        foreach (var popup in stack) popup.SceneObject.Destroy();
        stack.Clear();
        OnPopupChanged?.Invoke();
    }

    public void BringToTop(Popup popup)
    {
        if (stack.Count > 0)
        {
            if (stack[^1] == popup) return;
            stack[^1].SetActive(false);
        }
        if (stack.RemoveFromEnd(popup))
        {
            stack.Push(popup);
            popup.SetActive(true);
        }
        else stack.Push(popup);
        OnPopupChanged?.Invoke();
    }

    /// <summary>Puts the popup canvas above the menu's top bar, or just under it for the first popup that wants the bar shown.</summary>
    public void SetSortingLayer(bool topBarVisible)
    {
        if (canvas is null) return;
        canvas.SortingOrder = !topBarVisible || stack.Count > 0 ? TOP_BAR_LAYER_TOP : Math.Max(canvas.SortingOrder, TOP_BAR_LAYER_UNDER);
    }

    public string PrintDebugInfo() => stack.ToPrintableString(static p => $"{p.Id}|{p.AlwaysOnTop} => {p.AlwaysOnTopPriority}");

    /// <summary>Always-on-top above the rest, by priority; otherwise, and among equals, the later created above.</summary>
    public static int PopupComparer(Popup a, Popup b)
    {
        if (a.AlwaysOnTop && b.AlwaysOnTop)
        {
            var byPriority = a.AlwaysOnTopPriority.CompareTo(b.AlwaysOnTopPriority);
            return byPriority != 0 ? byPriority : a.Id.CompareTo(b.Id);
        }
        if (a.AlwaysOnTop) return 1;
        if (b.AlwaysOnTop) return -1;
        return a.Id.CompareTo(b.Id);
    }

    void PopupFinalized(Popup popup)
    {
        popup.FinalizedEvent -= PopupFinalized;
        popup.WillCloseEvent += PopupWillClose;
        popup.ClosedEvent += PopupClosed;
        PushPopup(popup);
        popup.SetupCanvas((popup.OverLesson ? OVER_LESSON_LAYER : canvas?.SortingOrder ?? 0) + Count, canvas?.EventCamera);
    }

    void PushPopup(Popup popup)
    {
        Popup? previous = stack.Count > 0 ? stack[^1] : null;
        stack.Push(popup);
        stack.Sort(PopupComparer);
        if (previous is null) Show(popup);
        else if (stack[^1] == popup)
        {
            if (!previous.VisibleUnderPopup) previous.SetActive(false);
            Show(popup);
        }
        else popup.SetActive(false);
        OnPopupChanged?.Invoke();
    }

    static void Show(Popup popup)
    {
        popup.SetActive(true);
        if (popup.animatedEntry) popup.AnimateEntry();
    }

    void PopupWillClose(Popup popup)
    {
        if (stack.Count == 0) return;
        stack.RemoveFromEnd(popup);
        if (stack.Count > 0) Show(stack[^1]);
    }

    void PopupClosed(Popup popup) => OnPopupChanged?.Invoke();

    /// <summary>After a popup has closed the dim moves behind the shown top popup, or back to the canvas, hidden.</summary>
    internal static void PlaceDimAfterClosing(Popup closed)
    {
        if (!instance.IsAlive || instance!.blendImage is not { } dim || !dim.IsAlive) return;
        if (instance.GetTopPopup() is { backgroundParent: { } parent } top && top != closed)
        {
            dim.Transform.SetParent(parent, keepWorldPose: false);
            dim.Transform.SetAsLastSibling();
            return;
        }
        dim.Transform.SetParent(closed.Transform.Root, keepWorldPose: false);
        dim.Transform.SetAsFirstSibling();
        dim.SceneObject.SetActive(false);
    }
}
