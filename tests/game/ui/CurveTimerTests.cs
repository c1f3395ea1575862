/*
 * Pins down the edges of the curve timers: when triggers fire relative to a tick, and what a tick
 * returns once the timer has run out. Small ticks are fed by hand and the outputs compared, with
 * no scene or frame loop involved.
 */
using Farlane.Core;
using Farlane.Engine.Maths;
using Xunit;

namespace Farlane.Tests.Game.Ui;

public class CurveTimerTests
{
    [Fact]
    public void A_trigger_sees_the_timer_before_the_tick_so_one_at_the_end_fires_only_from_exactly_the_end()
    {
        var fired = new List<float>();
        var anim = new CurveAnim { duration = 1f, curve = Curve.Linear(0f, 0f, 1f, 1f) };
        anim.AddTrigger(new AnimTrigger { triggerTime = 0.5f }, () => fired.Add(anim.GetTimer()));
        // The -1 is only a marker that tells this trigger from the first, which records the timer
        // itself.
        anim.AddTrigger(new AnimTrigger { triggerTime = 1f }, () => fired.Add(-1f));
        var output = 0f;
        Assert.True(anim.Tick(0.5f, ref output));   // timer 0 -> 0.5: the 0.5 moment is not seen yet
        Assert.Empty(fired);
        Assert.True(anim.Tick(0.5f, ref output));   // 0.5 seen, timer -> 1 exactly, not past it
        Assert.Equal([0.5f], fired);
        Assert.True(anim.Tick(0.25f, ref output));  // 1 seen: the end moment fires, then the timer completes
        Assert.Equal([0.5f, -1f], fired);
        // A value the curve cannot give, so finding it unchanged proves that the completed tick
        // did not write to it.
        output = 7f;
        Assert.False(anim.Tick(0.25f, ref output));
        Assert.Equal(7f, output);

        var passing = new CurveAnim { duration = 1f };
        // Uses its own marker, 2, because the list still holds the entries of the first timer.
        passing.AddTrigger(new AnimTrigger { triggerTime = 1f }, () => fired.Add(2f));
        passing.Tick(1.5f, ref output);             // straight past 1: completed before the moment is seen
        passing.Tick(0.1f, ref output);
        Assert.DoesNotContain(2f, fired);
    }

    [Fact]
    public void A_completed_timer_gives_nothing_from_a_custom_tick_and_keeps_the_output_of_a_plain_one()
    {
        var anim = new CurveAnimSimple { duration = 1f, curve = Curve.Linear(0f, 0f, 2f, 4f), value = 3f };
        Assert.True(anim.CustomTick(0.75f, out var value, 2f));   // timer 1.5 of 2: curve 3, times 3
        Assert.Equal(9f, value, 4);
        Assert.True(anim.CustomTick(0.75f, out value, 2f));       // past 2: stops on 2
        Assert.Equal(12f, value, 4);
        // Unlike the plain tick, which leaves its ref output alone, this one has an out value to
        // fill and gives 0.
        Assert.False(anim.CustomTick(0.1f, out value, 2f));
        Assert.Equal(0f, value);
        anim.Reset();
        Assert.Equal(0f, anim.GetTimer());
    }
}
