namespace Farlane.Engine.Animation;

/// <summary>
/// A way out of a state (or out of any state). It is taken when all its conditions hold and, if it has an exit time,
/// when the state's normalised time reaches it: each cycle for a looping state and an exit time below 1, from then on
/// otherwise. Taking it consumes the triggers it tests and cross-fades over <see cref="Duration"/>.
/// </summary>
public sealed class AnimatorTransition
{
    readonly AnimatorController controller;
    readonly List<TransitionCondition> conditions = [];

    internal AnimatorTransition(AnimatorController controller, AnimatorState? from, AnimatorState to)
    {
        this.controller = controller;
        From = from;
        To = to;
    }

    /// <summary>The state it leaves, or null for an any-state transition.</summary>
    public AnimatorState? From { get; }
    public AnimatorState To { get; }
    public IReadOnlyList<TransitionCondition> Conditions => conditions;
    public bool HasExitTime { get; private set; }
    public float ExitTime { get; private set; }

    /// <summary>The cross-fade, in seconds, or in lengths of the state left when <see cref="FixedDuration"/> is false.</summary>
    public float Duration { get; private set; }
    public bool FixedDuration { get; private set; } = true;

    /// <summary>Where the next state starts, in normalised time.</summary>
    public float Offset { get; private set; }

    /// <summary>For an any-state transition: whether it may restart the state already playing. Off by default, so a held bool does not restart a state every step.</summary>
    public bool CanTransitionToSelf { get; private set; }

    public AnimatorTransition When(string parameter, ConditionMode mode, float threshold = 0f)
    {
        var index = controller.ParameterIndex(parameter);
        var type = controller.Parameters[index].Type;
        var fits = type switch
        {
            AnimatorParameterType.Trigger => mode == ConditionMode.If,
            AnimatorParameterType.Bool => mode is ConditionMode.If or ConditionMode.IfNot,
            AnimatorParameterType.Float => mode is ConditionMode.Greater or ConditionMode.Less,
            _ => mode is not (ConditionMode.If or ConditionMode.IfNot),
        };
        if (!fits) throw new ArgumentException($"Controller '{controller.Name}', transition {this}: a {type} parameter '{parameter}' cannot be tested with {mode}.", nameof(mode));
        conditions.Add(new TransitionCondition(index, mode, threshold));
        return this;
    }

    public AnimatorTransition WhenTrue(string boolOrTrigger) => When(boolOrTrigger, ConditionMode.If);
    public AnimatorTransition WhenFalse(string boolean) => When(boolean, ConditionMode.IfNot);

    public AnimatorTransition AtExitTime(float normalizedTime)
    {
        HasExitTime = true;
        ExitTime = normalizedTime;
        return this;
    }

    public AnimatorTransition Fade(float seconds)
    {
        Duration = seconds;
        FixedDuration = true;
        return this;
    }

    public AnimatorTransition FadeNormalized(float lengthsOfSource)
    {
        Duration = lengthsOfSource;
        FixedDuration = false;
        return this;
    }

    public AnimatorTransition StartAt(float normalizedOffset)
    {
        Offset = normalizedOffset;
        return this;
    }

    public AnimatorTransition AllowSelf(bool allow = true)
    {
        CanTransitionToSelf = allow;
        return this;
    }

    internal bool ConditionsHold(float[] values)
    {
        foreach (var condition in conditions)
            if (!condition.Holds(values[condition.Parameter])) return false;
        return true;
    }

    /// <summary>Whether the exit time lies in the stretch from <paramref name="before"/> to <paramref name="now"/> (normalised times).</summary>
    internal bool ExitTimeReached(double before, double now, bool loop)
    {
        const double slack = 1e-5;
        if (!HasExitTime) return true;
        if (loop && ExitTime < 1f) return Math.Floor(now - ExitTime + slack) > Math.Floor(before - ExitTime + slack);
        return now + slack >= ExitTime;
    }

    internal void Validate()
    {
        if (!HasExitTime && conditions.Count == 0)
            throw new InvalidOperationException($"Controller '{controller.Name}', transition {this}: it has neither a condition nor an exit time, so it would be taken every step.");
    }

    public override string ToString() => $"{From?.Name ?? "any state"} -> {To.Name}";
}
