using System.Numerics;
using Farlane.Engine.Scene;
using Farlane.Tests.Support;
using Farlane.Weapons;
using Xunit;

namespace Farlane.Tests.Game.Weapons;

public class TurntableTests
{
    [Fact]
    public void A_hard_flick_turns_at_most_5_degrees_a_step_and_dies_away_before_the_idle_spin_returns() => Isolated.Run(static () =>
    {
        Headless.Boot();
        var pivot = new SceneObject("pivot");
        var mount = new SceneObject("turntable", pivot.Transform);
        var turn = mount.Add(new GunSelectionRotation { speed = 12f, dragMod = 0.1f, slowDownMod = 5f });
        Headless.Steps(1);

        turn.TouchDragStarted(Vector3.Zero);
        turn.TouchDrag(new Vector3(-80f, 0f, 0f));
        Assert.Equal(5f, turn.force);
        var before = pivot.Transform.EulerAngles.Y;
        Headless.Steps(1);
        Assert.Equal(5f, Farlane.Engine.Maths.Angles.Wrap360(pivot.Transform.EulerAngles.Y - before), 2);

        // Let go: the flick loses 5 a second, so from 5 it takes about a second to fall within 0.1 of still.
        turn.TouchDragEnded(Vector3.Zero);
        Headless.Steps(30);
        Assert.InRange(turn.force, 2.3f, 2.7f);
        Headless.Steps(32);
        Assert.True(MathF.Abs(turn.force) <= 0.1f, $"the flick still has {turn.force} after a second");
        Headless.Steps(2);
        Assert.True(turn.currentSpeed > 0f, "the idle spin did not take over again");
    });

    [Fact]
    public void Only_the_turntable_in_view_sends_the_camera_to_its_part() => Isolated.Run(static () =>
    {
        Headless.Boot();
        var holder = new SceneObject("camera holder");
        var view = new SceneObject("camera", holder.Transform);
        var camera = new SceneObject("showcase").Add(new GunSelecionCameraController { cameraHolder = holder.Transform, camView = view.Transform });
        var turntables = new GunSelectionRotation[2];
        var scopes = new Transform[2];
        for (var i = 0; i < 2; i++)
        {
            var pivot = new SceneObject("pivot " + i);
            var mount = new SceneObject("turntable " + i, pivot.Transform);
            scopes[i] = new SceneObject("scope camera " + i, mount.Transform).Transform;
            turntables[i] = mount.Add(new GunSelectionRotation { cameraController = camera, upgradePositions = [scopes[i]] });
        }
        camera.rotators = [turntables[0].Transform, turntables[1].Transform];
        camera.currentSelectedGun = 1;     // sliding from gun 0 to gun 1, gun 0 still lit
        UpgradesList.currentSelected = 1;  // the scope
        Headless.Steps(1);

        turntables[1].OnWeaponActionChanged(WeaponActionWindow.PaneAction.BuyUpgrade);
        turntables[0].OnWeaponActionChanged(WeaponActionWindow.PaneAction.BuyUpgrade);
        Assert.Same(scopes[1], camera.target);
        UpgradesList.currentSelected = -1;
    });
}
