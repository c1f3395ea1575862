using Farlane.Core;
using Farlane.Data;
using Farlane.Enemies;
using Farlane.Engine.Animation;
using Farlane.Engine.Scene;
using Farlane.Engine.Ui;
using Farlane.HudMenus;
using Farlane.Profile;

namespace Farlane.Missions;

/// <summary>
/// The loading screen between the menu and a mission, both ways. It covers the screen, goes through the transition
/// scene "Blank" to the target, and for a mission stays up over the loaded map with the mission window until the
/// player starts the hunt; for the menu it uncovers at once. It ends only through its clips' events.
/// </summary>
public sealed partial class MapLoader : BaseLoader
{
    public const string TemplateName = "MapLoader";
    public const string InClip = "StartLoader";
    public const string OutClip = "EndLoader";

    /// <summary>Run once the in-animation has covered the screen.</summary>
    public Action? onFaded;
    [Wired] public CanvasGroup? loaderCanvas;
    [Wired] public ClipPlayer? anim;
    [Wired] public CanvasGroup? missionWindowsCanvas;
    [Wired] public StringLabelRich? modeProgressLabel;
    [Wired] public StringLabelRich? missionDescriptionLabel;

    /// <summary>The window's Hunt button: grey while the map is set up under the cover, so an early click is seen to wait.</summary>
    public UIButton? huntButton;
    /// <summary>The target's showcase in the mission scene; found there when the loader is made without one.</summary>
    public DinoPresentation? presentation;
    /// <summary>Whether the mission's target is prey or a hunter.</summary>
    public EnemyTypeIcon? enemyIcon;
    /// <summary>The tip shown while a load covers the screen.</summary>
    public HudMenus.Hint? hint;
    public bool isMenuLoad;
    /// <summary>Stays at Mission when nothing sets it: the start-up's tutorial window relies on it.</summary>
    public MissionModes loadedMode = MissionModes.Mission;

    /// <summary>
    /// The mission window shows as soon as the cover is in, while the map still loads behind it; its start control
    /// takes effect only once the map is set up, or the hunt would start on a half-built map and its set-up would
    /// then report to a loader that is gone.
    /// </summary>
    public bool HuntCanStart { get; private set; }

    /// <summary>
    /// The only way in: the caller has set the scene to load and, for a mission, the chosen mission. A loader
    /// already on screen is reused.
    /// </summary>
    public static void Load(bool isMenu, Action? onFaded) => Shown<MapLoader>(TemplateName).StartLoading(isMenu, onFaded);

    public void StartLoading(bool isMenu, Action? onFaded)
    {
        if (onFaded is not null) this.onFaded += onFaded;
        HuntCanStart = false;
        if (TutorialManager.CurrentStep(TutorialStep.PlayMainContract)) TutorialManager.ChangeStep(TutorialStep.WaitForMissionLoad);
        PlayerPrefsController.ForceSavePrefs();
        MenuControl.InputSuppressedByLoader = true;
        isMenuLoad = isMenu;
        if (!isMenu)
        {
            loadedMode = PlayerData.selectedMissionGameData?.type ?? MissionModes.Mission;
            MissionInitializer.OnEnd -= OnLevelInitialized;
            MissionInitializer.OnEnd += OnLevelInitialized;
        }
        PrepareAhead(isMenu);
        hint?.RandomHint();
        if (loaderCanvas is not null) loaderCanvas.Alpha = 0f;
        if (missionWindowsCanvas is not null) missionWindowsCanvas.Alpha = 0f;
        anim?.Play(InClip);
    }

    public override void InAnimEnded()
    {
        base.InAnimEnded();
        var faded = onFaded;
        onFaded = null;
        faded?.Invoke();
        if (!isMenuLoad && loadedMode is MissionModes.Mission or MissionModes.Boss or MissionModes.Extermination
                or MissionModes.DailyHunting or MissionModes.Survival or MissionModes.Wanted)
            InitMissionWindow();
    }

    /// <summary>The target scene has loaded; a mission waits for its scene start before uncovering.</summary>
    public override void MapLoaded()
    {
        if (isMenuLoad) anim?.Play(OutClip);
    }

    public override void OnLevelInitialized(Template? template, int index)
    {
        MissionInitializer.OnEnd -= OnLevelInitialized;
        HuntCanStart = true;
        huntButton?.ActivateWithAnim();
        anim?.Play(OutClip);
        if (HasIngameStart)
        {
            InitIngameStart();
            TimeManager.Instance?.SetTimeScale(TimeManager.Timelines.Global, TimelineData.StoppedScale);
            SpawnController.instance?.StartInit();
        }
        else if (HasPresentation)
        {
            // The rifle's set-up switched the views off; the map stays in sight behind the window while it is read.
            Farlane.Weapons.CameraHolder.RestoreGameCamera();
            InitPresentation(template, index);
        }
    }

    /// <summary>The map's showcase of the target, found in the mission scene when the template did not bring one.</summary>
    DinoPresentation? Presentation => presentation.IsAlive ? presentation : presentation = Scenes.FindFirst<DinoPresentation>(includeInactive: true);

    public void InitPresentation(Template? template, int index) => Presentation?.PrepareShowcase(template, index);

    public override void OutAnimEnded()
    {
        MenuControl.InputSuppressedByLoader = false;
        if (loaderCanvas is not null) loaderCanvas.BlocksPointer = false;
        if (isMenuLoad)
        {
            CheckTutorialMenu();
            DestroyLoader();
        }
        CheckTutorial();
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        MissionInitializer.OnEnd -= OnLevelInitialized;
        // Back in the menu, the tutorial's overlay shows the step again, fading in where the cover has gone.
        if (isMenuLoad) TutorialManager.LoaderRefreshStep();
    }

    public void IsMenuLoad() => isMenuLoad = true;

    public void FadeAndDestroy() => anim?.Play(OutClip);

    public bool HasPresentation => loadedMode is MissionModes.Mission or MissionModes.Wanted;

    public bool HasIngameStart => loadedMode is MissionModes.Boss or MissionModes.Extermination or MissionModes.DailyHunting or MissionModes.Survival;

    /// <summary>The player stands at the firing position with the rifle lowered until the hunt starts.</summary>
    public void InitIngameStart()
    {
        GameController.instance?.InitPlayer();
        if (Farlane.Weapons.Weapon.instance.IsAlive) Farlane.Weapons.Weapon.instance!.ForceWeaponDown();
    }

    /// <summary>The player confirms the mission window: the hunt starts and the loading screen goes.</summary>
    public void StartHunt()
    {
        if (!HuntCanStart) return;
        var game = GameController.instance;
        if (game.IsAlive && loadedMode is not MissionModes.None)
        {
            if (HasIngameStart)
            {
                TimeManager.Instance?.SetTimeScale(TimeManager.Timelines.Global, 1f);
                if (Farlane.Weapons.Weapon.instance.IsAlive) Farlane.Weapons.Weapon.instance!.PlayPutUpAnim();
            }
            game!.StartGame();
            game.EnableControl();
            if (HasPresentation) Presentation?.HideShowcase();
            if (loadedMode == MissionModes.Survival && PlayerData.selectedMissionGameData is { } survival) PlayerData.SurvivalPlayed(survival.mapGroupID);
        }
        DestroyLoader();
    }
}
