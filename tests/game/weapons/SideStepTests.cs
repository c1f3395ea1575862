using System.Numerics;
using Farlane.Engine.Input;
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
    public void Holding_D_steps_right_until_the_spot_ends_and_letting_go_stops_the_step() => Isolated.Run(() =>
    {
        HuntBoot.Boot();
        var tuning = new ParameterConfig();
        tuning.parameters["PlayerMoveSpeed"] = "3";
        ModificatorsManager.Instance.currentConfig = tuning;
        GameController.inGameControlActive = true;
        var player = new SceneObject("player");
        player.Transform.Position = new Vector3(10f, 2f, 0f);
        var mover = player.AddComponent<PlayerMoveController>();
        player.AddComponent<FPSInputController>();
        mover.Init();
        var spot = new SceneObject("spot").AddComponent<PlayerMove>();
        spot.distanceLeft = 1f;
        spot.distanceRight = 0.5f;
        mover.SetMoveDistance(spot);

        Controls.Queue(new InputEvent(InputEventKind.KeyDown, Key: Key.D));
        Headless.Steps(6); // 3 m/s for 0.1 s
        Assert.True(mover.IsMoving());
        Assert.Equal(10.25f, player.Transform.Position.X, 2);
        Headless.Steps(60);
        Assert.Equal(10.5f, player.Transform.Position.X, 4);
        Assert.Equal(2f, player.Transform.Position.Y);
        Assert.True(mover.maxRight);
        Assert.InRange(mover.currentPosition, -1f, 0.5f);

        Controls.Queue(new InputEvent(InputEventKind.KeyUp, Key: Key.D));
        Headless.Steps(2);
        Assert.False(mover.IsMoving());

        // Two locks need two releases before the step runs again.
        mover.DisableMove();
        mover.DisableMove();
        Controls.Queue(new InputEvent(InputEventKind.KeyDown, Key: Key.A));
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
