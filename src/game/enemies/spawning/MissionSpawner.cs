using Farlane.Engine.Scene;

namespace Farlane.Enemies;

/// <summary>
/// Turns a mission's spawn model into enemies on routes: the single spawns when the mission is prepared, then the
/// waves, one enemy at a time with random delays, never more than ten targets on the map at once.
/// </summary>
public sealed partial class MissionSpawner : Component
{
    public enum SpawnState
    {
        Break = 0,
        Spawn = 1,
    }

    [Wired] public SpawnController? spawnController;
    /// <summary>The mission's route crossings, read by the alert routes.</summary>
    public List<CrossPointManager.CrossPoint>? crossPointList;
}
