/*
 * Registers templates whose components have wires left empty, and compares the check's whole
 * report, order included. Limb and Jaw supply the cases: a private field in a base class, a public
 * field, a property and an unmarked member.
 */
using Farlane.Dev;
using Farlane.Engine.Scene;
using Farlane.Tests.Support;
using Xunit;

namespace Farlane.Tests.Dev;

[RunsLong(4)]
public class WiredCheckTests
{
    abstract class Limb : Component
    {
        /// <summary>
        /// Private and declared in the base class, where reflection on Jaw alone does not show it.
        /// It stays null, so every Jaw below is reported for it, under the name Jaw and not Limb.
        /// </summary>
        [Wired] Transform? root = null;

        public Transform? Root => root;
    }

    sealed class Jaw : Limb
    {
        [Wired] public Transform? Hinge;
        [Wired] public SceneObject? Tongue { get; set; }
        /// <summary>
        /// Null as well but without the attribute, so it must not turn up in a report.
        /// </summary>
        public Transform? Optional = null;
    }

    [Fact]
    public void Check_reports_each_unset_or_destroyed_wire_by_template_object_path_and_member() => Isolated.Run(() =>
    {
        using var host = WindowlessHost.Boot(seed: 1);
        Templates.Register("Raptor", () =>
        {
            var body = new SceneObject("Raptor");
            var head = new SceneObject("Head", body.Transform);
            head.Add(new Jaw { Hinge = body.Transform });
            return body;
        });
        var nest = new SceneObject("Nest");
        Templates.Register("Stump", () =>
        {
            var stump = new SceneObject("Stump");
            stump.Add(new Jaw { Hinge = stump.Transform, Tongue = nest });
            return stump;
        });
        // The Stump's recipe still hands out this nest, so its Tongue is a reference that is not
        // null but points to a destroyed object. It must read as unset, just like the Raptor's
        // empty one.
        nest.Destroy();
        host.Step();
        Assert.Equal(
        [
            "template \"Raptor\", object \"Raptor/Head\": Jaw.Tongue is [Wired] but unset",
            "template \"Raptor\", object \"Raptor/Head\": Jaw.root is [Wired] but unset",
            "template \"Stump\", object \"Stump\": Jaw.Tongue is [Wired] but unset",
            "template \"Stump\", object \"Stump\": Jaw.root is [Wired] but unset",
        ], WiredCheck.Run());
    });

    [Fact]
    public void A_template_whose_recipe_throws_is_reported_and_the_others_still_checked() => Isolated.Run(() =>
    {
        using var host = WindowlessHost.Boot(seed: 1);
        Templates.Register("Broken", () => throw new InvalidOperationException("no mesh for the horn"));
        // Fills both of Jaw's own wires, which leaves only the inherited root. That one line
        // proves that the check went on after the broken recipe.
        Templates.Register("Whole", () =>
        {
            var whole = new SceneObject("Whole");
            whole.Add(new Jaw { Hinge = whole.Transform, Tongue = whole });
            return whole;
        });
        Assert.Equal(
        [
            "template \"Broken\": its recipe threw InvalidOperationException: no mesh for the horn",
            "template \"Whole\", object \"Whole\": Jaw.root is [Wired] but unset",
        ], WiredCheck.Run());
    });
}
