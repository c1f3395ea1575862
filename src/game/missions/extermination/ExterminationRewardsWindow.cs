using Farlane.Core;
using Farlane.Data;
using Farlane.Economy;
using Farlane.Engine.Scene;

namespace Farlane.Missions;

/// <summary>The milestones tab: the season's badges so far over the milestones, the highest first, those reached ticked.</summary>
public sealed class ExterminationRewardsWindow : ExterminationBaseWindow
{
    [Wired] public ExterminationItemManager? rewardItemManager;
    public StringLabelRich? totalBadgesLabel;

    public override void Show()
    {
        base.Show();
        rewardItemManager?.Show();
    }

    public override void Refresh()
    {
        RunTimer();
        totalBadgesLabel?.RefreshText(ExterminationLeaderboard.GetTotalCollectedBadges().ToStringCurrency(Global.numberFormat)
            + StringManager.GetSpriteFormat((int)ItemId.ExterminationToken));
    }
}
