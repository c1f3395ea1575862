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
    /// <summary>The scene's marks: the position the player is put at lays the boss's.</summary>
    public SpawnHolder? holder;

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
        // The points and marks stand apart from this object, the player's spawn, which carries the player: under it
        // they would go along as the player is placed, and a restarted hunt would put the player off its position.
        var still = new SceneObject("firing positions").Transform;
        for (var i = 0; i < positions.Count; i++)
        {
            var position = positions[i];
            var point = new SceneObject("spawn " + position.Name, still);
            point.Transform.SetPose(position.Spot, Angles.FromEuler(new System.Numerics.Vector3(0f, position.Yaw, 0f)));
            points[i] = point.Add(new PlayerMove
            {
                distanceLeft = position.StepLeft, distanceRight = position.StepRight, raycastHeight = !position.Underwater,
                axisObject = point.Transform,
            });
            views[i] = PostGameView(position);
            BossStage(position, views[i]!, still);
        }
        spawner.playerSpawnPoints = points;
        spawner.spawnSpecificObjects = views;
    }

    /// <summary>
    /// The boss makes its entrance on the stage of the position, in open ground in clear sight of the spot: the stage
    /// anchor nearest the way the player faces, turned to the player. The mark is the holder's while the position is
    /// the player's. It stands with the spawn points, not under the post-game view, which goes over the player once
    /// play is under way: a restarted hunt's boss wakes on the stage again.
    /// </summary>
    void BossStage(FiringPosition position, SceneObject positionObjects, Transform still)
    {
        if (holder is null || BossStageOf(position) is not { } at) return;
        var mark = new SceneObject("boss mark " + position.Name, still);
        var toPlayer = position.Spot - at;
        toPlayer.Y = 0f;
        var facing = toPlayer == System.Numerics.Vector3.Zero ? System.Numerics.Quaternion.Identity : Angles.LookRotation(System.Numerics.Vector3.Normalize(toPlayer), System.Numerics.Vector3.UnitY);
        mark.Transform.SetPose(at, facing);
        positionObjects.Add(new SpawnMarkUser { holder = holder, bossMark = mark.Transform });
    }

    /// <summary>The stage anchor most nearly ahead of the player; none when the position has no stage.</summary>
    internal static System.Numerics.Vector3? BossStageOf(FiringPosition position)
    {
        System.Numerics.Vector3? best = null;
        var bestAhead = float.NegativeInfinity;
        foreach (var anchor in position.Of(AnchorKind.Stage))
        {
            var along = anchor.Position - position.Spot;
            along.Y = 0f;
            if (along == System.Numerics.Vector3.Zero) continue;
            var ahead = System.Numerics.Vector3.Dot(System.Numerics.Vector3.Normalize(along), position.Forward);
            if (ahead <= bestAhead) continue;
            bestAhead = ahead;
            best = anchor.Position;
        }
        return best;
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

/// <summary>Hands a firing position's boss mark to the scene's holder while the position is the player's.</summary>
sealed class SpawnMarkUser : Component
{
    public SpawnHolder? holder;
    public Transform? bossMark;

    protected override void OnEnabled()
    {
        if (holder.IsAlive) holder!.bossSpawnPos = bossMark;
    }
}
