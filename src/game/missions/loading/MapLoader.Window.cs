using Farlane.Data;
using Farlane.Enemies;
using Farlane.HudMenus;
using Farlane.Profile;

namespace Farlane.Missions;

public sealed partial class MapLoader
{
    const float BossUnlockedDelay = 0.2f;

    /// <summary>Fills the mission window and shows it; start-up calls it too for the tutorial's map.</summary>
    public void InitMissionWindow()
    {
        SetupMissionWindow();
        if (!HuntCanStart) huntButton?.Deactivate();
        if (missionWindowsCanvas is not null) missionWindowsCanvas.Alpha = 1f;
    }

    public void SetupMissionWindow()
    {
        if (PlayerData.selectedMissionGameData is not { } mission) return;
        if (enemyIcon is not null && GameDataHolder.enemies.ContainsKey(mission.GetMainTargetEnemyID())) enemyIcon.SetImage(mission.GetTargetType());
        // The underwater map (group 100) belongs to no tier; its modes' lines read no tier's progress anyway.
        modeProgressLabel?.RefreshText(mission.GetModeProgress(PlayerData.GetTierProgress(Math.Clamp(mission.mapGroupID, 1, PrefsContainer.Tiers))));
        missionDescriptionLabel?.UpdateTextAndSize(mission.GetLevelDescriptionData(GameMissionData.DescriptionOccurence.Loader));
    }

    /// <summary>The tutorial's steps that the arrival on a map moves on.</summary>
    static void CheckTutorial()
    {
        if (TutorialManager.CurrentStep(TutorialStep.TutorialStarted))
        {
            TutorialManager.ChangeStep(TutorialStep.MissionInfo);
            WelcomeHint();
        }
        else if (TutorialManager.CurrentStep(TutorialStep.WaitForMissionLoad)) TutorialManager.ChangeStep(TutorialStep.ShowMissionObjective);
    }

    void CheckTutorialMenu()
    {
        // The loader is gone by then, so the game-wide object carries the delayed step.
        if (TutorialManager.CurrentStep(TutorialStep.InfraCompleted)) Global.Instance?.Invoke(UnlockBoss, BossUnlockedDelay);
        else if (TutorialManager.CurrentStep(TutorialStep.BossCompleted)) TutorialManager.ChangeStep(TutorialStep.LootBoxRewardPopup);
    }

    const string WelcomeText = "tutorial_9", PrivacyLink = "privacy_popup";

    /// <summary>
    /// The first hint greets the new player; until the privacy policy is accepted it also carries a link, and a
    /// click on the hint opens the policy (<see cref="OpenPolicy"/>).
    /// </summary>
    internal static void WelcomeHint()
    {
        if (TutorialController.Instance is not { } overlay) return;
        if (PlayerData.acceptedPolicy)
        {
            overlay.SetElementText(0, StringManager.Get(WelcomeText), null);
            return;
        }
        overlay.SetElementText(0, StringManager.Get(WelcomeText) + "\n" + StringManager.Get(PrivacyLink),
            OpenPolicy);
    }

    /// <summary>
    /// The hint's privacy link. The first time it opens the policy's window, the policy from the makers' server or
    /// the game's own copy, which the player accepts by reading it and closing. Once accepted the window no longer
    /// asks, yet the link still shows the policy: its page in the player's browser, or, in a build with no policy
    /// host and so no page, the game's own copy in the window again.
    /// </summary>
    internal static void OpenPolicy()
    {
        if (Zelvo.Other.Info.PrivacyPolicy.Open() is not null) return;
        if (!Global.OpenPolicy()) Zelvo.Other.Info.PrivacyPolicy.Reread();
    }

    static void UnlockBoss() => TutorialManager.ChangeStep(TutorialStep.BossUnlocked);
}
