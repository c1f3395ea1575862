/*
 * Checks the timing, looping, ownership and stopping of tweens while Headless steps time at 60
 * steps a second. Float tweens read and write the static value, the others change transforms, and
 * completion callbacks count into completions. Tweens.Count shows whether finished or stopped
 * tweens have left the running set.
 */
using System.Numerics;
using Farlane.Engine;
using Farlane.Engine.Animation;
using Farlane.Engine.Maths;
using Farlane.Engine.Scene;
using Farlane.Tests.Support;
using Xunit;

namespace Farlane.Tests.Engine.Animation;

public class TweenTests
{
    static float value;
    /// <summary>
    /// No test resets this, so each expected count relies on it being 0 when the Isolated.Run body
    /// begins.
    /// </summary>
    static int completions;

    [Fact]
    public void A_tween_waits_its_delay_then_eases_and_completes_once() => Isolated.Run(() =>
    {
        Headless.Boot();
        value = 2f;
        Tweens.Float(() => value, v => value = v, 12f, 0.5f).WithDelay(0.25f).OnComplete(() => completions++);
        // 15 steps use up the 0.25 s delay and leave the start value. The next 15 are half of the
        // 0.5 s run, 2 + 10 * 0.5 = 7, and 15 more reach 12.
        Headless.Steps(15);
        Assert.Equal(2f, value);
        Headless.Steps(15);
        Assert.Equal(7f, value, 4);
        Headless.Steps(15);
        Assert.Equal(12f, value);
        // These extra steps would expose a second completion or a tween that lingers after its
        // end.
        Headless.Steps(15);
        Assert.Equal(1, completions);
        Assert.Equal(0, Tweens.Count);
    });

    [Fact]
    public void A_yoyo_runs_back_on_every_second_round() => Isolated.Run(() =>
    {
        Headless.Boot();
        value = 0f;
        Tweens.Float(() => value, v => value = v, 1f, 0.5f).WithEase(Ease.InQuad).WithLoops(2, TweenLoop.Yoyo);
        Headless.Steps(15);
        Assert.Equal(0.25f, value, 4);
        // 45 steps are 0.75 s, the middle of the second round. The way back runs time backwards
        // through the same ease, so it gives 0.5^2 again; easing afresh from 1 to 0 would give
        // 0.75.
        Headless.Steps(30);
        // A quarter of the way back: InQuad of 0.5.
        Assert.Equal(0.25f, value, 4);
        Headless.Steps(15);
        Assert.Equal(0f, value, 5);
        Assert.Equal(0, Tweens.Count);
    });

    [Fact]
    public void Destroying_the_owner_stops_its_tweens_and_leaves_the_others() => Isolated.Run(() =>
    {
        Headless.Boot();
        var doomed = new SceneObject("doomed");
        var kept = new SceneObject("kept");
        Tweens.MoveLocal(doomed.Transform, new Vector3(6f, 0f, 0f), 1f).OnComplete(() => completions++);
        Tweens.MoveLocal(kept.Transform, new Vector3(6f, 0f, 0f), 1f);
        Headless.Steps(10);
        doomed.Destroy();
        // 30 steps in all are half of the kept tween's second, hence 3 of 6 m. The destroyed
        // object's tween must leave without calling its completion.
        Headless.Steps(20);
        Assert.Equal(1, Tweens.Count);
        Assert.Equal(3f, kept.Transform.LocalPosition.X, 4);
        Assert.Equal(0, completions);

        // Completing sets the end value at once, without another step.
        Tweens.StopOwnedBy(kept, complete: true);
        Assert.Equal(6f, kept.Transform.LocalPosition.X);
    });

    [Fact]
    public void Stopping_by_id_stops_only_that_id_and_completing_jumps_to_the_end() => Isolated.Run(() =>
    {
        Headless.Boot();
        var a = new SceneObject("a").Transform;
        var b = new SceneObject("b").Transform;
        var c = new SceneObject("c").Transform;
        Tweens.Scale(a, new Vector3(2f), 1f).WithId(7);
        Tweens.Scale(b, new Vector3(2f), 1f).WithId(8);
        Tweens.Rotate(c, Angles.FromEuler(0f, 90f, 0f), 1f).WithId("menu").OnComplete(() => completions++);
        Headless.Steps(30);
        // Stop returns how many tweens it ended. Without complete the scale stays where it was,
        // half-way from 1 to 2, and the later 30 steps must not move it.
        Assert.Equal(1, Tweens.Stop(7));
        // With complete the rotation jumps to its end and the callback runs, which is the single
        // completion counted below.
        Assert.Equal(1, Tweens.Stop("menu", complete: true));
        Assert.False(Tweens.IsTweening(7));
        Assert.True(Tweens.IsTweening(8));
        Headless.Steps(30);
        Assert.Equal(1.5f, a.LocalScale.X, 4);
        Assert.Equal(2f, b.LocalScale.X, 4);
        Assert.Equal(0f, Angles.Between(Angles.FromEuler(0f, 90f, 0f), c.LocalRotation), 2);
        Assert.Equal(1, completions);
    });
}
