namespace Zelvo.Rater.Controller;

public interface ICondition
{
    bool IsSatisfied();
    string GetDebugString();
}

/// <summary>
/// One rule of the rating prompt: the game's current value against a configured target, both read afresh at each
/// evaluation. A target that cannot be read as <typeparamref name="T"/> (missing, or of another type) leaves the
/// rule unsatisfied instead of breaking the evaluation of every rule.
/// </summary>
public sealed class Condition<T> : ICondition where T : IComparable<T>
{
    readonly Func<(bool Found, T Value)> targetValueGetter;
    readonly Func<T> gameValueGetter;
    ConditionOperator comparisonOperator;
    Func<bool> conditionEvaluator = () => false;

    public Condition(Func<(bool Found, T Value)> targetValueGetter, Func<T> gameValueGetter, ConditionOperator comparisonOperator)
    {
        this.targetValueGetter = targetValueGetter;
        this.gameValueGetter = gameValueGetter;
        ComparisonOperator = comparisonOperator;
    }

    public ConditionOperator ComparisonOperator
    {
        get => comparisonOperator;
        set
        {
            comparisonOperator = value;
            conditionEvaluator = BuildEvaluator(value);
        }
    }

    Func<bool> BuildEvaluator(ConditionOperator op) => op switch
    {
        ConditionOperator.Equal => () => Compare() is 0,
        ConditionOperator.NotEqual => () => Compare() is -1 or 1,
        ConditionOperator.LessThan => () => Compare() is -1,
        ConditionOperator.LEqualThan => () => Compare() is -1 or 0,
        ConditionOperator.GreaterThan => () => Compare() is 1,
        ConditionOperator.GEqualThan => () => Compare() is 0 or 1,
        _ => () => false,
    };

    /// <summary>-1, 0 or 1; null when there is no target of this type to compare with.</summary>
    int? Compare()
    {
        var (found, target) = targetValueGetter();
        return found ? Math.Sign(gameValueGetter().CompareTo(target)) : null;
    }

    public bool IsSatisfied() => conditionEvaluator();

    public string GetDebugString()
    {
        var (found, target) = targetValueGetter();
        return Show(gameValueGetter()) + " [" + comparisonOperator + "] " + (found ? Show(target) : "null") + " = " + IsSatisfied();
    }

    static string Show(T value) => value.ToString() ?? "null";
}
