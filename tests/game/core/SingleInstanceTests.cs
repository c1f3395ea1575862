/*
 * Checks that a single-instance component is found or made on demand through its static Instance.
 * Asking for it returns an object already in the scene if there is one, and otherwise copies the
 * template registered under the type's name and hangs it below the persistent anchor. Each test
 * runs inside Isolated.Run and boots the headless engine first, because templates, instances and
 * the counter below are static state that one test must not hand to the next.
 */
using Farlane.Core;
using Farlane.Engine;
using Farlane.Engine.Scene;
using Farlane.Tests.Support;
using Xunit;
using Zelvo;

namespace Farlane.Tests.Game.Core;

public class SingleInstanceTests
{
    /// <summary>
    /// Its created hook asks for Instance while the copy is still being made, which must neither
    /// make a second copy nor return nothing.
    /// </summary>
    sealed class Service : PersistentSingleton<Service>
    {
        /// <summary>
        /// Adds 1 when the hook sees itself and 100 otherwise, so exactly 1 proves one creation
        /// with the right answer; two good creations would give 2.
        /// </summary>
        public static int Seen;
        protected override void OnCreated() => Seen += Instance == this ? 1 : 100;
    }

    [Fact]
    public void The_first_instance_is_made_from_the_template_named_like_the_type_under_the_anchor() => Isolated.Run(() =>
    {
        Headless.Boot();
        Templates.Register("TimeManager", () => { var o = new SceneObject("template"); o.AddComponent<TimeManager>(); return o; });
        var manager = TimeManager.Instance!;
        Assert.Equal("TimeManager", manager.Name);
        Assert.Equal(PersistentAnchor.ObjectName, manager.Transform.Parent!.SceneObject.Name);
        Assert.Same(manager, TimeManager.Instance);

        var smoother = TimeSmoother.Instance!;
        Assert.Equal("Zelvo.TimeSmoother", smoother.Name);
        Assert.Same(PersistentAnchor.Get(), smoother.Transform.Parent);
        Assert.Equal(0.008f, smoother.smoothDeltaTime, 6);
        Assert.Same(PersistentAnchor.Get(), PersistentAnchor.Get());
        Assert.Single(Scenes.Persistent.RootObjects, r => r.Name == PersistentAnchor.ObjectName);
    });

    [Fact]
    public void A_copy_whose_created_hook_asks_for_its_own_type_gets_itself() => Isolated.Run(() =>
    {
        Headless.Boot();
        Templates.Register("Service", () => { var o = new SceneObject("template"); o.AddComponent<Service>(); return o; });
        var service = Service.Instance;
        Assert.NotNull(service);
        Assert.Equal(1, Service.Seen);
        Assert.Same(service, Service.Instance);
    });

    [Fact]
    public void Objects_already_in_the_scene_are_found_and_nothing_is_made() => Isolated.Run(() =>
    {
        Headless.Boot();
        var first = new SceneObject("first").AddComponent<TimeManager>();
        new SceneObject("second").AddComponent<TimeManager>();
        // Two candidates exist and the one added first wins; its unchanged name and missing parent
        // show it was not moved under the anchor.
        Assert.Same(first, TimeManager.Instance);
        Assert.Equal("first", first.Name);
        Assert.Null(first.Transform.Parent);
    });

    [Fact]
    public void A_destroyed_instance_is_made_again_and_after_quit_there_is_none() => Isolated.Run(() =>
    {
        Headless.Boot();
        Templates.Register("TimeManager", () => { var o = new SceneObject("template"); o.AddComponent<TimeManager>(); return o; });
        var first = TimeManager.Instance!;
        first.SceneObject.Destroy();
        Headless.Steps(1);
        var second = TimeManager.Instance!;
        Assert.NotSame(first, second);
        Assert.True(second.IsAlive);

        Loop.Quit();
        Assert.Null(TimeManager.Instance);
    });

    [Fact]
    public void A_missing_template_fails_the_call_and_the_next_call_tries_again() => Isolated.Run(() =>
    {
        Headless.Boot();
        var error = Assert.Throws<InvalidOperationException>(() => TimeManager.Instance);
        Assert.Contains("\"TimeManager\"", error.Message);
        // Registering after the failure shows that the failed call left nothing behind that blocks
        // a later one.
        Templates.Register("TimeManager", () => { var o = new SceneObject("template"); o.AddComponent<TimeManager>(); return o; });
        Assert.NotNull(TimeManager.Instance);
    });
}
