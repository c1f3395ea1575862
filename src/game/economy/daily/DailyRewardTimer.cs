using Farlane.HudMenus;
using Farlane.Profile;

namespace Farlane.Economy;

/// <summary>The wait for the login calendar's next day, on server time; its end refreshes an open calendar.</summary>
public sealed class DailyRewardTimer(DateTime endDate) : BaseItemTimer(endDate, TimerType.DailyReward)
{
    public override void EndTimer()
    {
        base.EndTimer();
        MenuActions.instance?.NewDay();
    }
}
