using Farlane.Engine.Scene;

namespace Farlane.Core;

/// <summary>
/// Ready-made inactive copies of one template, so that what is shown on every shot is reused instead of created.
/// The copy handed back longest ago is reused first. A copy destroyed elsewhere is never handed out.
/// </summary>
public abstract class BasePool<T> : Component where T : Component
{
    [Wired] public Template? prefab;
    public readonly List<T> pooledObjects = [];
    public int poolCount;
    public bool autoLoad = true;

    protected override void OnStart()
    {
        if (autoLoad) Load(poolCount);
    }

    public void Load(int count)
    {
        if (prefab is null) return;
        for (var i = 0; i < count; i++) AddNewObject(true);
    }

    /// <summary>A new inactive copy under the pool, appended to the free list; none from a pool with nothing to copy.</summary>
    public virtual T? AddNewObject(bool cache)
    {
        if (prefab is null) throw new InvalidOperationException($"The pool '{Name}' has no template to copy.");
        var copy = prefab.Instantiate(Transform);
        copy.SetActive(false);
        var component = copy.Require<T>();
        pooledObjects.Add(component);
        return component;
    }

    /// <summary>
    /// The next free object, still inactive. A copy destroyed elsewhere is replaced by a new one at the back, so the
    /// pool keeps its size, and the next free object is handed out instead.
    /// </summary>
    public virtual T Pop()
    {
        if (pooledObjects.Count == 0 && AddNewObject(false) is null) throw new InvalidOperationException($"The pool '{Name}' is empty and has nothing to copy.");
        var taken = pooledObjects.Pop(0);
        while (!taken.IsAlive)
        {
            AddNewObject(false);
            taken = pooledObjects.Pop(0);
        }
        return taken!;
    }

    /// <summary>Puts the object back under the pool, keeping its world position; it is not deactivated.</summary>
    public void Push(T obj)
    {
        obj.Transform.SetParent(Transform);
        pooledObjects.Add(obj);
    }
}
