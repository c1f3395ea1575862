namespace Farlane.Enemies;

/// <summary>Orders enemies by their distance to the player, nearest first.</summary>
public sealed class NavPointEnemyComparer : IComparer<NavPointEnemyController>
{
    public int Compare(NavPointEnemyController? x, NavPointEnemyController? y) =>
        x!.GetDistanceToPlayer().CompareTo(y!.GetDistanceToPlayer());
}
