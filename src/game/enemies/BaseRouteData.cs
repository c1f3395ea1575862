namespace Farlane.Enemies;

/// <summary>The enemies that may appear on one route of a mission's spawn group, and whether they start alerted.</summary>
public class BaseRouteData : ICloneable
{
    /// <summary>A wave's spawn limit is one count for the whole record rather than one per enemy.</summary>
    public bool sharedEnemyLimit;
    public int routeID;
    public bool isAlerted;
    public List<EnemySpawnData> enemies = [];

    /// <summary>A record of its own, so that using it up leaves the mission's data as it was.</summary>
    public virtual BaseRouteData Clone() => new()
    {
        sharedEnemyLimit = sharedEnemyLimit,
        routeID = routeID,
        isAlerted = isAlerted,
        enemies = [.. enemies],
    };

    object ICloneable.Clone() => Clone();
}
