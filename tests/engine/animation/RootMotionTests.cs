/*
 * Checks that an Animator takes the movement of the "Hips" track out of the pose and reports it as
 * root motion. Walker builds the states, Creature puts them on a root turned to face +X, and the
 * tests step time at 60 steps a second before collecting the sum with TakeRootMotion. The root
 * object and the hips must stay where they were, because the motion is only reported to the
 * caller.
 */
using System.Numerics;
using Farlane.Engine.Animation;
using Farlane.Engine.Maths;
using Farlane.Engine.Scene;
using Farlane.Tests.Support;
using Xunit;

namespace Farlane.Tests.Engine.Animation;

public class RootMotionTests
{
    const float HipHeight = 0.9f;

    /// <summary>Walks 2 m a second along the body's forward: "walk" in one-second strides, "walk short" in half-second ones.</summary>
    static AnimatorController Walker()
    {
        // "Walk" is added first, and the walking test relies on a new Animator starting in it, as
        // it steps without calling Play.
        var c = new AnimatorController("walker");
        c.AddState("Walk", new AnimationClip("walk", 1f, loop: true)
            .Position("Hips", null, Curve.Constant(HipHeight), Curve.Linear(0f, 0f, 1f, 2f)).RootMotion("Hips"));
        // Half the length and half the distance give the same 2 m a second, so a fade between the
        // two walks must not change the total, though their loops wrap at different times.
        c.AddState("Walk short", new AnimationClip("walk short", 0.5f, loop: true)
            .Position("Hips", null, Curve.Constant(HipHeight), Curve.Linear(0f, 0f, 0.5f, 1f)).RootMotion("Hips"));
        c.AddState("Idle", new AnimationClip("idle", 1f, loop: true)
            .Position("Hips", null, Curve.Constant(HipHeight), Curve.Constant(0f)).RootMotion("Hips"));
        c.AddState("Turn", new AnimationClip("turn", 1f, loop: true)
            .Euler("Hips", null, Curve.Linear(0f, 0f, 1f, 90f), null).RootMotion("Hips"));
        return c;
    }

    static Animator Creature()
    {
        var root = new SceneObject("raptor");
        _ = new SceneObject("Hips", root.Transform);
        // A yaw of 90 degrees turns the clip's +Z walk into +X in the world, which shows whether
        // the motion is reported in world or in body axes.
        root.Transform.LocalRotation = Angles.FromEuler(0f, 90f, 0f);
        return root.Add(new Animator { Controller = Walker() });
    }

    [Fact]
    public void Sixty_steps_of_a_two_metre_walk_report_two_metres_whatever_the_cross_fade() => Isolated.Run(() =>
    {
        // Ten steps of walking, then a fade to the target state; idle adds (1 - w) of a walk's step while it fades.
        // Idle over 0.5 s: 10/30 m before, then 2/60 * (29 - 14.5) = 0.48333 m during the fade.
        (string Target, float Fade, float Metres)[] cases =
        [
            ("Walk short", 0f, 2f),
            ("Walk short", 0.25f, 2f),
            ("Walk short", 2f, 2f),
            ("Walk", 0.5f, 2f),
            ("Idle", 0f, 1f / 3f),
            ("Idle", 0.5f, 0.81667f),
        ];
        Headless.Boot();
        foreach (var (target, fade, metres) in cases)
        {
            var animator = Creature();
            Headless.Steps(10);
            animator.CrossFade(target, fade);
            // With the 10 steps before the fade this makes 60, one second. With no fade to idle,
            // only those first 10 count: 10 * 2/60 = 1/3 m.
            Headless.Steps(50);
            animator.TakeRootMotion(out var moved, out var turned);
            // The body faces +X in the world, so its forward walk goes that way.
            Assert.True(MathF.Abs(moved.X - metres) < 1e-3f && MathF.Abs(moved.Z) < 1e-4f, $"to {target} over {fade} s: moved {moved}");
            Assert.Equal(0f, Angles.Between(turned, Quaternion.Identity), 3);
            var hips = animator.Transform.Find("Hips")!;
            // The forward part has gone into the root motion, while the constant height stays in
            // the pose.
            Assert.True(Vector3.Distance(new Vector3(0f, HipHeight, 0f), hips.LocalPosition) < 1e-5f, $"hips moved to {hips.LocalPosition}");
            Assert.Equal(Vector3.Zero, animator.Transform.Position);
            animator.SceneObject.Destroy();
            Headless.Steps(1);
        }
    });

    [Fact]
    public void A_turning_clip_reports_its_yaw_and_holds_the_root_at_its_starting_heading() => Isolated.Run(() =>
    {
        Headless.Boot();
        var animator = Creature();
        animator.Play("Turn");
        Headless.Steps(30);
        Assert.Equal(45f, Angles.Between(Quaternion.Identity, Accumulated(animator)), 2);
        // Another 45 degrees, not 90: taking the motion empties the sum, so each reading covers
        // only the steps since the last one.
        Headless.Steps(30);
        Assert.Equal(45f, Angles.Between(Quaternion.Identity, Accumulated(animator)), 2);
        // DeltaRotation covers the latest step alone: 90 degrees a second / 60 = 1.5.
        Assert.Equal(1.5f, Angles.ToEuler(animator.DeltaRotation).Y, 3);
        Assert.Equal(0f, Angles.Between(Quaternion.Identity, animator.Transform.Find("Hips")!.LocalRotation), 2);
    });

    /// <summary>
    /// This empties the animator's accumulated motion, position included, so a second call without
    /// a step between would not repeat the answer.
    /// </summary>
    static Quaternion Accumulated(Animator animator)
    {
        animator.TakeRootMotion(out _, out var turned);
        return turned;
    }
}
