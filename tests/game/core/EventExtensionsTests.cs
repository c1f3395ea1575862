/*
 * Tests that Fire calls subscribers in order and passes over those whose component is destroyed.
 * Handlers write to the static list calls, which has to be empty when a test starts.
 */
using Farlane.Core;
using Farlane.Engine.Scene;
using Farlane.Tests.Support;
using Xunit;

namespace Farlane.Tests.Game.Core;

public class EventExtensionsTests
{
    static readonly List<string> calls = [];
    static void StaticHandler() => calls.Add("static");

    sealed class Listener : Component
    {
        public string Label = "";
        public void Handle() => calls.Add(Label);
        public void HandleValue(int value) => calls.Add(Label + value);
    }

    [Fact]
    public void Every_subscriber_is_called_in_order_even_when_the_last_is_static() => Isolated.Run(() =>
    {
        Headless.Boot();
        var a = new SceneObject("a").Add(new Listener { Label = "a" });
        EventExtensions.EventDelegate? callback = null;
        // A callback without subscribers is null, and Fire must take it quietly.
        EventExtensions.Fire(callback);
        callback += a.Handle;
        // A combined delegate's Target is that of its last subscriber, here null for a static
        // method, so Fire must judge each subscriber by itself.
        callback += StaticHandler;
        EventExtensions.Fire(callback);
        Assert.Equal(["a", "static"], calls);
    });

    [Fact]
    public void Subscribers_of_destroyed_components_are_skipped() => Isolated.Run(() =>
    {
        Headless.Boot();
        var gone = new SceneObject("gone").Add(new Listener { Label = "gone" });
        var kept = new SceneObject("kept").Add(new Listener { Label = "kept" });
        EventExtensions.EventDelegate<int>? callback = gone.HandleValue;
        callback += kept.HandleValue;
        // Nothing unsubscribes the handler, so the delegate still holds it when Fire runs.
        gone.SceneObject.Destroy();
        Headless.Steps(1);
        EventExtensions.Fire(callback, 7);
        Assert.Equal(["kept7"], calls);
    });
}
