using Farlane.Core;
using Farlane.Data;
using Farlane.Engine.Scene;

namespace Farlane.Missions;

/// <summary>A tab of the extermination pane: it counts down to the season's end while it shows.</summary>
public abstract class ExterminationBaseWindow : Window
{
    public StringLabelRich? timeLeftLabel;
    public TimerUpdater? timeUpdater;

    public override void Refresh() => RunTimer();

    public void RunTimer() => timeUpdater?.Run(GetSecondsLeft(), null);

    public static int GetSecondsLeft() => (int)ExterminationLeaderboard.GetSecondsLeft();

    public override void Show()
    {
        base.Show();
        Refresh();
    }

    public override void Hide()
    {
        base.Hide();
        timeUpdater?.Stop();
    }
}
