using Farlane.Missions;

namespace Farlane.HudMenus;

/// <summary>
/// The daily goals' dot: lit while a goal is reached and not yet claimed. It looks again when the goals' popup
/// closes and when the map shows, not merely on being switched on.
/// </summary>
public sealed class NotifierDailyMissions : Notifier
{
    protected override void OnEnabled() => DailyMissionPopup.onDisableAction += Refresh;

    protected override void OnDisabled() => DailyMissionPopup.onDisableAction -= Refresh;

    public void Refresh()
    {
        DailyMissionManager.CheckDailyProgress();
        SetLit(IsAnyCompleted());
    }

    public static bool IsAnyCompleted() => DailyMissionManager.AnyReadyToClaim();
}
