using System.Collections;
using Farlane.Core;
using Farlane.Data;
using Farlane.Economy;
using Farlane.Engine;
using Farlane.Engine.Routines;
using Farlane.Engine.Scene;
using Farlane.Engine.Ui;
using Farlane.HudMenus;
using Farlane.Online;
using Farlane.Profile;

namespace Farlane.Missions;

/// <summary>
/// The post-game screen, from the end of play to the load of the menu: it books the result, grants the mission's
/// reward and experience, has the window count them up, and sends the player back once.
/// </summary>
public sealed partial class PostGameController : Component
{
    public static PostGameController? instance;
    public static EventExtensions.EventDelegate? Restart;

    /// <summary>Seconds the right pane takes to slide in.</summary>
    public const float paneShowTime = 1f;
    /// <summary>Seconds the top bar takes to slide down into place.</summary>
    public const float TopBarSlideTime = 1f;
    /// <summary>How far beyond its own width the right pane starts.</summary>
    public const float offsetWindow = 40f;
    /// <summary>Seconds between the set-up and the start of the count.</summary>
    public const float PreAnimationWait = 1f;
    /// <summary>Seconds the panel waits before its first row and after its last.</summary>
    public const float RewardAnimationDelay = 1f;
    public const string ExperienceGainId = "postgame_experience";

    public static readonly string[] LoseReasonIds =
        ["", "lose_condiotion_death", "lose_condiotion_run_away", "lose_condiotion_organ", "lose_condiotion_cancel", "lose_condiotion_time"];

    public HideableCanvas? hideableCanvas;
    public HideableCanvas? missionStatusGroup;
    public StringLabelRich? missionObjectiveLabel;
    public StringLabelRich? loseReasonLabel;
    public SceneObject? skipButton;
    public PostGameWindow? postGameWindow;
    public RectTransform? rightPane;
    /// <summary>Experience bar of the screen; it fills as the mission's experience is added.</summary>
    public ExperienceBar? experienceBar;
    /// <summary>The rank over that bar.</summary>
    public PlayerLevel? playerLevel;
    /// <summary>The experience the mission brings, beside the bar.</summary>
    public StringLabelRich? experienceLabel;

    public static bool animInProgress;
    public bool expAnimActive = true;
    public bool visible;
    public bool forceMenuLoad;
    public bool canSkip;

    public static MissionInitializer? mapInitializer => MissionInitializer.instance;

    public static bool isDaily => MissionInitializer.instance?.thisMission?.type == MissionModes.DailyHunting;

    public bool CanProceed => !animInProgress && !expAnimActive && GameStatusHolder.gameStatus == GameStatus.Postgame || forceMenuLoad;

    static GameMissionData Mission => MissionInitializer.instance!.thisMission!;

    public void Init()
    {
        instance = this;
        TopBar.instance?.Hide();
        missionStatusGroup?.HideCanvasGroup();
        visible = false;
        leaving = false;
        ListenForBack(false);
    }

    public void Hide()
    {
        TopBar.instance?.Hide();
        hideableCanvas?.HideCanvasGroup();
    }

    /// <summary>Shows the screen once a scene; the right pane slides in from beyond the right edge.</summary>
    public void Show()
    {
        if (visible) return;
        visible = true;
        if (!GameStatusHolder.levelCompleted) ShowMissionStatusWindow();
        if (TopBar.instance is { } bar)
        {
            bar.SetCurrentEnergyType(Mission.type == MissionModes.Extermination ? EnergyType.Extermination : EnergyType.Normal);
            bar.DisableButtons();
            bar.ShowWithAnim(TopBarSlideTime);
        }
        PlaceSkip();
        if (rightPane is not null) StartRoutine(SlideIn(rightPane, rightPane.Rect.Width + offsetWindow));
        if (playerLevel is not null)
        {
            playerLevel.UpdateRankText();
            playerLevel.SetExperienceBar(ExperienceHelper.PercentToLevelUp());
        }
        experienceLabel?.RefreshText(StringManager.Get(ExperienceGainId, MissionExperience()));
        hideableCanvas?.ShowCanvasGroup();
    }

    public void PreAnimationInit() => StartRoutine(PreAnimationInitC());

    /// <summary>
    /// SKIP stands beside CONTINUE from the moment the pane slides in, greyed until the count may be skipped and again
    /// once it has ended, so that no button moves under the pointer; a survival count, never skipped, has none.
    /// </summary>
    void PlaceSkip()
    {
        var offered = Mission.type != MissionModes.Survival;
        skipButton?.SetActive(offered);
        if (offered) skipButton?.GetComponent<UIButton>()?.Deactivate();
    }

    public void EnableSkip()
    {
        canSkip = true;
        skipButton?.SetActive(true);
        skipButton?.GetComponent<UIButton>()?.ActivateWithAnim();
    }

    public void DisableSkipButton() => skipButton?.GetComponent<UIButton>()?.DeactivateWithAnim();

    public void ExpAnimEnded() => expAnimActive = false;

    public void StatsAnimEnded()
    {
        DisableSkipButton();
        postGameWindow?.ActivateContinueButton();
        PlayerPrefsController.ForceSavePrefs();
        BountyHelper.CheckQueuedAchievements();
        animInProgress = false;
        ListenForBack(true);
    }

    public void SkipAnimation()
    {
        if (!canSkip || !animInProgress) return;
        postGameWindow?.SkipAnimation();
        postGameWindow?.ActivateContinueButton();
    }

    void ShowMissionStatusWindow()
    {
        missionStatusGroup?.FadeIn(1f);
        missionObjectiveLabel?.UpdateTextAndSize(Mission.GetLevelDescriptionData(GameMissionData.DescriptionOccurence.Postgame));
        if (loseReasonLabel is null) return;
        var reason = (int)GameStatusHolder.loseReason;
        if (reason <= 0 || reason >= LoseReasonIds.Length) { loseReasonLabel.Hide(); return; }
        loseReasonLabel.Show();
        loseReasonLabel.RefreshWithId(LoseReasonIds[reason]);
    }

    IEnumerator PreAnimationInitC()
    {
        TopBar.instance?.Refresh();
        animInProgress = true;
        postGameWindow?.PrepareItems(Mission);
        postGameWindow?.DeactivateContinueButton();
        postGameWindow?.UpdateMissionStatus(GameStatusHolder.levelCompleted);
        yield return null;

        BookQteStreak();
        PlayerData.SaveLastMissionResult(GameStatusHolder.levelCompleted);
        // The reward is in the profile before the result is saved, so a quit from here on keeps both.
        postGameWindow?.GrantReward();
        if (GameStatusHolder.levelCompleted) HuntCompleted(); else HuntFailed();
        yield return Wait.Seconds(PreAnimationWait);

        if (GameController.instance is { } game) game.backActionEnabled = true;
        expAnimActive = true;
        PostGameAnimation();
    }

    static void BookQteStreak()
    {
        if (PlayerPrefsController.prefsContainer is not { } prefs) return;
        var result = GameStatusHolder.thisMissionQTEResult;
        if (result > 0) { prefs.qteWinCnt++; prefs.qteFailCnt = 0; }
        else if (result < 0) { prefs.qteFailCnt++; prefs.qteWinCnt = 0; }
    }

    static void HuntCompleted()
    {
        PlayerData.loseCnt = 0;
        Mission.OnMissionComplete();
        PlayerPrefsController.ForceSavePrefs();
    }

    static void HuntFailed()
    {
        PlayerData.loseCnt++;
        if (TutorialManager.CurrentStep(TutorialStep.ShowIngameBossInfo)) TutorialManager.ChangeStep(TutorialStep.BossCompleted);
        // Only a won first hunt ends its lesson; a lost one starts it over, as a game closed before the win does.
        else if (!TutorialManager.StepIsDone(TutorialStep.QTEWellDone)) TutorialManager.ChangeStep(TutorialStep.TutorialStarted);
    }

    void PostGameAnimation()
    {
        if (!TutorialManager.IsMainDone()) HandleMainTutorial();
        var xp = MissionExperience();
        if (experienceBar is not null) ExperienceHelper.AddExperience(xp, experienceBar, null, ExpAnimEnded);
        else if (!ExperienceHelper.AtRankCeiling) { PlayerData.xp += xp; ExpAnimEnded(); }
        postGameWindow?.RunRewardAnimation(RewardAnimationDelay, StatsAnimEnded);
        // The hunt's shots and kills reach the games service's boards as the count starts, not only back in the menu.
        Leaderboards.SendLeaderboards();
    }

    static int MissionExperience() => GameStatusHolder.levelCompleted ? Mission.xpSuccess : Mission.xpFail;

    /// <summary>The first hunt, won, leads on to the menu; lost, it stays the lesson to play again.</summary>
    static void HandleMainTutorial()
    {
        if (GameStatusHolder.levelCompleted && !TutorialManager.StepIsDone(TutorialStep.GoToMainMenu)) TutorialManager.ChangeStep(TutorialStep.GoToMainMenu);
    }

    /// <summary>Moves the pane left by <paramref name="distance"/> over the slide time, from as far to the right.</summary>
    IEnumerator SlideIn(RectTransform pane, float distance)
    {
        var home = pane.AnchoredPosition;
        var t = 0f;
        while (t < 1f)
        {
            var eased = 1f - (1f - t) * (1f - t);
            pane.AnchoredPosition = home + new System.Numerics.Vector2(distance * (1f - eased), 0f);
            t += Time.Delta / paneShowTime;
            yield return null;
        }
        pane.AnchoredPosition = home;
    }
}
