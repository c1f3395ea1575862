/*
 * Holds an animation state machine as lists whose positions double as identifiers. Transitions,
 * blend trees and speed settings turn a parameter name into its position when they are configured,
 * and conditions then read their values by that number. The public add methods feed two private
 * ones, which refuse duplicate names and hand out the next position. Building states ends when the
 * clip list is first gathered: the result is cached, and adding a state afterwards throws.
 */
namespace Farlane.Engine.Animation;

/// <summary>
/// A state machine built once in code and shared by every animator that runs it: its parameters, states and
/// transitions. Add parameters before the states and transitions that name them. The first state added is the
/// default unless another is chosen.
/// </summary>
public sealed class AnimatorController(string name)
{
    readonly List<AnimatorParameter> parameters = [];
    readonly Dictionary<string, int> parameterIndex = [];
    readonly List<AnimatorState> states = [];
    readonly List<AnimatorTransition> anyState = [];
    List<AnimationClip>? clips;

    public string Name { get; } = name;
    public IReadOnlyList<AnimatorParameter> Parameters => parameters;
    public IReadOnlyList<AnimatorState> States => states;
    public IReadOnlyList<AnimatorTransition> AnyStateTransitions => anyState;
    public AnimatorState? DefaultState { get; set; }

    public int AddFloat(string name, float initial = 0f) => AddParameter(name, AnimatorParameterType.Float, initial);
    /// <summary>
    /// Held as a float, so whole numbers are exact only up to 16,777,216; 16,777,217 would start as
    /// 16,777,216.
    /// </summary>
    public int AddInt(string name, int initial = 0) => AddParameter(name, AnimatorParameterType.Int, initial);
    public int AddBool(string name, bool initial = false) => AddParameter(name, AnimatorParameterType.Bool, initial ? 1f : 0f);
    public int AddTrigger(string name) => AddParameter(name, AnimatorParameterType.Trigger, 0f);

    public AnimatorState AddState(string name, AnimationClip clip) => AddState(name, clip, null);
    public AnimatorState AddState(string name, BlendTree1D tree) => AddState(name, null, tree);

    /// <summary>A transition tried from whatever state plays, before that state's own transitions.</summary>
    public AnimatorTransition FromAnyState(AnimatorState to)
    {
        // The null source marks it as leaving any state. It comes back without a condition or exit
        // time, and validation throws if the caller gives it neither.
        var transition = new AnimatorTransition(this, null, to);
        anyState.Add(transition);
        return transition;
    }

    public int ParameterIndex(string name) =>
        parameterIndex.TryGetValue(name, out var index)
            ? index
            : throw new ArgumentException($"Controller '{Name}' has no parameter '{name}'.", nameof(name));

    public AnimatorState? FindState(string name)
    {
        foreach (var state in states)
            if (state.Name == name) return state;
        return null;
    }

    /// <summary>
    /// Returns the earliest added state if two names share a hash, and null if none matches.
    /// </summary>
    public AnimatorState? FindState(int hash)
    {
        foreach (var state in states)
            if (state.Hash == hash) return state;
        return null;
    }

    /// <summary>Every clip the states play, once each. Checks the machine the first time an animator asks.</summary>
    internal IReadOnlyList<AnimationClip> Clips
    {
        get
        {
            if (clips is not null) return clips;
            if (states.Count == 0) throw new InvalidOperationException($"Controller '{Name}' has no state.");
            foreach (var t in anyState) t.Validate();
            clips = [];
            foreach (var state in states)
            {
                foreach (var t in state.Transitions) t.Validate();
                // A clip used alone by one state and again inside another's blend tree is listed
                // once, at its first position.
                if (state.Clip is { } clip && !clips.Contains(clip)) clips.Add(clip);
                if (state.Tree is { } tree)
                    foreach (var child in tree.Clips)
                        if (!clips.Contains(child)) clips.Add(child);
            }
            return clips;
        }
    }

    AnimatorState AddState(string name, AnimationClip? clip, BlendTree1D? tree)
    {
        if (FindState(name) is not null) throw new ArgumentException($"Controller '{Name}' already has a state '{name}'.", nameof(name));
        if (clips is not null) throw new InvalidOperationException($"Controller '{Name}' is already in use; add state '{name}' before the first animator runs it.");
        // The count before adding becomes the state's index, so it matches its place in the list.
        // The constructor throws when a tree's parameter is missing or not a Float, which leaves
        // the list unchanged.
        var state = new AnimatorState(this, states.Count, name, clip, tree);
        states.Add(state);
        DefaultState ??= state;
        return state;
    }

    int AddParameter(string name, AnimatorParameterType type, float initial)
    {
        // The count is read before the append below, so name and position agree: a third parameter
        // is stored under 2, and the method returns 3 - 1 = 2.
        if (!parameterIndex.TryAdd(name, parameters.Count)) throw new ArgumentException($"Controller '{Name}' already has a parameter '{name}'.", nameof(name));
        parameters.Add(new AnimatorParameter(name, type, initial));
        return parameters.Count - 1;
    }
}
