/*
 * Drives small scene components frame by frame and checks the poses and states they leave behind.
 * Each test boots the headless engine inside Isolated.Run, adds a component to a fresh object,
 * advances time with Headless.Steps and then reads the transform or the component's fields. A step
 * lasts a sixtieth of a second, so waits and shake lengths translate into step counts. Where
 * several cases share one scene, each case's object is destroyed before the next is built.
 */
using System.Numerics;
using Farlane.Core;
using Farlane.Engine.Maths;
using Farlane.Engine.Scene;
using Farlane.Missions;
using Farlane.Tests.Support;
using Xunit;

namespace Farlane.Tests.Game.Core;

/// <summary>The small components that shake, follow, roll, place and remove the objects they sit on.</summary>
public class MotionComponentTests
{
    [Fact]
    public void A_weaker_shake_is_ignored_and_a_stronger_restarts_from_the_carried_offset_and_both_end_at_rest() => Isolated.Run(static () =>
    {
        Headless.Boot();
        var shaken = new SceneObject("camera");
        var shake = shaken.Add(new Shake());
        // No target was given, so the component shakes the object it sits on.
        Assert.Same(shaken.Transform, shake.shakedObject);
        shake.StartShake(1f, new Vector3(1f, 1f, 1f));
        // 25 steps are about 0.42 seconds, so the one-second shake is still under way when its
        // state is read.
        Headless.Steps(25);
        Assert.True(shake.isShaking);
        // The offset in effect is the noise position scaled by the fading factor. It has to be
        // read before the next StartShake, which may replace both.
        var carried = shake.newPos * shake.diminishingControl;
        var percentage = shake.percentage;

        // Half of the present offset is weaker than what is already showing, so the call must
        // change neither the amount nor the progress.
        shake.StartShake(1f, carried * 0.5f);
        Assert.Equal(new Vector3(1f), shake.shakeAmount);
        Assert.Equal(percentage, shake.percentage);

        var stronger = new Vector3(4f, 0f, 0f);
        // The new shake does not begin at zero progress but where its envelope matches the carried
        // offset, which avoids a jump. If the carried offset had length 0.4, progress would start
        // at 0.4 / 4 = 0.1, and the first frame adds (1/60) / 0.5, about 0.033.
        shake.StartShake(0.5f, stronger);
        Assert.Equal(stronger, shake.shakeAmount);
        Assert.Equal(carried, shake.startAmount);
        // The routine's first step runs at once, a frame into the new envelope.
        Assert.Equal(carried.Length() / stronger.Length() + (1f / 60f) / 0.5f, shake.percentage, 4);
        // 40 steps are about 0.67 seconds, past the half second asked for. The object must then be
        // exactly at zero, with no offset left over.
        Headless.Steps(40);
        Assert.False(shake.isShaking);
        Assert.Equal(Vector3.Zero, shaken.Transform.LocalPosition);
    });

    [Fact]
    public void The_shared_shaker_ignores_a_zero_amount_and_answers_through_its_newest_camera() => Isolated.Run(static () =>
    {
        Headless.Boot();
        var first = new SceneObject("first").Add(new ShakeHelper());
        var second = new SceneObject("second").Add(new ShakeHelper());
        // The static instance is replaced by each newly added helper, so the shared calls below
        // reach the second camera alone.
        Assert.Same(second, ShakeHelper.instance);
        ShakeHelper.ShakeCam(Vector3.Zero, 1f);
        Assert.False(second.shake!.isShaking);
        ShakeHelper.ShakeCam(new Vector3(0.2f), 1f);
        Assert.True(second.shake.isShaking);
        Assert.False(first.shake!.isShaking);
    });

    [Fact]
    public void Camera_noise_moves_what_its_type_names_about_the_pose_it_started_in() => Isolated.Run(static () =>
    {
        Headless.Boot();
        // The starting pose is away from the origin, so noise applied around zero instead of
        // around this pose would break the 0.5 limit below.
        var rest = new Vector3(1f, 2f, 3f);
        var turned = Angles.FromEuler(10f, 20f, 0f);
        (NoiseType Type, bool Moves, bool Turns)[] cases =
        [
            (NoiseType.None, false, false), (NoiseType.Position, true, false), (NoiseType.Rotation, false, true), (NoiseType.Dual, true, true),
        ];
        foreach (var (type, moves, turns) in cases)
        {
            var o = new SceneObject(type.ToString());
            o.Transform.SetLocalPose(rest, turned);
            o.Add(new ShakeCam { type = type, positionShakeSpeed = 50f, rotationShakeSpeed = 50f });
            var wandered = 0f;
            var turnedAway = 0f;
            // The largest deviation over two seconds is kept, because noise can pass back through
            // the rest pose and a single late reading could miss it.
            for (var i = 0; i < 120; i++)
            {
                Headless.Steps(1);
                wandered = MathF.Max(wandered, Vector3.Distance(rest, o.Transform.LocalPosition));
                turnedAway = MathF.Max(turnedAway, Angles.Between(turned, o.Transform.LocalRotation));
                Assert.True(Vector3.Distance(rest, o.Transform.LocalPosition) < 0.5f, $"{type} stays near its rest");
            }
            // The comparison with the threshold binds tighter than ==, so this reads as moves ==
            // (wandered > 1e-4f) and fails both for missing and for unwanted movement.
            Assert.True(moves == wandered > 1e-4f, $"{type}: wandered {wandered}");
            Assert.True(turns == turnedAway > 1e-2f, $"{type}: turned {turnedAway}");
            o.Destroy();
        }
    });

    [Fact]
    public void The_stepped_camera_noise_moves_only_when_told_that_its_camera_moved() => Isolated.Run(static () =>
    {
        Headless.Boot();
        var o = new SceneObject("lens");
        var noise = o.Add(new ShakeCamera { positionShakeSpeed = 50f, rotationShakeSpeed = 50f });
        // A second of plain frames leaves the lens alone; unlike ShakeCam, this component waits
        // for a call to Moved.
        Headless.Steps(60);
        Assert.Equal(Vector3.Zero, o.Transform.LocalPosition);
        Assert.Equal(Quaternion.Identity, o.Transform.LocalRotation);
        noise.Moved();
        Assert.NotEqual(Vector3.Zero, o.Transform.LocalPosition);
        Assert.Equal(noise.rotationQuat, o.Transform.LocalRotation);
    });

    [Fact]
    public void The_roller_runs_on_its_push_and_stops_dead_at_either_end() => Isolated.Run(static () =>
    {
        Headless.Boot();
        (float From, float Kick, float Position, float KickAfter)[] cases =
        [
            (-1f, 0.002f, -1f, 0.002f),       // too weak a push does nothing
            (-1f, -0.1f, -1.1f, -0.099f),     // rolls out and loses a hundredth of its push
            (-0.05f, 0.1f, 0f, 0f),           // passes the near end: stops on it
            (-3.95f, -0.1f, -4f, 0f),         // passes the far end: stops on it
        ];
        // Each step adds the whole push to the position and then keeps 99 hundredths of the push:
        // -1 - 0.1 is -1.1, and -0.1 becomes -0.099. Positions run from -4 to 0. A step that would
        // pass an end, such as -0.05 + 0.1, lands on the end and clears the push.
        foreach (var (from, kick, position, kickAfter) in cases)
        {
            var arm = new SceneObject("arm");
            var rolled = new SceneObject("rolled", arm.Transform);
            var roller = arm.Add(new QucikRoller { tr = rolled.Transform, kick = kick, actualPosition = from });
            // The other two coordinates are set to odd values to show that the roller drives x
            // alone.
            rolled.Transform.LocalPosition = new Vector3(from, 0.5f, 0.25f);
            Headless.Steps(1);
            Assert.Equal(position, roller.actualPosition, 5);
            Assert.Equal(kickAfter, roller.kick, 5);
            Assert.Equal(new Vector3(position, 0.5f, 0.25f), rolled.Transform.LocalPosition);
            arm.Destroy();
        }
    });

    [Fact]
    public void A_placement_at_the_start_waits_for_play_then_acts_once() => Isolated.Run(static () =>
    {
        Headless.Boot();
        // The status is static and is read while frames run, so it must be set before the first
        // step.
        GameStatusHolder.gameStatus = GameStatus.Pregame;
        var target = new SceneObject("target");
        target.Transform.SetPose(new Vector3(5f, 1f, -2f), Angles.FromEuler(0f, 90f, 0f));
        var placed = new SceneObject("placed");
        placed.Add(new MoveAtStart { targetObject = target.Transform, height = 7f });
        Headless.Steps(30);
        Assert.Equal(Vector3.Zero, placed.Transform.Position);

        GameStatusHolder.gameStatus = GameStatus.Ingame;
        Headless.Steps(2);
        // The height is added to the target's own: 1 + 7 = 8.
        Assert.Equal(new Vector3(5f, 8f, -2f), placed.Transform.Position);
        Assert.True(Angles.Between(target.Transform.Rotation, placed.Transform.Rotation) < 0.01f);
        // Moving the target afterwards shows that the pose was copied once and is not followed.
        target.Transform.Position = Vector3.Zero;
        Headless.Steps(5);
        Assert.Equal(new Vector3(5f, 8f, -2f), placed.Transform.Position);
    });

    [Fact]
    public void A_timed_removal_takes_its_object_after_its_wait() => Isolated.Run(static () =>
    {
        Headless.Boot();
        var o = new SceneObject("spent");
        // Half a second is 30 steps. The checks at 25 and 35 steps leave room on both sides, so
        // they do not depend on the exact frame of removal.
        o.Add(new DestroyAfter { waitTIme = 0.5f });
        Headless.Steps(25);
        Assert.True(o.IsAlive);
        Headless.Steps(10);
        Assert.False(o.IsAlive);
    });

    [Fact]
    public void A_rotation_follower_copies_only_the_angles_it_names() => Isolated.Run(static () =>
    {
        Headless.Boot();
        var target = new SceneObject("target");
        target.Transform.Rotation = Angles.FromEuler(20f, 40f, 0f);
        (bool X, bool Y, bool Z, Vector3 Expected)[] cases =
        [
            (false, false, false, new Vector3(0f, 0f, 10f)),
            (false, true, false, new Vector3(0f, 40f, 10f)),
            (true, true, true, new Vector3(20f, 40f, 0f)),
        ];
        // The follower starts with a roll of 10, and an axis that is not named keeps its own
        // angle. Following y alone gives (0, 40, 10); following all three replaces the roll with
        // the target's 0.
        foreach (var (x, y, z, expected) in cases)
        {
            var follower = new SceneObject("follower");
            follower.Transform.Rotation = Angles.FromEuler(0f, 0f, 10f);
            follower.Add(new RotationFollow { target = target.Transform, x = x, y = y, z = z });
            Headless.Steps(1);
            // Rotations are compared by the angle between them, since different Euler angles can
            // describe the same rotation.
            Assert.True(Angles.Between(Angles.FromEuler(expected), follower.Transform.Rotation) < 0.01f, $"{x} {y} {z}: {follower.Transform.EulerAngles}");
            follower.Destroy();
        }
    });

    [Fact]
    public void A_clip_event_reaches_its_script_a_step_later_and_never_a_script_of_another_kind_or_one_gone() => Isolated.Run(static () =>
    {
        Headless.Boot();
        var receiver = new SceneObject("animated").Add(new AnimationEventReceiver());
        // The long wait keeps this script from removing itself during the test; it serves only as
        // a receiver.
        var script = new SceneObject("script").Add(new DestroyAfter { waitTIme = 100f });
        var reached = 0;
        receiver.script = script;
        receiver.Raise<DestroyAfter>(_ => reached++);
        // Raise only queues the call, so nothing has run until the next step.
        Assert.Equal(0, reached);
        Headless.Steps(1);
        Assert.Equal(1, reached);
        // The script is a DestroyAfter, so a call meant for a ShakeHelper is dropped without an
        // error. The raise after the script is destroyed goes the same way, which leaves the count
        // at 1.
        receiver.Raise<ShakeHelper>(_ => reached++);
        script.SceneObject.Destroy();
        Headless.Steps(1);
        receiver.Raise<DestroyAfter>(_ => reached++);
        Headless.Steps(2);
        Assert.Equal(1, reached);
    });

    [Fact]
    public void Looking_at_a_point_turns_at_once_and_the_smooth_look_stays_still_without_a_target_and_within_its_range() => Isolated.Run(static () =>
    {
        Headless.Boot();
        var point = new SceneObject("point");
        point.Transform.Position = new Vector3(10f, 0f, 0f);
        var facing = new SceneObject("facing").Add(new LookAt());
        facing.SetPoint(point.Transform);
        Assert.True(Vector3.Distance(Vector3.UnitX, facing.Transform.Forward) < 1e-4f);

        var eye = new SceneObject("eye").Add(new SimpleLookAt { m_RotationRange = new Vector2(40f, 60f), m_FollowSpeed = 0.1f });
        Headless.Steps(30);
        Assert.Equal(Quaternion.Identity, eye.Transform.LocalRotation);
        eye.SetTarget(point.Transform);
        Headless.Steps(120);
        // The target lies 90 degrees to the side, but the range of 60 is the whole sweep, so the
        // turn stops at 30 either way. Being level with the eye, the target asks for no pitch.
        Assert.Equal(30f, eye.m_FollowAngles.Y, 1);
        Assert.Equal(0f, eye.m_FollowAngles.X, 1);
    });
}
