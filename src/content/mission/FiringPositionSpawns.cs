using Farlane.Content.Maps;
using Farlane.Engine.Maths;
using Farlane.Engine.Scene;
using Farlane.Enemies;
using Farlane.Weapons;

namespace Farlane.Content.Mission;

/// <summary>
/// Turns the map's firing positions into the player's spawn points once the map stands: each faces the position's
/// bearing and lets the player step as far as the position allows.
/// </summary>
public sealed class FiringPositionSpawns : Component
{
    [Wired] public PlayerSpawnHelper? spawner;

    protected override void OnStart()
    {
        if (MapSite.Current is not { } site) return;
        if (site.IsBuilt) Lay(site);
        else site.Built += Lay;
    }

    void Lay(MapSite site)
    {
        if (spawner is null || !SceneObject.IsAlive) return;
        var positions = site.Positions;
        var points = new PlayerMove?[positions.Count];
        for (var i = 0; i < positions.Count; i++)
        {
            var position = positions[i];
            var point = new SceneObject("spawn " + position.Name, Transform);
            point.Transform.SetPose(position.Spot, Angles.FromEuler(new System.Numerics.Vector3(0f, position.Yaw, 0f)));
            points[i] = point.Add(new PlayerMove
            {
                distanceLeft = position.StepLeft, distanceRight = position.StepRight, raycastHeight = !position.Underwater,
                axisObject = point.Transform,
            });
        }
        spawner.playerSpawnPoints = points;
    }
}
