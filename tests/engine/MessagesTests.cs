/*
 * Checks which methods a message sent by name reaches and how many receivers are counted. A parent
 * and a child object carry recording components, one of them disabled; Send is tried on the parent
 * alone and Broadcast on the parent with its child. The recorded lists build up through the test,
 * so later checks depend on earlier sends.
 */
using Farlane.Engine.Scene;
using Farlane.Tests.Support;
using Xunit;

namespace Farlane.Tests.Engine;

public class MessagesTests
{
    sealed class Target : Component
    {
        public readonly List<string> Heard = [];
        /// <summary>
        /// Private methods receive messages too, and the two overloads show which one an argument
        /// selects.
        /// </summary>
        void ApplyDamage(int amount) => Heard.Add($"damage {amount}");
        void ApplyDamage() => Heard.Add("damage");
        public void Kill() => Heard.Add("kill");
    }

    [Fact]
    public void A_message_reaches_the_receivers_that_fit_its_argument_on_live_enabled_components() => Isolated.Run(() =>
    {
        Headless.Boot();
        var root = new SceneObject("enemy");
        var body = root.Add(new Target());
        var child = new SceneObject("muzzle", root.Transform);
        var onChild = child.Add(new Target());
        var off = child.Add(new Target { Enabled = false });

        Assert.Equal(1, Messages.Send(root, "ApplyDamage", 7));
        Assert.Equal(1, Messages.Send(root, "ApplyDamage"));
        // An argument that fits no overload falls back on the one that takes none.
        Assert.Equal(1, Messages.Send(root, "ApplyDamage", "text"));
        Assert.Equal(["damage 7", "damage", "damage"], body.Heard);
        Assert.Empty(onChild.Heard);

        Assert.Equal(2, Messages.Broadcast(root, "Kill"));
        Assert.Equal("kill", body.Heard[^1]);
        Assert.Equal(["kill"], onChild.Heard);
        Assert.Empty(off.Heard);

        Assert.Equal(0, Messages.Broadcast(root, "MuzzleShow"));
        // Having no receiver normally just returns 0; with requireReceiver it throws, and the
        // message names the object.
        var error = Assert.Throws<InvalidOperationException>(() => Messages.Send(root, "Wait5Test", requireReceiver: true));
        Assert.Contains("\"enemy\"", error.Message);
        child.SetActive(false);
        // The child is inactive now, so its enabled component is passed over and only the parent's
        // counts.
        Assert.Equal(1, Messages.Broadcast(root, "Kill"));
    });
}
