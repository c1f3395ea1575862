using System.Numerics;
using Farlane.Enemies;
using Farlane.Engine.Maths;
using Farlane.Engine.Physics;
using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;
using Farlane.Hit;
using Farlane.Missions;
using Farlane.Tests.Support;
using Xunit;

namespace Farlane.Tests.Game.Enemies;

public class ScopeDetectionTests
{
    [Fact]
    public void The_enemy_under_the_crosshair_is_outlined_and_published_until_the_crosshair_leaves() => Isolated.Run(() =>
    {
        EnemyRig.Boot();
        GameController.inGameControlActive = true;
        var enemy = EnemyRig.Spawn("Enemy4", 4, new Vector3(0, 0, 30));
        var eye = new SceneObject("eye") { Tag = "MainCamera" };
        var camera = eye.Add(new Camera());
        var detector = eye.Add(new EnemyDetect());
        detector.camera = camera;
        detector.initialized = true;
        var detections = 0;
        EnemyDetect.onDetected += () => detections++;
        Headless.Steps(10);

        var body = enemy.properties!.organs[EnemyProperties.HeartOrgan]!.WorldBounds.Center;
        eye.Transform.Position = body + new Vector3(-22f, 0.5f, 0f);
        eye.Transform.Rotation = Angles.LookRotation(body - eye.Transform.Position, Vector3.UnitY);
        Headless.Steps(2);
        Assert.True(detector.detected && enemy.properties.detected, "the enemy under the crosshair should be outlined");
        Assert.InRange(EnemyDetect.hitDistance, 19f, 22f);
        Assert.Equal(enemy.properties.id, (int)EnemyDetect.IdEnemy);

        eye.Transform.Rotation = Angles.LookRotation(Vector3.UnitX, Vector3.UnitY);
        Headless.Steps(2);
        Assert.Equal(0f, EnemyDetect.hitDistance);
        Assert.True(enemy.properties.detected, "the outline lingers a moment after the crosshair leaves");
        Headless.Steps(60);
        Assert.False(enemy.properties.detected);
        Assert.Equal(1, detections);
    });

    [Fact]
    public void The_scope_panel_moves_from_enemy_to_enemy_and_ignores_the_dead() => Isolated.Run(() =>
    {
        EnemyRig.Boot();
        var first = EnemyRig.Spawn("Enemy4", 4, new Vector3(0, 0, 30));
        var second = EnemyRig.Spawn("Enemy4", 4, new Vector3(10, 0, 30));
        var plate = new SceneObject("plate");
        plate.SetActive(false);
        var panel = new SceneObject("panel").Add(new EnemyGUIInfo { plate = plate });
        Headless.Steps(2);

        panel.SetInfo("first", TypesOfEnemies.Prey, first, 1);
        Assert.True(first.properties!.detected);
        Assert.True(plate.ActiveSelf, "the panel shows an enemy without its slate");
        panel.SetInfo("second", TypesOfEnemies.Prey, second, 1);
        Assert.Same(second, panel.currentEnemy);
        Assert.False(first.properties.detected, "the enemy the crosshair left keeps its outline");
        Assert.True(second.properties!.detected);

        first.stats.hp = 0f;
        panel.SetInfo("first", TypesOfEnemies.Prey, first, 1);
        Assert.Same(second, panel.currentEnemy);

        panel.ClearInfo();
        Assert.Null(panel.currentEnemy);
        Assert.False(second.properties.detected);
        Assert.False(plate.ActiveSelf, "an empty panel leaves its slate up as a dark box");
    });

    [Fact]
    public void A_wall_between_the_crosshair_and_the_enemy_hides_it() => Isolated.Run(() =>
    {
        EnemyRig.Boot();
        MeshRegistry.LayerMask = BulletHelper.sceneLayers;
        GameController.inGameControlActive = true;
        var enemy = EnemyRig.Spawn("Enemy4", 4, new Vector3(0, 0, 30));
        var eye = new SceneObject("eye") { Tag = "MainCamera" };
        var detector = eye.Add(new EnemyDetect());
        detector.camera = eye.Add(new Camera());
        detector.initialized = true;
        Headless.Steps(10);
        var body = enemy.properties!.organs[EnemyProperties.HeartOrgan]!.WorldBounds.Center;
        eye.Transform.Position = body + new Vector3(-22f, 0.5f, 0f);
        eye.Transform.Rotation = Angles.LookRotation(body - eye.Transform.Position, Vector3.UnitY);
        var wall = new SceneObject("wall");
        wall.Transform.Position = body + new Vector3(-11f, 0f, 0f);
        wall.Add(new BoxCollider { Size = new Vector3(0.5f, 10f, 10f) });
        Headless.Steps(2);
        Assert.False(detector.detected, "an enemy behind a wall is not under the crosshair");
        Assert.Equal(0f, EnemyDetect.hitDistance);

        wall.Destroy();
        Headless.Steps(2);
        Assert.True(detector.detected, "with the wall gone the enemy is under the crosshair");
    });
}
