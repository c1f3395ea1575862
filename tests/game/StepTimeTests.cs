using Farlane.Core;
using Farlane.Engine.Maths;
using Farlane.Engine.Scene;
using Farlane.KillcamQte;
using Farlane.Missions;
using Farlane.Tests.Support;
using Xunit;

namespace Farlane.Tests.Game;

/// <summary>
/// Rules that once timed themselves by the picture's length, played over the same real time at every frame rate a
/// player meets: the duel's tap bar and a boss intro's slow motion now time themselves by the step.
/// </summary>
public class StepTimeTests
{
    [Fact]
    public void The_tap_bar_and_a_boss_intros_slow_motion_end_the_same_at_every_frame_rate() => Isolated.Run(() =>
    {
        var clock = Headless.BootPictures(60);
        Templates.Register("TimeManager", static () => { var o = new SceneObject("time"); o.AddComponent<TimeManager>(); return o; });
        SceneObject? last = null;

        // Three taps a second for two seconds against the drain: each tap pushes by the step's length, however many
        // steps the picture that carries it holds, and the taps of a picture reach the bar together, as input does.
        EveryRate.EndsAlike(clock, "the tap bar", 2, () =>
        {
            last?.Destroy();
            var bar = (last = new SceneObject("bar")).Add(new QTEAimController { clickForce = 0.08f, damp = 0.1f, descreaseSpeed = 0.35f, maxProgress = 1f, passProgress = 0.5f });
            bar.Reset();
            bar.StartProgressAnimation();
            var tapped = 0;
            return new EveryRate.Play(seconds =>
            {
                for (var due = (int)(seconds * 3 + 1e-9); tapped < due; tapped++) bar.AddProgress();
            }, () => [bar.progress, bar.GetProgress()]);
        }, tolerance: 0.01f);

        // The intro's slow motion of two seconds is halfway through its curve after one second.
        EveryRate.EndsAlike(clock, "a boss intro's slow motion", 1, () =>
        {
            last?.Destroy();
            TimeManager.Instance!.ResetTimelines();
            var intro = (last = new SceneObject("intro")).Add(new BossPresentation { animCurve = Curve.Linear(0f, 0.2f, 1f, 1f), timeSlowMo = 2f });
            intro.ChangeTimeSpeed();
            return new EveryRate.Play(null, static () => [TimeManager.Instance!.GetTimeScale(TimeManager.Timelines.Global)]);
        }, tolerance: 0.01f);
        Assert.Equal(0.6f, TimeManager.Instance!.GetTimeScale(TimeManager.Timelines.Global), 2);
    });
}
