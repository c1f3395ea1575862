using Farlane.Engine.Scene;
using Farlane.Tests.Support;
using Xunit;

namespace Farlane.Tests.Engine;

public class PreparationTests
{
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
        Templates.Register("Pebble", static () => new SceneObject("Pebble"));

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
}
