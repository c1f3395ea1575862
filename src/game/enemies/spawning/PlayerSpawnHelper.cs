using Farlane.Core;
using Farlane.Engine.Scene;
using Farlane.Missions;
using Farlane.Weapons;

namespace Farlane.Enemies;

/// <summary>
/// Puts the player at the mission's spawn point: the rig's parent stands on the point (on the ground below it on a
/// land map) turned as the point's axis, the sideways step gets the point's limits, and the view turns to the
/// mission's start yaw.
/// </summary>
public sealed class PlayerSpawnHelper : Component
{
    const float DefaultStep = 3f;

    public int map;
    [Wired] public PlayerMoveController? moveController;
    /// <summary>The player's rig; its parent is what moves.</summary>
    [Wired] public Transform? player;
    /// <summary>One spawn point per spawn id.</summary>
    public PlayerMove?[] playerSpawnPoints = [];
    public SceneObject?[] spawnSpecificObjects = [];

    /// <summary>True once the point of <paramref name="spawnID"/> stands in the scene.</summary>
    public bool Has(int spawnID) => spawnID >= 0 && spawnID < playerSpawnPoints.Length && playerSpawnPoints[spawnID].IsAlive;

    public void SpawnPlayer(int spawnID)
    {
        var point = Has(spawnID) ? playerSpawnPoints[spawnID] : null;
        foreach (var o in spawnSpecificObjects)
            if (o.IsAlive) o!.SetActive(false);
        if (spawnID >= 0 && spawnID < spawnSpecificObjects.Length && spawnSpecificObjects[spawnID].IsAlive) spawnSpecificObjects[spawnID]!.SetActive(true);
        moveController?.SetMoveDistance(point ?? new PlayerMove { distanceLeft = DefaultStep, distanceRight = DefaultStep, raycastHeight = true });
        if (point is null || player?.Parent is not { } parent) return;
        var position = point.Transform.Position;
        if (!MissionInitializer.isUnderwater && point.raycastHeight) position = GlobalHelper.TerrainFloor(position);
        parent.Position = position;
        player.LocalPosition = System.Numerics.Vector3.Zero;
        parent.Rotation = (point.axisObject ?? point.Transform).Rotation;
        GameController.instance?.SetStartHeroRotation();
        if (point.overrideStartXRotation) FPSController.instance?.SetRotationX(point.startXRot);
    }
}
