using Farlane.Core;
using Farlane.Data;
using Farlane.Engine.Scene;
using Farlane.Online;
using Farlane.Profile;
using Zelvo.GenericPopups;

namespace Farlane.Missions;

/// <summary>The daily missions: today's goals with their progress and claims, and the time left in the day.</summary>
public sealed class DailyMissionPopup : Popup
{
    [Wired] public DailyMissionsList? dailyMissionsList;
    public TimerUpdater? dailyTimer;

    /// <summary>Raised whenever the popup hides; the menu's red dot looks again.</summary>
    public static event Action? onDisableAction;

    /// <summary>Opens the popup as the menu does: the back key and its cross close it, and the top bar stays in sight to count a claim.</summary>
    public static DailyMissionPopup? Open()
    {
        DailyMissionManager.CheckDailyProgress();
        var popup = PopupManager.Instance.NewPopup(PopupType.DailyMissions) as DailyMissionPopup;
        popup?.SetCancelButton(true)
            .SetCloseableViaEscape(true)
            .SetCloseableViaButtons(true)
            .SetVisibleUnderPopup(true)
            .SetTopBarVisibility(true)
            .Finish();
        return popup;
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        Refresh();
        dailyTimer?.Run(GlobalHelper.GetSecondsBetweenDates(PlayFabConnection.Instance.ServerTime, PlayerData.DailyMissionResetDate), null);
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        onDisableAction?.Invoke();
    }

    public void Refresh() => dailyMissionsList?.RefreshList(GameDataHolder.dailyMissions.Count, null, false);
}
