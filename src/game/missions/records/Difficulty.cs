namespace Farlane.Missions;

/// <summary>The difficulty of an extermination or survival mission.</summary>
public enum Difficulty
{
    Easy = 1,
    Medium = 2,
    Hard = 3,
    VeryHard = 4,
    Extreme = 5,
}
