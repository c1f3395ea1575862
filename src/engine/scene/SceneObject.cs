using Farlane.Engine.Routines;

namespace Farlane.Engine.Scene;

/// <summary>
/// A node of the scene: a name, a tag, a layer, a transform and an ordered list of components.
/// Made inside a template or scene recipe it is dormant until that recipe is instantiated; made anywhere else it is
/// born at once as a root of the active scene. Its hooks run only while it is active in the hierarchy.
/// </summary>
public sealed class SceneObject
{
    readonly List<Component> components = [];
    string name;
    bool activeSelf = true;

    public SceneObject(string name = "Object")
    {
        this.name = name;
        Transform = new Transform(this);
        if (Templates.IsBuilding) return;
        AttachAsRoot(Scenes.Building ?? Scenes.Active);
        if (Scenes.Building is null) Born();
    }

    public SceneObject(string name, Transform parent) : this(name) => Transform.SetParent(parent, keepWorldPose: false);

    public string Name
    {
        get => name;
        set { ThrowIfDestroyed(); name = value; }
    }

    public string Tag { get; set; } = "Untagged";

    /// <summary>Physics and camera layer, 0..31.</summary>
    public int Layer { get; set; }

    public Transform Transform
    {
        get { ThrowIfDestroyed(); return field; }
    }

    /// <summary>The template this object was instantiated from, if any; kept by the root of the copy.</summary>
    public Template? Template { get; internal set; }

    public IReadOnlyList<Component> Components => components;

    public bool ActiveSelf => activeSelf;

    /// <summary>
    /// An object that hangs under another for its place alone: hiding a parent leaves it and what it plays and runs
    /// active (a search for active objects from above still stops at the hidden parent). Destroying a parent still
    /// destroys it.
    /// </summary>
    public bool StaysActiveUnderHiddenParent
    {
        get => staysActiveUnderHiddenParent;
        set
        {
            ThrowIfDestroyed();
            if (staysActiveUnderHiddenParent == value) return;
            var was = ActiveInHierarchy;
            staysActiveUnderHiddenParent = value;
            HierarchyActivityChanged(was);
        }
    }

    bool staysActiveUnderHiddenParent;
    public bool ActiveInHierarchy { get; private set; }
    public bool IsDestroyed { get; private set; }

    /// <summary>True between the Destroy call and the end of the step that carries it out.</summary>
    public bool IsDestroying { get; internal set; }

    /// <summary>The scene this object belongs to; null while it is dormant in a template.</summary>
    public LoadedScene? Scene { get; private set; }

    internal bool IsBorn { get; private set; }
    internal int RootIndex => Scene?.Roots.IndexOf(this) ?? -1;

    public void SetActive(bool active)
    {
        ThrowIfDestroyed();
        if (activeSelf == active) return;
        var was = ActiveInHierarchy;
        activeSelf = active;
        HierarchyActivityChanged(was);
    }

    public T AddComponent<T>() where T : Component, new() => Add(new T());

    /// <summary>Attaches a component whose fields are already set; its created and enabled hooks run inside this call.</summary>
    public T Add<T>(T component) where T : Component
    {
        ThrowIfDestroyed();
        component.Attach(this);
        components.Add(component);
        if (ActiveInHierarchy) component.Activate();
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        ThrowIfDestroyed();
        foreach (var component in components)
            if (component is T match && !component.IsDestroyed) return match;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    /// <summary>The component of this type, which must be there; the message names the object.</summary>
    public T Require<T>() where T : class =>
        GetComponent<T>() ?? throw new InvalidOperationException($"'{Name}' has no {typeof(T).Name}.");

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        ThrowIfDestroyed();
        if (!includeInactive && !ActiveInHierarchy && IsBorn) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        foreach (var child in Transform.Children)
        {
            if (!includeInactive && !child.SceneObject.activeSelf) continue;
            var found = child.SceneObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var found = t.SceneObject.GetComponent<T>();
            if (found is not null) return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        CollectInChildren(found, includeInactive);
        return found;
    }

    public void CollectInChildren<T>(List<T> into, bool includeInactive = false) where T : class
    {
        ThrowIfDestroyed();
        if (!includeInactive && !activeSelf) return;
        foreach (var component in components)
            if (component is T match && !component.IsDestroyed) into.Add(match);
        foreach (var child in Transform.Children) child.SceneObject.CollectInChildren(into, includeInactive);
    }

    /// <summary>Destroys this object and its children at the end of the step, or after a delay in seconds.</summary>
    public void Destroy(float delaySeconds = 0f)
    {
        if (IsDestroyed) return;
        Destruction.Schedule(this, delaySeconds);
    }

    /// <summary>Keeps this object's root alive across scene loads.</summary>
    public void KeepAcrossScenes()
    {
        ThrowIfDestroyed();
        var root = Transform.Root.SceneObject;
        if (root.Scene == Scenes.Persistent || !root.IsBorn) return;
        root.DetachFromScene();
        root.AttachAsRoot(Scenes.Persistent);
    }

    public override string ToString() => IsDestroyed ? $"{name} (destroyed)" : name;

    internal void ThrowIfDestroyed()
    {
        if (IsDestroyed) throw new ObjectDestroyedException(name);
    }

    internal void DetachFromScene()
    {
        if (Transform.Parent is null) Scene?.Roots.Remove(this);
    }

    internal void AttachAsRoot(LoadedScene? scene)
    {
        SetSceneRecursive(scene);
        scene?.Roots.Add(this);
    }

    internal void AdoptSceneOf(SceneObject parent)
    {
        SetSceneRecursive(parent.Scene);
        if (parent.IsBorn && !IsBorn) BornRecursive();
    }

    void SetSceneRecursive(LoadedScene? scene)
    {
        Scene = scene;
        foreach (var child in Transform.Children) child.SceneObject.SetSceneRecursive(scene);
    }

    /// <summary>Brings a dormant tree to life: flags first, then the hooks, in hierarchy order.</summary>
    internal void Born()
    {
        var was = ActiveInHierarchy;
        BornRecursive();
        HierarchyActivityChanged(was);
    }

    void BornRecursive()
    {
        IsBorn = true;
        foreach (var child in Transform.Children) child.SceneObject.BornRecursive();
    }

    internal void HierarchyActivityChanged(bool wasActive)
    {
        var now = IsBorn && activeSelf && ParentLetsActive(dying: false);
        if (now == wasActive) { RefreshFlags(); return; }
        RefreshFlags();
        if (now) RunActivation(); else RunDeactivation();
    }

    bool ParentLetsActive(bool dying) =>
        Transform.Parent is null || Transform.Parent.SceneObject.ActiveInHierarchy || (staysActiveUnderHiddenParent && !dying);

    /// <summary>While a tree is destroyed, <paramref name="dying"/> takes even what stays active under a hidden parent down with it.</summary>
    void RefreshFlags(bool dying = false)
    {
        ActiveInHierarchy = IsBorn && !IsDestroyed && activeSelf && ParentLetsActive(dying);
        foreach (var child in Transform.Children) child.SceneObject.RefreshFlags(dying);
    }

    void RunActivation()
    {
        if (!ActiveInHierarchy) return;
        for (var i = 0; i < components.Count; i++)
            if (ActiveInHierarchy) components[i].Activate();
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++) children[i].SceneObject.RunActivation();
    }

    void RunDeactivation()
    {
        if (ActiveInHierarchy) return;
        RoutineScheduler.StopAllOn(this);
        for (var i = 0; i < components.Count; i++) components[i].Deactivate();
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++) children[i].SceneObject.RunDeactivation();
    }

    /// <summary>The end-of-step destruction: disabled hooks, then destroyed hooks, children included.</summary>
    internal void DestroyNow()
    {
        if (IsDestroyed) return;
        activeSelf = false;
        // Even a tree that was hidden already may hold what stayed active under it.
        RefreshFlags(dying: true);
        RunDeactivation();
        RunDestroyedHooks();
        if (Transform.Parent is { } parent) parent.RemoveChildForDestruction(Transform);
        else Scene?.Roots.Remove(this);
        MarkDestroyed();
    }

    void RunDestroyedHooks()
    {
        for (var i = 0; i < components.Count; i++) components[i].RunDestroyed();
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++) children[i].SceneObject.RunDestroyedHooks();
    }

    void MarkDestroyed()
    {
        foreach (var child in Transform.Children) child.SceneObject.MarkDestroyed();
        RoutineScheduler.StopAllOn(this);
        DelayedCalls.CancelAllOn(this);
        foreach (var component in components) component.MarkDestroyed();
        ActiveInHierarchy = false;
        IsDestroyed = true;
    }

    internal void RemoveComponent(Component component) => components.Remove(component);
}
