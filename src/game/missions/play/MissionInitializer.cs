using Farlane.Engine.Scene;

namespace Farlane.Missions;

/// <summary>The scene start of a mission: it places the player and the rig and starts the hunt.</summary>
public sealed class MissionInitializer : Component
{
    /// <summary>The current mission takes place under water.</summary>
    public static bool isUnderwater;
}
