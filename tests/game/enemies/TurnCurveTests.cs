using System.Numerics;
using Farlane.Enemies;
using Farlane.Tests.Support;
using Xunit;

namespace Farlane.Tests.Game.Enemies;

public class TurnCurveTests
{
    [Fact]
    public void Sharper_turns_start_earlier_and_end_later() => Isolated.Run(() =>
    {
        Headless.Boot();
        // Default route parameters: 4..15 outer, 1..5 inner; the multiplier range set to 0.5..0.9 for the test.
        (Vector3 posIn, Vector3 posOut, float outer, float inner, float multiplier)[] cases =
        [
            (new(-10, 0, 0), new(10, 0, 0), 4f, 1f, 0.9f),      // straight pass
            (new(-10, 0, 0), new(-10, 0, 0), 15f, 5f, 0.5f),    // reversal
            (new(-10, 0, 0), new(-20, 0, 0), 15f, 5f, 0.5f),    // back along the same line
            (new(-10, 0, 0), new(0, 8, 0), 15f, 5f, 0.5f),      // the next point straight above
            (new(-10, 0, 0), new(0, 0, 10), 9.5f, 3f, 0.7f),    // a right angle
        ];
        var route = new RouteBuilder("turns").TurnSpeed(0.5f, 0.9f);
        var p = route.Move("p", Vector3.Zero);
        foreach (var (posIn, posOut, outer, inner, multiplier) in cases)
        {
            var turn = p.CreateTurnData(posIn, posOut);
            var got = (turn.distP0, turn.distP1, turn.distP2, turn.distP3, turn.turnSpeedMuliplier);
            if (MathF.Abs(got.distP0 - outer) > 1e-4f || MathF.Abs(got.distP3 - outer) > 1e-4f
                || MathF.Abs(got.distP1 - inner) > 1e-4f || MathF.Abs(got.distP2 - inner) > 1e-4f
                || MathF.Abs(got.turnSpeedMuliplier - multiplier) > 1e-4f)
                throw new Exception($"{posIn} -> {posOut}: {got}, expected {outer}, {inner}, {inner}, {outer}, {multiplier}");
        }
    });

    [Fact]
    public void Turns_at_both_ends_of_a_short_leg_share_it() => Isolated.Run(() =>
    {
        Headless.Boot();
        // b is a straight pass (reach 4), c a reversal (reach 15), on a 10 m leg: 10·4/19·0.99 and 10·15/19·0.99.
        var route = new RouteBuilder("leg");
        var (a, b, c, d) = (route.Move("a", new(-10, 0, 0)), route.Move("b", Vector3.Zero), route.Move("c", new(10, 0, 0)), route.Move("d", new(-5, 0, 0)));
        route.Chain(a, b, c, d).Build();
        var bOut = b.turnDataArray[0].data[0]!;
        var cIn = c.turnDataArray[0].data[0]!;
        Assert.Equal(2.0842f, bOut.distP3, 3);
        Assert.Equal(7.8158f, cIn.distP0, 3);
        Assert.True(bOut.distP3 + cIn.distP0 < 10f);
        // The curves follow the fitted distances: the turn through c now starts 7.8 m before it.
        Assert.Equal(10f - 7.8158f, cIn.bezierCurve!.GetPoint(0f).X, 3);

        // With an attack path branching off c as well, b's reach is measured once against both turns out of the
        // leg: each gets the same share as before, instead of the second being fitted against the first's remainder.
        var forked = new RouteBuilder("forked leg");
        var (fa, fb, fc, fd) = (forked.Move("a", new(-10, 0, 0)), forked.Move("b", Vector3.Zero), forked.Move("c", new(10, 0, 0)), forked.Move("d", new(-5, 0, 0)));
        var attack = forked.Attack("e", new(-3, 0, 0));
        forked.Chain(fa, fb, fc, fd).Branch(fc, attack).Build();
        Assert.Equal(2.0842f, fb.turnDataArray[0].data[0]!.distP3, 3);
        Assert.Equal(7.8158f, fc.turnDataArray[0].data[0]!.distP0, 3);
        Assert.Equal(7.8158f, fc.attackTurnData[0].data[0]!.distP0, 3);
    });

    [Fact]
    public void Every_pair_of_links_gets_a_turn() => Isolated.Run(() =>
    {
        Headless.Boot();
        var route = new RouteBuilder("hub");
        var hub = route.Move("hub", Vector3.Zero);
        NavPoint At(string name, float x, float z) => route.Move(name, new(x, 0, z));
        route.Chain(At("in 1", -30, 0), hub);
        route.Chain(At("in 2", 0, -30), hub);
        foreach (var (x, z) in new[] { (30f, 0f), (0f, 30f), (30f, 30f) }) route.Chain(hub, At($"out {x},{z}", x, z));
        var chain = route.Attack("attack", new(-20, 0, 20));
        route.Branch(hub, chain);
        route.Build();
        Assert.Equal(2, hub.turnDataArray.Length);
        Assert.All(hub.turnDataArray, row => Assert.Equal(3, row.data.Length));
        Assert.All(hub.turnDataArray, row => Assert.All(row.data, turn => Assert.NotNull(turn!.bezierCurve)));
        Assert.Equal(2, hub.attackTurnData.Length);
        Assert.All(hub.attackTurnData, row => Assert.NotNull(Assert.Single(row.data)));
        Assert.Same(hub, Assert.Single(chain.navPoints));
    });

    [Fact]
    public void The_speed_peak_sits_where_the_turn_passes_its_point_and_never_is_undefined() => Isolated.Run(() =>
    {
        Headless.Boot();
        var route = new RouteBuilder("peaks");
        var p = route.Move("p", Vector3.Zero);
        (Vector3 posIn, Vector3 posOut, float peak)[] cases =
        [
            (new(-10, 0, 0), new(0, 0, 10), 0.5f),     // a symmetric right angle
            (new(0, 0, -10), new(10, 0, 0), 0.5f),     // the same along the other axes
            (new(-10, 0, 0), new(10, 0, 0), 0.5f),     // a straight pass has no crossing of the diagonals
        ];
        foreach (var (posIn, posOut, peak) in cases)
        {
            var keys = p.CreateTurnData(posIn, posOut).speedCurve!.Keys;
            if (keys.Count != 3 || float.IsNaN(keys[1].Time) || MathF.Abs(keys[1].Time - peak) > 1e-3f || keys[1].Value != 1f)
                throw new Exception($"{posIn} -> {posOut}: peak at {keys[1].Time}, expected {peak}");
        }
    });
}
