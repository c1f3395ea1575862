using System.Numerics;
using Farlane.Engine.Scene;
using Farlane.Missions;
using Farlane.Tests.Support;
using Farlane.Weapons;
using Xunit;
using Zelvo.ProjectModificators;
using Zelvo.ProjectPluginParameters;

namespace Farlane.Tests.Game.Weapons;

public class SideStepTests
{
    [Fact]
    public void A_held_step_runs_until_the_spot_ends_and_letting_go_stops_it() => Isolated.Run(() =>
    {
        HuntBoot.Boot();
        var tuning = new ParameterConfig();
        tuning.parameters["PlayerMoveSpeed"] = "3";
        ModificatorsManager.Instance.currentConfig = tuning;
        GameController.inGameControlActive = true;
        var player = new SceneObject("player");
        player.Transform.Position = new Vector3(10f, 2f, 0f);
        var mover = player.AddComponent<PlayerMoveController>();
        mover.Init();
        var spot = new SceneObject("spot").AddComponent<PlayerMove>();
        spot.distanceLeft = 1f;
        spot.distanceRight = 0.5f;
        spot.raycastHeight = false; // no terrain here to stand on: the height stays
        mover.SetMoveDistance(spot);

        mover.MoveRight();
        Headless.Steps(6); // 3 m/s for six steps
        Assert.True(mover.IsMoving());
        Assert.Equal(10.3f, player.Transform.Position.X, 3);
        Headless.Steps(60);
        Assert.Equal(10.5f, player.Transform.Position.X, 4);
        Assert.Equal(2f, player.Transform.Position.Y);
        Assert.True(mover.maxRight);
        Assert.InRange(mover.currentPosition, -1f, 0.5f);

        mover.MoveStop();
        Headless.Steps(2);
        Assert.False(mover.IsMoving());
        Assert.Equal(10.5f, player.Transform.Position.X, 4);

        // Two locks need two releases before the step runs again.
        mover.DisableMove();
        mover.DisableMove();
        mover.MoveLeft();
        Headless.Steps(3);
        mover.EnableMove();
        Headless.Steps(3);
        Assert.Equal(10.5f, player.Transform.Position.X, 4);
        mover.EnableMove();
        Headless.Steps(60);
        Assert.Equal(9f, player.Transform.Position.X, 4);
        Assert.True(mover.maxLeft);
    });
}
