using Farlane.AudioFx;
using Farlane.Core;
using Farlane.Data;
using Farlane.Engine.Routines;
using Farlane.Engine.Scene;
using Farlane.HudMenus;
using Farlane.KillcamQte;
using Farlane.Profile;
using Farlane.Weapons;

namespace Farlane.Missions;

/// <summary>
/// Carries one mission from its pre-game page through play to the post-game and back to the menu. It does nothing
/// each frame: it answers the scene start, the loaders, the weapon, the enemies and the progress rules. However a
/// mission ends, the switch to the post-game happens once.
/// </summary>
public sealed partial class GameController : Component, IReset
{
    public static GameController? instance;

    /// <summary>The hunt starts: ground enemies and the mission spawner begin.</summary>
    public static event EventExtensions.EventDelegate? onGameStart;
    public static event EventExtensions.EventDelegate? onKillCam;
    public static event EventExtensions.EventDelegate? PostGame;
#pragma warning disable CS0067 // The weapon, the crosshair and the enemy bodies listen; nothing restarts a game through it yet.
    public static event EventExtensions.EventDelegate? RestartGame;
#pragma warning restore CS0067

    /// <summary>The player's camera rig and hands; shown for play, hidden behind the post-game.</summary>
    [Wired] public SceneObject? playerRig;
    /// <summary>The hunter shown in the cuts, whose hands hold the gameplay gun.</summary>
    public HeroAim? inGameHeroModel;
    /// <summary>The post-game screen of this map scene.</summary>
    public PostGameController? postGame;
    /// <summary>The countdown of a timed mission, on the HUD.</summary>
    public MissionTimer? missionTimer;
    /// <summary>The HUD's three boosts: what they show and what a press does.</summary>
    public Farlane.Economy.SpecialItemControl? powerRechargerControl, crystalBulletControl, stunGrenadeControl;

    /// <summary>Plays the long winning shot's kill-cam; built while the mission is set up.</summary>
    [Wired] public KillCamManager? killCamManager;

    bool _gameEnded;
    public bool doubleAdWatched;

    /// <summary>The player controls the game: aiming, zooming, shooting, HUD buttons and the scope detector test it.</summary>
    public static bool inGameControlActive { get; set; }

    /// <summary>Play is over; from then on no enemy spawns.</summary>
    public bool gameEnded
    {
        get => _gameEnded;
        set
        {
            _gameEnded = value;
            if (!value) return;
            GameStatusHolder.spawningDisabled = true;
            if (TutorialManager.CurrentStep(TutorialStep.InfraAimAtLung)) TutorialManager.ChangeStep(TutorialStep.InfraCompleted);
            // A thermal lesson that ends before its lung shot, lost to the clock, asks for the hunt again from the map.
            else if (TutorialManager.IsBetween(TutorialStep.WaitForMissionLoad, TutorialStep.InfraTurnOn) && !TutorialManager.IsMainDone())
                TutorialManager.ChangeStep(TutorialStep.PlayMainContract);
        }
    }

    /// <summary>The back button and the return of focus may open the pause.</summary>
    public bool backActionEnabled { get; set; }

    public static GameMissionData? thisMission => MissionInitializer.instance.IsAlive ? MissionInitializer.instance!.thisMission : null;

    protected override void OnCreated() => inGameControlActive = false;

    protected override void OnEnabled()
    {
        Global.onBackAction = null;
        ResetHandler.Register(this);
    }

    protected override void OnDisabled()
    {
        Global.onBackAction = null;
        ResetHandler.Unregister(this);
        ListenForPause(false);
    }

    protected override void OnDestroyed()
    {
        if (ReferenceEquals(instance, this)) instance = null;
    }

    /// <summary>The scene start and every restart: drops the listeners of the last start.</summary>
    public void Init()
    {
        onGameStart = null;
        if (!instance.IsAlive) instance = this;
        postGame?.Init();
        killCamManager?.Init();
    }

    public void ResetToDefault()
    {
        _gameEnded = false;
        Global.onBackAction = null;
        if (inGameHeroModel.IsAlive) inGameHeroModel!.HideHero();
        TimeManager.Instance?.ResetTimelines();
        if (GameGUI.instance.IsAlive) GameGUI.instance!.EnableCrosshair();
        GameStatusHolder.Reset();
    }

    public void PreGamePage()
    {
        inGameControlActive = false;
        GameStatusHolder.gameStatus = GameStatus.Pregame;
        postGame?.Hide();
        GUIController.instance?.HideGameGUI();
        Weapon.instance?.Reset();
    }

    /// <summary>Puts the loaded gun into the hero's hands under its holder; the gun loading waits for it.</summary>
    public Routine? InitHero(Transform gameplayGunHolder, WeaponStats equippedGun) =>
        inGameHeroModel.IsAlive ? StartRoutine(inGameHeroModel!.SpawnGun(gameplayGunHolder, equippedGun)) : null;

    /// <summary>Turns the view to the mission's start yaw; the player's spawn calls it.</summary>
    public void SetStartHeroRotation()
    {
        if (thisMission is { } mission) FPSController.instance?.SetRotationY(mission.playerStartRot);
    }

    /// <summary>The tutorial's first mission starts without a pre-game page.</summary>
    public void StartTutorialGame()
    {
        Weapon.instance?.Reset();
        GameStatusHolder.levelCompleted = false;
        GameStatusHolder.saveProgress = false;
        ShowPlayer(true);
        GUIController.instance?.EnableGameGUI();
        SoundManager.Current?.TryPlayIngameMusic();
        if (GameGUI.instance.IsAlive)
        {
            GameGUI.SetAllButtonsHidden();
            GameGUI.SetButtonsVisible(true, 1f, HudSlot.Pause);
            GameGUI.SetEnableForTutorial(HudSlot.Pause);
        }
        backActionEnabled = true;
    }

    /// <summary>Places the player for a start behind the mission window.</summary>
    public void InitPlayer()
    {
        ShowPlayer(true);
        CameraHolder.RestoreGameCamera();
    }

    /// <summary>The hunt starts: after the mission window, or at the end of the boss intro.</summary>
    public void StartGame()
    {
        PlayerData.gameCount++;
        EventExtensions.Fire(onGameStart);
        EventExtensions.Fire(AmbientSound.start);
        SwitchToGameGUI();
    }

    public void EnableControl()
    {
        inGameControlActive = true;
        if (!TutorialManager.CurrentStep(TutorialStep.MissionInfo)) return;
        PlayerData.acceptedPolicy = true;
        PlayerPrefsController.ForceSavePrefs();
        TutorialManager.ChangeStep(TutorialStep.TouchZoomBtn);
    }

    /// <summary>Boss and survival missions never run against the clock.</summary>
    public static bool HaveMissionTimer() => thisMission is { } mission
        && mission.type is MissionModes.Mission or MissionModes.Extermination or MissionModes.DailyHunting or MissionModes.Wanted
        && mission.timeForKill > 0;

    public static void StartCombat()
    {
        if (GameStatusHolder.ingameCombatEnabled) return;
        GameStatusHolder.ingameCombatEnabled = true;
        SoundManager.Current?.TryPlayIngameMusic();
    }

    /// <summary>The sound manager is heard from where it hangs: at the player in play, at the persistent anchor after.</summary>
    static void AttachSound(SoundManager sound, Transform parent)
    {
        sound.Transform.SetParent(parent, keepWorldPose: false);
        sound.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        sound.Transform.LocalRotation = System.Numerics.Quaternion.Identity;
    }

    void ShowPlayer(bool shown)
    {
        if (playerRig.IsAlive) playerRig!.SetActive(shown);
    }

    /// <summary>Play begins: the game HUD, the player, the timer and the tutorial's next step.</summary>
    void SwitchToGameGUI()
    {
        GameStatusHolder.gameStatus = GameStatus.Ingame;
        GameStatusHolder.levelCompleted = false;
        GameStatusHolder.saveProgress = false;
        ShowPlayer(true);
        if (SoundManager.Current is { } sound && FPSController.instance.IsAlive) AttachSound(sound, FPSController.instance!.Transform);
        SoundManager.Current?.TryPlayIngameMusic();
        if (Farlane.Enemies.SpawnController.instance is { IsAlive: true } spawns) spawns.EnableShadows();
        GUIController.instance?.EnableGameGUI();
        if (!TutorialManager.IsAllDone())
        {
            if (TutorialManager.CurrentStep(TutorialStep.ShowMissionObjective)) TutorialManager.ChangeStep(TutorialStep.ShowLifeDetectionPopup);
            if (TutorialManager.CurrentStep(TutorialStep.WaitForBossLoad)) TutorialManager.ChangeStep(TutorialStep.ShowIngameBossInfo);
        }
        CameraHolder.RestoreGameCamera();
        Global.animationCounter = 0;
        backActionEnabled = true;
        ListenForPause(true);
        if (HaveMissionTimer() && missionTimer.IsAlive) missionTimer!.StartTimer(thisMission!.timeForKill);
    }
}
