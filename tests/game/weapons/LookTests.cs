using System.Numerics;
using Farlane.Data;
using Farlane.Engine.Input;
using Farlane.Engine.Scene;
using Farlane.Missions;
using Farlane.Tests.Support;
using Farlane.Weapons;
using Xunit;
using Zelvo.ProjectModificators;
using Zelvo.ProjectPluginParameters;

namespace Farlane.Tests.Game.Weapons;

public class LookTests
{
    /// <summary>A player with look control on, sensitivity 40, field of view 50 and a mouse scale of 0.001 degrees.</summary>
    static FPSController Player()
    {
        HuntBoot.Boot();
        var tuning = new ParameterConfig();
        tuning.parameters["MouseAimScale"] = "0.001";
        ModificatorsManager.Instance.currentConfig = tuning;
        var obj = new SceneObject("player");
        var look = obj.AddComponent<FPSController>();
        look.Init();
        look.mouseAimScale = 0.001f;
        look.sensitivityX = look.sensitivityY = 40f;
        look.SetSensitivityFOV(50f);
        GameController.inGameControlActive = true;
        Headless.Steps(1);
        return look;
    }

    [Fact]
    public void A_mouse_count_turns_the_view_by_its_whole_angle_in_the_step_it_arrives_at_any_frame_rate() => Isolated.Run(() =>
    {
        var look = Player();
        // 100 counts at 40 x 50 x 0.001 degrees a count: 200 degrees would pass the full turn, so 25 counts = 50 degrees.
        look.Aim(new Vector2(25f, 0f), AimInput.Mouse);
        Assert.Equal(50f, look.rotY, 3);
        Assert.Equal(50f, look.rotYTemp, 3);
        Assert.Equal(50f, look.Transform.LocalEulerAngles.Y, 2);
        Headless.Steps(1);
        Assert.Equal(50f, look.GetLastRot().Length(), 2); // the crosshair spreads by the mouse's turn as by a finger's

        // The same 25 counts dealt over five steps, as a slow machine hands them on, land on the same heading.
        var other = new SceneObject("second").AddComponent<FPSController>();
        other.mouseAimScale = 0.001f;
        other.sensitivityX = other.sensitivityY = 40f;
        other.SetSensitivityFOV(50f);
        Headless.Steps(1);
        for (var i = 0; i < 5; i++)
        {
            other.Aim(new Vector2(5f, 0f), AimInput.Mouse);
            Headless.Steps(1);
        }
        Assert.Equal(50f, other.rotY, 3);

        // Narrowing the view to 10 degrees turns a fifth as far; up is a positive pitch.
        look.SetSensitivityFOV(10f);
        look.Aim(new Vector2(0f, 25f), AimInput.Mouse);
        Assert.Equal(10f, look.rotX, 3);
        Headless.Steps(3);
        Assert.Equal(50f, look.rotY, 3);
        Assert.Equal(10f, look.rotX, 3);
    });

    [Fact]
    public void Without_control_the_mouse_does_not_turn_the_view() => Isolated.Run(() =>
    {
        var look = Player();
        GameController.inGameControlActive = false;
        look.Aim(new Vector2(25f, 10f), AimInput.Mouse);
        Headless.Steps(2);
        Assert.Equal(0f, look.rotY);
        Assert.Equal(0f, look.rotX);
    });

    [Fact]
    public void During_a_QTE_only_the_QTE_turns_the_view_and_the_look_takes_over_where_it_left_it() => Isolated.Run(() =>
    {
        var look = Player();
        look.ForceQteRotation();
        look.Aim(new Vector2(25f, 10f), AimInput.Mouse);
        look.Aim(new Vector2(0.5f, 0.5f));
        Headless.Steps(2);
        Assert.Equal((0f, 0f), (look.rotY, look.rotX));
        Assert.Equal(0f, look.Transform.LocalEulerAngles.Y, 3);

        // The duel turns the player to the predator standing off to the side.
        look.Rotate(look.Transform.Rotation, new Vector3(10f, 3f, 10f), 1f);
        var turned = look.Transform.LocalEulerAngles.Y;
        Assert.Equal(45f, turned, 2);
        look.Aim(new Vector2(25f, 0f), AimInput.Mouse);
        Assert.Equal(turned, look.Transform.LocalEulerAngles.Y, 3);

        // Handed back, the view stays facing the predator: nothing gathered during the duel lands afterwards.
        look.DisableQteRotation();
        Headless.Steps(3);
        Assert.Equal(turned, look.rotY, 2);
        Assert.Equal(turned, look.Transform.LocalEulerAngles.Y, 2);
        look.Aim(new Vector2(5f, 0f), AimInput.Mouse);
        Assert.Equal(turned + 10f, look.rotY, 2);
    });

    [Fact]
    public void Turning_on_past_a_full_turn_keeps_the_heading_instead_of_whipping_back() => Isolated.Run(() =>
    {
        var look = Player();
        var lastHeading = 0f;
        for (var i = 0; i < 40; i++)
        {
            look.Aim(new Vector2(6f, 0f), AimInput.Mouse); // 12 degrees a step
            Headless.Steps(1);
            var heading = look.Transform.LocalEulerAngles.Y;
            var turned = (heading - lastHeading + 360f) % 360f;
            Assert.InRange(turned, 11.9f, 12.1f);
            lastHeading = heading;
        }

        // A finger's eased turn across the seam: the applied yaw chases its target forwards, never the long way round.
        look.rotY = look.rotYTemp = 350f;
        look.rotYTemp = 370f;
        Headless.Steps(1);
        Assert.InRange((look.Transform.LocalEulerAngles.Y - 350f + 360f) % 360f, 9.9f, 10.1f);
    });

    [Fact]
    public void A_spot_sets_the_limits_it_names_and_clamps_the_start_angles_to_them() => Isolated.Run(() =>
    {
        var look = Player();
        var spot = new SceneObject("spot").AddComponent<PlayerMove>();
        spot.overrideVerticalRotation = true;
        spot.downMaxRotation = -10f;
        spot.upMaxRotation = 20f;
        spot.TryRestrictRotation();
        Assert.Equal((-360f, 360f, -10f, 20f), (look.minimumX, look.maximumX, look.minimumY, look.maximumY));

        spot.overrideRotation = true;
        spot.overrideVerticalRotation = false;
        spot.leftMaxRotation = -45f;
        spot.rightMaxRotation = 30f;
        spot.TryRestrictRotation();
        Assert.Equal((-45f, 30f, -10f, 20f), (look.minimumX, look.maximumX, look.minimumY, look.maximumY));

        look.SetRotationX(35f);
        Assert.Equal(20f, look.rotX);
        look.SetRotationY(350f); // past the right limit a start yaw is read a turn lower
        Assert.Equal(-10f, look.rotY);
        look.SetRotationY(80f); // 50 past the right limit and 125 short of the left: held at the right
        Assert.Equal(30f, look.rotY);

        look.Aim(new Vector2(-100f, -100f), AimInput.Mouse);
        Assert.Equal((-45f, -10f), (look.rotY, look.rotX));

        look.ResetToDefault();
        Assert.Equal((-360f, 360f, -60f, 60f), (look.minimumX, look.maximumX, look.minimumY, look.maximumY));
    });

    [Fact]
    public void The_sensitivity_range_comes_from_the_nearest_diagonal_and_an_empty_table_keeps_the_last_range() => Isolated.Run(() =>
    {
        HuntBoot.Boot();
        var rows = GameDataHolder.sensitivities;
        rows.Clear();
        SensitivitySlider.minSensitivity = 11;
        SensitivitySlider.maxSensitivity = 99;
        SensitivitySlider.SetMinMaxSensitivity();
        Assert.Equal((11, 99), (SensitivitySlider.minSensitivity, SensitivitySlider.maxSensitivity));

        // The device reports a diagonal of 0: of two rows equally near the first wins.
        rows[0] = new SensitivityData { diagonal = 5f, minSensitivity = 30, maxSensitivity = 130 };
        rows[1] = new SensitivityData { diagonal = 2f, minSensitivity = 20, maxSensitivity = 120 };
        rows[2] = new SensitivityData { diagonal = -2f, minSensitivity = 10, maxSensitivity = 110 };
        SensitivitySlider.SetMinMaxSensitivity();
        Assert.Equal((20, 120), (SensitivitySlider.minSensitivity, SensitivitySlider.maxSensitivity));
        rows[3] = new SensitivityData { diagonal = 0f, minSensitivity = 40, maxSensitivity = 140 };
        SensitivitySlider.SetMinMaxSensitivity();
        Assert.Equal((40, 140), (SensitivitySlider.minSensitivity, SensitivitySlider.maxSensitivity));
    });
}
