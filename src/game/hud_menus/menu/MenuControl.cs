using Farlane.Core;
using Farlane.Economy;
using Farlane.Engine;
using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;
using Farlane.Missions;
using Farlane.Online;
using Farlane.Profile;
using Farlane.Weapons;

namespace Farlane.HudMenus;

/// <summary>
/// The one controller of the menu scene: the panes by type, the stack of open panes whose top is the one shown, the
/// hand-over between panes with menu input held off while it runs, the back key, and the first pane on entering.
/// </summary>
public sealed partial class MenuControl : Component, IEscapeBackable
{
    public static MenuControl? instance;
    public static bool InputSuppressed;
    public static bool InputSuppressedByLoader;
    public static bool EscapeSupressedByTutorial;
    public static event Action<PaneType>? PaneLoadedEvent;

    public static bool InputEnabled => !InputSuppressed && !InputSuppressedByLoader;

    public MainPane? mainPane;
    public Pane? weaponUpgradesPane;
    public Pane? shopPane;
    public StagePane? stagePane;
    public Pane? survivalStagePane;
    public Pane? exterminationStagePane;
    public MenuActions? menuActions;
    public TopBar? topBar;
    public Camera? mainCam;
    public bool refreshOnPause = true;

    public readonly Dictionary<PaneType, Pane> panes = [];
    public readonly PseudoStack<Pane> paneStack = new();

    protected override void OnCreated()
    {
        instance = this;
        PlayerData.LoadEquippedGun((int)WeaponType.SniperRifle);
        BuildPanes();
        TimeManager.Instance?.SetTimeScale(TimeManager.Timelines.Global, 1f);
        topBar?.Refresh();
    }

    protected override void OnStart()
    {
        foreach (var pane in panes.Values) pane.Init();
        topBar?.Show();
        ChooseFirstPanes();
        ShowTopPane();
        EscapeButtonHandler.Register(this);
        SpecialOfferController.Instance.Init();
        menuActions?.Init();
        GameStatusHolder.gameStatus = GameStatus.Menu;
        TemporaryData.ResetMenuLoad();
        AppStateEventDispatcher.WillResume += Resumed;
        SaveNotices.ShowPending();
    }

    protected override void OnDestroyed()
    {
        EscapeButtonHandler.Deregister(this);
        AppStateEventDispatcher.WillResume -= Resumed;
        if (instance == this) instance = null;
    }

    /// <summary>
    /// The six panes of the scene by their own type, in their fixed order; a pane of another type that lives in the
    /// scene too, such as the armory's entry page, joins after them.
    /// </summary>
    void BuildPanes()
    {
        panes.Clear();
        Pane?[] known = [mainPane, weaponUpgradesPane, shopPane, stagePane, survivalStagePane, exterminationStagePane];
        foreach (var pane in known)
            if (pane is not null) panes.TryAdd(pane.type, pane);
        foreach (var pane in Scenes.FindAll<Pane>(includeInactive: true))
            if (pane.SceneObject.Scene == SceneObject.Scene) panes.TryAdd(pane.type, pane);
    }

    void Resumed()
    {
        if (refreshOnPause && InputEnabled) RefreshCurrentPane();
    }

    public Camera? GetUICamera() => mainCam;

    public static string GetTag() => "[Menu] ";

    public void EscapeButtonAction()
    {
        if (InputEnabled && !EscapeSupressedByTutorial) GoBackTo(null);
    }

    public void RefreshTopBarVisibility() => topBar?.Refresh();

    public static void DisableInputSuppressionByLoader() => InputSuppressedByLoader = false;

    public void PaneWillHide(Pane pane) => InputSuppressed = true;

    public void PaneHidden(Pane pane) => ShowTopPane();

    public void PaneShown(Pane pane)
    {
        PaneLoadedEvent?.Invoke(pane.type);
        InputSuppressed = false;
    }
}
