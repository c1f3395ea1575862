using Farlane.Engine.Scene;

namespace Farlane.Core;

/// <summary>
/// A recycling list that follows one data item: while that item's own row is out of view, a pinned twin shows it at
/// the list's bottom edge, as the leaderboard keeps the player's own row in sight.
/// </summary>
public abstract class FollowScroll<T, U> : PoolScroll<T, U>
    where T : DynamicScrollElement<U>
    where U : class
{
    /// <summary>The pinned twin: a row outside the pool, standing over the list's bottom place in the rows' frame.</summary>
    [Wired] public T? followElement;
    public T? listFollowElement;
    public int followIndex = -1;

    public void SetFollowElement(int position) => followIndex = position;

    public void Init() => MoveBy(0f);

    public override T PopElement(int no, U data, bool addLast)
    {
        var row = base.PopElement(no, data, addLast);
        if (no == followIndex)
        {
            listFollowElement = row;
            CheckFollowItem();
        }
        return row;
    }

    public override void PushElement(T item)
    {
        base.PushElement(item);
        if (item.index == followIndex) listFollowElement = null;
    }

    public override void Clear()
    {
        base.Clear();
        followIndex = -1;
        listFollowElement = null;
    }

    /// <summary>One row further while the twin shows, so the last row can clear it.</summary>
    public override float GetEndEdge() =>
        followIndex != -1 && listFollowElement is not null && followElement is not null
            && listFollowElement.GetAnchorPosition().Y > followElement.GetAnchorPosition().Y
            ? base.GetEndEdge()
            : base.GetEndEdge() + itemHeight + spacing;

    public void CheckFollowItem()
    {
        if (listFollowElement is null || followElement is null) return;
        if (listFollowElement.GetAnchorPosition().Y > followElement.GetAnchorPosition().Y) followElement.Hide();
        else followElement.Show();
    }

    public override void MoveBy(float delta)
    {
        foreach (var row in scrollableElements) row.Move(delta);
        CheckFollowItem();
        Clamp(delta);
    }

    public override void OnPhysicsStep() => CheckFollowItem();
}
