using System.Numerics;
using Farlane.Engine;
using Farlane.Enemies;
using Farlane.Tests.Support;
using Xunit;

namespace Farlane.Tests.Game.Enemies;

/// <summary>An enemy taken off the map while it still waits out its idle.</summary>
public class PutAwayEnemyTests
{
    [Fact]
    public void An_enemy_put_away_before_its_idle_ends_stays_put_without_an_error() => Isolated.Run(() =>
    {
        EnemyRig.Boot();
        var builder = new RouteBuilder("lane");
        builder.Chain(builder.Move("a", new(0, 0, 0)), builder.Move("b", new(0, 0, 20)));
        var raptor = EnemyRig.Spawn("Enemy4", 4, Vector3.Zero, route: builder.Build());
        raptor.Invoke(raptor.EndIdle, 1f);
        Log.TakeErrors();

        // The hunt ends and the pool takes the raptor back while its idle still runs.
        raptor.SceneObject.SetActive(false);
        Headless.Steps(120);

        Assert.Equal(0, Log.TakeErrors().Count);
        Assert.False(raptor.initializedMove);
    });
}
