/*
 * Builds small routes of named points with `RouteBuilder` and checks what the route does to them,
 * with no enemy walking. The tests cover the handing out of idle points, the turn data that
 * survives a second preparation, the reversal of a chain and the filling up of death sides.
 * Points, links and turns are changed in place, so the assertions read the same objects the
 * builder returned.
 */
using System.Numerics;
using Farlane.Enemies;
using Farlane.Tests.Support;
using Xunit;

namespace Farlane.Tests.Game.Enemies;

public class RouteTests
{
    [Fact]
    public void Each_preparation_hands_out_every_idle_point_once_then_the_first_point() => Isolated.Run(() =>
    {
        Headless.Boot();
        var builder = new RouteBuilder("loop");
        var start = builder.Move("start", new(0, 0, 0));
        var a = builder.Move("a", new(20, 0, 0), idle: true);
        var b = builder.Move("b", new(20, 0, 20), idle: true);
        builder.Chain(start, a, b, start);
        var route = builder.Route;
        // The second round shows that preparing again makes the idle points, used up in the first,
        // available once more.
        for (var preparation = 0; preparation < 2; preparation++)
        {
            route.PrepareRoute();
            // A set lets the two idle points come in either order, while a repeated point would
            // leave one entry and fail the comparison.
            var handed = new HashSet<NavPoint> { route.GetIdlePoint(), route.GetIdlePoint() };
            Assert.Equal([a, b], handed.OrderBy(p => p.Name));
            Assert.Same(start, route.GetIdlePoint());
        }
        Assert.True(route.prepared);
        // One step outside the array on either side, -1 and the length, gives the zero vector and
        // no exception.
        Assert.Equal(Vector3.Zero, route.GetNavPointPosition(-1));
        Assert.Equal(Vector3.Zero, route.GetNavPointPosition(route.points.Length));
        Assert.Equal(new Vector3(20, 0, 0), route.GetNavPointPosition(1));
    });

    [Fact]
    public void A_prepared_route_keeps_its_fitted_turns() => Isolated.Run(() =>
    {
        Headless.Boot();
        var builder = new RouteBuilder("bend");
        var (a, b, c) = (builder.Move("a", new(0, 0, 0)), builder.Move("b", new(30, 0, 0), idle: true), builder.Move("c", new(30, 0, 30)));
        builder.Chain(a, b, c);
        builder.Route.PrepareRoute();
        var turn = b.turnDataArray[0].data[0]!;
        // A hand-set distance marks the turn: a rebuilt turn would fail the identity check, and a
        // refitted one would lose the 2.
        turn.distP0 = 2f;
        builder.Route.PrepareRoute();
        Assert.Same(turn, b.turnDataArray[0].data[0]);
        Assert.Equal(2f, turn.distP0);
    });

    [Fact]
    public void Reversing_a_chain_swaps_its_ends_and_its_links() => Isolated.Run(() =>
    {
        Headless.Boot();
        var builder = new RouteBuilder("chain");
        var (a, b, c) = (builder.Move("a", new(0, 0, 0)), builder.Move("b", new(10, 0, 0)), builder.Move("c", new(20, 0, 0)));
        builder.Chain(a, b, c).Build();
        builder.Route.ChangeDirection(false);
        Assert.Equal<Point>([c, b, a], builder.Route.points);
        Assert.Equal<Point>([b], c.nextPoints);
        Assert.Equal<Point>([a], b.nextPoints);
        Assert.Empty(a.nextPoints);
        Assert.Equal<Point>([c], b.previousPoints);

        // An attack point among the previous links cannot become a next link of a move point, so
        // the reversal throws on the cast.
        var attack = builder.Attack("attack", new(20, 0, 10));
        c.previousPoints = [.. c.previousPoints, attack];
        Assert.Throws<InvalidCastException>(() => builder.Route.ChangeDirection(false));
    });

    [Fact]
    public void Death_sides_grow_to_the_links_as_both() => Isolated.Run(() =>
    {
        Headless.Boot();
        var builder = new RouteBuilder("fork");
        var hub = builder.Move("hub", Vector3.Zero);
        // One side is stored for a hub that gets three links, so the check has two to add and must
        // keep the first.
        hub.deathSides = [Point.DeathSide.Left];
        foreach (var x in new[] { 10f, 20f, 30f }) builder.Chain(hub, builder.Move($"n{x}", new(x, 0, 5)));
        hub.CheckDeathSide();
        Assert.Equal([Point.DeathSide.Left, Point.DeathSide.Both, Point.DeathSide.Both], hub.deathSides);
    });
}
