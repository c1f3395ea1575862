using System.Collections;
using Farlane.Engine.Routines;

namespace Farlane.Engine.Scene;

/// <summary>
/// Behaviour attached to a scene object. Override only the hooks you need: the engine calls an update hook only on
/// the types that declare one, so an idle component costs nothing per step.
/// </summary>
public abstract class Component
{
    SceneObject? owner;
    bool enabled = true;
    bool created;
    bool enabledHookRan;
    internal bool started;
    internal int updateSlot = -1;
    internal int lateUpdateSlot = -1;
    internal int physicsSlot = -1;

    public SceneObject SceneObject
    {
        get
        {
            if (IsDestroyed) throw new ObjectDestroyedException(owner?.Name ?? GetType().Name);
            return owner ?? throw new InvalidOperationException($"{GetType().Name} is not attached to a scene object.");
        }
    }

    public Transform Transform => SceneObject.Transform;
    public string Name => SceneObject.Name;
    public bool IsDestroyed { get; private set; }

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            if (owner is null || !owner.ActiveInHierarchy || !created) return;
            if (value) Activate(); else Deactivate();
        }
    }

    /// <summary>Enabled, and its object active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => enabledHookRan;

    /// <summary>Runs once, when the object first becomes active with this component on it.</summary>
    protected virtual void OnCreated() { }

    /// <summary>Runs each time the component starts counting as active and enabled.</summary>
    protected virtual void OnEnabled() { }

    /// <summary>Runs once, at the start of the step after the first enable, before the first update.</summary>
    protected virtual void OnStart() { }

    public virtual void OnUpdate() { }
    public virtual void OnLateUpdate() { }

    /// <summary>Runs at the fixed physics point of each step, before the updates.</summary>
    public virtual void OnPhysicsStep() { }

    protected virtual void OnDisabled() { }
    protected virtual void OnDestroyed() { }

    /// <summary>Runs when the application quits, before the last disabled hooks.</summary>
    protected internal virtual void OnQuit() { }

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();
    public T Require<T>() where T : class => SceneObject.Require<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => SceneObject.GetComponentInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => SceneObject.GetComponentInParent<T>();

    /// <summary>Destroys this component alone, at the end of the step.</summary>
    public void Destroy()
    {
        if (!IsDestroyed) Destruction.Schedule(this);
    }

    /// <summary>Destroys this component alone at once, for rebuilding an object's set-up within one step.</summary>
    public void DestroyNow() => DestroyAlone();

    /// <summary>Starts a routine hosted by this component; its first step runs inside this call.</summary>
    public Routine StartRoutine(IEnumerator routine) => RoutineScheduler.Start(this, routine, null);

    /// <summary>Starts a routine from a method, so that <see cref="StopRoutine(Func{IEnumerator})"/> can stop it by method.</summary>
    public Routine StartRoutine(Func<IEnumerator> method) => RoutineScheduler.Start(this, method(), method);

    public void StopRoutine(Routine? routine) => RoutineScheduler.Stop(routine);
    public void StopRoutine(IEnumerator? routine) => RoutineScheduler.Stop(this, routine);
    public void StopRoutine(Func<IEnumerator> method) => RoutineScheduler.Stop(this, method);
    public void StopAllRoutines() => RoutineScheduler.StopAll(this);

    /// <summary>Calls <paramref name="action"/> after <paramref name="delaySeconds"/>; a delay of 0 still waits for the delayed-call phase.</summary>
    public void Invoke(Action action, float delaySeconds) => DelayedCalls.Add(this, action, delaySeconds, -1f);

    public void InvokeRepeating(Action action, float delaySeconds, float repeatSeconds) =>
        DelayedCalls.Add(this, action, delaySeconds, repeatSeconds);

    public bool IsInvoking(Action action) => DelayedCalls.IsPending(this, action);
    public void CancelInvoke(Action action) => DelayedCalls.Cancel(this, action);
    public void CancelInvoke() => DelayedCalls.CancelAll(this);

    internal SceneObject? Owner => owner;

    internal void Attach(SceneObject target)
    {
        if (owner is not null) throw new InvalidOperationException($"{GetType().Name} is already attached to '{owner.Name}'.");
        owner = target;
    }

    internal void Activate()
    {
        if (IsDestroyed || owner is null) return;
        if (!created)
        {
            created = true;
            Loop.Guard(this, OnCreated, "created");
        }
        if (!enabled || enabledHookRan || !owner.ActiveInHierarchy || IsDestroyed) return;
        enabledHookRan = true;
        Loop.Register(this);
        Loop.Guard(this, OnEnabled, "enabled");
    }

    internal void Deactivate()
    {
        if (!enabledHookRan) return;
        enabledHookRan = false;
        Loop.Unregister(this);
        Loop.Guard(this, OnDisabled, "disabled");
    }

    internal void RunStart()
    {
        if (started || !enabledHookRan) return;
        started = true;
        Loop.Guard(this, OnStart, "start");
    }

    internal void RunDestroyed()
    {
        if (created && !IsDestroyed) Loop.Guard(this, OnDestroyed, "destroyed");
    }

    /// <summary>Removes a component destroyed on its own, after its disabled and destroyed hooks.</summary>
    internal void DestroyAlone()
    {
        if (IsDestroyed) return;
        Deactivate();
        RunDestroyed();
        owner?.RemoveComponent(this);
        RoutineScheduler.StopAll(this);
        DelayedCalls.CancelAll(this);
        MarkDestroyed();
    }

    internal void MarkDestroyed()
    {
        if (enabledHookRan) { enabledHookRan = false; Loop.Unregister(this); }
        IsDestroyed = true;
    }

    public override string ToString() => $"{owner?.Name ?? "(unattached)"} ({GetType().Name})";
}
