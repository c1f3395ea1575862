/*
 * Checks how a ClipPlayer fires clip events, poses a child object and drives property setters
 * while Headless advances time in steps of 1/60 s. Marked builds a clip whose events write to the
 * shared list, Player puts clips on a root that has a "Body" child, and Body reads back where that
 * child stands. Each test boots first, then plays, steps, and compares the list or the pose with
 * values worked out from the step count.
 */
using System.Numerics;
using Farlane.Engine;
using Farlane.Engine.Animation;
using Farlane.Engine.Maths;
using Farlane.Engine.Scene;
using Farlane.Tests.Support;
using Xunit;

namespace Farlane.Tests.Engine.Animation;

public class ClipPlayerTests
{
    /// <summary>
    /// Event callbacks append here in firing order. Only the test that runs several cases clears
    /// it, so the others need it empty when their Isolated.Run body begins.
    /// </summary>
    static readonly List<string> fired = [];

    sealed class Panel : Component
    {
        public float Alpha;
    }

    /// <summary>One second that moves "Body" from 0 to 1 m along X, with events at 0, 0.2, 0.9 and 1 s.</summary>
    static AnimationClip Marked(string name, bool loop)
    {
        var clip = new AnimationClip(name, 1f, loop).Position("Body", Curve.Linear(0f, 0f, 1f, 1f), null, null);
        // A looping clip gets only the events at 0.2 and 0.9, since 0 s and 1 s are the same
        // instant at the wrap. The expected lists of the loop tests depend on this.
        if (!loop) clip.Event(0f, _ => fired.Add("start"));
        clip.Event(0.2f, _ => fired.Add("0.2")).Event(0.9f, _ => fired.Add("0.9"));
        if (!loop) clip.Event(1f, _ => fired.Add("end"));
        return clip;
    }

    static ClipPlayer Player(params AnimationClip[] clips)
    {
        var root = new SceneObject("root");
        // The clips address this child by name, and it must hang under the player's own transform
        // for Body to find it.
        _ = new SceneObject("Body", root.Transform);
        var player = root.Add(new ClipPlayer());
        foreach (var clip in clips) player.Add(clip);
        return player;
    }

    static Vector3 Body(ClipPlayer player) => player.Transform.Find("Body")!.LocalPosition;

    [Fact]
    public void Events_fire_once_each_in_a_catch_up_of_five_steps_and_the_end_pose_is_held() => Isolated.Run(() =>
    {
        Headless.Boot();
        var player = Player(Marked("open", loop: false));
        player.Play("open");
        // Five steps reach 0.083 s, short of 0.2, so only the event at 0 s may have fired. The 55
        // that follow bring the clip to 1 s exactly.
        Headless.Steps(5);
        Assert.Equal(["start"], fired);
        Headless.Steps(55);
        Assert.Equal(["start", "0.2", "0.9", "end"], fired);
        Assert.False(player.IsPlaying);
        Headless.Steps(30);
        Assert.Equal(4, fired.Count);
        Assert.Equal(1f, player.NormalizedTime, 5);
        Assert.Equal(1f, Body(player).X, 5);
    });

    [Fact]
    public void A_looping_clip_fires_each_event_once_per_cycle_crossed_however_long_the_step() => Isolated.Run(() =>
    {
        // At speed 30 a step is half a cycle, at 90 a cycle and a half; backwards it starts from the end.
        (float Speed, int Steps, string Expected)[] cases =
        [
            (30f, 3, "0.2,0.9,0.2"),
            (90f, 1, "0.2,0.9,0.2"),
            (90f, 2, "0.2,0.9,0.2,0.9,0.2,0.9"),
            (-90f, 1, "0.9,0.2,0.9"),
        ];
        Headless.Boot();
        foreach (var (speed, steps, expected) in cases)
        {
            fired.Clear();
            var player = Player(Marked("idle", loop: true));
            player.Play("idle", speed);
            // One step at speed 90 covers 1.5 s of clip: it passes 0.2, 0.9 and, after the wrap,
            // 1.2. At -90 it runs from 1 back to -0.5 and passes 0.9, 0.2 and -0.1, which is 0.9
            // of the cycle before.
            Headless.Steps(steps);
            Assert.True(expected == string.Join(",", fired), $"speed {speed}, {steps} steps: {string.Join(",", fired)}");
            player.SceneObject.Destroy();
            Headless.Steps(1);
        }
    });

    [Fact]
    public void Backwards_a_clip_fires_its_events_in_reverse_once_each_and_ends_at_its_start() => Isolated.Run(() =>
    {
        Headless.Boot();
        var player = Player(Marked("close", loop: false));
        player.Play("close", speed: -1f);
        // No step has run yet, so Play itself must already have posed the body at the clip's end.
        Assert.Equal(1f, Body(player).X, 5);
        Headless.Steps(61);
        Assert.Equal(["end", "0.9", "0.2", "start"], fired);
        Assert.False(player.IsPlaying);
        Assert.Equal(0f, Body(player).X, 5);
    });

    [Fact]
    public void Backwards_across_a_loop_wrap_events_fire_in_reverse_order() => Isolated.Run(() =>
    {
        Headless.Boot();
        var player = Player(Marked("idle", loop: true));
        player.Play("idle", speed: -30f, normalizedTime: 0.25f);
        Headless.Steps(1);
        // From 0.25 s back half a second: past 0.2, across the wrap, past 0.9 (at -0.1).
        Assert.Equal(["0.2", "0.9"], fired);
        // 0.25 - 30/60 = -0.25, which wraps to 0.75 of the cycle, and the linear track gives that
        // same number as X.
        Assert.Equal(0.75f, Body(player).X, 4);
    });

    [Fact]
    public void A_cross_fade_blends_the_two_poses_by_time_and_then_drops_the_first() => Isolated.Run(() =>
    {
        Headless.Boot();
        var left = new AnimationClip("left", 1f, loop: true).Position("Body", Curve.Constant(0f), null, null);
        var right = new AnimationClip("right", 1f, loop: true).Position("Body", Curve.Constant(1f), null, null);
        var player = Player(left, right);
        player.Play("left");
        Headless.Steps(3);
        player.CrossFade("right", 0.5f);
        // 15 steps are 0.25 s, half of the fade, so the pose is 0.5 * 0 + 0.5 * 1. Another 15
        // complete it.
        Headless.Steps(15);
        Assert.Equal(0.5f, Body(player).X, 4);
        Assert.True(player.IsCrossFading);
        Headless.Steps(15);
        Assert.False(player.IsCrossFading);
        Assert.Equal(1f, Body(player).X, 5);
    });

    [Fact]
    public void Property_tracks_reach_a_component_and_a_colour_through_setters_bound_once() => Isolated.Run(() =>
    {
        Headless.Boot();
        var tint = Color.Black;
        // The last argument of a property track takes the target and returns the setter, so the
        // component lookup stays out of the per-frame call.
        var fade = new AnimationClip("fade", 1f)
            .Float("Body", "alpha", Curve.Linear(0f, 1f, 1f, 0f), t => { var panel = t.SceneObject.Require<Panel>(); return a => panel.Alpha = a; })
            .Colour("Body", "tint", 0f, Color.Black, 1f, Color.White, _ => c => tint = c);
        var root = new SceneObject("root");
        var panel = new SceneObject("Body", root.Transform).Add(new Panel());
        var player = root.Add(new ClipPlayer()).Add(fade);
        player.Play("fade");
        Headless.Steps(15);
        Assert.Equal(0.75f, panel.Alpha, 4);
        Assert.Equal(0.25f, tint.G, 4);
        // Setting the time has to apply the pose at once, as no step runs before the next check.
        player.NormalizedTime = 0.5f;
        Assert.Equal(0.5f, panel.Alpha, 4);
    });
}
