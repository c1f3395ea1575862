namespace Farlane.Missions;

public static partial class GameStatusHolder
{
    /// <summary>Why the current or last mission was lost.</summary>
    public enum LoseReason
    {
        NotDefined = 0,
        KilledByPredator = 1,
        PreysEscaped = 2,
        WrongShoots = 3,
        UserCancel = 4,
        TimeEnded = 5,
    }
}
