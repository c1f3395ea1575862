using Farlane.Engine.Scene;

namespace Farlane.Engine.Animation;

/// <summary>
/// A state of a controller: a clip or a 1D blend tree, its speed, its hooks and its transitions. It loops when its
/// clip does (for a blend tree, its first clip).
/// </summary>
public sealed class AnimatorState
{
    readonly AnimatorController controller;
    readonly List<AnimatorTransition> transitions = [];

    internal AnimatorState(AnimatorController controller, int index, string name, AnimationClip? clip, BlendTree1D? tree)
    {
        this.controller = controller;
        Index = index;
        Name = name;
        Hash = Animator.Hash(name);
        Clip = clip;
        Tree = tree;
        TreeParameter = tree is null ? -1 : controller.ParameterIndex(tree.Parameter);
        if (tree is not null && controller.Parameters[TreeParameter].Type != AnimatorParameterType.Float)
            throw new ArgumentException($"Controller '{controller.Name}', state '{name}': a blend tree follows a Float parameter, and '{tree.Parameter}' is not one.");
    }

    public string Name { get; }
    public int Hash { get; }
    public AnimationClip? Clip { get; }
    public BlendTree1D? Tree { get; }
    public bool Loop => Clip?.Loop ?? Tree!.Clips[0].Loop;

    /// <summary>The state's own speed; multiplied by <see cref="SpeedParameter"/> when one is named.</summary>
    public float Speed { get; set; } = 1f;

    public string? SpeedParameter { get; private set; }

    public Action<Animator>? OnEnter { get; set; }
    public Action<Animator>? OnUpdate { get; set; }
    public Action<Animator>? OnExit { get; set; }
    public List<StateBehaviour> Behaviours { get; } = [];
    public IReadOnlyList<AnimatorTransition> Transitions => transitions;

    internal int Index { get; }

    /// <summary>Whether anything listens to the update hook, so that a silent state queues nothing each step.</summary>
    internal bool HearsUpdates => OnUpdate is not null || Behaviours.Count > 0;
    internal int TreeParameter { get; }
    internal int SpeedParameterIndex { get; private set; } = -1;

    /// <summary>Multiplies the state's speed by a float parameter, such as a creature's pace.</summary>
    public AnimatorState SpeedFrom(string floatParameter)
    {
        var index = controller.ParameterIndex(floatParameter);
        if (controller.Parameters[index].Type != AnimatorParameterType.Float)
            throw new ArgumentException($"Controller '{controller.Name}', state '{Name}': speed follows a Float parameter, and '{floatParameter}' is not one.");
        SpeedParameter = floatParameter;
        SpeedParameterIndex = index;
        return this;
    }

    public AnimatorTransition To(AnimatorState target)
    {
        if (target.controller != controller) throw new ArgumentException($"Controller '{controller.Name}': state '{target.Name}' belongs to another controller.");
        var transition = new AnimatorTransition(controller, this, target);
        transitions.Add(transition);
        return transition;
    }

    internal void Run(StateHook hook, Animator animator)
    {
        var hookDelegate = hook switch { StateHook.Enter => OnEnter, StateHook.Update => OnUpdate, _ => OnExit };
        hookDelegate?.Invoke(animator);
        if (Behaviours.Count == 0) return;
        var info = animator.InfoOf(this);
        foreach (var behaviour in Behaviours)
        {
            if (!animator.IsAlive) return;
            switch (hook)
            {
                case StateHook.Enter: behaviour.OnEnter(animator, info); break;
                case StateHook.Update: behaviour.OnUpdate(animator, info); break;
                default: behaviour.OnExit(animator, info); break;
            }
        }
    }

    public override string ToString() => Name;
}
