/*
 * Drives a small hand-built rig of two lenses through the QTE camera's setters and reads the
 * transforms and lenses back, then checks the mission's real rig, where one lens plays both roles.
 * The rig's pose can be moved only while the camera is enabled, whereas the lens setters also work
 * while it is off. The follow test compares one turn with the share of the angle that the smoothed
 * frame time allows.
 */
using System.Numerics;
using Farlane.Content.Player;
using Farlane.Content.Qte;
using Farlane.Engine.Maths;
using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;
using Farlane.KillcamQte;
using Farlane.Tests.Support;
using Farlane.Weapons;
using Xunit;
using Zelvo;

namespace Farlane.Tests.Game.KillcamQte;

/// <summary>The QTE camera's rig: off outside QTEs, its two lenses, and the follow turn that trails the target.</summary>
public class QTECameraTests
{
    /// <summary>A rig holding a world lens and a gun lens, switched off as the mission's rig is outside QTEs.</summary>
    static (QTECamera Cameras, Transform Rig, Camera World, Camera Gun) Rig(float rotationSpeed = 1f)
    {
        // The rig is separate from the object that holds the QTECamera, and both lenses are its
        // children, so moving the rig carries them along. Disable comes last, so a test that wants
        // to move the rig has to call Enable first.
        var rig = new SceneObject("rig");
        var world = new SceneObject("world lens", rig.Transform).Add(new Camera { FieldOfView = 50f, Near = 0.1f });
        var gun = new SceneObject("gun lens", rig.Transform).Add(new Camera { FieldOfView = 50f, Near = 0.1f });
        var cameras = new SceneObject("QTE").Add(new QTECamera { qteEnviCam = world, qteMainCam = gun, rig = rig.Transform, rotationSpeed = rotationSpeed });
        cameras.Disable();
        return (cameras, rig.Transform, world, gun);
    }

    [Fact]
    public void An_inactive_rig_keeps_its_pose_and_shows_it_when_switched_on() => Isolated.Run(static () =>
    {
        Headless.Boot();
        var (cameras, rig, world, _) = Rig();
        var start = new Vector3(1f, 2f, 3f);
        // Written straight to the transform, since the camera's own setter would be ignored while
        // it is off. The calls below must then leave this pose alone and also must not be saved up
        // for Enable to apply.
        rig.Position = start;
        var ahead = Angles.LookRotation(Vector3.UnitX, Vector3.UnitY);
        cameras.SetPosition(new Vector3(9f, 9f, 9f));
        cameras.SetRotation(ahead);
        cameras.Follow(ahead);
        Assert.Equal(start, cameras.GetPosition());
        Assert.Equal(Quaternion.Identity, rig.Rotation);
        Assert.False(world.Enabled);

        cameras.Enable();
        Assert.True(rig.SceneObject.ActiveInHierarchy && world.Enabled);
        Assert.Equal(start, rig.Position);
        cameras.SetPosition(new Vector3(4f, 5f, 6f));
        cameras.SetRotation(ahead);
        Assert.Equal(new Vector3(4f, 5f, 6f), rig.Position);
        // A quaternion and its negative are the same rotation, so the absolute dot product is
        // compared; above 0.9999 the two differ by less than about 1.7 degrees.
        Assert.True(MathF.Abs(Quaternion.Dot(ahead, rig.Rotation)) > 0.9999f);

        // An ending that has switched it off may go on driving it: nothing moves.
        cameras.Disable();
        cameras.SetPosition(Vector3.Zero);
        Assert.Equal(new Vector3(4f, 5f, 6f), rig.Position);
    });

    [Fact]
    public void Each_setter_reaches_the_lenses_it_names() => Isolated.Run(static () =>
    {
        Headless.Boot();
        // Each row gives one setter and the values expected afterwards. A figure of 50 or 0.1 is
        // the starting value, so the rows also check which lens must stay untouched.
        var cases = new (string Name, Action<QTECamera> Set, float WorldFov, float GunFov, float GunNear)[]
        {
            ("both fields of view", static c => c.SetFov(30f), 30f, 30f, 0.1f),
            ("the world's field of view", static c => c.SetQteFpsFov(30f), 30f, 50f, 0.1f),
            ("the gun's field of view", static c => c.SetQteGunFov(30f), 50f, 30f, 0.1f),
            ("the gun's near plane", static c => c.SetNearClip(0.5f), 50f, 50f, 0.5f),
        };
        foreach (var (name, set, worldFov, gunFov, gunNear) in cases)
        {
            // A fresh rig for each row keeps one setter's change out of the next row's
            // expectations. It is still disabled, which does not stop the lens setters.
            var (cameras, _, world, gun) = Rig();
            set(cameras);
            Assert.True((worldFov, gunFov, gunNear, 0.1f) == (world.FieldOfView, gun.FieldOfView, gun.Near, world.Near),
                $"{name}: world {world.FieldOfView}/{world.Near}, gun {gun.FieldOfView}/{gun.Near}");
        }

        var (c, _, w, g) = Rig();
        var turn = Angles.LookRotation(Vector3.UnitX, Vector3.UnitY);
        // Each lens first gets only one half of its pose, the world lens its position and the gun
        // lens its rotation, so a setter that reached the wrong lens or changed the other half
        // would show. The second pair of calls swaps the roles.
        c.SetQteFpsPosition(new Vector3(0f, 1f, 0f));
        c.SetQteGunRot(turn);
        Assert.Equal(new Vector3(0f, 1f, 0f), w.Transform.Position);
        Assert.Equal(Vector3.Zero, g.Transform.Position);
        Assert.True(MathF.Abs(Quaternion.Dot(turn, g.Transform.Rotation)) > 0.9999f);
        Assert.Equal(Quaternion.Identity, w.Transform.Rotation);
        c.SetQteGunPosition(new Vector3(2f, 0f, 0f));
        c.SetQteFpsRot(turn);
        Assert.Equal(new Vector3(0f, 1f, 0f), w.Transform.Position);
        Assert.Equal(new Vector3(2f, 0f, 0f), g.Transform.Position);
        Assert.True(MathF.Abs(Quaternion.Dot(turn, w.Transform.Rotation)) > 0.9999f);
    });

    /// <summary>Each frame the rig closes the smoothed frame time times its speed of the angle left, so it trails.</summary>
    [Fact]
    public void The_follow_turn_closes_a_smoothed_frames_share_of_the_angle_left() => Isolated.Run(static () =>
    {
        Headless.Boot();
        var look = Angles.LookRotation(Vector3.UnitX, Vector3.UnitY);
        foreach (var speed in new[] { 0f, 1f, 2f })
        {
            // Speed 0 must not turn the rig at all, and the other two show that the turn grows in
            // proportion to the speed.
            var (cameras, rig, _, _) = Rig(speed);
            cameras.Enable();
            var before = Angle(rig.Rotation, look);
            cameras.Follow(look);
            // Read without a step in between, so it is the same frame's smoothed time that Follow
            // used. With 1/60 s and speed 2 the share is 1/30, which leaves 87 of 90 degrees.
            var share = TimeSmoother.Instance!.SmoothDeltaTime() * speed;
            Assert.Equal(before * (1f - share), Angle(rig.Rotation, look), 2);
        }
    });

    /// <summary>
    /// The dot product is the cosine of half the angle, hence the doubling. The absolute value
    /// picks the shorter way round, and the clamp keeps a rounding error above 1 from making Acos
    /// return NaN.
    /// </summary>
    static float Angle(Quaternion a, Quaternion b) => 2f * MathF.Acos(Math.Clamp(MathF.Abs(Quaternion.Dot(a, b)), 0f, 1f)) * Angles.Rad2Deg;

    /// <summary>The mission's rig keeps the QTE camera off until a QTE cuts to it; its one lens serves as both.</summary>
    [Fact]
    public void The_missions_QTE_camera_starts_off_with_one_lens_for_both_roles() => Isolated.Run(static () =>
    {
        Headless.Boot(withContent: true);
        var rig = Templates.Instantiate(CameraRigTemplates.CameraRig);
        var holder = rig.Require<CameraHolder>();
        var player = Templates.Instantiate(PlayerTemplates.Player);
        var cameras = QTERig.Build(holder, player).qteCams!;
        Assert.False(holder.newQTECam!.SceneObject.ActiveInHierarchy);
        // With one lens in both roles, a setter meant for the gun also changes the world's view on
        // this rig, unlike on the two-lens rig above.
        Assert.Same(cameras.qteEnviCam, cameras.qteMainCam);
        cameras.Enable();
        Assert.True(holder.newQTECam.SceneObject.ActiveInHierarchy && holder.newQTECam.Enabled);
    });
}
