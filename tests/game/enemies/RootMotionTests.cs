/*
 * Spawns enemies, advances them with headless steps and compares how far they move with what their
 * controller expects. The first test adds up the ground part of the animator's root motion for
 * several creatures and gaits and holds the sum against `GetWorldSpeed`. The second sends one
 * enemy on a single leg with a hand-set target and checks where it stops.
 */
using System.Numerics;
using Farlane.Enemies;
using Farlane.Tests.Support;
using Xunit;

namespace Farlane.Tests.Game.Enemies;

public class RootMotionTests
{
    [Fact]
    public void A_walking_or_running_enemy_covers_exactly_the_ground_speed_the_planner_assumes() => Isolated.Run(() =>
    {
        EnemyRig.Boot();
        // A small prey, a raptor, a heavy hunter and a zombie; walking and running.
        foreach (var (template, id) in new[] { ("Enemy2", 2), ("Enemy4", 4), ("Enemy11", 11), ("Enemy1_3", 1) })
            foreach (var gait in new[] { NavPointEnemyController.WalkGait, NavPointEnemyController.RunGait })
            {
                var enemy = EnemyRig.Spawn(template, id, new Vector3(0, 0, 0));
                var animator = enemy.enemyAnimator!;
                animator.Speed = gait;
                Headless.Steps(90); // past the cross-fade out of the idle
                // Takes the motion left from the fade without adding it, so the sum below covers
                // the 60 counted steps alone.
                animator.TakeRootMotion();
                const int steps = 60;
                var travelled = 0f;
                for (var i = 0; i < steps; i++)
                {
                    Headless.Steps(1);
                    animator.TakeRootMotion();
                    travelled += new Vector2(animator.dist.X, animator.dist.Z).Length();
                }
                var expected = enemy.GetWorldSpeed(gait) * steps / 60f;
                // The tolerance below is a share of this figure, so the floor keeps it above one
                // centimetre: 2% of 0.5 m.
                Assert.True(expected > 0.5f, $"{template} at {gait}: a planner speed of {expected} m/s is no gait");
                Assert.True(MathF.Abs(travelled - expected) < 0.02f * expected,
                    $"{template} at {gait}: the animation carried it {travelled:F3} m in a second, the planner counts {expected:F3} m");
                enemy.SceneObject.Destroy();
                Headless.Steps(1);
            }
    });

    [Fact]
    public void A_leg_moves_the_body_by_its_root_motion_and_stops_short_of_overshooting() => Isolated.Run(() =>
    {
        EnemyRig.Boot();
        var enemy = EnemyRig.Spawn("Enemy4", 4, Vector3.Zero, freeRoute: false);
        // The leg is laid by hand, six metres along z, with the move marked as initialised before
        // `StartMove` sets it going.
        enemy.nextTargetPosition = new Vector3(0, 0, 6f);
        enemy.initializedMove = true;
        enemy.StartMove();
        Headless.Steps(240);
        var z = enemy.desiredPosition.Z;
        Assert.True(z > 5.5f && z <= 6f, $"the leg should end within one step short of its end at 6 m, not at {z:F3}");
        Assert.False(enemy.move, "a leg without a turn after it ends the walk");
    });
}
