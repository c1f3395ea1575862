using Farlane.Engine.Scene;

namespace Farlane.Engine.Physics;

/// <summary>
/// The colliders that queries can find, in a bounds tree. Before a query, if any transform has moved since the last
/// look, every collider compares its transform's version with the one it last saw and is refitted only if it moved.
/// </summary>
internal static class ColliderWorld
{
    /// <summary>What the scan for moved colliders reads, side by side, so that it touches little beyond the transforms.</summary>
    struct Entry
    {
        public Transform Pose;
        public int Seen;
        public Collider Collider;
    }

    public static readonly BoundsTree<Collider> Tree = new();
    static Entry[] all = new Entry[64];
    static int count;
    static int syncedVersion = -1;

    public static int Count => count;

    public static void Add(Collider collider)
    {
        if (collider.slot >= 0) return;
        if (count == all.Length) Array.Resize(ref all, count * 2);
        collider.slot = count;
        collider.leaf = Tree.Insert(collider.Refresh(), collider);
        all[count++] = new Entry { Pose = collider.pose!, Seen = collider.seenVersion, Collider = collider };
    }

    public static void Remove(Collider collider)
    {
        if (collider.slot < 0) return;
        Tree.Remove(collider.leaf);
        var last = all[--count];
        all[collider.slot] = last;
        last.Collider.slot = collider.slot;
        all[count] = default;
        collider.slot = -1;
        collider.leaf = BoundsTree<Collider>.None;
    }

    /// <summary>Brings every moved collider up to date; nearly free when nothing has moved.</summary>
    public static void Sync()
    {
        if (Transform.AnyVersion == syncedVersion) return;
        for (var i = 0; i < count; i++)
        {
            ref readonly var entry = ref all[i];
            if (entry.Pose.Version != entry.Seen) Refit(entry.Collider);
        }
        syncedVersion = Transform.AnyVersion;
    }

    public static void Sync(Collider collider)
    {
        if (collider.pose!.Version != collider.seenVersion) Refit(collider);
    }

    public static void Refit(Collider collider)
    {
        Tree.Move(collider.leaf, collider.Refresh());
        all[collider.slot].Seen = collider.seenVersion;
    }
}
