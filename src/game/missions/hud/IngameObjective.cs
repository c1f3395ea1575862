using Farlane.Core;
using Farlane.Data;
using Farlane.Engine.Scene;

namespace Farlane.Missions;

/// <summary>The HUD's objective: a line of text, or in extermination the line over a bar of the badges collected.</summary>
public sealed class IngameObjective : Component
{
    public SceneObject? normal;
    public StringLabelRich? normalObjectiveLabel;
    public SceneObject? extermination;
    public StringLabelRich? exterminationObjectiveLabel;
    public UISlider? exterminationSlider;

    public static bool IsExtermination() => GameController.thisMission?.type == MissionModes.Extermination;

    public void Init()
    {
        var badges = IsExtermination();
        normal?.SetActive(!badges);
        extermination?.SetActive(badges);
        if (badges) exterminationSlider?.SetMinMax(0f, GameController.thisMission!.maxBadgeReward);
    }

    /// <summary>The badge bar shows every badge, even past its end, until the win sets the count back to the maximum.</summary>
    public void SetProgressText(string text)
    {
        if (!IsExtermination())
        {
            normalObjectiveLabel?.RefreshText(text);
            return;
        }
        exterminationObjectiveLabel?.RefreshText(text);
        exterminationSlider?.SetSliderValue(MissionProgressController.GetTotalBadges());
    }
}
