/*
 * Builds the milestone list with the highest milestone at the top. Show adds rows only while there
 * are fewer than milestones, then fills each one again, so a reward claimed since the last showing
 * appears as claimed.
 */
using Farlane.Core;
using Farlane.Data;
using Farlane.Engine.Scene;

namespace Farlane.Missions;

/// <summary>The milestone rows, made from the row template once and filled again on every showing.</summary>
public sealed class ExterminationItemManager : Component
{
    public readonly List<ExterminationRewardsItem> listItems = [];
    [Wired] public Template? itemTemplate;

    public void Show()
    {
        var count = ExterminationLocalRewards.GetTotalRewardCount();
        for (var i = 0; i < count; i++)
        {
            if (i >= listItems.Count) listItems.Add(NewRow());
            // Ids run from count down to 1: with 10 milestones, row 0 shows 10 and row 9 shows 1.
            var id = count - i;
            var row = ExterminationLocalRewards.Get(id);
            listItems[i].SetItem(id, row.GetTotalBadgeRequirementString(), row.GetReward1AmountString(), row.GetReward2AmountString(),
                row.GetReward3AmountString(), row.IsClaimed());
        }
    }

    public void Hide() { }

    /// <summary>
    /// A missing template, or one without the row component, throws with this object's name, so a
    /// wiring mistake shows up at the first showing.
    /// </summary>
    ExterminationRewardsItem NewRow()
    {
        var template = itemTemplate ?? throw new InvalidOperationException($"{Name}: the milestone list has no row template.");
        return template.Instantiate(Transform).GetComponent<ExterminationRewardsItem>()
            ?? throw new InvalidOperationException($"{Name}: the row template \"{template.Name}\" has no {nameof(ExterminationRewardsItem)}.");
    }
}
