using Farlane.Core;
using Farlane.Engine.Routines;
using Farlane.Engine.Scene;

namespace Farlane.Missions;

/// <summary>
/// Holds the reward panels and speaks to the one that fits the mode of the mission played. The extermination and
/// survival panels are not part of this screen yet: their modes are refused as unknown ones are.
/// </summary>
public sealed class PostGameWindow : Component
{
    public PostGameNormalRewards? rewardsNormal;
    public Routine? animationIE;
    public GameMissionData? currentMission;

    /// <summary>The item whose icon follows the amounts of a normal panel.</summary>
    public static int RewardIcon(MissionModes mode) => mode == MissionModes.DailyHunting ? (int)Economy.ItemId.Diamonds : (int)Economy.ItemId.Gold;

    public void PrepareItems(GameMissionData mission)
    {
        currentMission = mission;
        var panel = Panel(nameof(PrepareItems));
        panel.PrepareItems(RewardIcon(mission.type), MissionProgressController.heartShotsBonus > 0, MissionProgressController.brainShotsBonus > 0,
            MissionProgressController.lungShotsBonus > 0, MissionProgressController.headShotsBonus > 0);
        panel.Show();
    }

    /// <summary>The panel's reward goes to the profile, so that the save after a won mission holds it.</summary>
    public void GrantReward()
    {
        var mission = currentMission!;
        Panel(nameof(GrantReward)).GrantReward(mission.rewardID, MissionProgressController.GetObjectiveHitsTotal());
    }

    public void DeactivateContinueButton() => Panel(nameof(DeactivateContinueButton)).DeactivateContinueButton();

    public void ActivateContinueButton() => Panel(nameof(ActivateContinueButton)).ActivateContinueButton();

    public void UpdateMissionStatus(bool isCompleted) => Panel(nameof(UpdateMissionStatus)).UpdateMissionStatus(isCompleted);

    public void RunRewardAnimation(float delay, Action? onAnimEnded)
    {
        var panel = Panel(nameof(RunRewardAnimation));
        PostGameController.instance?.EnableSkip();
        animationIE = StartRoutine(panel.RewardAnimation(delay, onAnimEnded));
    }

    public void SkipAnimation()
    {
        var panel = Panel(nameof(SkipAnimation));
        if (animationIE is not null) StopRoutine(animationIE);
        panel.SkipAnimation();
    }

    /// <summary>Without a video service on the desktop the double reward is never offered.</summary>
    public void WatchAd()
    {
        if (PostGameController.animInProgress || GameStatusHolder.gameStatus != GameStatus.Postgame) return;
        PopupFactory.ErrorPopup("popup_connection_error", "popup_check_network", null);
    }

    public void OnVideoWatched()
    {
        if (rewardsNormal is null) return;
        rewardsNormal.adWatched = true;
        rewardsNormal.AddDoubleReward();
        GameController.instance?.SetDoubleAdWatched();
    }

    PostGameNormalRewards Panel(string operation) => currentMission?.type switch
    {
        MissionModes.Mission or MissionModes.Boss or MissionModes.DailyHunting or MissionModes.Wanted => rewardsNormal!,
        var mode => throw new NotImplementedException(operation + " not implemented case " + mode),
    };
}
