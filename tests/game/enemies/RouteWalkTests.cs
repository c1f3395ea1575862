/*
 * Lets enemies walk whole routes step by step and watches position, turning and animator speed on
 * the way. Each test builds its route first and hands it to the spawn, then reads the enemy's
 * public state between steps. The long walks run in loops capped by a step count that stop early
 * once the enemy is no longer alive, which is also how leaving at the route's end shows.
 */
using System.Numerics;
using Farlane.Enemies;
using Farlane.Engine.Scene;
using Farlane.Tests.Support;
using Xunit;

namespace Farlane.Tests.Game.Enemies;

[RunsLong(4)]
public class RouteWalkTests
{
    [Fact]
    public void A_prey_on_a_free_route_runs_it_round_its_corner_and_escapes_at_its_end() => Isolated.Run(() =>
    {
        EnemyRig.Boot();
        var builder = new RouteBuilder("bend");
        var (a, b, c) = (builder.Move("a", new(0, 0, 0)), builder.Move("b", new(0, 0, 30)), builder.Move("c", new(30, 0, 30)));
        builder.Chain(a, b, c);
        var route = builder.Build();
        // The prey starts off the line, at (5, 0, 5), and must still take the first point as
        // current and the following two as next.
        var enemy = EnemyRig.Spawn("Enemy2", 2, new Vector3(5, 0, 5), freeRoute: true, route: route);
        Assert.Same(a, enemy.CurrentPoint);
        Assert.Same(b, enemy.NextPoint1);
        Assert.Same(c, enemy.NextPoint2);
        Assert.NotNull(enemy.CurrentTurnData);

        var turned = false;
        var nearestCorner = float.MaxValue;
        // The cap is 1800 steps, thirty seconds at 60 steps a second; a prey still on the map by
        // then fails the last assertion.
        for (var step = 0; step < 60 * 30 && enemy.IsAlive; step++)
        {
            Headless.Steps(1);
            if (!enemy.IsAlive) break;
            turned |= enemy.IsTurning;
            nearestCorner = MathF.Min(nearestCorner, Vector3.Distance(enemy.Transform.Position, b.position));
            // The route runs along x = 0 and then z = 30, so these two bounds leave one metre of
            // slack on the outer side of the bend.
            Assert.True(enemy.Transform.Position.X > -1f && enemy.Transform.Position.Z < 31f, $"step {step}: {enemy.Transform.Position} strays off the route");
        }
        Assert.True(turned, "the corner should be taken as a turn");
        // The lower bound rules out a walk straight through the corner point, the upper one a turn
        // that misses the corner altogether.
        Assert.True(nearestCorner > 0.5f && nearestCorner < 10f, $"the turn should cut the corner, not pass it at {nearestCorner:F2} m");
        Assert.False(enemy.IsAlive, "a prey whose route ends escapes");
    });

    [Fact]
    public void A_calm_enemy_pauses_at_a_stoppable_idle_corner_and_walks_on() => Isolated.Run(() =>
    {
        EnemyRig.Boot();
        var builder = new RouteBuilder("rest");
        var (a, b, c) = (builder.Move("a", new(0, 0, 0)), builder.Move("b", new(0, 0, 20), idle: true, stoppable: true), builder.Move("c", new(20, 0, 20)));
        builder.Chain(a, b, c);
        var route = builder.Build();
        route.forceStartIndex = true;
        var enemy = EnemyRig.Spawn("Enemy5", 5, Vector3.Zero, route: route);
        // Ends the spawn's idle at once, so the walk starts without waiting it out.
        enemy.EndIdle();

        var stood = 0;
        var longest = 0;
        var last = enemy.desiredPosition;
        for (var step = 0; step < 60 * 40 && enemy.IsAlive; step++)
        {
            Headless.Steps(1);
            if (!enemy.IsAlive) break;
            // Counts consecutive steps that stand still within a turn; a step that moves a tenth
            // of a millimetre or more starts the count again. Ninety such steps in a row make a
            // pause of 1.5 s.
            stood = enemy.IsTurning && Vector3.Distance(enemy.desiredPosition, last) < 1e-4f ? stood + 1 : 0;
            longest = Math.Max(longest, stood);
            last = enemy.desiredPosition;
        }
        // The pause lasts between the tuning's 1 and 2 s; the animal also stands through the last steps of slowing
        // down and the first of setting off, when its gait carries it less than a tenth of a millimetre a step.
        Assert.InRange(longest / 60f, 1f, 3f);
        Assert.False(enemy.IsAlive, "after the pause it walks on to its route's end and leaves");
    });

    [Fact]
    public void Moving_to_the_first_point_takes_its_place_and_its_facing() => Isolated.Run(() =>
    {
        EnemyRig.Boot();
        var builder = new RouteBuilder("line");
        var (a, b) = (builder.Move("a", new(5, 0, 5)), builder.Move("b", new(5, 0, 40), idle: true));
        builder.Chain(a, b);
        var route = builder.Build();
        var facing = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 1.2f);
        a.Transform.Rotation = facing;
        // Spawned far from the first point, so a match with that point's place can come only from
        // the move below.
        var enemy = EnemyRig.Spawn("Enemy5", 5, new(30, 0, 30), route: route);
        enemy.StopMove();
        enemy.MoveToFirstPoins();
        Assert.Equal(a.position, enemy.Transform.Position);
        Assert.Equal(a.position, enemy.desiredPosition);
        Assert.Equal(facing, enemy.Transform.Rotation);
        Headless.Steps(3);
        // For unit quaternions the dot product is the cosine of half the angle between them, so
        // 0.9999 allows a drift of about 1.6 degrees. The three steps before it give the
        // controller the chance to write an old rotation back.
        Assert.True(Quaternion.Dot(facing, enemy.Transform.Rotation) > 0.9999f, "the per-frame step keeps the new facing");
    });

    [Fact]
    public void A_walker_slowed_by_a_turn_speeds_up_again_before_the_turn_ends() => Isolated.Run(() =>
    {
        EnemyRig.Boot();
        var builder = new RouteBuilder("bend").TurnSpeed(0.5f, 0.9f);
        var (a, b, c) = (builder.Move("a", new(0, 0, 0)), builder.Move("b", new(0, 0, 30)), builder.Move("c", new(30, 0, 30)));
        builder.Chain(a, b, c);
        var enemy = EnemyRig.Spawn("Enemy2", 2, new Vector3(5, 0, 5), freeRoute: true, route: builder.Build());
        var turn = enemy.CurrentTurnData!;
        var fast = enemy.stats.actionSpeed;
        // The turn's multiplier applies to the enemy's action speed, and this product is the speed
        // the walker should brake to.
        var slow = turn.turnSpeedMuliplier * fast;
        Assert.True(slow < fast * 0.95f, $"the corner should slow the walker, not only to {slow} of {fast}");

        var slowest = float.MaxValue;
        var leaving = 0f;
        for (var step = 0; step < 60 * 30 && enemy.IsAlive; step++)
        {
            Headless.Steps(1);
            // Steps outside the turn are skipped, so `slowest` belongs to the turn and `leaving`
            // ends as the speed of its last step.
            if (!enemy.IsAlive || !enemy.IsTurning) continue;
            var speed = enemy.enemyAnimator!.Speed;
            slowest = MathF.Min(slowest, speed);
            leaving = speed;
        }
        Assert.InRange(slowest, slow - 0.01f, slow + 0.01f);
        // The second half of the turn is sized to take the walker from the turn's speed back to its own.
        Assert.True(leaving > slow + 0.8f * (fast - slow), $"it leaves the turn at {leaving:F1} of {fast}, having braked to {slow:F1}");
    });
}
