using Farlane.Content.Maps;
using Farlane.Engine.Maths;
using Farlane.Engine.Scene;
using Farlane.Enemies;
using Farlane.Missions;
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
        var views = new SceneObject?[positions.Count];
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
            views[i] = PostGameView(position);
        }
        spawner.playerSpawnPoints = points;
        spawner.spawnSpecificObjects = views;
    }

    /// <summary>Behind the post-game screen: the ground the player hunted, from above and behind the firing position.</summary>
    const float ViewHeight = 7f, ViewBack = 9f, ViewPitch = 9f;

    /// <summary>The position's post-game view, off until the player is put at that position.</summary>
    SceneObject PostGameView(FiringPosition position)
    {
        // Not under the player, whom the post-game screen hides.
        var view = new SceneObject("post-game view " + position.Name);
        var lift = position.Underwater ? 0f : ViewHeight;
        view.Transform.SetPose(position.Spot + System.Numerics.Vector3.UnitY * lift - position.Forward * ViewBack,
            Angles.FromEuler(new System.Numerics.Vector3(ViewPitch, position.Yaw, 0f)));
        var camera = Player.CameraRigTemplates.PostgameView(view);
        camera.SceneObject.Transform.SetLocalPose(System.Numerics.Vector3.Zero, System.Numerics.Quaternion.Identity);
        view.Add(new PostGameMapCam { thisCam = camera });
        view.SetActive(false);
        return view;
    }
}
