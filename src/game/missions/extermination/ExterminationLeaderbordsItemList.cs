using Farlane.Core;
using Farlane.Engine.Ui;

namespace Farlane.Missions;

/// <summary>The board's recycling list; it asks the season for the entry at each place. The wheel moves it a row a notch.</summary>
public sealed class ExterminationLeaderbordsItemList : FollowScroll<ExterminationListItem, ExterminationListItem.ListItemData>, IScrollHandler
{
    public override ExterminationListItem.ListItemData? GetData(int no) => ExterminationLeaderboard.GetPlayerData(no);

    /// <summary>Adds the row of a place at the end; false once the list holds its most.</summary>
    public bool ShowElement(int i)
    {
        if (i >= maxItems) return false;
        PopElement(i, addLast: true);
        return true;
    }

    public void OnScroll(PointerEvent e)
    {
        currentSpeed = 0f;
        MoveBy(-e.Scroll.Y * Pitch);
    }
}
