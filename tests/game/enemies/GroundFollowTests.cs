using System.Numerics;
using Farlane.Data;
using Farlane.Enemies;
using Farlane.Engine.Physics;
using Farlane.Engine.Scene;
using Farlane.Tests.Support;
using Xunit;

namespace Farlane.Tests.Game.Enemies;

public class GroundFollowTests
{
    /// <summary>
    /// Terrain whose top stands at 2 m; the body's markers at 0.5 m (inside the rise a charge ran into), 3 m (above
    /// it) and 10 m over it. The body finds the surface in each case, so it climbs a slope rather than tunnelling on.
    /// </summary>
    [Fact]
    public void A_body_finds_the_ground_above_its_markers_as_well_as_below() => Isolated.Run(static () =>
    {
        Headless.Boot();
        var ground = new SceneObject("ground") { Layer = Constants.terrainLayer }.AddComponent<BoxCollider>();
        ground.Size = new Vector3(100f, 4f, 100f);
        ground.Center = new Vector3(0f, 0f, 0f);
        var body = new SceneObject("body");
        var left = new SceneObject("left", body.Transform).Transform;
        var right = new SceneObject("right", body.Transform).Transform;
        var movement = body.AddComponent<EnemyMovement>();
        movement.Left = left;
        movement.Right = right;
        foreach (var height in new[] { 0.5f, 3f, 10f })
        {
            left.Position = new Vector3(-0.5f, height, 0f);
            right.Position = new Vector3(0.5f, height, 0f);
            Assert.Equal(2f, movement.getPointTerrainHeight().Y, 3);
        }
    });

    /// <summary>
    /// A shipped body watched by one camera: it counts as seen while the camera faces it, and turning away marks it
    /// unseen from that moment, which is what the HUD's off-screen pointers wait on.
    /// </summary>
    [Fact]
    public void A_shipped_body_is_seen_while_a_camera_faces_it_and_unseen_from_the_moment_the_camera_turns_away() => Isolated.Run(static () =>
    {
        EnemyRig.Boot();
        var eye = new SceneObject("eye").Add(new Farlane.Engine.Rendering.Camera { FieldOfView = 60f, Far = 500f });
        var enemy = EnemyRig.Spawn("Enemy3", 3, new Vector3(0f, 0f, 30f));
        Headless.Steps(60);
        Assert.True(enemy.IsVisible());

        eye.Transform.EulerAngles = new Vector3(0f, 180f, 0f);
        var turned = Farlane.Engine.Time.NowF;
        Headless.Steps(30);
        Assert.False(enemy.IsVisible());
        Assert.InRange(enemy.GetTimeVisible() - turned, 0f, 0.05f);

        eye.Transform.EulerAngles = Vector3.Zero;
        Headless.Steps(1);
        Assert.True(enemy.IsVisible());
    });

    /// <summary>
    /// The body sits its walking height below its controller; once it charges, or dies, it settles to its dead height
    /// at ten metres a second and only follows the controller across the ground.
    /// </summary>
    [Fact]
    public void A_walking_body_keeps_its_height_under_its_controller_and_a_charging_one_settles_to_its_dead_height() => Isolated.Run(static () =>
    {
        EnemyRig.Boot();
        var enemy = EnemyRig.Spawn("Enemy3", 3, new Vector3(0f, 0f, 30f));
        var body = enemy.em!;
        body.offsetHeight = 0.25f;
        body.offsetHeightDeath = 0.5f;
        Headless.Steps(5);
        Assert.Equal(-0.25f, body.Transform.LocalPosition.Y, 3);

        enemy.moveType = NavPointEnemyController.MoveType.ToPlayer;
        body.RaycastFast(false);
        var step = body.Transform.LocalPosition.Y + 0.25f;
        Assert.InRange(step, 0.001f, 10f * Farlane.Engine.Time.Delta + 1e-4f);
        Headless.Steps(60);
        Assert.Equal(0.5f, body.Transform.LocalPosition.Y, 3);
    });
}
