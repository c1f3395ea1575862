/*
 * Tests how loaders hand over the static instance and when they start loading the transition
 * scene. A small concrete subclass is driven by hand: Make puts it in the static field, the tests
 * call the animation-end methods themselves, and Headless.Steps moves the frames on.
 */
using Farlane.Data;
using Farlane.Engine.Scene;
using Farlane.Tests.Support;
using Xunit;

namespace Farlane.Tests.Game.Boot;

public class BaseLoaderTests
{
    sealed class Loader : BaseLoader
    {
        public override void MapLoaded() { }
        public override void OnLevelInitialized(Template? template, int index) { }
    }

    static Loader Make(string name)
    {
        var loader = new SceneObject(name).AddComponent<Loader>();
        // Assigned by hand, so a second Make replaces the first loader while that one is still
        // alive.
        BaseLoader.instance = loader;
        return loader;
    }

    [Fact]
    public void A_dying_loader_leaves_its_successor_current_and_the_current_one_clears_itself() => Isolated.Run(() =>
    {
        Headless.Boot();
        var first = Make("first");
        var second = Make("second");
        first.DestroyLoader();
        Headless.Steps(1);
        // A dying loader that cleared the field without checking that it was the current one would
        // wipe out second here.
        Assert.Same(second, BaseLoader.instance);
        second.DestroyLoader();
        Headless.Steps(1);
        Assert.Null(BaseLoader.instance);
    });

    [Fact]
    public void The_end_of_the_in_animation_starts_loading_the_transition_scene_at_once() => Isolated.Run(() =>
    {
        Headless.Boot();
        var loaded = 0;
        Scenes.Register(BaseLoader.BlankScene, () => loaded++);
        var loader = Make("loader");
        // Keeps the loader alive through the scene change it starts, so that OutAnimEnded can
        // still be called on it.
        loader.SceneObject.KeepAcrossScenes();
        Headless.Steps(1);
        Assert.Null(loader.operation);
        loader.InAnimEnded();
        Assert.NotNull(loader.operation);
        Assert.Equal(BaseLoader.BlankScene, loader.operation!.Name);
        Headless.Steps(1);
        Assert.Equal(1, loaded);

        loader.OutAnimEnded();
        Headless.Steps(1);
        Assert.False(loader.IsAlive);
    });

    /// <summary>Global scale, seconds of play with the save still being written, and whether "Blank" is loading by then.</summary>
    static readonly (float Scale, float Seconds, bool Loading)[] SaveWaits =
    [
        (1f, 2.9f, false), (1f, 3.1f, true),
        (0.5f, 5.9f, false), (0.5f, 6.1f, true),
        (0f, 10f, false),
    ];

    [Fact]
    public void A_save_in_progress_holds_the_transition_scene_back_for_three_seconds_of_game_time() => Isolated.Run(static () =>
    {
        Headless.Boot();
        Scenes.Register(BaseLoader.BlankScene, () => { });
        // The loop reads TimeManager.Instance without adding one to the scene, so the template has
        // to be registered first.
        Templates.Register("TimeManager", static () => new SceneObject("time").Add(new Farlane.Core.TimeManager()).SceneObject);
        // Three seconds of game time take 3 / 0.5 = 6 s at half speed, so 5.9 s falls short and
        // 6.1 s is enough. At scale 0 the game clock stands still.
        foreach (var (scale, seconds, loading) in SaveWaits)
        {
            Farlane.Core.TimeManager.Instance!.SetTimeScale(Farlane.Core.TimeManager.Timelines.Global, scale);
            var loader = Make("loader");
            loader.SceneObject.KeepAcrossScenes();
            Headless.Steps(1);
            Farlane.Profile.PlayerPrefsController.saveInProgress = true;
            loader.InAnimEnded();
            // At 60 steps a second, 2.9 s is about 174 steps and 3.1 s about 186, either side of
            // 180.
            Headless.Steps((int)(seconds * 60));
            Assert.True(loading == loader.operation is not null, $"at scale {scale} after {seconds} s");
            Farlane.Profile.PlayerPrefsController.saveInProgress = false;
            // The end of the save releases the load within a step, even at scale 0 where the time
            // limit cannot.
            Headless.Steps(1);
            Assert.NotNull(loader.operation);
            loader.DestroyLoader();
            Headless.Steps(1);
        }
    });
}
