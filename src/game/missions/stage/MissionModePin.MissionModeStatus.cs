namespace Farlane.Missions;

public abstract partial class MissionModePin
{
    /// <summary>What a mode pin shows for the tier in view. There is no 2.</summary>
    public enum MissionModeStatus
    {
        NotSet = 0,
        Hidden = 1,
        Disabled = 3,
        Available = 4,
        Completed = 5,
    }
}
