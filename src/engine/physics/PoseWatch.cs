using Farlane.Engine.Scene;

namespace Farlane.Engine.Physics;

/// <summary>
/// Notes the transforms of registered colliders as they move, so that a query refits those and no others: a world
/// of standing colliders costs nothing per step. A transform noted several times is refitted once, by its version.
/// If far more moves pile up than there are colliders (nobody asked for a long while), the notes are dropped and the
/// next query looks at every collider instead.
/// </summary>
internal static class PoseWatch
{
    /// <summary>Notes kept per registered collider before falling back to a full look.</summary>
    const int NotesPerCollider = 4;
    const int MinNotes = 256;

    static readonly Action<Transform> note = Note;
    static readonly List<Transform> moved = [];
    static bool overflowed;

    public static void Watch(Transform transform) => transform.poseChanged = note;

    /// <summary>Stops watching once no registered collider is left on the object.</summary>
    public static void Unwatch(Transform transform)
    {
        foreach (var component in transform.SceneObject.Components)
            if (component is Collider { slot: >= 0 } or Collider2D { slot: >= 0 }) return;
        transform.poseChanged = null;
    }

    /// <summary>Refits every collider that moved since the last call, in both worlds.</summary>
    public static void Drain()
    {
        if (overflowed)
        {
            overflowed = false;
            moved.Clear();
            Collider.World.SyncAll();
            Collider2D.World.SyncAll();
            return;
        }
        for (var i = 0; i < moved.Count; i++)
        {
            var components = moved[i].SceneObject.Components;
            for (var j = 0; j < components.Count; j++)
            {
                if (components[j] is Collider { slot: >= 0 } collider) Collider.World.Sync(collider);
                else if (components[j] is Collider2D { slot: >= 0 } flat) Collider2D.World.Sync(flat);
            }
        }
        moved.Clear();
    }

    static void Note(Transform transform)
    {
        if (overflowed) return;
        if (moved.Count >= Math.Max(MinNotes, NotesPerCollider * (Collider.World.Count + Collider2D.World.Count)))
        {
            overflowed = true;
            return;
        }
        moved.Add(transform);
    }
}
