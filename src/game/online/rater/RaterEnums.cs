namespace Zelvo.Rater
{
    /// <summary>Why the rating prompt may or may not open for a trigger.</summary>
    public enum RaterShowResult
    {
        Ok = 0,
        AlreadyShown = 1,
        InactiveTrigger = 2,
        AlreadyRated = 3,
        IsNotEnabled = 4,
        ConditionsNotSatisfied = 5,
        ConfigBeingDownloaded = 6,
        WindowNotReady = 7,
        SkippedTooManyTimes = 8,
        NoConnection = 9,
    }

    /// <summary>How the player answered the rating prompt.</summary>
    public enum RaterResult
    {
        NotShown = 0,
        Later = 1,
        Low = 2,
        High = 3,
        CameBackAfterHigh = 4,
    }
}

namespace Zelvo.Rater.Controller
{
    public enum ConditionOperator
    {
        Equal = 0,
        NotEqual = 1,
        LessThan = 2,
        LEqualThan = 3,
        GreaterThan = 4,
        GEqualThan = 5,
    }
}
