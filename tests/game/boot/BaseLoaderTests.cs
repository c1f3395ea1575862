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
}
