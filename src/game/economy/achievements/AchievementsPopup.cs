using Farlane.Core;
using Farlane.Engine.Scene;
using Zelvo.GenericPopups;

namespace Farlane.Economy;

/// <summary>Every achievement with its progress and claim; the list is built again each time the popup shows.</summary>
public sealed class AchievementsPopup : Popup
{
    public static AchievementsPopup? instance;

    [Wired] public AchievementsList? achievementsList;

    /// <summary>Opens the list as the menu does: the cross and Esc close it.</summary>
    public static AchievementsPopup? Open()
    {
        if (PopupManager.Instance.NewPopup(PopupType.Achievements) is not AchievementsPopup popup) return null;
        popup.SetCancelButton(true).SetCloseableViaEscape(true).SetTopBarVisibility(true).SetVisibleUnderPopup(true).Finish();
        return popup;
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        instance = this;
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        Refresh();
    }

    protected override void OnDestroyed()
    {
        if (instance == this) instance = null;
    }

    public void Refresh() => achievementsList?.RefreshList(Data.GameDataHolder.achievements.Count, null, true);
}
