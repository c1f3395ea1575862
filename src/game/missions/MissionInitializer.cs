using Farlane.Engine.Scene;

namespace Farlane.Missions;

/// <summary>Sets the mission scene up from the mission being played.</summary>
public sealed class MissionInitializer : Component
{
    public static MissionInitializer? instance;

    public BasicMission? thisMission;
}
