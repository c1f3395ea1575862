using Farlane.Core;
using Farlane.Engine.Routines;
using Farlane.Engine.Scene;
using Farlane.Profile;
using Farlane.Ads;
using Zelvo.Ads;

namespace Farlane.Missions;

/// <summary>
/// Holds the reward panels and speaks to the one that fits the mode of the mission played: the normal panel, the
/// extermination panel and the survival panel share one pane.
/// </summary>
public sealed class PostGameWindow : Component
{
    public PostGameNormalRewards? rewardsNormal;
    public PostGameExterminationRewards? rewardsExtermination;
    public PostGameSurvivalRewards? rewardsSurvival;
    public Routine? animationIE;
    public GameMissionData? currentMission;

    /// <summary>The item whose icon follows the amounts of a normal panel.</summary>
    public static int RewardIcon(MissionModes mode) => mode == MissionModes.DailyHunting ? (int)Economy.ItemId.Diamonds : (int)Economy.ItemId.Gold;

    public void PrepareItems(GameMissionData mission)
    {
        currentMission = mission;
        bool heart = MissionProgressController.heartShotsBonus > 0, brain = MissionProgressController.brainShotsBonus > 0,
            lung = MissionProgressController.lungShotsBonus > 0, head = MissionProgressController.headShotsBonus > 0;
        if (mission.type == MissionModes.Extermination)
        {
            rewardsNormal?.HideSpecialButtons();
            rewardsExtermination!.PrepareItems((int)Economy.ItemId.ExterminationToken, heart, brain, lung, head, PlayerData.equippedGun?.exterminationBadgesBonus > 0);
            rewardsExtermination.Show();
            return;
        }
        if (mission.type == MissionModes.Survival)
        {
            // The panels share one pane: the normal panel's options have no place in a survival post-game.
            rewardsNormal?.HideSpecialButtons();
            rewardsSurvival!.PrepareItems((int)Economy.ItemId.SurvivalPoints, heart, brain, lung, head,
                MissionProgressController.GetSurvivalComboStrikeBonus() > 0, PlayerData.equippedGun?.survivalPointsBonus > 0);
            rewardsSurvival.Show();
            return;
        }
        var panel = Normal(nameof(PrepareItems));
        panel.PrepareItems(RewardIcon(mission.type), heart, brain, lung, head);
        panel.Show();
    }

    /// <summary>
    /// The panel's reward goes to the profile, so that the save after a won mission holds it. The extermination
    /// badges wait for the board to take the new total.
    /// </summary>
    public void GrantReward()
    {
        var mission = currentMission!;
        if (mission.type == MissionModes.Extermination) return;
        if (mission.type == MissionModes.Survival) rewardsSurvival!.GrantPoints();
        else Normal(nameof(GrantReward)).GrantReward(mission.rewardID, MissionProgressController.GetObjectiveHitsTotal());
    }

    public void DeactivateContinueButton() => Panel(nameof(DeactivateContinueButton)).DeactivateContinueButton();

    public void ActivateContinueButton() => Panel(nameof(ActivateContinueButton)).ActivateContinueButton();

    public void UpdateMissionStatus(bool isCompleted) => Panel(nameof(UpdateMissionStatus)).UpdateMissionStatus(isCompleted);

    /// <summary>
    /// The normal panel may be skipped from its start; the extermination panel offers the skip once the board has
    /// its score, and the survival panel never does.
    /// </summary>
    public void RunRewardAnimation(float delay, Action? onAnimEnded)
    {
        var panel = Panel(nameof(RunRewardAnimation));
        if (panel is PostGameNormalRewards) PostGameController.instance?.EnableSkip();
        animationIE = StartRoutine(panel.RewardAnimation(delay, onAnimEnded));
    }

    public void SkipAnimation()
    {
        var panel = Panel(nameof(SkipAnimation));
        if (animationIE is not null) StopRoutine(animationIE);
        panel.SkipAnimation();
    }

    protected override void OnDestroyed() => AdManagerBase<AdManager>.RewardedVideoReceivedRewardEvent -= OnVideoWatched;

    /// <summary>The double-reward option: after the count, a ready video is played; without one, the connection error.</summary>
    public void WatchAd()
    {
        if (PostGameController.animInProgress || GameStatusHolder.gameStatus != GameStatus.Postgame) return;
        if (!Online.ConnectionChecker.IsInternet() || !AdManager.Instance.IsRewardedVideoReady())
        {
            PopupFactory.ErrorPopup("popup_connection_error", "popup_check_network", null);
            return;
        }
        AdManager.WaitForReward(OnVideoWatched);
        InstantVideo.PlayVideoFor(this);
    }

    /// <summary>The video this window showed has paid: the hunt's reward is granted a second time, once.</summary>
    public void OnVideoWatched()
    {
        AdManagerBase<AdManager>.RewardedVideoReceivedRewardEvent -= OnVideoWatched;
        if (!AdManager.Instance.TakeReward(this) || rewardsNormal is null || rewardsNormal.adWatched) return;
        rewardsNormal.adWatched = true;
        rewardsNormal.AddDoubleReward();
        GameController.instance?.SetDoubleAdWatched();
    }

    BasePostGameRewards<NormalReward> Panel(string operation) => currentMission?.type switch
    {
        MissionModes.Mission or MissionModes.Boss or MissionModes.DailyHunting or MissionModes.Wanted => rewardsNormal!,
        MissionModes.Extermination => rewardsExtermination!,
        MissionModes.Survival => rewardsSurvival!,
        var mode => throw new NotImplementedException(operation + " not implemented case " + mode),
    };

    PostGameNormalRewards Normal(string operation) => currentMission?.type switch
    {
        MissionModes.Mission or MissionModes.Boss or MissionModes.DailyHunting or MissionModes.Wanted => rewardsNormal!,
        var mode => throw new NotImplementedException(operation + " not implemented case " + mode),
    };
}
