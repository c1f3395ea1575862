using Farlane.AudioFx;
using Farlane.Core;
using Farlane.Data;
using Farlane.Enemies;
using Farlane.Engine.Animation;
using Farlane.Engine.Scene;
using Farlane.Engine.Ui;
using Farlane.HudMenus;
using Farlane.Profile;
using Farlane.Weapons;

namespace Farlane.Missions;

/// <summary>
/// The loading screen of a boss mission. It passes through "Blank" as the map loader does, but only once the screen
/// is covered and the boss's track is shown; once the mission scene has started it waits for the player's tap,
/// uncovers, and a copy of the boss walks in and roars before the camera rig; when the rig is done the real boss
/// wakes and the hunt begins.
/// </summary>
public sealed class BossMapLoader : BaseLoader
{
    public const string TemplateName = "BossMapLoader";
    public const string InClip = "StartBossLoader";
    public const string OutClip = "EndBossLoader";
    public const string BossCamHolderName = "BossCamHolder";
    /// <summary>The intro boss's animator bool that makes it roar.</summary>
    public const string RoarBool = "Rawrrr";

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
    /// <summary>The intro's camera rig, made anew for each intro.</summary>
    public string bossCamHolder = BossCamHolderName;
    /// <summary>The mission's real boss, asleep while the intro runs.</summary>
    public NavPointEnemyController? gameBossController;
    /// <summary>The copy of the boss that plays the intro.</summary>
    public NavPointEnemyController? loaderBossController;
    public SceneObject? bossCam;
    public bool isMenuLoad;
    public MissionModes loadedMode = MissionModes.Boss;
    /// <summary>A tap may end the loading screen.</summary>
    public bool canProceed;

    /// <summary>As the map loader's: one loading screen at a time, reused while it lives.</summary>
    public static void Load(bool isMenu, Action? onFaded) => Shown<BossMapLoader>(TemplateName).StartLoading(isMenu, onFaded);

    public void StartLoading(bool isMenu, Action? onFaded)
    {
        if (onFaded is not null) this.onFaded += onFaded;
        PlayerPrefsController.ForceSavePrefs();
        if (TutorialManager.CurrentStep(TutorialStep.BossHunt2)) TutorialManager.ChangeStep(TutorialStep.WaitForBossLoad);
        // The menu beneath takes no click while the loading screen comes over it.
        MenuControl.InputSuppressedByLoader = true;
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
        PrepareAhead(isMenu);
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

    public override void OnLevelInitialized(Template? template, int index)
    {
        MissionInitializer.OnEnd -= OnLevelInitialized;
        InitBossPresentation();
        canProceed = true;
        if (loadingAnimation.IsAlive) loadingAnimation!.SetActive(false);
        tapToPlayLabel?.SceneObject.SetActive(true);
    }

    /// <summary>The tap that ends the loading screen and takes its button away; ignored before the mission scene is ready, and a second time.</summary>
    public void Play()
    {
        if (!canProceed) return;
        canProceed = false;
        // The tapped button goes with the loading screen rather than hang over the intro.
        tapToPlayLabel?.SceneObject.SetActive(false);
        anim?.Play(OutClip);
    }

    public override void OutAnimEnded()
    {
        MenuControl.InputSuppressedByLoader = false;
        if (loaderCanvas is not null) loaderCanvas.BlocksPointer = false;
        if (isMenuLoad)
        {
            DestroyLoader();
            return;
        }
        PlayBossAnim();
    }

    /// <summary>
    /// Where the boss stands for its intro: the map's boss mark, or where the real boss starts its route on a map
    /// without one.
    /// </summary>
    public Transform? BossSpawnPoint =>
        MissionInitializer.instance is { IsAlive: true, spawnHolder: { IsAlive: true, bossSpawnPos: { } mark } } ? mark
        : gameBossController.IsAlive ? gameBossController!.Transform : null;

    /// <summary>A copy of the main target takes the stage; the real one sleeps, and the rifle's view goes dark.</summary>
    public void InitBossPresentation()
    {
        gameBossController = SpawnController.instance.IsAlive ? SpawnController.instance!.GetFirstTargetEnemyController() : null;
        if (gameBossController is not { IsAlive: true } boss) return;
        var row = GameDataHolder.enemies[boss.GetEnemyID()];
        var copy = Templates.Instantiate(MissionEnemyBundles.TemplateName(row.prefabID, row.id));
        copy.SetActive(true);
        loaderBossController = copy.Require<NavPointEnemyController>();
        loaderBossController.isShowcase = true;
        copy.Transform.LocalScale = System.Numerics.Vector3.One;
        PlaceAtSpawnPoint(loaderBossController);
        loaderBossController.ForcePosition();
        boss.SceneObject.SetActive(false);
        boss.isShowcase = false;
        SetGunView(false);
        SceneGraphics.EnableRealTimeLight();
    }

    void PlaceAtSpawnPoint(NavPointEnemyController enemy)
    {
        if (BossSpawnPoint is not { } point) return;
        enemy.Transform.Position = enemy.desiredPosition = point.Position;
        enemy.Transform.Rotation = enemy.rotation = enemy.desiredRotation = point.Rotation;
    }

    static void SetGunView(bool on)
    {
        if (Weapon.instance is { IsAlive: true, gunViewCamera: { IsAlive: true } camera }) camera.Enabled = on;
    }

    /// <summary>The boss walks in and roars while the rig's camera flies its path; the rig's end starts the hunt.</summary>
    public void PlayBossAnim()
    {
        Global.inputEnabled = true;
        if (GameController.instance.IsAlive) GameController.instance!.backActionEnabled = true;
        if (loaderBossController is not { IsAlive: true } boss || BossSpawnPoint is not { } point || !Templates.Exists(bossCamHolder))
        {
            BossAnimationEnd();
            return;
        }
        PlaceAtSpawnPoint(boss);
        boss.MoveWithAnim();
        bossCam = Templates.Instantiate(bossCamHolder);
        bossCam.SetActive(true);
        var presentation = bossCam.Require<BossPresentation>();
        boss.SetAnimatorBool(RoarBool, true);
        boss.isBossPresentation = true;
        presentation.StartBossAnimation(point, BossAnimationEnd, boss);
        Global.onBackAction = BossAnimationEnd;
        Global.anyKeyAction = BossAnimationEnd;
    }

    public bool HasBossAnimation() => loadedMode == MissionModes.Boss;

    /// <summary>
    /// The intro is over: the real boss wakes where it was left, the copy goes, the screen clears and the hunt starts
    /// at full speed. Only the first call counts, however the intro ended.
    /// </summary>
    public void BossAnimationEnd()
    {
        if (introEnded) return;
        introEnded = true;
        Global.onBackAction = null;
        Global.anyKeyAction = null;
        if (gameBossController is { IsAlive: true } boss)
        {
            boss.SceneObject.SetActive(true);
            boss.isShowcase = false;
            boss.StartLogic();
        }
        SetGunView(true);
        if (bossCam.IsAlive)
        {
            // The rig goes at the end of the step, and its slow motion would set the world's speed once more before
            // then: an intro skipped during the roar would leave the whole hunt in slow motion.
            bossCam!.GetComponent<BossPresentation>()?.StopAllRoutines();
            bossCam.Destroy();
        }
        if (loaderBossController.IsAlive) loaderBossController!.SceneObject.Destroy();
        Global.inputEnabled = true;
        var gui = GUIController.instance.IsAlive;
        if (gui) GUIController.QuickFadeOut();
        if (GameController.instance.IsAlive)
        {
            GameController.instance!.StartGame();
            if (gui) GUIController.BossFadeIn(GameController.instance.EnableControl);
            else GameController.instance.EnableControl();
        }
        TimeManager.Instance?.SetTimeScale(TimeManager.Timelines.Global, 1f);
        DestroyLoader();
    }

    bool introEnded;
}
