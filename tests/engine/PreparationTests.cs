/*
 * Checks how templates and scenes are prepared in the background: PrepareAhead starts a
 * preparation at once, while PrepareLater puts it in a line worked one at a time. The preparations
 * record their thread, order or core limit in static fields, and events hold them at chosen points
 * so that the tests need not rely on timing. Each test has its own fields and events. The waits on
 * events have time limits, so a preparation that never runs fails a test instead of hanging it.
 */
using Farlane.Engine.Scene;
using Farlane.Tests.Support;
using Xunit;

namespace Farlane.Tests.Engine;

public class PreparationTests
{
    /// <summary>
    /// Takes one signal from each preparation. A further signal after it reaches zero would throw.
    /// </summary>
    static readonly CountdownEvent bothPrepared = new(2);
    static int templateRuns, sceneRuns, mainThread, templateThread, sceneThread;

    [Fact]
    public void Templates_and_scenes_are_prepared_once_on_a_worker_while_the_main_thread_goes_on() => Isolated.Run(static () =>
    {
        Headless.Boot();
        mainThread = Environment.CurrentManagedThreadId;
        Templates.Register("Rock", static () => new SceneObject("Rock"), static () =>
        {
            Interlocked.Increment(ref templateRuns);
            templateThread = Environment.CurrentManagedThreadId;
            bothPrepared.Signal();
        });
        Scenes.Register("Quarry", static () => { }, static () =>
        {
            Interlocked.Increment(ref sceneRuns);
            sceneThread = Environment.CurrentManagedThreadId;
            bothPrepared.Signal();
        });
        // Registered without a preparation, so asking for one below must simply do nothing, as
        // with the unknown names.
        Templates.Register("Pebble", static () => new SceneObject("Pebble"));

        // Three requests for each name must still give a single run.
        for (var i = 0; i < 3; i++)
        {
            Templates.PrepareAhead("Rock");
            Scenes.PrepareAhead("Quarry");
        }
        Templates.PrepareAhead("Pebble");
        Templates.PrepareAhead("No such template");
        Scenes.PrepareAhead("No such scene");

        Assert.True(bothPrepared.Wait(TimeSpan.FromSeconds(10)), "the preparations never ran");
        // Long enough for a second run, had one been started, to show.
        Thread.Sleep(200);
        Assert.Equal((1, 1), (templateRuns, sceneRuns));
        Assert.NotEqual(mainThread, templateThread);
        Assert.NotEqual(mainThread, sceneThread);
        Assert.Equal("Rock", Templates.Instantiate("Rock").Name);
    });

    static readonly List<string> ran = [];
    static readonly ManualResetEventSlim firstBegan = new(), firstMayEnd = new(), urgentRan = new(), allRan = new();
    static int overlapping, mostAtOnce;

    /// <summary>
    /// Wraps a preparation so that it logs its name and how many were running when it began. The
    /// name is added before the inner action runs, so the list shows the order of starting. The
    /// overlap falls only after the inner action ends: while "First" is blocked it stays at 1, and
    /// "Urgent" then sees 2.
    /// </summary>
    static Action Logged(string name, Action? then = null) => () =>
    {
        var now = Interlocked.Increment(ref overlapping);
        // Two workers can be here at once, and neither the list nor the maximum may be updated by
        // both together.
        lock (ran)
        {
            ran.Add(name);
            mostAtOnce = Math.Max(mostAtOnce, now);
        }
        then?.Invoke();
        Interlocked.Decrement(ref overlapping);
    };

    [Fact]
    public void The_later_line_is_worked_one_at_a_time_in_order_and_a_preparation_wanted_now_leaves_it_at_once() => Isolated.Run(static () =>
    {
        Headless.Boot();
        Templates.Register("First", static () => new SceneObject("First"), Logged("First", static () =>
        {
            // Reports that the line has begun and then blocks it until the test has seen "Urgent"
            // run.
            firstBegan.Set();
            firstMayEnd.Wait(TimeSpan.FromSeconds(10));
        }));
        Templates.Register("Second", static () => new SceneObject("Second"), Logged("Second"));
        Templates.Register("Urgent", static () => new SceneObject("Urgent"), Logged("Urgent", urgentRan.Set));
        Scenes.Register("Last", static () => { }, Logged("Last", allRan.Set));

        Templates.PrepareLater("First");
        Templates.PrepareLater("Second");
        Templates.PrepareLater("Urgent");
        Scenes.PrepareLater("Last");
        // "First" is already in the line, so this adds no second run, and the unknown name is
        // ignored.
        Templates.PrepareLater("First");
        Templates.PrepareLater("No such template");

        // The line is held up by its first entry, so only a start of its own can run the urgent one now.
        Assert.True(firstBegan.Wait(TimeSpan.FromSeconds(10)), "the line never began");
        Templates.PrepareAhead("Urgent");
        Assert.True(urgentRan.Wait(TimeSpan.FromSeconds(10)), "the preparation wanted now waited for the line");
        firstMayEnd.Set();
        Assert.True(allRan.Wait(TimeSpan.FromSeconds(10)), "the line was never worked through");
        Thread.Sleep(200);
        // Both have run by now, so wanting them at once must not run them again; the pause gives a
        // wrong second run time to show.
        Templates.PrepareAhead("Second");
        Scenes.PrepareAhead("Last");
        Thread.Sleep(200);

        lock (ran)
        {
            Assert.Equal(["First", "Urgent", "Second", "Last"], ran);
            // Exactly two: the blocked "First" and the "Urgent" that overtook it. The line itself
            // never adds a second.
            Assert.Equal(2, mostAtOnce);
        }
    });

    static readonly ManualResetEventSlim heldOneRan = new(), heldNowRan = new(), heldNextRan = new();

    [Fact]
    public void A_held_line_finishes_nothing_new_until_it_is_let_go_while_preparations_wanted_now_still_run() => Isolated.Run(static () =>
    {
        Headless.Boot();
        Templates.Register("Queued", static () => new SceneObject("Queued"), heldNextRan.Set);
        Templates.Register("Now", static () => new SceneObject("Now"), heldNowRan.Set);
        Templates.Register("Before", static () => new SceneObject("Before"), heldOneRan.Set);

        // Shows that the line runs while free, so the later silence can only come from holding it.
        Templates.PrepareLater("Before");
        Assert.True(heldOneRan.Wait(TimeSpan.FromSeconds(10)), "the line did not start while free");
        Preparations.LineHeld = true;
        Templates.PrepareLater("Queued");
        Templates.PrepareAhead("Now");
        Assert.True(heldNowRan.Wait(TimeSpan.FromSeconds(10)), "a preparation wanted now was held with the line");
        // This wait is meant to run out: 300 ms pass without the queued preparation starting.
        Assert.False(heldNextRan.Wait(TimeSpan.FromMilliseconds(300)), "the held line went on");
        Preparations.LineHeld = false;
        Assert.True(heldNextRan.Wait(TimeSpan.FromSeconds(10)), "the line did not go on once let go");
    });

    static readonly ManualResetEventSlim freeSeen = new(), heldNow = new(), lineDone = new(), nowDone = new();
    /// <summary>
    /// int.MinValue marks that no borrowed worker has reported yet; -1 would not do, because it is
    /// a real answer that means no limit.
    /// </summary>
    static int freeCores, borrowedCores = int.MinValue, heldCores, nowCores;

    [Fact]
    public void The_free_line_builds_on_a_few_cores_and_a_load_that_holds_it_or_wants_a_part_now_gets_them_all() => Isolated.Run(static () =>
    {
        Headless.Boot();
        Templates.Register("Later", static () => new SceneObject("Later"), static () =>
        {
            // The limit is read inside the preparation because it depends on who asks and when:
            // the same property gives other values below.
            freeCores = Preparations.Workers.MaxDegreeOfParallelism;
            // A worker that the line's parallel loop borrows is held to the line's share as well.
            Parallel.For(0, 64, Preparations.Workers, static _ => Interlocked.CompareExchange(ref borrowedCores, Preparations.Workers.MaxDegreeOfParallelism, int.MinValue));
            freeSeen.Set();
            // Keeps this preparation running until the test has held the line, so that the second
            // reading is made under the hold.
            heldNow.Wait(TimeSpan.FromSeconds(10));
            heldCores = Preparations.Workers.MaxDegreeOfParallelism;
            lineDone.Set();
        });
        Templates.Register("Now", static () => new SceneObject("Now"), static () =>
        {
            nowCores = Preparations.Workers.MaxDegreeOfParallelism;
            nowDone.Set();
        });

        Templates.PrepareLater("Later");
        Assert.True(freeSeen.Wait(TimeSpan.FromSeconds(10)), "the line never began");
        Templates.PrepareAhead("Now");
        Assert.True(nowDone.Wait(TimeSpan.FromSeconds(10)), "the preparation wanted now never ran");
        // The hold must be set before the event lets the preparation go on, or it could still read
        // the small share.
        Preparations.LineHeld = true;
        heldNow.Set();
        Assert.True(lineDone.Wait(TimeSpan.FromSeconds(10)), "the line's preparation never finished");

        // A quarter of the processors but at least one: 8 give 2, and 2 give 0, raised to 1. The
        // -1 expected in the other places is the value for no limit.
        var few = Math.Max(1, Environment.ProcessorCount / 4);
        Assert.Equal((few, few, -1, -1), (freeCores, borrowedCores, heldCores, nowCores));
        Assert.Equal(-1, Preparations.Workers.MaxDegreeOfParallelism);
    });
}
