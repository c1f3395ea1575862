using Farlane.Core;
using Farlane.Engine.Ui.Immediate;
using Farlane.Profile;

namespace Farlane.Devtools;

/// <summary>The survival pane's debug button: the tries of the day back.</summary>
public sealed class SurvivalStageDebug : PaneDebug
{
    public const string ResetButton = "Reset survival tries";

    protected override PaneType Pane => PaneType.SurvivalStage;

    protected override void Buttons()
    {
        if (GuiLayout.Button(ResetButton, Look)) ReserSurvivalTries();
    }

    public void ReserSurvivalTries()
    {
        PlayerData.ResetSurvival();
        RefreshTopPane();
    }
}
