using System.Numerics;
using Farlane.Engine.Maths;
using Farlane.Engine.Scene;

namespace Farlane.Engine.Animation;

/// <summary>
/// Runs a shared <see cref="AnimatorController"/> on the tree below its object. Each step it advances the state (and the
/// one it cross-fades to), takes at most one transition, writes the blended pose and measures the root motion, which it
/// reports and never applies: whoever owns the body moves it. Clip events and state hooks are delivered after the
/// step's animation pass, in order. State transitions wait for a cross-fade to finish; any-state transitions may cut in.
/// </summary>
public sealed class Animator : Component, IAnimated
{
    const double Slack = 1e-5;

    readonly ClipPose pose = new();
    AnimatorController? controller;
    float[] values = [];
    int[][] stateClips = [];
    StatePlay current;
    StatePlay next;
    float fadeElapsed;
    float fadeSeconds;
    Vector3 pendingPosition;
    float pendingYaw;
    bool bound;

    public AnimatorController? Controller
    {
        get => controller;
        set
        {
            if (controller == value) return;
            controller = value;
            bound = false;
            if (IsActiveAndEnabled && value is not null) Bind();
        }
    }

    public AnimatorUpdateMode UpdateMode { get; set; }

    /// <summary>Multiplies every state's speed and every cross-fade: the game's slow motion goes through here.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>The root motion of the last step, in world space.</summary>
    public Vector3 DeltaPosition { get; private set; }

    /// <summary>The turn about the vertical of the last step.</summary>
    public Quaternion DeltaRotation { get; private set; } = Quaternion.Identity;

    public bool IsInTransition => next.State is not null;

    /// <summary>How far the cross-fade has gone, 0..1; 0 when there is none.</summary>
    public float TransitionProgress => next.State is null ? 0f : FadeWeight;

    /// <summary>A stable hash of a state name, the same for every controller.</summary>
    public static int Hash(string name)
    {
        var hash = 2166136261u;
        foreach (var c in name) hash = (hash ^ c) * 16777619u;
        return (int)hash;
    }

    /// <summary>Hands over the root motion gathered since the last call and starts gathering afresh.</summary>
    public void TakeRootMotion(out Vector3 position, out Quaternion rotation)
    {
        position = pendingPosition;
        rotation = Angles.AngleAxis(pendingYaw, Vector3.UnitY);
        pendingPosition = Vector3.Zero;
        pendingYaw = 0f;
    }

    public void SetFloat(string name, float value) => values[Index(name, AnimatorParameterType.Float)] = value;
    public void SetFloat(int parameter, float value) => values[Checked(parameter, AnimatorParameterType.Float)] = value;
    public float GetFloat(string name) => values[Index(name, AnimatorParameterType.Float)];
    public void SetInt(string name, int value) => values[Index(name, AnimatorParameterType.Int)] = value;
    public int GetInt(string name) => (int)values[Index(name, AnimatorParameterType.Int)];
    public void SetBool(string name, bool value) => values[Index(name, AnimatorParameterType.Bool)] = value ? 1f : 0f;
    public void SetBool(int parameter, bool value) => values[Checked(parameter, AnimatorParameterType.Bool)] = value ? 1f : 0f;
    public bool GetBool(string name) => values[Index(name, AnimatorParameterType.Bool)] != 0f;

    /// <summary>Latches the trigger until a transition that tests it is taken, or it is reset.</summary>
    public void SetTrigger(string name) => values[Index(name, AnimatorParameterType.Trigger)] = 1f;
    public void SetTrigger(int parameter) => values[Checked(parameter, AnimatorParameterType.Trigger)] = 1f;
    public void ResetTrigger(string name) => values[Index(name, AnimatorParameterType.Trigger)] = 0f;
    public bool IsTriggerSet(string name) => values[Index(name, AnimatorParameterType.Trigger)] != 0f;

    /// <summary>Jumps to <paramref name="state"/> at <paramref name="normalizedTime"/> at once, dropping any cross-fade, and shows its pose.</summary>
    public void Play(string state, float normalizedTime = 0f) => Play(RequireState(state), normalizedTime);

    public void Play(int stateHash, float normalizedTime = 0f) =>
        Play(Bound().FindState(stateHash) ?? throw new ArgumentException($"Animator on '{Name}': controller '{controller!.Name}' has no state with hash {stateHash}."), normalizedTime);

    /// <summary>Cross-fades to <paramref name="state"/> over <paramref name="seconds"/>, as a transition would.</summary>
    public void CrossFade(string state, float seconds, float normalizedTime = 0f)
    {
        var target = RequireState(state);
        Begin(target, seconds, normalizedTime);
        Sample();
    }

    /// <summary>Back to the default state with every parameter at its start value, as when first bound; the rest pose stays.</summary>
    public void ResetToDefault()
    {
        var c = Bound();
        for (var i = 0; i < values.Length; i++) values[i] = c.Parameters[i].Initial;
        Play(c.DefaultState!, 0f);
    }

    /// <summary>Finds the animated transforms again after the tree below has changed, keeping the states and parameters.</summary>
    public void Rebind()
    {
        Bound();
        pose.Bind(Transform);
        Sample();
    }

    public AnimatorStateInfo GetCurrentStateInfo() => Info(current);

    /// <summary>The state being cross-faded to, or <see cref="AnimatorStateInfo.None"/>.</summary>
    public AnimatorStateInfo GetNextStateInfo() => Info(next);

    internal AnimatorStateInfo InfoOf(AnimatorState state) => next.State == state ? Info(next) : current.State == state ? Info(current) : Info(new StatePlay(state, 0));

    void IAnimated.Advance(float seconds)
    {
        if (controller is null) return;
        Bound();
        var step = seconds * Speed;
        Advance(ref current, step);
        if (next.State is not null)
        {
            Advance(ref next, step);
            fadeElapsed += step;
            if (fadeElapsed >= fadeSeconds - Slack) Complete();
        }
        TryTransitions();
        if (current.State!.HearsUpdates) AnimationPhase.QueueHook(this, current.State, StateHook.Update);
        if (next.State is { HearsUpdates: true }) AnimationPhase.QueueHook(this, next.State, StateHook.Update);
        Sample();
        MeasureRootMotion();
        QueueEvents(ref current);
        if (next.State is not null) QueueEvents(ref next);
    }

    protected override void OnEnabled()
    {
        AnimationPhase.Register(this);
        if (controller is not null && !bound) Bind();
    }

    protected override void OnDisabled() => AnimationPhase.Unregister(this);

    float FadeWeight => fadeSeconds <= 0f ? 1f : Math.Clamp(fadeElapsed / fadeSeconds, 0f, 1f);

    void Bind()
    {
        var c = controller!;
        values = new float[c.Parameters.Count];
        for (var i = 0; i < values.Length; i++) values[i] = c.Parameters[i].Initial;
        foreach (var clip in c.Clips) pose.Add(clip);
        stateClips = new int[c.States.Count][];
        foreach (var state in c.States)
        {
            if (state.Clip is { } clip) stateClips[state.Index] = [pose.IndexOf(clip)];
            else
            {
                var tree = state.Tree!.Clips;
                var indices = new int[tree.Count];
                for (var i = 0; i < indices.Length; i++) indices[i] = pose.IndexOf(tree[i]);
                stateClips[state.Index] = indices;
            }
        }
        pose.Bind(Transform);
        bound = true;
        next = default;
        current = new StatePlay(c.DefaultState!, 0);
        AnimationPhase.QueueHook(this, current.State!, StateHook.Enter);
        Sample();
    }

    AnimatorController Bound()
    {
        if (controller is null) throw new InvalidOperationException($"Animator on '{Name}' has no controller.");
        if (!bound) Bind();
        return controller;
    }

    void Play(AnimatorState state, float normalizedTime)
    {
        if (next.State is not null) AnimationPhase.QueueHook(this, next.State, StateHook.Exit);
        if (current.State is not null) AnimationPhase.QueueHook(this, current.State, StateHook.Exit);
        next = default;
        current = new StatePlay(state, normalizedTime);
        AnimationPhase.QueueHook(this, state, StateHook.Enter);
        Sample();
    }

    void Advance(ref StatePlay play, float step)
    {
        var state = play.State!;
        play.Previous = play.Normalized;
        var length = Length(state);
        if (length > 0f) play.Normalized += step * StateSpeed(state) / length;
    }

    void TryTransitions()
    {
        // Indexed loops: a foreach over the read-only lists would box an enumerator every step of every animator.
        var c = controller!;
        var anyState = c.AnyStateTransitions;
        for (var i = 0; i < anyState.Count; i++)
        {
            var t = anyState[i];
            if (!t.CanTransitionToSelf && (t.To == current.State || t.To == next.State)) continue;
            if (!t.ExitTimeReached(current.Previous, current.Normalized, current.State!.Loop) || !t.ConditionsHold(values)) continue;
            Take(t);
            return;
        }
        if (next.State is not null) return;
        var own = current.State!.Transitions;
        for (var i = 0; i < own.Count; i++)
        {
            var t = own[i];
            if (!t.ExitTimeReached(current.Previous, current.Normalized, current.State.Loop) || !t.ConditionsHold(values)) continue;
            Take(t);
            return;
        }
    }

    void Take(AnimatorTransition t)
    {
        foreach (var condition in t.Conditions)
            if (controller!.Parameters[condition.Parameter].Type == AnimatorParameterType.Trigger) values[condition.Parameter] = 0f;
        var seconds = t.FixedDuration ? t.Duration : t.Duration * Length(current.State!);
        Begin(t.To, seconds, t.Offset);
    }

    /// <summary>Starts a cross-fade. One that cuts into another keeps whichever of the two states weighs more as its source.</summary>
    void Begin(AnimatorState to, float seconds, float offset)
    {
        if (next.State is not null)
        {
            if (FadeWeight > 0.5f)
            {
                AnimationPhase.QueueHook(this, current.State!, StateHook.Exit);
                current = next;
            }
            else AnimationPhase.QueueHook(this, next.State, StateHook.Exit);
        }
        next = new StatePlay(to, offset);
        fadeElapsed = 0f;
        fadeSeconds = seconds;
        AnimationPhase.QueueHook(this, to, StateHook.Enter);
        if (seconds <= 0f) Complete();
    }

    void Complete()
    {
        AnimationPhase.QueueHook(this, current.State!, StateHook.Exit);
        current = next;
        next = default;
    }

    void Sample()
    {
        if (!bound) return;
        pose.Clear();
        var blend = next.State is null ? 0f : FadeWeight;
        AddPose(current, 1f - blend);
        if (next.State is not null) AddPose(next, blend);
        pose.Apply();
    }

    void AddPose(in StatePlay play, float weight)
    {
        var clips = stateClips[play.State!.Index];
        Split(play.State, out var first, out var second, out var blend);
        pose.Add(clips[first], SampleTime(pose.Clips[clips[first]], play.Normalized), weight * (1f - blend));
        if (second != first) pose.Add(clips[second], SampleTime(pose.Clips[clips[second]], play.Normalized), weight * blend);
    }

    void MeasureRootMotion()
    {
        var blend = next.State is null ? 0f : FadeWeight;
        var travel = Vector3.Zero;
        var yaw = 0f;
        AddRootMotion(current, 1f - blend, ref travel, ref yaw);
        if (next.State is not null) AddRootMotion(next, blend, ref travel, ref yaw);
        DeltaPosition = travel;
        DeltaRotation = Angles.AngleAxis(yaw, Vector3.UnitY);
        pendingPosition += travel;
        pendingYaw += yaw;
    }

    void AddRootMotion(in StatePlay play, float weight, ref Vector3 travel, ref float yaw)
    {
        var clips = stateClips[play.State!.Index];
        Split(play.State, out var first, out var second, out var blend);
        AddClipMotion(clips[first], play, weight * (1f - blend), ref travel, ref yaw);
        if (second != first) AddClipMotion(clips[second], play, weight * blend, ref travel, ref yaw);
    }

    void AddClipMotion(int clipIndex, in StatePlay play, float weight, ref Vector3 travel, ref float yaw)
    {
        var clip = pose.Clips[clipIndex];
        if (weight <= 0f || clip.RootMotionPath is null) return;
        var cycle = Math.Floor(Math.Min(play.Previous, play.Normalized));
        var from = (float)((play.Previous - cycle) * clip.Length);
        var to = (float)((play.Normalized - cycle) * clip.Length);
        RootMotion.Between(clip, from, to, out var local, out var turn);
        var space = pose.MotionSpace(clipIndex) ?? Transform;
        travel += space.TransformVector(local) * weight;
        yaw += turn * weight;
    }

    /// <summary>The heaviest clip of the state speaks for it, so a blend does not fire each footstep twice.</summary>
    void QueueEvents(ref StatePlay play)
    {
        var clips = stateClips[play.State!.Index];
        Split(play.State, out var first, out var second, out var blend);
        var clip = pose.Clips[clips[blend > 0.5f ? second : first]];
        ClipEvents.Queue(clip, play.Previous * clip.Length, play.Normalized * clip.Length, play.Fresh, SceneObject);
        play.Fresh = false;
    }

    void Split(AnimatorState state, out int first, out int second, out float blend)
    {
        if (state.Tree is { } tree) tree.Weights(values[state.TreeParameter], out first, out second, out blend);
        else { first = second = 0; blend = 0f; }
    }

    float Length(AnimatorState state)
    {
        if (state.Clip is { } clip) return clip.Length;
        Split(state, out var first, out var second, out var blend);
        var clips = state.Tree!.Clips;
        return clips[first].Length * (1f - blend) + clips[second].Length * blend;
    }

    float StateSpeed(AnimatorState state) =>
        state.SpeedParameterIndex < 0 ? state.Speed : state.Speed * values[state.SpeedParameterIndex];

    static float SampleTime(AnimationClip clip, double normalized)
    {
        if (!clip.Loop) return (float)(Math.Clamp(normalized, 0, 1) * clip.Length);
        var phase = normalized - Math.Floor(normalized);
        return (float)(phase * clip.Length);
    }

    AnimatorStateInfo Info(in StatePlay play) => play.State is not { } state
        ? AnimatorStateInfo.None
        : new(state.Name, state.Hash, (float)play.Normalized, Length(state), state.Loop, StateSpeed(state) * Speed);

    AnimatorState RequireState(string name) =>
        Bound().FindState(name) ?? throw new ArgumentException($"Animator on '{Name}': controller '{controller!.Name}' has no state '{name}'.", nameof(name));

    int Index(string name, AnimatorParameterType type) => Checked(Bound().ParameterIndex(name), type);

    int Checked(int parameter, AnimatorParameterType type)
    {
        var actual = Bound().Parameters[parameter].Type;
        if (actual != type) throw new ArgumentException($"Animator on '{Name}': parameter '{controller!.Parameters[parameter].Name}' is a {actual}, not a {type}.");
        return parameter;
    }
}
