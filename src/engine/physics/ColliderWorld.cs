namespace Farlane.Engine.Physics;

/// <summary>
/// The colliders that queries can find, in a bounds tree. A collider is refitted at the first query after its
/// transform's version moves on, as <see cref="PoseWatch"/> reports.
/// </summary>
internal static class ColliderWorld
{
    public static readonly BoundsTree<Collider> Tree = new();
    static Collider[] all = new Collider[64];
    static int count;

    public static int Count => count;

    public static void Add(Collider collider)
    {
        if (collider.slot >= 0) return;
        if (count == all.Length) Array.Resize(ref all, count * 2);
        collider.slot = count;
        all[count++] = collider;
        collider.leaf = Tree.Insert(collider.Refresh(), collider);
        PoseWatch.Watch(collider.pose!);
    }

    public static void Remove(Collider collider)
    {
        if (collider.slot < 0) return;
        Tree.Remove(collider.leaf);
        var last = all[--count];
        all[collider.slot] = last;
        last.slot = collider.slot;
        all[count] = null!;
        collider.slot = -1;
        collider.leaf = BoundsTree<Collider>.None;
        PoseWatch.Unwatch(collider.pose!);
    }

    /// <summary>Brings every moved collider up to date; free when nothing has moved.</summary>
    public static void Sync() => PoseWatch.Drain();

    public static void Sync(Collider collider)
    {
        if (collider.pose!.Version != collider.seenVersion) Refit(collider);
    }

    public static void SyncAll()
    {
        for (var i = 0; i < count; i++) Sync(all[i]);
    }

    public static void Refit(Collider collider) => Tree.Move(collider.leaf, collider.Refresh());
}
