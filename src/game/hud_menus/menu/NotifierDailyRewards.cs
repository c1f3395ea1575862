using Farlane.Missions;

namespace Farlane.HudMenus;

/// <summary>The calendar button's dot: lit while today's login reward can be claimed.</summary>
public sealed class NotifierDailyRewards : Notifier
{
    protected override void OnEnabled() => Refresh();

    public void Refresh() => SetLit(CheckDaily());

    public static bool CheckDaily() => DailyManager.Instance.CanCollectDaily();
}
