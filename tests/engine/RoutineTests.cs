/*
 * Pins down in which step the engine runs routines and delayed calls. Routine bodies and callbacks
 * append entries, mostly ending in the current step number, to the static `Host.Log`, and the
 * tests compare that list after stepping the engine by hand. Each test boots the headless engine
 * before it makes a host. No test clears the log, so the comparisons depend on each `Isolated.Run`
 * body beginning with an empty one.
 */
using System.Collections;
using Farlane.Engine;
using Farlane.Engine.Routines;
using Farlane.Engine.Scene;
using Farlane.Tests.Support;
using Xunit;

namespace Farlane.Tests.Engine;

public class RoutineTests
{
    sealed class Host : Component
    {
        public static readonly List<string> Log = [];
    }

    static Host NewHost(string name = "host") => new SceneObject(name).Add(new Host());

    /// <summary>
    /// Needs one more resume than `steps`, because the end entry comes after the last yield.
    /// `Counting("a", 2)` started at step 1 writes a0@1, a1@2 and a.end@3.
    /// </summary>
    static IEnumerator Counting(string label, int steps)
    {
        for (var i = 0; i < steps; i++)
        {
            Host.Log.Add($"{label}{i}@{Time.StepCount}");
            yield return null;
        }
        Host.Log.Add($"{label}.end@{Time.StepCount}");
    }

    [Fact]
    public void The_first_step_runs_inside_the_start_call_and_the_next_one_step_later() => Isolated.Run(() =>
    {
        Headless.Boot();
        Headless.Steps(1);
        var host = NewHost();
        host.StartRoutine(Counting("a", 2));
        Assert.Equal(["a0@1"], Host.Log);
        Headless.Steps(2);
        Assert.Equal(["a0@1", "a1@2", "a.end@3"], Host.Log);
    });

    [Fact]
    public void A_routine_started_during_the_routine_phase_does_not_step_twice_in_that_step() => Isolated.Run(() =>
    {
        Headless.Boot();
        var host = NewHost();
        host.StartRoutine(Starter(host));
        Headless.Steps(1);
        Assert.Equal(["b0@1"], Host.Log);
        Headless.Steps(1);
        Assert.Equal(["b0@1", "b1@2"], Host.Log);

        static IEnumerator Starter(Host host)
        {
            // Puts the nested start into the routine phase of step 1. `b0` is then written inside
            // that call, and a second pass in the same step would show up as `b1@1`.
            yield return null;
            host.StartRoutine(Counting("b", 3));
        }
    });

    [Fact]
    public void Waits_for_seconds_conditions_and_other_routines_resume_when_they_end() => Isolated.Run(() =>
    {
        Headless.Boot();
        var host = NewHost();
        // Iterators cannot take `ref` parameters, so a one-element array lets the test change the
        // flag while the routine waits on it.
        var flag = new[] { false };
        var inner = host.StartRoutine(Counting("inner", 3));
        host.StartRoutine(Waiter(inner, flag));
        Headless.Steps(30);
        Assert.Contains("seconds@30", Host.Log);
        Assert.DoesNotContain(Host.Log, e => e.StartsWith("condition"));
        flag[0] = true;
        Headless.Steps(1);
        Assert.Equal("condition@31", Host.Log[^1]);

        static IEnumerator Waiter(Routine inner, bool[] flag)
        {
            yield return inner;
            Host.Log.Add($"routine@{Time.StepCount}");
            // The inner routine ends at step 3, so taking three steps off half a second (30 steps)
            // leaves 27, and the wait ends at step 30.
            yield return Wait.Seconds(0.5f - 3 * Time.Delta);
            Host.Log.Add($"seconds@{Time.StepCount}");
            yield return Wait.Until(() => flag[0]);
            Host.Log.Add($"condition@{Time.StepCount}");
        }
    });

    [Fact]
    public void Stopping_keeps_the_enumerator_where_it_stood_and_leaves_routines_it_started() => Isolated.Run(() =>
    {
        Headless.Boot();
        var host = NewHost();
        var body = Counting("c", 5);
        host.StartRoutine(body);
        Headless.Steps(1);
        host.StopRoutine(body);
        Headless.Steps(3);
        Assert.Equal(["c0@0", "c1@1"], Host.Log);
        // The enumerator still stands at its second yield, so starting it again continues with
        // `c2` instead of `c0`. The step count is 4 by then: one step before the stop and three
        // after.
        host.StartRoutine(body);
        Assert.Equal("c2@4", Host.Log[^1]);
    });

    [Fact]
    public void A_routine_may_stop_itself_or_deactivate_its_host_in_mid_step() => Isolated.Run(() =>
    {
        Headless.Boot();
        var host = NewHost();
        // The routine needs its own handle, which exists only once `StartRoutine` returns. Its
        // first part runs inside that call and doesn't read the slot; the read comes a step later,
        // when the slot is filled.
        var handle = new Routine?[1];
        handle[0] = host.StartRoutine(StopsItself(host, handle));
        var other = NewHost("other");
        other.StartRoutine(DeactivatesHost(other));
        // Started after the deactivating routine, so it is still due in step 1 when the host goes
        // inactive. The missing `sibling1@1` shows that it is dropped within that same step.
        other.StartRoutine(Counting("sibling", 10));
        Headless.Steps(3);
        Assert.Equal(["before", "sibling0@0", "deactivating"], Host.Log);
        Assert.True(handle[0]!.IsDone);

        static IEnumerator StopsItself(Host host, Routine?[] handle)
        {
            Host.Log.Add("before");
            yield return null;
            host.StopRoutine(handle[0]);
            // Stopping cannot break off code that is already running, so the body goes on to this
            // yield and is not resumed from it.
            yield return null;
            Host.Log.Add("after a self-stop");
        }

        static IEnumerator DeactivatesHost(Host host)
        {
            yield return null;
            Host.Log.Add("deactivating");
            host.SceneObject.SetActive(false);
            yield return null;
            Host.Log.Add("after deactivation");
        }
    });

    [Fact]
    public void Disabling_the_component_keeps_its_routines_and_an_exception_ends_only_its_own() => Isolated.Run(() =>
    {
        Headless.Boot();
        var host = NewHost();
        host.StartRoutine(Counting("d", 3));
        host.StartRoutine(Throws());
        host.Enabled = false;
        Headless.Steps(3);
        Assert.Equal(["d0@0", "d1@1", "d2@2", "d.end@3"], Host.Log);
        // The exception ends up in the engine's error log and does not escape from `Steps`, while
        // the sibling routine counts on to its end.
        Assert.Equal(1, Farlane.Engine.Log.TakeErrors().Count);

        static IEnumerator Throws()
        {
            yield return null;
            throw new InvalidOperationException("boom");
        }
    });

    [Fact]
    public void Delayed_calls_wait_for_their_phase_even_at_zero_and_several_may_be_pending() => Isolated.Run(() =>
    {
        Headless.Boot();
        var host = NewHost();
        Action call = static () => Host.Log.Add($"call@{Time.StepCount}");
        host.Invoke(call, 0f);
        host.Invoke(call, 0.5f);
        Assert.Empty(Host.Log);
        Assert.True(host.IsInvoking(call));
        Headless.Steps(1);
        Assert.Equal(["call@1"], Host.Log);
        // The half-second call would be due around step 30. Running on to step 61 without a new
        // entry shows that it was cancelled.
        host.CancelInvoke(call);
        Headless.Steps(60);
        Assert.Equal(["call@1"], Host.Log);
        // Asked for between steps 61 and 62: the first call lands in step 62, then every second from when it was due.
        host.InvokeRepeating(call, 0f, 1f);
        // Runs to step 182. Repeats counted from the first call at 62 would land at 122 and 182,
        // but they count from 61 and land at 121 and 181.
        Headless.Steps(121);
        Assert.Equal(["call@1", "call@62", "call@121", "call@181"], Host.Log);
        host.SceneObject.Destroy();
        // The next repeat would be due at step 241, and these steps run past it to 243.
        Headless.Steps(61);
        Assert.Equal(4, Host.Log.Count);
    });
}
