using System.Numerics;
using Farlane.Engine.Maths;
using Farlane.Engine.Scene;
using Farlane.Tests.Support;
using Farlane.Weapons;
using Xunit;

namespace Farlane.Tests.Game.Weapons;

public class OpeningViewTests
{
    /// <summary>The hunt's unscoped field of view, as the opening is seen.</summary>
    const float HipField = 48f;

    /// <summary>A point at a bearing (degrees, right of north) and a distance on the ground from the eye, <paramref name="below"/> metres under it.</summary>
    static Vector3 At(float bearing, float distance, float below) =>
        new(distance * MathF.Sin(bearing * Angles.Deg2Rad), -below, distance * MathF.Cos(bearing * Angles.Deg2Rad));

    // At 48 degrees and 16:9 the picture's half width is tan 24 x 16/9 = 0.7915 of the depth, its half height 0.4452.
    // 20 degrees right, 30 m out and 1.2 m down stands at (0.730, 0.452): on the rifle. Mirrored left it is at 0.270,
    // in the open; 10 m up it is over the eye line; on the eye line at 100 m it is at 0.5 high, over the glass, until
    // the view looks 10 degrees up, which brings the eye line down to 0.30.
    [Theory]
    [InlineData(0f, 0f, 0f, 50f, 1f, 0f)]       // dead ahead, under the crosshair: kept
    [InlineData(0f, 0f, 20f, 30f, 1.2f, 20f)]   // right and low, behind the rifle: faced
    [InlineData(0f, 0f, -20f, 30f, 1.2f, 0f)]   // left and low, in the open: kept
    [InlineData(0f, 0f, 20f, 30f, -10f, 0f)]    // right but high over the eye line: kept
    [InlineData(0f, 0f, 160f, 30f, 1.2f, 0f)]   // behind the player, out of the picture: kept
    [InlineData(90f, 0f, 110f, 30f, 1.2f, 110f)] // the mission faces east; the quarry 20 degrees on, behind the rifle
    [InlineData(0f, 0f, 20f, 100f, 0f, 0f)]     // on the eye line, over the glass: kept
    [InlineData(0f, -10f, 20f, 100f, 0f, 20f)]  // the same with the view tipped up, which sinks it behind the rifle
    public void A_quarry_that_would_open_behind_the_hip_rifle_is_faced_and_any_other_keeps_the_missions_yaw(
        float yaw, float pitch, float bearing, float distance, float below, float expected)
    {
        var turned = OpeningView.Yaw(Vector3.Zero, yaw, pitch, HipField, At(bearing, distance, below));
        Assert.Equal(expected, turned, 3);
        // Whatever the opening, the quarry it ends on never stands behind the rifle.
        if (OpeningView.PicturePoint(Vector3.Zero, turned, pitch, HipField, At(bearing, distance, below)) is { } seen)
            Assert.False(OpeningView.BehindHipRifle(seen), $"the quarry stands at {seen} in the opening picture");
    }

    [Fact]
    public void The_picture_point_puts_the_middle_at_the_centre_and_the_edges_at_half_the_field()
    {
        Assert.Equal(new Vector2(0.5f, 0.5f), OpeningView.PicturePoint(Vector3.Zero, 0f, 0f, HipField, At(0f, 40f, 0f))!.Value);
        // 24 degrees up is the top edge; tan 24 x 16/9 across, 38.36 degrees, is the right edge.
        var top = OpeningView.PicturePoint(Vector3.Zero, 0f, 0f, HipField, new Vector3(0f, 40f * MathF.Tan(24f * Angles.Deg2Rad), 40f))!.Value;
        Assert.Equal(1f, top.Y, 4);
        var right = OpeningView.PicturePoint(Vector3.Zero, 0f, 0f, HipField, new Vector3(40f * MathF.Tan(24f * Angles.Deg2Rad) * 16f / 9f, 0f, 40f))!.Value;
        Assert.Equal(1f, right.X, 4);
        Assert.Null(OpeningView.PicturePoint(Vector3.Zero, 0f, 0f, HipField, At(180f, 40f, 0f)));
    }

    [Fact]
    public void The_opening_turns_the_look_on_its_spot_to_face_a_quarry_behind_the_rifle() => Isolated.Run(() =>
    {
        HuntBoot.Boot();
        // The spawn point faces east; the look turns on it.
        var spot = new SceneObject("spawn point");
        spot.Transform.Rotation = Angles.FromEuler(new Vector3(0f, 90f, 0f));
        var look = new SceneObject("player", spot.Transform).AddComponent<FPSController>();
        look.Init();
        Headless.Steps(1);
        look.SetRotationY(0f);

        look.FrameOpening(At(90f - 20f, 30f, 1.2f));
        Assert.Equal(0f, look.rotY, 3); // left of the crosshair, in the open

        look.FrameOpening(At(90f + 20f, 30f, 1.2f));
        Assert.Equal(20f, look.rotY, 3);
        Assert.Equal(20f, look.rotYTemp, 3);
        Assert.Equal(110f, look.Transform.EulerAngles.Y, 2);
    });
}
