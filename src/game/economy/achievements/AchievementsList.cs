using Farlane.Core;
using Farlane.Data;

namespace Farlane.Economy;

/// <summary>The achievements in table order, then sorted: claimable first, maxed last; entries are reused.</summary>
public sealed class AchievementsList : BaseItemList<AchievementItem>
{
    public override void RefreshList(int items, Action<int>? onClick, bool removeAllListeners)
    {
        var rows = new List<AchievementData>(GameDataHolder.achievements.Values);
        base.RefreshList(Math.Min(items, rows.Count), null, false);
        for (var i = 0; i < Math.Min(items, rows.Count); i++) elements[i].SetData(i, rows[i]);
        Sort();
    }

    public override void RefreshItem(AchievementItem item) { }

    public override void OnHide() { }

    /// <summary>Stable: claimable before the rest, the unmaxed before the maxed, then by table order.</summary>
    public void Sort()
    {
        var shown = elements.FindAll(static e => e.SceneObject.ActiveSelf);
        var hidden = elements.FindAll(static e => !e.SceneObject.ActiveSelf);
        var sorted = shown.OrderByDescending(static e => e.IsReadyToClaim()).ThenBy(static e => e.IsMaxed()).ThenBy(static e => e.orderID).ToList();
        elements.Clear();
        elements.AddRange(sorted);
        elements.AddRange(hidden);
        for (var i = 0; i < elements.Count; i++) elements[i].SetSiblingIndex(i);
    }
}
