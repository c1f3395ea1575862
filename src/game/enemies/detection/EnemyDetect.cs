using Farlane.Engine.Scene;

namespace Farlane.Enemies;

/// <summary>
/// The detector on the player's rig that finds the enemy under the crosshair. Its statics publish that enemy's
/// distance and size, and those of the last kill, for the kill effects.
/// </summary>
public sealed class EnemyDetect : Component
{
    public const int ENEMYLAYER = 19;
    public const int OBSTACLESLAYER = 0;
    public const int TERRAINLAYER = 0;

    /// <summary>The distance to the enemy under the crosshair; 0 when none.</summary>
    public static float hitDistance;

    /// <summary>The size of the enemy under the crosshair; 0 when none.</summary>
    public static float boundsSize;

    public static float IdEnemy;

    /// <summary>The distance and size at the last killing hit, which the camera's death shake reads.</summary>
    public static float lastHitDistance;
    public static float lastboundsSize;
}
