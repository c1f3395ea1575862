/*
 * Holds the display state of one reward row and reads, on request, the amount its source earned
 * from the static results of the mission just played. The owning panel creates the row, sets its
 * type and colour, and drives it from there. Fade and count run as separate coroutines whose
 * handles stay here, so that a skip can stop both.
 */
using System.Collections;
using Farlane.Core;
using Farlane.Data;
using Farlane.Engine.Routines;
using Farlane.Engine.Scene;
using Farlane.Engine.Ui;

namespace Farlane.Missions;

/// <summary>One row of a reward panel: what was earned for, and how much, counted up as the row fades in.</summary>
public class NormalReward : Component
{
    /// <summary>
    /// The panel's AddItem stores the row under this same value as dictionary key; SetType changes
    /// the field alone, not that key.
    /// </summary>
    public PostGameRewardType rewardType;
    public UIImageController? bg;
    public StringLabelRich? rewardRichLabel;
    public StringLabelRich? nameLabel;
    public TextChangeEffect textChangeEffect = new();
    public CanvasGroupFade groupFade = new();
    public CanvasGroup? canvasGroup;
    /// <summary>
    /// Null until the first fade starts and not cleared here afterwards, so non-null means started,
    /// not still running; textAnimCoro works alike.
    /// </summary>
    public IEnumerator? fadeCoro;
    public IEnumerator? textAnimCoro;

    public void Init(float alpha)
    {
        if (canvasGroup is not null) canvasGroup.Alpha = alpha;
    }

    public void FadeInInstant() => Init(1f);

    /// <summary>The fade to wait for; none when the row already shows.</summary>
    public Routine? FadeIn()
    {
        // The comparison is exact: an alpha of 0.99 still starts a fade. On this exit fadeCoro
        // keeps its earlier value.
        if (canvasGroup is null || canvasGroup.Alpha == 1f) return null;
        return groupFade.StartAnim(SceneObject, out fadeCoro, canvasGroup, 1f);
    }

    public void SetNameText(string text) => nameLabel?.RefreshText(text);

    public void SetRewardText(string text) => rewardRichLabel?.RefreshText(text);

    public void SetBgColor(Farlane.Engine.Maths.Color color) => bg?.SetColor(color);

    public void Show() => SceneObject.SetActive(true);

    public void Hide() => SceneObject.SetActive(false);

    public string GetRewardType() => rewardType.ToString();

    public void SetType(PostGameRewardType type) => rewardType = type;

    public float GetFadeAnimTime() => groupFade.animTime;

    /// <summary>What this row's source earned in the mission just played.</summary>
    public int GetReward() => rewardType switch
    {
        PostGameRewardType.Objective => ObjectiveReward(),
        PostGameRewardType.Headshots => MissionProgressController.headShotsBonus,
        PostGameRewardType.Brainshots => MissionProgressController.brainShotsBonus,
        PostGameRewardType.Lungshots => MissionProgressController.lungShotsBonus,
        PostGameRewardType.Heartshots => MissionProgressController.heartShotsBonus,
        PostGameRewardType.Bodyshots => MissionProgressController.bodyShotsBonus,
        PostGameRewardType.ExterminationBonusBadges => MissionProgressController.exterminationBadgesBonus,
        PostGameRewardType.KillsExtermination => MissionProgressController.bodyShotsBonus,
        PostGameRewardType.KillSurvival => MissionProgressController.GetSurvivalKills(),
        PostGameRewardType.ComboSurvival => MissionProgressController.GetSurvivalComboStrikeBonus(),
        PostGameRewardType.SurvivalBonusPoints => MissionProgressController.survivalPoinstsBonus,
        _ => 0,
    };

    public void StartAnimation(int startValue, int endValue, string iconString) =>
        textChangeEffect.StartAnim(SceneObject, out textAnimCoro, rewardRichLabel, startValue, endValue, iconString);

    /// <summary>
    /// Stopping sets neither the final alpha nor the final amount; the panel's SkipAnimation does
    /// both, writing the text after this call so that a running count cannot overwrite it.
    /// </summary>
    public void SkipAnimtion()
    {
        if (fadeCoro is not null) groupFade.StopAnim(fadeCoro);
        if (textAnimCoro is not null) textChangeEffect.StopAnim(textAnimCoro);
    }

    /// <summary>
    /// A lost mission pays its rewardAmountFail; only a missing mission gives 0 outright.
    /// </summary>
    static int ObjectiveReward() => GameController.thisMission is not { } mission ? 0
        : GameStatusHolder.levelCompleted ? mission.rewardAmountSuccess : mission.rewardAmountFail;
}
