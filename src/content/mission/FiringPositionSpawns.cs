using Farlane.Content.Maps;
using Farlane.Core;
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

    /// <summary>Behind the post-game screen: the ground the player hunted, from above and behind the player.</summary>
    const float ViewHeight = 7f, ViewBack = 9f, ViewPitch = 9f;

    /// <summary>
    /// The position's post-game view, off until the player is put at that position. It stands over the position,
    /// goes over the player once play is under way and keeps turned the way the player looks, so that the screen
    /// shows what the hunt ended on.
    /// </summary>
    SceneObject PostGameView(FiringPosition position)
    {
        var view = new SceneObject("post-game view " + position.Name);
        var lift = position.Underwater ? 0f : ViewHeight;
        view.Transform.SetPose(position.Spot + System.Numerics.Vector3.UnitY * lift, Angles.FromEuler(new System.Numerics.Vector3(0f, position.Yaw, 0f)));
        var player = spawner?.player;
        view.Add(new MoveAtStart { targetObject = player, height = lift });
        view.Add(new RotationFollow { target = player, y = true });
        // Not under the player, whom the post-game screen hides.
        var camera = Player.CameraRigTemplates.PostgameView(view);
        camera.SceneObject.Transform.SetLocalPose(new System.Numerics.Vector3(0f, 0f, -ViewBack), Angles.FromEuler(new System.Numerics.Vector3(ViewPitch, 0f, 0f)));
        view.Add(new PostGameMapCam { thisCam = camera });
        view.SetActive(false);
        return view;
    }
}
