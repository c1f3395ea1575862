using System.Numerics;
using Farlane.Engine.Scene;
using Farlane.Enemies;
using Farlane.Hit;
using Farlane.Tests.Support;
using Xunit;

namespace Farlane.Tests.Game.Enemies;

public class UnderwaterTests
{
    [Fact]
    public void A_swimmer_follows_its_route_through_the_water_at_its_pace_and_sinks_when_killed() => Isolated.Run(() =>
    {
        EnemyRig.Boot();
        var builder = new RouteBuilder("dive");
        var (a, b) = (builder.Move("a", new(0, -20, 0)), builder.Move("b", new(0, -10, 100)));
        builder.Chain(a, b);
        var route = builder.Build();
        var root = Templates.Instantiate("Enemy14");
        root.SetActive(true);
        var fish = root.Require<UnderwaterNavPointEnemyController>();
        fish.UpdateStats(14, isAlerted: false, route, reactionDelayAdd: 0f, normalSpeedMult: 0f, alertSpeedMult: 0f, usingFreelanceRoute: true);
        fish.Created();
        fish.ReInitialize();
        Assert.Equal(NavPointEnemyController.SwimGait, fish.stats.actionSpeed);
        Assert.Equal(20f, fish.TimeToQTE());

        Headless.Steps(120);
        // Two seconds at 5 m/s along a leg that climbs 10 m in 100.
        var along = fish.desiredPosition.Z;
        Assert.InRange(along, 9.5f, 10.5f);
        Assert.InRange(fish.desiredPosition.Y, -20f + along * 0.1f - 0.2f, -20f + along * 0.1f + 0.2f);

        var before = fish.Transform.Position.Y;
        fish.ApplyDamage(fish.stats.hp, HitBoxType.HeadShot);
        Headless.Steps(180);
        Assert.True(fish.Transform.Position.Y < before - 0.5f, $"the dead should sink, not stay at {fish.Transform.Position.Y:F2} from {before:F2}");
    });
}
