using System.Numerics;
using Farlane.Content.Maps;
using Farlane.Content.Mission;
using Farlane.Dev;
using Farlane.Missions;
using Farlane.Tests.Support;
using Farlane.Weapons;
using Xunit;

namespace Farlane.Tests.Content.Mission;

public class HuntRestartTests
{
    /// <summary>
    /// The player's spawn object carries the player, and the firing positions' points and the boss's marks are laid
    /// once: a hunt started again from its pre-game page, after play has moved the player and turned the view, puts
    /// the player on the firing position's spot and the boss on the stage its intro showed, as the first start did.
    /// </summary>
    [Fact]
    public void A_restarted_boss_hunt_opens_on_its_firing_position_with_the_boss_on_its_mark() => Isolated.Run(static () =>
    {
        var host = WindowlessHost.Boot(seed: 1);
        HuntDirector.Run(MissionModes.Boss, 1, static () => { });
        for (var i = 0; i < 60 * 120 && (GameStatusHolder.gameStatus != GameStatus.Ingame || !GameController.inGameControlActive); i++) host.Step();
        Assert.Equal(GameStatus.Ingame, GameStatusHolder.gameStatus);
        var position = MapSite.Current!.Positions[MissionInitializer.instance!.thisMission!.spawnGroupID];
        var mark = FiringPositionSpawns.BossStageOf(position)!.Value;
        for (var start = 0; start < 2; start++)
        {
            var player = FPSController.instance!.Transform.Parent!.Position;
            Assert.True(Vector2.Distance(new(player.X, player.Z), new(position.Spot.X, position.Spot.Z)) < 0.01f, $"start {start}: the player stands at {player}, the spot is {position.Spot}");
            var boss = ZoneShots.Target()!.Transform.Position;
            Assert.True(Vector3.Distance(boss, mark) < 4.5f, $"start {start}: the boss stands at {boss}, its mark is {mark}");
            host.Steps(60 * 10);
            MissionInitializer.instance.SwitchToPreGame();
            host.Steps(5);
        }
    });
}
