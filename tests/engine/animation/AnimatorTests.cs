/*
 * Checks the animator's state machine, pose blending and clip events against exact step numbers,
 * at sixty steps to the second. Each test that runs an animator builds a small controller,
 * attaches it through `Creature` and steps the headless engine by hand. It then reads the state
 * info, the position of the `Body` child, or the static list `heard`, which state and clip
 * callbacks write to. Tests that loop over several cases destroy each creature and take a step
 * before the next one, so that no old animator runs on.
 */
using System.Numerics;
using Farlane.Engine;
using Farlane.Engine.Animation;
using Farlane.Engine.Maths;
using Farlane.Engine.Scene;
using Farlane.Tests.Support;
using Xunit;

namespace Farlane.Tests.Engine.Animation;

public class AnimatorTests
{
    /// <summary>
    /// Shared by the callbacks of all creatures in a test. Loops that record must clear it after
    /// each case, since they compare or count its entries from the start.
    /// </summary>
    static readonly List<string> heard = [];

    /// <summary>
    /// Despite its name the clip moves: the X of `Body` goes evenly from 0 to 1 over the length. X
    /// therefore equals the normalised time within the first pass, which lets tests read the clock
    /// from the pose.
    /// </summary>
    static AnimationClip Still(string name, float length, bool loop = true) =>
        new AnimationClip(name, length, loop).Position("Body", Curve.Linear(0f, 0f, length, 1f), null, null);

    /// <summary>
    /// The clips address their target by the name `Body`, so that child is made before the animator
    /// is added.
    /// </summary>
    static Animator Creature(AnimatorController controller)
    {
        var root = new SceneObject("creature");
        _ = new SceneObject("Body", root.Transform);
        return root.Add(new Animator { Controller = controller });
    }

    /// <summary>
    /// Assigns the callbacks, replacing any the state already had. The step number in each entry
    /// lets a test check when a state changed as well as the order.
    /// </summary>
    static void Record(AnimatorState state)
    {
        state.OnEnter = _ => heard.Add($"enter {state.Name} @{Time.StepCount}");
        state.OnExit = _ => heard.Add($"exit {state.Name} @{Time.StepCount}");
    }

    [Fact]
    public void An_exit_time_transition_begins_on_the_step_that_reaches_it_and_fades_for_its_duration() => Isolated.Run(() =>
    {
        // Source length, source speed, exit time, fade (seconds or lengths of the source), step the fade begins and ends.
        (float Length, float Pace, float Exit, float Fade, bool Fixed, int Begins, int Ends)[] cases =
        [
            (1f, 1f, 0.75f, 0.25f, true, 45, 60),
            (2f, 1f, 0.75f, 0.5f, false, 90, 150),
            (1f, 2f, 0.75f, 0.25f, true, 23, 38),
        ];
        Headless.Boot();
        // Case one: 0.75 of 1 s is 45 steps, plus 0.25 s (15 steps) of fade gives 60. Case two:
        // 0.75 of 2 s is 90, and half the source's length is 1 s, so 150. Case three: at double
        // speed the exit comes after 0.375 s, or 22.5 steps, which the first whole step to reach
        // it rounds up to 23; its fade is in seconds and stays at 15 steps, so 38.
        foreach (var (length, pace, exit, fade, isFixed, begins, ends) in cases)
        {
            var c = new AnimatorController("timing");
            c.AddFloat("Pace", pace);
            var a = c.AddState("A", Still("a", length)).SpeedFrom("Pace");
            var b = c.AddState("B", Still("b", 1f));
            var t = a.To(b).AtExitTime(exit);
            if (isFixed) t.Fade(fade); else t.FadeNormalized(fade);
            Record(b);
            Record(a);
            var animator = Creature(c);
            // The step count runs on from case to case, so the expected entries are offsets from
            // this value.
            var start = Time.StepCount;
            // Stops one step short of the expected begin, so a fade that starts early fails here
            // and one that starts late fails after the next step.
            Headless.Steps(begins - 1);
            Assert.False(animator.IsInTransition, $"{length} s at pace {pace}: fading before step {begins}");
            Headless.Steps(1);
            Assert.True(animator.GetNextStateInfo().IsName("B"), $"{length} s at pace {pace}: no fade at step {begins}");
            Assert.Equal(0f, animator.GetNextStateInfo().NormalizedTime, 5);
            Headless.Steps(ends - begins - 1);
            Assert.True(animator.IsInTransition, $"{length} s at pace {pace}: fade ended before step {ends}");
            Headless.Steps(1);
            Assert.False(animator.IsInTransition);
            var info = animator.GetCurrentStateInfo();
            Assert.True(info.IsName("B"));
            // The target state has been playing since the fade began, not since it ended. B lasts
            // 1 s, so its normalised time equals seconds: 15 steps give 0.25. In case two the 60
            // steps give 1, so the value of a looping state does not wrap to 0.
            Assert.Equal((ends - begins) / 60f, info.NormalizedTime, 4);
            // The new state is entered when the fade begins and the old one is left only when it
            // ends, so both are current in between.
            Assert.Equal([$"enter A @{start + 1}", $"enter B @{start + begins}", $"exit A @{start + ends}"], heard);
            heard.Clear();
            animator.SceneObject.Destroy();
            Headless.Steps(1);
        }
    });

    [Fact]
    public void A_cross_fade_blends_the_two_poses_by_its_weight() => Isolated.Run(() =>
    {
        Headless.Boot();
        var c = new AnimatorController("blend");
        // With constant poses at 0 and 2, the blended X is twice the weight of B and does not
        // depend on how far either clip has played.
        var a = c.AddState("A", new AnimationClip("a", 1f, true).Position("Body", Curve.Constant(0f), null, null));
        var b = c.AddState("B", new AnimationClip("b", 1f, true).Position("Body", Curve.Constant(2f), null, null));
        c.AddTrigger("Go");
        a.To(b).WhenTrue("Go").Fade(0.5f);
        var animator = Creature(c);
        animator.SetTrigger("Go");
        // The first step takes the trigger and begins the fade at weight 0. Fifteen more are half
        // of the 30-step fade, so the weight is 0.5 and X is 1.
        Headless.Steps(1 + 15);
        Assert.Equal(0.5f, animator.TransitionProgress, 4);
        Assert.Equal(1f, animator.Transform.Find("Body")!.LocalPosition.X, 4);
    });

    [Fact]
    public void A_trigger_stays_set_until_a_transition_consumes_it_and_is_consumed_once() => Isolated.Run(() =>
    {
        Headless.Boot();
        var c = new AnimatorController("rifle");
        c.AddTrigger("Fire");
        c.AddBool("Ready");
        var idle = c.AddState("Idle", Still("idle", 1f));
        var shoot = c.AddState("Shoot", Still("shoot", 0.25f, loop: false));
        // Both conditions must hold. A set trigger alone does not move the state, and it is not
        // used up by the failed tests of those ten steps.
        idle.To(shoot).WhenTrue("Fire").WhenTrue("Ready");
        shoot.To(idle).AtExitTime(1f);
        Record(shoot);
        var animator = Creature(c);
        animator.SetTrigger("Fire");
        Headless.Steps(10);
        Assert.True(animator.IsTriggerSet("Fire"));
        Assert.Empty(heard);
        animator.SetBool("Ready", true);
        Headless.Steps(1);
        Assert.True(animator.GetCurrentStateInfo().IsName("Shoot"));
        Assert.False(animator.IsTriggerSet("Fire"));
        // `Ready` stays true, so a trigger that was still set would send the animator back into
        // Shoot. The clip lasts 15 steps, hence one entry at step 11 and one exit at 26.
        Headless.Steps(60);
        Assert.True(animator.GetCurrentStateInfo().IsName("Idle"));
        Assert.Equal(["enter Shoot @11", "exit Shoot @26"], heard);

        animator.SetTrigger("Fire");
        // Withdrawn before any step could see it, so the animator stays in Idle although `Ready`
        // is still true.
        animator.ResetTrigger("Fire");
        Headless.Steps(5);
        Assert.True(animator.GetCurrentStateInfo().IsName("Idle"));
    });

    [Fact]
    public void An_any_state_transition_cuts_in_from_every_state_and_restarts_its_own_state_only_when_allowed() => Isolated.Run(() =>
    {
        Headless.Boot();
        foreach (var allowSelf in new[] { false, true })
        {
            var c = new AnimatorController("body");
            c.AddBool("Dead");
            c.AddTrigger("Walk");
            var idle = c.AddState("Idle", Still("idle", 1f));
            var walk = c.AddState("Walk", Still("walk", 1f));
            var dead = c.AddState("Dead", Still("dead", 1f, loop: false));
            // A fade of 60 steps, so that after ten steps the any-state transition has to cut into
            // a running fade.
            idle.To(walk).WhenTrue("Walk").Fade(1f);
            c.FromAnyState(dead).WhenTrue("Dead").AllowSelf(allowSelf);
            Record(dead);
            var animator = Creature(c);
            animator.SetTrigger("Walk");
            Headless.Steps(10);
            Assert.True(animator.IsInTransition);
            animator.SetBool("Dead", true);
            Headless.Steps(5);
            Assert.True(animator.GetCurrentStateInfo().IsName("Dead"));
            Assert.False(animator.IsInTransition);
            var enters = heard.Count(h => h.StartsWith("enter Dead"));
            // A bool is not consumed as a trigger is, so `Dead` holds on all five steps. With
            // self-transitions allowed the state is entered again on each of them; otherwise only
            // the first step enters it.
            Assert.True(enters == (allowSelf ? 5 : 1), $"allow self {allowSelf}: entered Dead {enters} times");
            heard.Clear();
            animator.SceneObject.Destroy();
            Headless.Steps(1);
        }
    });

    [Fact]
    public void Conditions_test_each_kind_of_parameter() => Isolated.Run(() =>
    {
        (AnimatorParameterType Type, ConditionMode Mode, float Threshold, float Value, bool Taken)[] cases =
        [
            (AnimatorParameterType.Float, ConditionMode.Greater, 0.5f, 0.6f, true),
            (AnimatorParameterType.Float, ConditionMode.Greater, 0.5f, 0.5f, false),
            (AnimatorParameterType.Float, ConditionMode.Less, 0.5f, 0.4f, true),
            (AnimatorParameterType.Float, ConditionMode.Less, 0.5f, 0.5f, false),
            (AnimatorParameterType.Int, ConditionMode.Equals, 3f, 3f, true),
            (AnimatorParameterType.Int, ConditionMode.Equals, 3f, 2f, false),
            (AnimatorParameterType.Int, ConditionMode.NotEqual, 3f, 2f, true),
            (AnimatorParameterType.Int, ConditionMode.NotEqual, 3f, 3f, false),
            (AnimatorParameterType.Int, ConditionMode.Greater, 3f, 4f, true),
            (AnimatorParameterType.Int, ConditionMode.Less, 3f, 3f, false),
            (AnimatorParameterType.Bool, ConditionMode.If, 0f, 1f, true),
            (AnimatorParameterType.Bool, ConditionMode.If, 0f, 0f, false),
            (AnimatorParameterType.Bool, ConditionMode.IfNot, 0f, 0f, true),
            (AnimatorParameterType.Bool, ConditionMode.IfNot, 0f, 1f, false),
            (AnimatorParameterType.Trigger, ConditionMode.If, 0f, 1f, true),
            (AnimatorParameterType.Trigger, ConditionMode.If, 0f, 0f, false),
        ];
        Headless.Boot();
        // The transition has neither exit time nor fade, so a single step decides: the creature is
        // in B if the condition held and still in A if not. The rows with value equal to threshold
        // show that Greater and Less are strict.
        foreach (var (type, mode, threshold, value, taken) in cases)
        {
            var c = new AnimatorController("test");
            // Only the call matters here; the discard is there because a switch expression must
            // yield a value to something.
            _ = type switch
            {
                AnimatorParameterType.Float => c.AddFloat("p"),
                AnimatorParameterType.Int => c.AddInt("p"),
                AnimatorParameterType.Bool => c.AddBool("p"),
                _ => c.AddTrigger("p"),
            };
            var a = c.AddState("A", Still("a", 1f));
            a.To(c.AddState("B", Still("b", 1f))).When("p", mode, threshold);
            var animator = Creature(c);
            switch (type)
            {
                case AnimatorParameterType.Float: animator.SetFloat("p", value); break;
                case AnimatorParameterType.Int: animator.SetInt("p", (int)value); break;
                case AnimatorParameterType.Bool: animator.SetBool("p", value != 0f); break;
                // A trigger has no setter for false, so a value of 0 means leaving it unset.
                default: if (value != 0f) animator.SetTrigger("p"); break;
            }
            Headless.Steps(1);
            Assert.True(animator.GetCurrentStateInfo().IsName(taken ? "B" : "A"), $"{type} {mode} {threshold} with {value}");
            animator.SceneObject.Destroy();
            Headless.Steps(1);
        }
        var wrong = new AnimatorController("wrong");
        wrong.AddFloat("speed");
        var s = wrong.AddState("S", Still("s", 1f));
        // An equality test on a float parameter is refused while the controller is being built,
        // before any animator uses it, and the message names the parameter.
        var e = Assert.Throws<ArgumentException>(() => s.To(s).When("speed", ConditionMode.Equals, 1f));
        Assert.Contains("speed", e.Message);
    });

    [Fact]
    public void Play_at_a_normalised_time_jumps_at_once_and_fires_only_the_events_after_it() => Isolated.Run(() =>
    {
        Headless.Boot();
        var clip = Still("b", 1f, loop: false)
            .Event(0.3f, _ => heard.Add("0.3"))
            .Event(0.5f, _ => heard.Add("0.5"))
            .Event(0.56f, _ => heard.Add("0.56"));
        var c = new AnimatorController("jump");
        c.AddState("A", Still("a", 1f));
        c.AddState("B", clip);
        var animator = Creature(c);
        Headless.Steps(2);
        // The jump takes effect inside the call: state info and pose both stand at 0.5 before
        // another step runs.
        animator.Play("B", 0.5f);
        Assert.Equal(0.5f, animator.GetCurrentStateInfo().NormalizedTime, 5);
        Assert.Equal(0.5f, animator.Transform.Find("Body")!.LocalPosition.X, 5);
        // Three steps reach 0.55, short of the event at 0.56, and a fourth reaches about 0.567.
        // The event exactly at the starting point does fire, while the one at 0.3, which was
        // jumped over, does not.
        Headless.Steps(3);
        Assert.Equal(["0.5"], heard);
        Headless.Steps(1);
        Assert.Equal(["0.5", "0.56"], heard);
    });

    [Fact]
    public void Clip_events_arrive_after_every_animator_has_stepped_in_order_and_once() => Isolated.Run(() =>
    {
        Headless.Boot();
        var c = new AnimatorController("pair");
        // After one step a clip stands at about 0.017 and after two at 0.033, so both events fall
        // due in step 2. Had `one` fired its events before `two` stepped, it would have read 0.02
        // for the other animator instead of 0.03.
        c.AddState("A", new AnimationClip("a", 1f, true)
            .Event(0.02f, o => heard.Add($"{o.Name} first, other at {Other(o):0.00}"))
            .Event(0.03f, o => heard.Add($"{o.Name} second")));
        var one = Creature(c);
        var two = Creature(c);
        // The names can be set after creation because the callbacks read them only when an event
        // fires.
        one.SceneObject.Name = "one";
        two.SceneObject.Name = "two";
        Headless.Steps(5);
        Assert.Equal(["one first, other at 0.03", "one second", "two first, other at 0.03", "two second"], heard);
    });

    /// <summary>
    /// Finds the first animator on another object. Without one it returns -1, which no playing clip
    /// here reaches, so the comparison would fail visibly.
    /// </summary>
    static float Other(SceneObject self)
    {
        foreach (var animator in Scenes.FindAll<Animator>())
            if (animator.SceneObject != self) return animator.GetCurrentStateInfo().NormalizedTime;
        return -1f;
    }

    [Fact]
    public void Rebind_finds_a_replaced_bone() => Isolated.Run(() =>
    {
        Headless.Boot();
        var c = new AnimatorController("rebind");
        c.AddState("A", Still("a", 1f));
        var animator = Creature(c);
        animator.Transform.Find("Body")!.SceneObject.Destroy();
        // Destruction lands at the end of a step. Without this one the old `Body` would still be
        // there beside its replacement when the animator rebinds.
        Headless.Steps(1);
        var body = new SceneObject("Body", animator.Transform);
        animator.Rebind();
        // Together with the step above this makes 30, half of the 1 s clip, so X is 0.5. The clock
        // therefore ran on without the bone, and `Rebind` did not set it back.
        Headless.Steps(29);
        Assert.Equal(0.5f, body.Transform.LocalPosition.X, 4);
    });
}
