namespace Farlane.Engine.Physics;

/// <summary>
/// The shapes of one kind that queries can find, in a bounds tree. A shape is refitted at the first query after its
/// transform's version moves on, as <see cref="PoseWatch"/> reports.
/// </summary>
internal sealed class ShapeWorld<T>(int capacity) where T : class, IWorldShape
{
    public readonly BoundsTree<T> Tree = new();
    T[] all = new T[capacity];
    int count;

    public int Count => count;

    public void Add(T shape)
    {
        if (shape.Slot >= 0) return;
        if (count == all.Length) Array.Resize(ref all, count * 2);
        shape.Slot = count;
        all[count++] = shape;
        shape.Leaf = Tree.Insert(shape.Refresh(), shape);
        PoseWatch.Watch(shape.Pose);
    }

    public void Remove(T shape)
    {
        if (shape.Slot < 0) return;
        Tree.Remove(shape.Leaf);
        var last = all[--count];
        all[shape.Slot] = last;
        last.Slot = shape.Slot;
        all[count] = null!;
        shape.Slot = -1;
        shape.Leaf = BoundsTree<T>.None;
        PoseWatch.Unwatch(shape.Pose);
    }

    public void Sync(T shape)
    {
        if (shape.Pose.Version != shape.SeenVersion) Refit(shape);
    }

    public void SyncAll()
    {
        for (var i = 0; i < count; i++) Sync(all[i]);
    }

    public void Refit(T shape) => Tree.Move(shape.Leaf, shape.Refresh());
}
