/*
 * Checks the order and timing of component hooks as scene objects are created, hidden, reparented,
 * destroyed and replaced by a scene load. A `Recorder` component writes each hook it receives to
 * the static `Recorder.Calls`, and the tests compare that list between hand-driven steps. Some
 * clear the list midway, so that only the hooks of the action under test remain. Hooks that run
 * inside a call are checked before the next step, and deferred ones after it.
 */
using Farlane.Engine.Scene;
using Farlane.Tests.Support;
using Xunit;

namespace Farlane.Tests.Engine;

public class SceneObjectTests
{
    sealed class Recorder : Component
    {
        public static readonly List<string> Calls = [];
        /// <summary>
        /// Has to be set in the object initialiser, because `Add` may run `OnCreated` at once and
        /// the entry uses the label.
        /// </summary>
        public string Label = "";
        /// <summary>
        /// Runs inside `OnCreated`, after the entry is written, so a test can look at the scene
        /// from within the hook.
        /// </summary>
        public Action<Recorder>? OnCreatedDo;

        protected override void OnCreated() { Calls.Add($"{Label}.created"); OnCreatedDo?.Invoke(this); }
        protected override void OnEnabled() => Calls.Add($"{Label}.enabled");
        protected override void OnStart() => Calls.Add($"{Label}.start");
        public override void OnUpdate() => Calls.Add($"{Label}.update");
        protected override void OnDisabled() => Calls.Add($"{Label}.disabled");
        protected override void OnDestroyed() => Calls.Add($"{Label}.destroyed");
    }

    [Fact]
    public void Hooks_run_in_the_call_that_adds_and_start_waits_for_the_next_step() => Isolated.Run(() =>
    {
        Headless.Boot();
        var obj = new SceneObject("a");
        obj.Add(new Recorder { Label = "a" });
        Assert.Equal(["a.created", "a.enabled"], Recorder.Calls);
        Headless.Steps(1);
        Assert.Equal(["a.created", "a.enabled", "a.start", "a.update"], Recorder.Calls);
    });

    [Fact]
    public void An_inactive_object_gets_no_hook_until_activated() => Isolated.Run(() =>
    {
        Headless.Boot();
        var obj = new SceneObject("a");
        // Hidden before the component is added, so even `created` is held back. Activation later
        // delivers `created` and `enabled` within the `SetActive` call.
        obj.SetActive(false);
        obj.Add(new Recorder { Label = "a" });
        Headless.Steps(2);
        Assert.Empty(Recorder.Calls);
        obj.SetActive(true);
        Assert.Equal(["a.created", "a.enabled"], Recorder.Calls);
    });

    [Fact]
    public void A_created_hook_can_already_find_its_own_object_by_type() => Isolated.Run(() =>
    {
        Headless.Boot();
        Templates.Register("Finder", () =>
        {
            var root = new SceneObject("finder");
            root.Add(new Recorder { Label = "f", OnCreatedDo = r => Assert.Same(r, Scenes.FindFirst<Recorder>()) });
            return root;
        });
        Templates.Instantiate("Finder");
        Assert.Equal(["f.created", "f.enabled"], Recorder.Calls);
    });

    [Fact]
    public void Destruction_waits_for_the_end_of_the_step_and_then_counts_as_none() => Isolated.Run(() =>
    {
        Headless.Boot();
        var parent = new SceneObject("parent");
        var child = new SceneObject("child", parent.Transform);
        child.Add(new Recorder { Label = "c" });
        parent.Destroy();
        // `Destroy` only schedules the removal: the object counts as alive until the step has run,
        // and its child goes with it.
        Assert.True(parent.IsAlive);
        Headless.Steps(1);
        Assert.False(parent.IsAlive);
        Assert.False(child.IsAlive);
        // Looks for single entries because the step may also write start and update entries before
        // the destruction at its end.
        Assert.Contains("c.disabled", Recorder.Calls);
        Assert.Equal("c.destroyed", Recorder.Calls[^1]);
        var e = Assert.Throws<ObjectDestroyedException>(() => child.Transform);
        Assert.Contains("child", e.Message);
        // `IsAlive` can be asked of a null reference and answers false, where an ordinary instance
        // property would throw.
        SceneObject? none = null;
        Assert.False(none.IsAlive);
    });

    [Fact]
    public void A_scene_load_finishes_on_a_later_step_with_the_old_scene_gone_before_new_hooks() => Isolated.Run(() =>
    {
        Headless.Boot();
        Scenes.Register("One", () => new SceneObject("one").Add(new Recorder { Label = "one" }));
        Scenes.Register("Two", () => new SceneObject("two").Add(new Recorder { Label = "two" }));
        var kept = new SceneObject("kept");
        kept.KeepAcrossScenes();
        // Writes into the same list as the hooks, which fixes the event's place: after the new
        // scene's `enabled` and before its first `start`.
        Scenes.Loaded += s => Recorder.Calls.Add("loaded " + s.Name);
        var load = Scenes.LoadAsync("One");
        Assert.False(load.IsDone);
        Headless.Steps(1);
        Assert.True(load.IsDone);
        // Drops what the first load wrote, so the list below holds only the change from One to
        // Two.
        Recorder.Calls.Clear();
        Scenes.LoadAsync("Two");
        Headless.Steps(1);
        Assert.Equal(["one.disabled", "one.destroyed", "two.created", "two.enabled", "loaded Two", "two.start", "two.update"], Recorder.Calls);
        Assert.True(kept.IsAlive);
    });

    [Fact]
    public void An_object_taken_out_to_the_top_dies_with_its_scene_and_one_of_a_kept_root_stays() => Isolated.Run(static () =>
    {
        Headless.Boot();
        Scenes.Register("Pier", static () => new SceneObject("pool").Add(new Recorder { Label = "pool" }));
        Scenes.Register("Square", static () => new SceneObject("square"));
        Scenes.LoadAsync("Pier");
        Headless.Steps(1);
        // The scene's factory hands nothing back to the test, so the pool is found through its
        // component.
        var pool = Scenes.FindFirst<Recorder>()!.SceneObject;
        var enemy = new SceneObject("enemy", pool.Transform);
        // Moving to the top level does not change what the object belongs to: `enemy` came from
        // under a Pier object and dies with Pier, while `carried` came from under a kept root and
        // survives.
        enemy.Transform.SetParent(null);
        var kept = new SceneObject("kept");
        kept.KeepAcrossScenes();
        var carried = new SceneObject("carried", kept.Transform);
        carried.Transform.SetParent(null);
        Scenes.LoadAsync("Square");
        Headless.Steps(1);
        Assert.False(enemy.IsAlive);
        Assert.True(carried.IsAlive);
    });

    [Fact]
    public void What_stays_active_under_a_hidden_parent_runs_on_until_the_parent_is_destroyed() => Isolated.Run(static () =>
    {
        Headless.Boot();
        var player = new SceneObject("player");
        var kept = new SceneObject("kept", player.Transform) { StaysActiveUnderHiddenParent = true };
        kept.Add(new Recorder { Label = "k" });
        new SceneObject("plain", player.Transform).Add(new Recorder { Label = "p" });
        // Does not set the flag itself. It keeps running because its own parent, `kept`, stays
        // active.
        new SceneObject("below", kept.Transform).Add(new Recorder { Label = "b" });
        // Gets start and the first update out of the way, so that the later lists hold only what
        // hiding and showing cause.
        Headless.Steps(1);
        Recorder.Calls.Clear();

        player.SetActive(false);
        Headless.Steps(1);
        Assert.Equal(["p.disabled", "k.update", "b.update"], Recorder.Calls);
        Assert.True(kept.ActiveInHierarchy);

        Recorder.Calls.Clear();
        player.SetActive(true);
        // Only `p` is enabled again; `k` and `b` were not disabled, so they get no second
        // `enabled`.
        Assert.Equal(["p.enabled"], Recorder.Calls);

        player.SetActive(false);
        Recorder.Calls.Clear();
        player.Destroy();
        Headless.Steps(1);
        // The kept branch still updates in the step that destroys it. The disables come before the
        // destroys, and `p` has no `disabled` here because hiding the player already gave it one.
        Assert.Equal(["k.update", "b.update", "k.disabled", "b.disabled", "k.destroyed", "b.destroyed", "p.destroyed"], Recorder.Calls);
    });
}
