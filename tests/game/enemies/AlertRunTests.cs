/*
 * Checks that a hunter follows the point list handed to Alert, both when it is already walking
 * another way and when it is already running an earlier alert. Each test lays a graph, spawns a
 * hunter on it, takes the one route from GetAlertRoutes and passes it to Alert. StepUntil then
 * runs the game until the hunter reaches a point or switches to MoveType.ToPlayer, which marks the
 * end of the attack path and the start of the charge.
 */
using System.Numerics;
using Farlane.Enemies;
using Farlane.Engine.Scene;
using Farlane.Missions;
using Farlane.Tests.Support;
using Xunit;

namespace Farlane.Tests.Game.Enemies;

/// <summary>How an alerted hunter takes up the route the alert gave it, on small graphs laid for the purpose.</summary>
public class AlertRunTests
{
    /// <summary>
    /// Puts the game in play and makes a tagged camera the player; where it stands decides which
    /// way the alert route should lead.
    /// </summary>
    static void Player(Vector3 at)
    {
        GameStatusHolder.gameStatus = GameStatus.Ingame;
        var player = new SceneObject("player") { Tag = "MainCamera" };
        player.Add(new Farlane.Engine.Rendering.Camera());
        player.Transform.Position = at;
    }

    /// <summary>Steps until <paramref name="done"/> holds, at most <paramref name="seconds"/> of game time; false when it never did.</summary>
    static bool StepUntil(Func<bool> done, float seconds, Action? each = null)
    {
        // The condition is tested before each step and once more after the loop, so one that comes
        // true on the very last step still counts. The callback runs after each step, never before
        // the first; 40 s allow 2400 steps.
        for (var step = 0; step < seconds * 60f; step++)
        {
            if (done()) return true;
            Headless.Steps(1);
            each?.Invoke();
        }
        return done();
    }

    [Fact]
    public void A_hunter_alerted_on_its_way_to_a_fork_turns_off_towards_the_player_not_the_way_it_meant_to_walk() => Isolated.Run(() =>
    {
        EnemyRig.Boot();
        Player(new Vector3(-40, 1.7f, 75));
        // The walk would go on to the right at the fork; the attack path leaves it to the left, towards the player.
        var builder = new RouteBuilder("fork");
        var start = builder.Move("start", new(0, 0, 0));
        var fork = builder.Move("fork", new(0, 0, 30));
        var right = builder.Move("right", new(30, 0, 30));
        var left = builder.Attack("left", new(-25, 0, 40));
        var last = builder.Attack("last", new(-40, 0, 62));
        builder.Chain(start, fork, right).Branch(fork, left).Chain(left, last);
        var hunter = EnemyRig.Spawn("Enemy4", 4, Vector3.Zero, route: builder.Build());
        // NextPoint2 lies two points ahead, so right is already the planned way on from the fork.
        // Without this check the test could pass on a hunter that had never meant to go there.
        Assert.Same(right, hunter.NextPoint2);
        hunter.EndIdle();
        Headless.Steps(60);

        var route = Assert.Single(hunter.GetAlertRoutes());
        // After 1 s of walking the hunter is still on the leg from start to fork, so the new route
        // begins with start and changes the way only beyond the fork.
        Assert.Equal([start, fork, left, last], route.pointList);
        hunter.Alert(route.pointList, AlertManager.ReactionStep, 0f);
        var furthestRight = 0f;
        var charged = StepUntil(() => hunter.moveType == NavPointEnemyController.MoveType.ToPlayer, 40f,
            () => furthestRight = MathF.Max(furthestRight, hunter.Transform.Position.X));
        Assert.True(charged, $"the hunter should have reached the end of its attack path and charged; it stands {hunter.GetDistanceToPlayer():F0} m from the player");
        Assert.True(furthestRight < 2f, $"the hunter swung {furthestRight:F1} m to the right, along the way it had meant to walk, before it turned to the player");
    });

    [Fact]
    public void A_hunter_given_a_second_alert_route_runs_it_from_its_first_point() => Isolated.Run(() =>
    {
        EnemyRig.Boot();
        Player(new Vector3(0, 1.7f, 135));
        var builder = new RouteBuilder("lane");
        var a = builder.Move("a", new(0, 0, 0));
        var b = builder.Move("b", new(0, 0, 20));
        var c = builder.Move("c", new(0, 0, 40));
        var d = builder.Move("d", new(0, 0, 60));
        var near = builder.Attack("near", new(0, 0, 90));
        var last = builder.Attack("last", new(0, 0, 120));
        builder.Chain(a, b, c, d).Branch(d, near).Chain(near, last);
        var hunter = EnemyRig.Spawn("Enemy4", 4, Vector3.Zero, route: builder.Build());
        hunter.Alert(Assert.Single(hunter.GetAlertRoutes()).pointList, 0f, 0f);
        // The hunter has to be well inside the first route, so that its place in the old list
        // differs from its place in the new one: c is third in the first and first in the second.
        Assert.True(StepUntil(() => hunter.CurrentPoint == c, 30f), "the hunter should have run on past its second point");

        // A later alert, such as the shot's after a spawn that started alerted, plans again from where it runs.
        var again = Assert.Single(hunter.GetAlertRoutes()).pointList;
        Assert.Equal([c, d, near, last], again);
        hunter.Alert(again, AlertManager.ReactionStep, 0f);
        // Half a second is short enough for the hunter to be still on the leg from c to d. A
        // position carried over from the old list would show here as a wrong pair of points, or as
        // a hunter that has left the map.
        Headless.Steps(30);
        Assert.True(hunter.IsAlive, "the hunter should still be on the map, not gone as if it had escaped");
        Assert.Equal((c, d), (hunter.CurrentPoint, hunter.NextPoint1));
        Assert.True(StepUntil(() => hunter.moveType == NavPointEnemyController.MoveType.ToPlayer, 40f), "the hunter should have run its new route to the end and charged");
    });
}
