/*
 * Checks how alerted enemies plan their run. GetAlertRoutes gathers an enemy's candidate routes,
 * an AlertRoute predicts the times along one of them, and AlertManager chooses among them and
 * writes the choice into the enemy's alertPointList. Crossings are shared through the static
 * CrossPointManager.crossPointList, where a time window booked by one enemy stands in the way of
 * others. The tests build small graphs with RouteBuilder and spawn enemies on them with EnemyRig,
 * which has to be booted first.
 */
using System.Numerics;
using Farlane.Enemies;
using Farlane.Engine.Scene;
using Farlane.Missions;
using Farlane.Tests.Support;
using Xunit;

namespace Farlane.Tests.Game.Enemies;

public class AlertPlannerTests
{
    /// <summary>A hunter on its way to a fork with a near and a far attack point.</summary>
    static (GroundNavPointEnemyController Hunter, NavPoint Start, NavPoint Fork, AttackPoint Near, AttackPoint Far) Fork()
    {
        var builder = new RouteBuilder("fork");
        var start = builder.Move("start", new(0, 0, 0));
        var fork = builder.Move("fork", new(0, 0, 40));
        // From the fork the near point is about 15.6 away (12 across, 10 on) and the far one about
        // 70.7 (50 and 50), so the near route is clearly the faster.
        var near = builder.Attack("near", new(12, 0, 50));
        var far = builder.Attack("far", new(-50, 0, 90));
        // Chain links its points one way, in the order given; Branch hangs an attack path on a
        // point, and its turns are kept apart from those of the chain.
        builder.Chain(start, fork).Branch(fork, near).Branch(fork, far);
        var route = builder.Build();
        var hunter = EnemyRig.Spawn("Enemy4", 4, Vector3.Zero, route: route);
        return (hunter, start, fork, near, far);
    }

    [Fact]
    public void A_hunter_is_offered_each_attack_route_and_planned_on_the_faster() => Isolated.Run(() =>
    {
        EnemyRig.Boot();
        var (hunter, start, fork, near, far) = Fork();
        var routes = hunter.GetAlertRoutes();
        Assert.Equal(2, routes.Count);
        foreach (var r in routes) Assert.Equal([start, fork], r.pointList.Take(2));
        // The order in which the routes are found is not part of the rule, so both sides are
        // sorted by name.
        Assert.Equal(new Point[] { near, far }.OrderBy(p => p.Name), routes.Select(r => r.pointList[^1]).OrderBy(p => p.Name));

        var next = AlertManager.SetAlertPriority([.. routes.Select(r => new AlertRoute(r.pointList, hunter))], AlertManager.ReactionStep, [hunter]);
        Assert.Same(near, hunter.alertPointList[^1]);
        // The call was given one ReactionStep and returns the value for whoever is planned next:
        // one hunter moves it on by one step, to two.
        Assert.Equal(2 * AlertManager.ReactionStep, next);
    });

    [Fact]
    public void A_crossing_that_is_never_free_ends_the_planning_on_the_fastest_route() => Isolated.Run(() =>
    {
        EnemyRig.Boot();
        var (hunter, start, fork, near, _) = Fork();
        // A crossing on the first leg, booked by someone else for all time: no look-around can ever free it.
        var blocker = EnemyRig.Spawn("Enemy4", 4, new Vector3(500, 0, 500));
        // The crossing lies at z 20, halfway along the leg from start to fork. Both attack routes
        // begin with that leg, so the hunter has no way round it.
        var crossing = new CrossPointManager.CrossPoint(new(start, fork), new(start, fork), new Vector3(0, 0, 20));
        // A window of a million seconds to either side covers any time the planner can predict.
        crossing.AddEnemy(blocker, -1e6f, 1e6f);
        CrossPointManager.crossPointList = [crossing];

        var routes = hunter.GetAlertRoutes().Select(r => new AlertRoute(r.pointList, hunter)).ToList();
        AlertManager.SetAlertPriority(routes, AlertManager.ReactionStep, [hunter]);
        Assert.Same(near, hunter.alertPointList[^1]);
        // The hunter gets its own window although the blocker's covers it, so later enemies still
        // find its passage booked.
        Assert.Contains(crossing.crossTimeList, w => w.enemy == hunter);
    });

    [Fact]
    public void In_the_freelance_modes_only_the_walks_very_first_enemy_may_take_a_booked_crossing() => Isolated.Run(() =>
    {
        EnemyRig.Boot();
        // The planner's rule for booked crossings depends on the mission mode, so an Extermination
        // mission has to exist before Alert runs.
        new SceneObject("start").Add(new MissionInitializer
        {
            thisMission = new GameMissionData(new ExterminationMission { type = MissionModes.Extermination }, MissionModes.Extermination),
        });
        // The hunter's nearer attack point lies behind a crossing booked for all time; the far one is open.
        (bool PreyFirst, string Taken)[] cases = [(true, "far"), (false, "near")];
        // With the prey first in the group, the hunter is not the walk's first enemy, must respect
        // the booking and runs to "far". With the hunter first, it may take the booked crossing
        // and runs to "near".
        foreach (var (preyFirst, taken) in cases)
        {
            var builder = new RouteBuilder("fork");
            var start = builder.Move("start", new(0, 0, 0));
            var fork = builder.Move("fork", new(0, 0, 40));
            var near = builder.Attack("near", new(12, 0, 50));
            var far = builder.Attack("far", new(-50, 0, 90));
            builder.Chain(start, fork).Branch(fork, near).Branch(fork, far);
            var hunter = EnemyRig.Spawn("Enemy4", 4, Vector3.Zero, freeRoute: true, route: builder.Build());
            var prey = EnemyRig.Spawn("Enemy3", 3, new Vector3(300, 0, 300));
            var blocker = EnemyRig.Spawn("Enemy4", 4, new Vector3(500, 0, 500));
            // This crossing is on the branch from the fork to the near point, at its middle (6, 0,
            // 45), so the far route stays clear of it.
            var crossing = new CrossPointManager.CrossPoint(new(fork, near), new(fork, near), new Vector3(6, 0, 45));
            crossing.AddEnemy(blocker, -1e6f, 1e6f);
            CrossPointManager.crossPointList = [crossing];
            var registry = SpawnController.instance!;
            registry.PrepareEnemyGroups([0]);
            // The order of adding is the order of the walk, and it is the only thing that differs
            // between the two cases.
            foreach (var enemy in preyFirst ? new NavPointEnemyController[] { prey, hunter } : [hunter, prey]) registry.AddEnemyToGroup(0, enemy);

            var planner = AlertManager.Instance;
            // The planner instance is shared by both rounds, so what the last alert left has to be
            // cleared before the next.
            planner.ResetToDefault();
            planner.Alert();
            Assert.True(hunter.alertPointList.Count > 0 && hunter.alertPointList[^1].Name == taken,
                $"prey first {preyFirst}: the hunter ran to {(hunter.alertPointList.Count > 0 ? hunter.alertPointList[^1].Name : "nowhere")}, not {taken}");
            // All three enemies go, and one step is run, so that the next round's walk does not
            // meet them.
            foreach (var enemy in new NavPointEnemyController[] { hunter, prey, blocker }) enemy.SceneObject.Destroy();
            Headless.Steps(1);
        }
    });

    [Fact]
    public void The_route_search_stays_bounded_on_a_graph_whose_ways_multiply() => Isolated.Run(() =>
    {
        EnemyRig.Boot();
        // A ladder of ten rungs, every rung linked both ways to the next: 2^10 ways through, and cycles besides.
        var builder = new RouteBuilder("ladder");
        var first = builder.Move("p0", new(0, 0, 0));
        // Both sides begin as the same point; Distinct below then links p0 to the first rung once
        // instead of twice.
        NavPoint[] left = [first], right = [first];
        for (var i = 1; i <= 10; i++)
        {
            var l = builder.Move($"l{i}", new(-5, 0, i * 10));
            var r = builder.Move($"r{i}", new(5, 0, i * 10));
            // Both points of a rung lead to both points of the next, which doubles the ways at
            // each rung; the two links between l and r add the cycles.
            foreach (var from in left.Concat(right).Distinct()) builder.Chain(from, l).Chain(from, r);
            builder.Chain(l, r).Chain(r, l);
            (left, right) = ([l], [r]);
        }
        var exit = builder.Move("exit", new(0, 0, 120));
        builder.Chain(left[0], exit).Chain(right[0], exit);
        var route = builder.Build();
        var prey = EnemyRig.Spawn("Enemy3", 3, Vector3.Zero, route: route);
        var routes = prey.GetAlertRoutes();
        Assert.InRange(routes.Count, 1, GroundNavPointEnemyController.MostAlertRoutes);
        // The limit may drop whole routes but must not cut one short: each route returned still
        // has to reach the exit.
        Assert.All(routes, r => Assert.Same(exit, r.pointList[^1]));
    });

    [Fact]
    public void A_candidate_route_whose_first_corner_has_no_turn_is_dropped_not_followed() => Isolated.Run(() =>
    {
        EnemyRig.Boot();
        var (hunter, start, fork, near, far) = Fork();
        // The first route turns at the fork, where a turn is stored. The second would turn at
        // near, but no link runs from start to near or from near to far, so it must go. The third
        // has only two points, hence no corner to check, and stays.
        var routes = new List<GroundNavPointEnemyController.RouteData>
        {
            Route(start, fork, near),
            Route(start, near, far),
            Route(start, fork),
        };
        var open = hunter.CheckAlertRoute(routes);
        Assert.Equal([routes[0], routes[2]], open);
    });

    [Fact]
    public void The_prediction_hands_each_part_on_in_the_phase_the_alert_has_reached() => Isolated.Run(() =>
    {
        EnemyRig.Boot();
        var (hunter, start, fork, _, _) = Fork();
        var route = new AlertRoute([start, fork], hunter);
        // Both come from the route itself, so the expected times below follow the enemy's own
        // values.
        var (a, cooldown) = (route.Acceleration, route.GetAlertCooldown(0.5f));
        // A straight part in the reaction, walked at 2 m/s with 1.5 s of reaction left.
        Assert.Equal(new AlertRoute.ReactionTimeData(0.5f, 0f, 2f, false), AlertRoute.GetForwardReactionTimeData(2f, 1f, 1.5f));
        // At 2 m/s the 1.5 s left cover exactly 3 m. A part of 1 m is done after 0.5 s with
        // reaction to spare; one of 3 m uses it up, and that tie counts as the reaction's end.
        Assert.Equal(new AlertRoute.ReactionTimeData(1.5f, 3f, 2f, true), AlertRoute.GetForwardReactionTimeData(2f, 3f, 1.5f));
        (string Case, AlertRoute.TimeData Got, AlertRoute.TimeData Want)[] cases =
        [
            ("the reaction outlasts the part", route.GetForwardTimeData(2f, 1f, AlertRoute.AlertState.Reaction, 0.5f, 1.5f),
                new(AlertRoute.AlertState.Reaction, 0.5f, 2f)),
            ("the reaction ends exactly at the part's end", route.GetForwardTimeData(2f, 3f, AlertRoute.AlertState.Reaction, 0.5f, 1.5f),
                new(AlertRoute.AlertState.Deaccelerate, 1.5f, 2f)),
            ("the stop ends exactly at the part's end", route.GetForwardTimeData(2f, 4f / a, AlertRoute.AlertState.Deaccelerate, 0.5f, 0.25f),
                new(AlertRoute.AlertState.Accelerate, cooldown + 4f / a + 0.25f, 0f)),
            ("a standing enemy stops at once and stands out the look-around", route.GetForwardTimeData(0f, 30f, AlertRoute.AlertState.Reaction, 0.5f, 1f),
                route.GetForwardTimeData(0f, 30f, AlertRoute.AlertState.Accelerate, 0.5f, cooldown + 1f)),
            ("running on", route.GetForwardTimeData(0f, 10f, AlertRoute.AlertState.Run, 0f, 0.25f),
                new(AlertRoute.AlertState.Run, 10f / route.RunSpeed + 0.25f, 0f)),
        ];
        // The braking case shows that the stop uses half of Acceleration: from 2 m/s it takes 2 /
        // (a / 2) = 4 / a seconds and the same number of metres. The cooldown and the 0.25 s
        // passed in are added to it, and the enemy comes out standing, ready to accelerate.
        foreach (var (name, got, want) in cases)
        {
            Assert.True(got.alertState == want.alertState, $"{name}: {got.alertState}, not {want.alertState}");
            // The times are sums of float divisions, so they are compared within a tolerance and
            // not for equality.
            Assert.True(MathF.Abs(got.time - want.time) < 1e-4f && MathF.Abs(got.v - want.v) < 1e-4f, $"{name}: {got}, not {want}");
        }

        // The hunter stands at the start of its one leg: a zombie runs off at once, a stunned one after its stun.
        var run = route.GetForwardTimeData(0f, 40f, AlertRoute.AlertState.Accelerate, 0.5f, 0f).time;
        (AlertRoute.AlertType Type, float Total)[] starts =
        [
            (AlertRoute.AlertType.Zombie, run),
            (AlertRoute.AlertType.Stun, 4f + run),
            (AlertRoute.AlertType.Normal, 4f + cooldown + run),
        ];
        foreach (var (type, total) in starts)
        {
            // The same route is calculated three times, so each call has to start its total anew.
            // The 4 s passed in count for Stun and Normal, only Normal adds the look-around, and
            // Zombie ignores both.
            route.CalculateTimes(type, 4f, 0.5f);
            Assert.True(MathF.Abs(route.Time - total) < 1e-3f, $"{type}: {route.Time}, not {total}");
        }
        // For the same distance, the time with false lies at least one second after the time with
        // true, so the pair always spans a window of some width.
        Assert.True(route.GetCrossTime(10f, false) - route.GetCrossTime(10f, true) >= 1f);
    });

    [Fact]
    public void A_routes_turn_is_looked_up_through_the_branches_into_attack_paths() => Isolated.Run(() =>
    {
        EnemyRig.Boot();
        var builder = new RouteBuilder("fork");
        var start = builder.Move("start", new(0, 0, 0));
        var fork = builder.Move("fork", new(0, 0, 40));
        var on = builder.Move("on", new(0, 0, 80));
        var near = builder.Attack("near", new(12, 0, 50));
        var beyond = builder.Attack("beyond", new(30, 0, 50));
        builder.Chain(start, fork, on).Branch(fork, near).Chain(near, beyond);
        // The turns exist only once the route is built, and the cases below read them from the
        // points.
        builder.Build();
        (Point P1, Point P2, Point P3, Point.TurnData? Want)[] cases =
        [
            (start, fork, on, fork.turnDataArray[0].data[0]),
            (start, fork, near, fork.attackTurnData[0].data[0]),
            (fork, near, beyond, near.turnDataArray[0].data[0]),
            (on, fork, start, null),
            (start, fork, beyond, null),
        ];
        // Without this, a turn missing from the built route would be null on both sides and the
        // comparison below would still pass.
        Assert.All(cases.Take(3), c => Assert.NotNull(c.Want));
        // The lookup must return the stored object itself. Going back from on to start has no
        // turn, as the links run one way, and beyond is reached through near, not straight from
        // the fork.
        foreach (var (p1, p2, p3, want) in cases)
            Assert.True(ReferenceEquals(want, AlertRoute.GetTurnData(p1, p2, p3)), $"{p1.Name} > {p2.Name} > {p3.Name}");
    });

    static GroundNavPointEnemyController.RouteData Route(params Point[] points)
    {
        var route = new GroundNavPointEnemyController.RouteData();
        foreach (var p in points) route.AddNewPoint(p);
        return route;
    }
}
