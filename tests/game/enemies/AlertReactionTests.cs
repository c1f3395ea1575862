/*
 * Drives a spawned ground enemy through alerts and stuns by stepping the headless game, and reads
 * its alert state, speed and position between the steps. A test boots EnemyRig, builds a small
 * route, spawns the enemy on it and then calls Alert or Stun with a list of points. Player and
 * Lane supply the scene for the alert and boss tests, with the player 40 m beyond the last attack
 * point. Sixty steps make one second of game time, so the step counts are chosen to land just
 * before or just after a delay runs out.
 */
using System.Numerics;
using Farlane.Enemies;
using Farlane.Engine.Scene;
using Farlane.Missions;
using Farlane.Tests.Support;
using Xunit;

namespace Farlane.Tests.Game.Enemies;

/// <summary>How a ground enemy takes the alert and a stun grenade: its reaction time, a boss's stun and the run out of a turn.</summary>
[RunsLong(3)]
public class AlertReactionTests
{
    /// <summary>
    /// A camera object tagged MainCamera stands in for the player. Call this after EnemyRig.Boot
    /// and before asking an enemy for its alert routes, which lead towards the player.
    /// </summary>
    static void Player(Vector3 at)
    {
        GameStatusHolder.gameStatus = GameStatus.Ingame;
        var player = new SceneObject("player") { Tag = "MainCamera" };
        player.Add(new Farlane.Engine.Rendering.Camera());
        player.Transform.Position = at;
    }

    /// <summary>A straight lane that ends in two attack points, so a hunter on it has one attack route.</summary>
    static (NavPointRoute Route, List<Point> Points) Lane()
    {
        // The walk ends at c (z 60), where the single branch leaves it for the attack points. The
        // Assert.Single calls on GetAlertRoutes rely on that one branch.
        var builder = new RouteBuilder("lane");
        var a = builder.Move("a", new(0, 0, 0));
        var b = builder.Move("b", new(0, 0, 30));
        var c = builder.Move("c", new(0, 0, 60));
        var near = builder.Attack("near", new(0, 0, 90));
        var last = builder.Attack("last", new(0, 0, 120));
        builder.Chain(a, b, c).Branch(c, near).Chain(near, last);
        return (builder.Build(), [a, b, c, near, last]);
    }

    [Fact]
    public void An_enemy_alerted_on_its_idle_point_stands_through_its_reaction_time_before_it_looks_around() => Isolated.Run(() =>
    {
        EnemyRig.Boot();
        Player(new Vector3(0, 1.7f, 160));
        var hunter = EnemyRig.Spawn("Enemy4", 4, Vector3.Zero, route: Lane().Route);
        var route = Assert.Single(hunter.GetAlertRoutes()).pointList;
        // The reaction time of 1 s is 60 steps: the first check comes after 45 (0.75 s), still
        // inside it, and the second after 75 (1.25 s), past its end.
        hunter.Alert(route, 1f, 0f);

        // The planner timed its crossings from the reaction time: until it runs out the enemy neither moves nor reacts.
        Headless.Steps(45);
        Assert.Equal(GroundNavPointEnemyController.AlertState.None, hunter.alertData.alertState);
        Assert.Equal(0f, hunter.enemyAnimator!.Speed);
        Assert.True(hunter.desiredPosition.Length() < 0.05f, $"it should stand on its idle point, not at {hunter.desiredPosition}");
        Headless.Steps(30);
        Assert.True(hunter.isAlerted, "after its reaction time the enemy takes the alert");
        Assert.Equal(GroundNavPointEnemyController.AlertState.LookAround, hunter.alertData.alertState);
    });

    [Fact]
    public void A_boss_already_running_is_only_slowed_by_a_stun_and_one_not_yet_alerted_runs_its_route_when_the_stun_ends() => Isolated.Run(() =>
    {
        EnemyRig.Boot();
        Player(new Vector3(0, 1.7f, 160));
        // The Boss mission must be in place before the spawn; the IsBoss check below confirms that
        // it makes a boss of an Enemy4.
        new SceneObject("start").Add(new MissionInitializer { thisMission = new GameMissionData(new BossMission { type = MissionModes.Boss }, MissionModes.Boss) });

        var running = EnemyRig.Spawn("Enemy4", 4, Vector3.Zero, route: Lane().Route);
        Assert.True(running.IsBoss);
        running.EndIdle();
        running.Alert(Assert.Single(running.GetAlertRoutes()).pointList, 0f, 0f);
        // Four seconds without a reaction time bring the boss into its run, so the stun meets it
        // on the move.
        Headless.Steps(60 * 4);
        var pace = running.enemyAnimator!.Speed;
        running.Stun(3f, running.alertPointList);
        Assert.False(running.isStuned, "a running boss is not stopped");
        Assert.Equal(NavPointEnemyController.StunSlowFactor, running.speedModificator);
        // The slowdown is held in speedModificator, while the animator's own speed stays what it
        // was when the stun struck.
        Assert.Equal(pace, running.enemyAnimator.Speed);
        running.SceneObject.Destroy();

        var calm = EnemyRig.Spawn("Enemy4", 4, new Vector3(40, 0, 0), route: Lane().Route);
        calm.EndIdle();
        Headless.Steps(60);
        var route = Assert.Single(calm.GetAlertRoutes()).pointList;
        calm.Stun(3f, route);
        Assert.True(calm.isStuned);
        Assert.False(calm.isAlerted, "the boss takes its alert route only when the stun ends");
        // The 3 s stun is 180 steps: after 120 the boss still waits, and after 210 (3.5 s) the
        // stun is over and the alert has begun.
        Headless.Steps(60 * 2);
        Assert.False(calm.isAlerted);
        Headless.Steps(60 + 30);
        Assert.True(calm.isAlerted && !calm.isStuned, "the stun is over and the boss runs its route");
        // It runs on without stopping to look around.
        Assert.Equal(GroundNavPointEnemyController.AlertState.Deaccelerate, calm.alertData.alertState);
        Headless.Steps(60);
        Assert.True(calm.enemyAnimator!.Speed > NavPointEnemyController.WalkGait, $"the boss should be running, at {calm.enemyAnimator.Speed:F1}");
    });

    [Fact]
    public void An_enemy_stunned_in_a_turn_runs_off_no_harder_than_the_rest_of_the_curve_allows() => Isolated.Run(() =>
    {
        EnemyRig.Boot();
        var builder = new RouteBuilder("bend");
        // The route bends by a right angle at b, from +Z to +X, which gives the walker a curve to
        // follow.
        var (a, b, c) = (builder.Move("a", new(0, 0, 0)), builder.Move("b", new(0, 0, 40)), builder.Move("c", new(40, 0, 40)));
        builder.Chain(a, b, c);
        var route = builder.Build();
        route.forceStartIndex = true;
        var enemy = EnemyRig.Spawn("Enemy5", 5, Vector3.Zero, route: route);
        enemy.EndIdle();
        // Single steps stop the loop as the turn begins, so the stun has most of the curve to end
        // in. The cap of 30 s keeps a walker that never turns from hanging the test.
        for (var step = 0; step < 60 * 30 && !enemy.IsTurning; step++) Headless.Steps(1);
        Assert.True(enemy.IsTurning, "the walker should reach its corner");
        // A quick starter: its own ramp would take it to a run sooner than the rest of the curve lets it.
        enemy.acceleration = 60f;
        enemy.Stun(0.5f, [a, b, c]);
        for (var step = 0; step < 60 * 2 && enemy.isStuned; step++) Headless.Steps(1);
        Assert.True(enemy.IsTurning && !enemy.isStuned, "the stun should end inside the turn");

        var animator = enemy.enemyAnimator!;
        // This must be read before the next step, which moves the enemy on and shortens the rest
        // of the curve.
        var rest = enemy.CurrentTurnData!.bezierCurve!.Length - enemy.TurnDistance;
        var expected = MathF.Min(enemy.acceleration, enemy.GetTurnAcceleration(rest, 0f, animator.runSpeed));
        // The curve's limit has to lie below 48 against the enemy's own 60, or the final check
        // could not tell which of the two was applied.
        Assert.True(expected < 0.8f * enemy.acceleration, $"the fixture's turn should call for a gentler ramp than {enemy.acceleration}, not {expected:F1}");
        var before = animator.Speed;
        Headless.Steps(1);
        // One step lasts 1/60 s, so a ramp of 30, for example, would add 0.5 to the speed where
        // the enemy's own 60 would add 1.
        Assert.Equal(expected / 60f, animator.Speed - before, 3);
    });
}
