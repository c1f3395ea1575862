using Farlane.Engine.Scene;

namespace Farlane.Missions;

/// <summary>Counts the mission's progress and decides its end.</summary>
public sealed class MissionProgressController : Component
{
    public static MissionProgressController? instance;

    /// <summary>The mission's end is decided and pending.</summary>
    public bool waitingForLevelEnd;
}
