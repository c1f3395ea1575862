using Farlane.Core;
using Farlane.Data;
using Farlane.Engine.Animation;
using Farlane.Engine.Scene;
using Farlane.Engine.Ui;
using Farlane.HudMenus;
using Farlane.Profile;

namespace Farlane.Missions;

/// <summary>
/// The loading screen of a boss mission. It passes through "Blank" as the map loader does, but only once the screen
/// is covered and the boss's track is shown; once the mission scene has started it waits for the player's tap,
/// uncovers, and the hunt begins. It ends only through its clips' events.
/// </summary>
public sealed class BossMapLoader : BaseLoader
{
    public const string TemplateName = "BossMapLoader";
    public const string InClip = "StartBossLoader";
    public const string OutClip = "EndBossLoader";

    public Action? onFaded;
    [Wired] public CanvasGroup? loaderCanvas;
    [Wired] public ClipPlayer? anim;
    [Wired] public StringLabelRich? missionDescriptionLabel;
    /// <summary>The loading indicator, hidden once the mission scene has started.</summary>
    [Wired] public SceneObject? loadingAnimation;
    /// <summary>Shown once the mission scene has started.</summary>
    [Wired] public StringLabelRich? tapToPlayLabel;
    /// <summary>The tier's bosses; the map loads once its bar reaches the boss about to be hunted.</summary>
    public BossBar? bossBar;
    public bool isMenuLoad;
    public MissionModes loadedMode = MissionModes.Boss;
    /// <summary>A tap may end the loading screen.</summary>
    public bool canProceed;

    /// <summary>As the map loader's: one loading screen at a time, reused while it lives.</summary>
    public static void Load(bool isMenu, Action? onFaded)
    {
        if (instance is not BossMapLoader loader || !loader.IsAlive)
        {
            var screen = Templates.Instantiate(TemplateName);
            screen.SetActive(true);
            loader = screen.Require<BossMapLoader>();
            instance = loader;
        }
        loader.SceneObject.KeepAcrossScenes();
        loader.StartLoading(isMenu, onFaded);
    }

    public void StartLoading(bool isMenu, Action? onFaded)
    {
        if (onFaded is not null) this.onFaded += onFaded;
        PlayerPrefsController.ForceSavePrefs();
        if (TutorialManager.CurrentStep(TutorialStep.BossHunt2)) TutorialManager.ChangeStep(TutorialStep.WaitForBossLoad);
        isMenuLoad = isMenu;
        if (!isMenu)
        {
            loadedMode = PlayerData.selectedMissionGameData?.type ?? MissionModes.Boss;
            MissionInitializer.OnEnd -= OnLevelInitialized;
            MissionInitializer.OnEnd += OnLevelInitialized;
        }
        if (PlayerData.selectedMissionGameData is { } mission)
        {
            if (!isMenu && bossBar is not null) bossBar.InitBosses(mission.mapGroupID, mission.id, OnAnimEnded);
            missionDescriptionLabel?.UpdateTextAndSize(mission.GetLevelDescriptionData(GameMissionData.DescriptionOccurence.Loader));
        }
        if (loaderCanvas is not null) loaderCanvas.Alpha = 0f;
        anim?.Play(InClip);
    }

    /// <summary>The transition scene waits for the boss track, not for the in-animation.</summary>
    public override void LoadBlank() { }

    public override void InAnimEnded()
    {
        base.InAnimEnded();
        var faded = onFaded;
        onFaded = null;
        faded?.Invoke();
        // Without the bar to wait for, the map loads as soon as the screen is covered.
        if (isMenuLoad || bossBar is null) OnAnimEnded();
    }

    /// <summary>The boss track has reached the current boss: the map may load.</summary>
    public void OnAnimEnded() => base.LoadBlank();

    public override void MapLoaded()
    {
        if (isMenuLoad) anim?.Play(OutClip);
    }

    public override void OnLevelInitialized(SceneObject? template, int index)
    {
        MissionInitializer.OnEnd -= OnLevelInitialized;
        canProceed = true;
        if (loadingAnimation.IsAlive) loadingAnimation!.SetActive(false);
        tapToPlayLabel?.SceneObject.SetActive(true);
    }

    /// <summary>The tap that ends the loading screen; ignored before the mission scene is ready, and a second time.</summary>
    public void Play()
    {
        if (!canProceed) return;
        canProceed = false;
        anim?.Play(OutClip);
    }

    public override void OutAnimEnded()
    {
        if (loaderCanvas is not null) loaderCanvas.BlocksPointer = false;
        if (isMenuLoad)
        {
            DestroyLoader();
            return;
        }
        Global.inputEnabled = true;
        if (GameController.instance.IsAlive) GameController.instance!.backActionEnabled = true;
        BossAnimationEnd();
    }

    public bool HasBossAnimation() => loadedMode == MissionModes.Boss;

    /// <summary>The intro is over: the hunt starts at full speed and the loading screen goes.</summary>
    public void BossAnimationEnd()
    {
        Global.onBackAction = null;
        Global.anyKeyAction = null;
        Global.inputEnabled = true;
        if (GameController.instance.IsAlive)
        {
            GameController.instance!.StartGame();
            GameController.instance.EnableControl();
        }
        TimeManager.Instance?.SetTimeScale(TimeManager.Timelines.Global, 1f);
        DestroyLoader();
    }
}
