using Farlane.AudioFx;
using Farlane.Core;
using Farlane.Data;
using Farlane.Enemies;
using Farlane.Engine.Scene;
using Farlane.Hit;
using Farlane.HudMenus;
using Farlane.KillcamQte;
using Farlane.Profile;
using Farlane.Weapons;

namespace Farlane.Missions;

public sealed partial class GameController
{
    /// <summary>Seconds between the end that <see cref="EndGameplay"/> accepts and the post-game.</summary>
    public const float EndGameplayDelay = 1f;

    /// <summary>
    /// The post-game types that hide the rig and show the map camera behind the post-game. A lost duel is among them:
    /// the bite leaves the player's view fallen and tipped, looking into the ground where the predator stood, in the
    /// bite's dark grade, and no results can be read over that.
    /// </summary>
    const int MapCameraPostGames = 0x195 | 1 << (int)GameStatusHolder.PostGameType.QTEDeath;

    /// <summary>Ends the mission. Only the first call counts, so a time-out cannot undo a win.</summary>
    public bool TryGoToPostGame(bool levelCompleted, float invokeTime)
    {
        var progress = MissionProgressController.instance;
        if (progress.IsAlive && progress!.waitingForLevelEnd) return false;
        gameEnded = true;
        GameStatusHolder.levelCompleted = levelCompleted;
        if (progress.IsAlive) progress!.waitingForLevelEnd = true;
        inGameControlActive = false;
        Invoke(GoToPostGame, invokeTime);
        return true;
    }

    /// <summary>As <see cref="TryGoToPostGame"/>, with the post-game a second later.</summary>
    public bool EndGameplay(bool levelCompleted) => TryGoToPostGame(levelCompleted, EndGameplayDelay);

    /// <summary>
    /// Moves the switch to the post-game, with no guard of its own: a close winning shot replaces the pending switch,
    /// the end of the kill-cam adds one beside it, and whichever comes first runs.
    /// </summary>
    public void GoToPostGameDelayed(float delay, bool cancelFirst)
    {
        if (cancelFirst) CancelInvoke(GoToPostGame);
        Invoke(GoToPostGame, delay);
    }

    /// <summary>The switch itself; it runs once, whoever calls it again.</summary>
    public void GoToPostGame()
    {
        if (GameStatusHolder.gameStatus == GameStatus.Postgame) return;
        CancelInvoke();
        if (TimeManager.Instance is { } time) time.canUnfreeze = true;
        TutorialManager.boostTutControlEnabled = false;
        // A thermal lesson done in this hunt is complete with it, and kept.
        if (TutorialManager.infravisionStep == InfravisionTutStep.InfravisionTutorialDone) TutorialManager.ChangeInfravisionStep(InfravisionTutStep.InfravisionTutorialComplete);
        Global.animationCounter += 1;
        // The first fight's lesson lost: its tap hint does not stay over the post-game.
        if (TutorialManager.CurrentStep(TutorialStep.QTETapPhase)) TutorialController.Instance?.DisableActiveTutorialElements();
        if (GameStatusHolder.levelCompleted)
        {
            SoundManager.Current?.PlayIngameWinMusic();
            LoadPostGame();
        }
        else
        {
            SoundManager.Current?.PlayIngameLoseMusic();
            ShowFailPostLoader();
        }
        EventExtensions.Fire(PostGame);
    }

    /// <summary>The player abandons the hunt: lost at once, whatever was pending.</summary>
    public void EndHunt()
    {
        if (MissionProgressController.instance.IsAlive) MissionProgressController.instance!.waitingForLevelEnd = true;
        GameStatusHolder.loseReason = GameStatusHolder.LoseReason.UserCancel;
        GoToPostGame();
    }

    /// <summary>A post-game over the player's own view: the hunt is over, so the rifle goes down as the screen comes in.</summary>
    static void LowerRifle() => Weapon.instance?.PlayPutDownAnim();

    public void ShowWinPostLoader() => LoadPostGame();

    public void ShowFailPostLoader()
    {
        InfraVisionHelper.ResetInfravision();
        SpawnController.instance?.DestroyEnemies();
        LoadPostGame();
    }

    void LoadPostGame()
    {
        Weapon.instance?.Reset();
        Global.ActivePage = Global.MenuPages.PostGame;
        GameStatusHolder.gameStatus = GameStatus.Postgame;
        CameraHolder.ShowGUICamera();
        InfraVisionHelper.ResetInfravision();
        inGameControlActive = false;
        ListenForPause(false);
        // Back to the anchor before the player is hidden, or the post-game's music would play from a hidden object.
        if (SoundManager.Current is { } sound) AttachSound(sound, PersistentAnchor.Get());
        var type = GameStatusHolder.postGameType;
        if (((1 << (int)type) & MapCameraPostGames) != 0)
        {
            if (type == GameStatusHolder.PostGameType.QTEDeath && QTEManager.instance.IsAlive) QTEManager.instance!.LiftTheBite();
            ShowPlayer(false);
            CameraHolder.instance?.ShowPostgameMapCamera();
            SpawnController.instance?.DestroyEnemies();
        }
        else if (type == GameStatusHolder.PostGameType.KillCam)
        {
            MissionInitializer.instance?.sceneLUT?.ResetToDefault();
            ShowPlayer(false);
        }
        else LowerRifle();
        GUIController.instance?.EnablePostGame();
        _gameEnded = false;
        if (QTEManager.instance.IsAlive && QTEManager.instance!.qteGUI is { IsAlive: true } qteGui) qteGui.aimHolder?.SetActive(false);
        if (!postGame.IsAlive) return;
        postGame!.Show();
        postGame.PreAnimationInit();
    }

    /// <summary>The mixers come back to their full levels just after the menu music has started.</summary>
    const float MixerResetDelay = 0.1f;

    /// <summary>Back to the menu from the post-game, through the loading screen.</summary>
    public void GoToMenu()
    {
        PlayerPrefsController.ForceSavePrefs();
        Global.levelToLoad = Global.MenuSceneName;
        ReturnSoundToMenu();
        MapLoader.Load(true, TryShowAd);
    }

    static void TryShowAd() { }

    /// <summary>
    /// The tutorial's first hunt, lost, is loaded again as a new player's first start loads it, through the loading
    /// screen and its mission window, where the lesson begins anew.
    /// </summary>
    public void PlayFirstHuntAgain()
    {
        PlayerData.selectedMissionGameData = MainLoader.TutorialHunt();
        Global.levelToLoad = MainLoader.TutorialScene;
        Global.ActivePage = Global.MenuPages.Ingame;
        ReturnSoundToMenu();
        MapLoader.Load(false, null);
    }

    /// <summary>The menu music comes back, and the mixers their full levels just after it.</summary>
    public static void ReturnSoundToMenu()
    {
        if (SoundManager.Current is not { } sound) return;
        sound.PlayMenuMusic();
        sound.Invoke(static () => EventExtensions.Fire(SoundMixerGroup.Reset), MixerResetDelay);
    }

    /// <summary>A won QTE returns to play, unless its kill already won the mission.</summary>
    public bool CheckPostQTEMissionProgress()
    {
        if (MissionProgressController.KillCondiction()) return true;
        backActionEnabled = true;
        inGameControlActive = true;
        return false;
    }

    /// <summary>A hunter reached the player: the scope's blend stops following, then the QTE starts.</summary>
    public static void LaunchQTE(Component enemyController)
    {
        if (GameGUI.instance.IsAlive) GameGUI.instance!.scopeBlendFollow?.DisableFollow();
        instance?.StartQTE(enemyController);
    }

    /// <summary>A QTE after the end of play is decided is ignored.</summary>
    public void StartQTE(Component enemyController)
    {
        if (gameEnded || (MissionProgressController.instance.IsAlive && MissionProgressController.instance!.waitingForLevelEnd)) return;
        backActionEnabled = false;
        inGameControlActive = false;
        if (enemyController is NavPointEnemyController enemy) QTEManager.instance?.PreStart(enemy);
    }

    /// <summary>The long winning shot: time stops dead, not at a stopped timeline's 0.01, until the bullet nears.</summary>
    public void StartKillCam()
    {
        EventExtensions.Fire(onKillCam);
        inGameControlActive = false;
        backActionEnabled = false;
        BulletHelper.bestTarget?.Controller?.UnsetShootEvent();
        TimeManager.Instance?.SetTimeScale(TimeManager.Timelines.Global, 0f);
        InfraVisionHelper.ResetInfravision();
        gameEnded = true;
        killCamManager?.StartKillCam();
    }
}
