/*
 * Fills the daily popup's rows from the goal table, skipping claimed goals and adding rows only
 * when the existing ones run out. Rows left over are hidden, and Sort then reorders both the list
 * and the screen. Because sorting moves rows between slots, every refresh binds each used row to
 * its goal again.
 */
using Farlane.Core;
using Farlane.Data;
using Farlane.Engine.Scene;
using Farlane.Profile;

namespace Farlane.Missions;

/// <summary>The unclaimed daily goals, those ready to claim first, otherwise in table order.</summary>
public sealed class DailyMissionsList : BaseItemList<DailyMissionItem>
{
    public SceneObject? allCompletedLabel;

    /// <summary>
    /// The arguments are not used: the rows needed follow from the goal table and the profile. With
    /// goals 1, 2 and 3, where 1 is claimed and 3 is ready, slots 0 and 1 take 2 and 3, and Sort
    /// puts 3 first.
    /// </summary>
    public override void RefreshList(int items, Action<int>? onClick, bool removeAllListeners)
    {
        var listed = 0;
        foreach (var missionNo in GameDataHolder.dailyMissions.Keys)
        {
            if (PlayerData.GetDailyMissionProgress(missionNo).IsClaimed()) continue;
            if (listed >= elements.Count) base.RefreshList(listed + 1, null, false);
            var item = elements[listed];
            item.orderID = listed;
            item.Refresh();
            item.SetData(listed, missionNo);
            listed++;
        }
        allCompletedLabel?.SetActive(listed == 0);
        for (var i = listed; i < elements.Count; i++) elements[i].Hide();
        Sort();
    }

    /// <summary>Ready goals first, then by list position; each item takes its place on screen.</summary>
    public void Sort()
    {
        var ordered = new List<DailyMissionItem>(elements);
        // List.Sort does not keep equal elements in order, so orderID breaks the ties.
        ordered.Sort(static (a, b) =>
        {
            var ready = b.IsReadyToClaim().CompareTo(a.IsReadyToClaim());
            return ready != 0 ? ready : a.orderID.CompareTo(b.orderID);
        });
        elements.Clear();
        elements.AddRange(ordered);
        for (var i = 0; i < elements.Count; i++) elements[i].SetSiblingIndex(i);
    }

    public override void RefreshItem(DailyMissionItem item) { }

    public override void OnHide() { }
}
