/*
 * Tests the coroutine manager's launches, end callbacks, conditional actions, lerps, timeline
 * waits and sprite fades. Routines and callbacks write to the static lists calls and values, and
 * comparing a whole list checks order and count at once. The lists are not cleared here, so each
 * test relies on Isolated.Run to find them empty.
 */
using System.Collections;
using Farlane.Core;
using Farlane.Data;
using Farlane.Engine;
using Farlane.Engine.Maths;
using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;
using Farlane.Tests.Support;
using Xunit;

namespace Farlane.Tests.Game.Core;

public class CoroutineManagerTests
{
    static readonly List<string> calls = [];
    static readonly List<float> values = [];

    /// <summary>
    /// Has no end, so the number in its latest entry tells how often it has been advanced.
    /// </summary>
    static IEnumerator Counter()
    {
        for (var i = 1; ; i++)
        {
            calls.Add("step" + i);
            yield return null;
        }
    }

    static IEnumerator TwoSteps()
    {
        calls.Add("a");
        yield return null;
        calls.Add("b");
    }

    /// <summary>
    /// Gives a lerp a callback bound to a component, so that the delegate's own target can be
    /// destroyed.
    /// </summary>
    sealed class Label : Component
    {
        public void Show(float value) => values.Add(value);
    }

    [Fact]
    public void Launching_one_routine_twice_leaves_one_run_that_goes_on_where_it_stood() => Isolated.Run(() =>
    {
        Headless.Boot();
        var routine = Counter();
        CoroutineManager.LaunchCoroutine(routine);
        CoroutineManager.LaunchCoroutine(routine);
        Headless.Steps(1);
        // Each launch advances the routine at once, which gives step1 and step2, and the single
        // frame adds step3. Two runs side by side would have added step4 as well.
        Assert.Equal(["step1", "step2", "step3"], calls);
        Assert.Equal("CoroutineManager", CoroutineManager.Instance.Name);
        Assert.Equal(PersistentAnchor.ObjectName, CoroutineManager.Instance.Transform.Parent!.SceneObject.Name);
    });

    [Fact]
    public void The_end_callback_fires_only_while_its_target_lives() => Isolated.Run(() =>
    {
        Headless.Boot();
        var kept = new SceneObject("kept");
        var gone = new SceneObject("gone");
        CoroutineManager.LaunchCoroutine(TwoSteps(), kept, () => calls.Add("kept end"));
        CoroutineManager.LaunchCoroutine(TwoSteps(), gone, () => calls.Add("gone end"));
        // Destroyed while its routine is still waiting. The routine goes on to "b" all the same;
        // only its end callback is dropped.
        gone.Destroy();
        Headless.Steps(3);
        Assert.Equal(["a", "a", "b", "b", "kept end"], calls);
    });

    [Fact]
    public void A_condition_that_already_holds_runs_the_action_inside_the_call() => Isolated.Run(() =>
    {
        Headless.Boot();
        CoroutineManager.LaunchSafe(() => true, () => calls.Add("now"));
        // No step lies between the launch and this check, so the action must have run inside the
        // call.
        Assert.Equal(["now"], calls);

        // A count of 2 holds the action back through two steps, and a count of 0 lets it run
        // within one.
        Global.animationCounter = 2;
        CoroutineManager.WaitForAnimEnd(() => calls.Add("after animations"));
        Headless.Steps(2);
        Assert.Equal(["now"], calls);
        Global.animationCounter = 0;
        Headless.Steps(1);
        Assert.Equal(["now", "after animations"], calls);
    });

    [Fact]
    public void A_lerp_reports_from_the_start_to_exactly_the_end_then_ends() => Isolated.Run(() =>
    {
        Headless.Boot();
        CoroutineManager.LerpFloatTo(0f, 10f, 4 * Time.Delta, () => calls.Add("end"), v => values.Add(v));
        // One step more than the lerp can need, so a value written twice or a second end would
        // show.
        Headless.Steps(6);
        // Four steps long: progress 0, 1/4, 1/2, 3/4, then the exact end value.
        Assert.Equal([0f, 2.5f, 5f, 7.5f, 10f], values);
        Assert.Equal(["end"], calls);
    });

    [Fact]
    public void A_lerp_stops_writing_once_its_target_is_destroyed() => Isolated.Run(() =>
    {
        Headless.Boot();
        var label = new SceneObject("label").AddComponent<Label>();
        // No owner is passed here, so the lerp can learn of the destruction only through the
        // target of label.Show. The lambda of the second lerp is bound to no component, so that
        // call names its owner.
        CoroutineManager.LerpFloatTo(0f, 1f, 1f, () => calls.Add("end"), label.Show);
        var owned = new SceneObject("owned");
        CoroutineManager.LerpFloatTo(0f, 1f, 1f, () => calls.Add("owned end"), v => calls.Add("owned"), owned);
        Headless.Steps(2);
        label.SceneObject.Destroy();
        owned.Destroy();
        Headless.Steps(1);
        // Counted only after a step has let the destruction take effect. The 80 steps that follow
        // outlast the one-second lerps of 60 steps, so any further write or end would have come by
        // then.
        var written = values.Count;
        var ownedCalls = calls.Count;
        Headless.Steps(80);
        Assert.Equal(written, values.Count);
        Assert.Equal(ownedCalls, calls.Count);
        Assert.DoesNotContain("end", calls);
        Assert.DoesNotContain("owned end", calls);
    });

    [Fact]
    public void A_delayed_wait_on_a_slowed_timeline_takes_longer_in_proportion() => Isolated.Run(() =>
    {
        Headless.Boot();
        // Registered before Instance is first read, since no time manager is added to the scene by
        // hand.
        Templates.Register("TimeManager", () => { var o = new SceneObject("t"); o.AddComponent<TimeManager>(); return o; });
        TimeManager.Instance!.SetTimeScale(TimeManager.Timelines.Enemy, 0.5f);
        CoroutineManager.RunDelayedTimeWait(TimeManager.Timelines.Enemy, 2f, () => calls.Add("done"));
        // Two seconds at half speed take 4 s, or 240 steps. These 230 fall just short, and the ten
        // below complete them.
        Headless.Steps(3 * 60 + 50);
        Assert.Empty(calls);
        Headless.Steps(10);
        Assert.Equal(["done"], calls);
    });

    [Fact]
    public void A_sprite_fade_steps_from_its_own_colour_to_exactly_the_target_then_ends() => Isolated.Run(() =>
    {
        Headless.Boot();
        var sprite = new SceneObject("sprite").AddComponent<SpriteRenderer>();
        sprite.Color = new Color(1f, 0f, 0f, 1f);
        CoroutineManager.SpriteColorTo(sprite, new Color(0f, 0f, 1f, 0f), 4 * Time.Delta, () => calls.Add("end"));
        // Taken before any step: at progress 0 the sprite still has its own red of 1.
        var reds = new List<float> { sprite.Color.R };
        for (var i = 0; i < 5; i++)
        {
            Headless.Steps(1);
            reds.Add(sprite.Color.R);
        }
        // Four steps long: progress 0, 1/4, 1/2, 3/4, then the exact target, which then stays.
        Assert.Equal([1f, 0.75f, 0.5f, 0.25f, 0f, 0f], reds);
        Assert.Equal(new Color(0f, 0f, 1f, 0f), sprite.Color);
        Assert.Equal(["end"], calls);
    });

    [Fact]
    public void A_sprite_fade_ends_quietly_when_the_sprite_goes() => Isolated.Run(() =>
    {
        Headless.Boot();
        var sprite = new SceneObject("sprite").AddComponent<SpriteRenderer>();
        CoroutineManager.SpriteColorTo(sprite, Color.Black, 1f, () => calls.Add("end"));
        Headless.Steps(2);
        sprite.SceneObject.Destroy();
        // The fade lasts 60 steps and the sprite goes after two, so 80 more run well past its end;
        // neither a callback nor an exception may come of it.
        Headless.Steps(80);
        Assert.Empty(calls);
    });
}
