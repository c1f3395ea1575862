using Farlane.Core;
using Farlane.Data;

namespace Farlane.Economy;

/// <summary>The calendar's days in table order; entries are reused from one showing to the next.</summary>
public sealed class DailyRewardList : BaseItemList<DailyRewardItem>
{
    public void InitList()
    {
        var i = 0;
        foreach (var day in GameDataHolder.dailyRewards.Values)
        {
            if (i >= elements.Count) RefreshList(i + 1, null, false);
            elements[i].Refresh(day);
            i++;
        }
        for (var hidden = i; hidden < elements.Count; hidden++) elements[hidden].Hide();
    }

    /// <summary>The first <paramref name="lastDaily"/> days carry the claimed mark.</summary>
    public void SetRewarded(int lastDaily)
    {
        for (var i = 0; i < lastDaily && i < elements.Count; i++) elements[i].SetRewarded();
    }

    /// <summary>Entry <paramref name="activeDaily"/>, counted from 0, is the one to claim.</summary>
    public void SetCurrentReward(int activeDaily)
    {
        if (activeDaily >= 0 && activeDaily < elements.Count) elements[activeDaily].SetCurrentReward();
    }

    public override void RefreshItem(DailyRewardItem item) { }

    public override void OnHide() { }
}
