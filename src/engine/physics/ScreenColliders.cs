/*
 * Keeps the registered 2D colliders twice: in a packed array, for visiting them all, and in a
 * bounds tree. A collider's slot is its array index and also marks it as registered, -1 meaning
 * out. Moves noted by PoseWatch reach the tree only through a sync, which refits a collider when
 * its pose version has changed.
 */
namespace Farlane.Engine.Physics;

/// <summary>The 2D colliders of the screen plane, kept and refitted the way <see cref="ColliderWorld"/> keeps the 3D ones.</summary>
internal static class ScreenColliders
{
    public static readonly BoundsTree<Collider2D> Tree = new();
    static Collider2D[] all = new Collider2D[32];
    static int count;

    public static int Count => count;

    public static void Add(Collider2D collider)
    {
        if (collider.slot >= 0) return;
        if (count == all.Length) Array.Resize(ref all, count * 2);
        collider.slot = count;
        all[count++] = collider;
        collider.leaf = Tree.Insert(collider.Refresh(), collider);
        PoseWatch.Watch(collider.pose!);
    }

    public static void Remove(Collider2D collider)
    {
        if (collider.slot < 0) return;
        Tree.Remove(collider.leaf);
        // The last collider fills the gap, so slots stay 0 to count - 1.
        var last = all[--count];
        all[collider.slot] = last;
        last.slot = collider.slot;
        all[count] = null!;
        // Must follow the swap, which rewrites this slot when the collider was itself last, and
        // precede Unwatch, which looks for slots still registered.
        collider.slot = -1;
        collider.leaf = BoundsTree<Collider2D>.None;
        PoseWatch.Unwatch(collider.pose!);
    }

    public static void Sync() => PoseWatch.Drain();

    public static void Sync(Collider2D collider)
    {
        if (collider.pose!.Version != collider.seenVersion) Refit(collider);
    }

    public static void SyncAll()
    {
        for (var i = 0; i < count; i++) Sync(all[i]);
    }

    public static void Refit(Collider2D collider) => Tree.Move(collider.leaf, collider.Refresh());
}
