using System.Collections;
using Farlane.Engine;
using Farlane.Engine.Animation;
using Farlane.Engine.Routines;
using Farlane.Engine.Scene;
using Farlane.Tests.Support;
using Xunit;

namespace Farlane.Tests.Engine;

public class FrameRateTests
{
    sealed class Host : Component;

    static float eased;
    static long waitedSteps;

    static IEnumerator WaitThenNote(float seconds, long from)
    {
        yield return Wait.Seconds(seconds);
        waitedSteps = Time.StepCount - from;
    }

    [Fact]
    public void Every_rate_a_player_meets_runs_sixty_steps_a_real_second_and_times_tweens_and_waits_alike() => Isolated.Run(() =>
    {
        var clock = Headless.BootPictures(60);
        var host = new SceneObject("host").Add(new Host());
        // Pictures a second, the steps a picture runs, and the steps two real seconds run. At 10 six steps run back to
        // back, at 144 some pictures run none; down to 7.5 every second plays whole, and below it a picture runs at
        // most eight steps and the rest of a stall is dropped, so the game slows instead of racing to catch up.
        (double Rate, int[] StepsAPicture, int Steps)[] cases =
        [
            (10, [6], 120), (15, [4], 120), (30, [2], 120), (60, [1], 120), (144, [0, 1], 120), (7.5, [8], 120), (5, [8], 80),
        ];
        foreach (var (rate, stepsAPicture, steps) in cases)
        {
            clock.PicturesPerSecond = rate;
            var start = Time.StepCount;
            eased = 0f;
            waitedSteps = -1;
            Tweens.Float(static () => eased, static v => eased = v, 1f, 4f).WithId("ease");
            host.StartRoutine(WaitThenNote(0.75f, start));
            var ran = new SortedSet<int>();
            for (var i = 0; i < (int)(2 * rate); i++) ran.Add(clock.Picture());
            Assert.Equal(stepsAPicture, ran.ToArray());
            Assert.Equal(steps, Time.StepCount - start);
            Assert.Equal(steps / 60f / 4f, eased, 4); // a tween of 4 s is as far on as the seconds of steps that ran
            Assert.Equal(45, waitedSteps); // a wait of 0.75 s ends at the same step whatever a picture holds
            Tweens.Stop("ease");
        }
    });
}
