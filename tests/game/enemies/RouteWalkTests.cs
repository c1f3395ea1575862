using System.Numerics;
using Farlane.Enemies;
using Farlane.Engine.Scene;
using Farlane.Tests.Support;
using Xunit;

namespace Farlane.Tests.Game.Enemies;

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
        var enemy = EnemyRig.Spawn("Enemy2", 2, new Vector3(5, 0, 5), freeRoute: true, route: route);
        Assert.Same(a, enemy.CurrentPoint);
        Assert.Same(b, enemy.NextPoint1);
        Assert.Same(c, enemy.NextPoint2);
        Assert.NotNull(enemy.CurrentTurnData);

        var turned = false;
        var nearestCorner = float.MaxValue;
        for (var step = 0; step < 60 * 30 && enemy.IsAlive; step++)
        {
            Headless.Steps(1);
            if (!enemy.IsAlive) break;
            turned |= enemy.IsTurning;
            nearestCorner = MathF.Min(nearestCorner, Vector3.Distance(enemy.Transform.Position, b.position));
            Assert.True(enemy.Transform.Position.X > -1f && enemy.Transform.Position.Z < 31f, $"step {step}: {enemy.Transform.Position} strays off the route");
        }
        Assert.True(turned, "the corner should be taken as a turn");
        Assert.True(nearestCorner > 0.5f && nearestCorner < 10f, $"the turn should cut the corner, not pass it at {nearestCorner:F2} m");
        Assert.False(enemy.IsAlive, "a prey whose route ends escapes");
    });
}
