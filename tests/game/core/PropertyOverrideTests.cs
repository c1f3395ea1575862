/*
 * Checks how property override records are stored under a key and when a record counts as valid.
 * Records are matched by their serialized object and property name, so a separate record with the
 * same pair can stand in for the stored one in later calls. The steps build on each other, and the
 * rename in the middle decides what the removal can still find.
 */
using Farlane.Engine.Scene;
using Farlane.Tests.Support;
using Xunit;
using Zelvo.SceneBuilder;
using SceneObject = Farlane.Engine.Scene.SceneObject;

namespace Farlane.Tests.Game.Core;

public class PropertyOverrideTests
{
    sealed class Part : Component;

    [Fact]
    public void One_record_is_kept_per_property_and_renames_reach_the_stored_record() => Isolated.Run(() =>
    {
        Headless.Boot();
        var part = new SceneObject("p").AddComponent<Part>();
        var d = new StringPropertyDataDictionary();
        var first = new PropertyData { serializedObject = part, propertyName = "speed" };
        var twin = new PropertyData { serializedObject = part, propertyName = "speed", overrideInt = 3 };
        d.AddSafeItem("k", first);
        // The different overrideInt does not make this a new record: the first is kept and the
        // twin is discarded, not merged.
        d.AddSafeItem("k", twin);
        Assert.Same(first, Assert.Single(d["k"]));

        // The twin only serves to find the stored record; the rename lands on that one and leaves
        // the twin's own name alone.
        d.ChangePropertyName("k", twin, "pace");
        Assert.Equal("pace", first.propertyName);
        Assert.Equal("speed", twin.propertyName);

        // The stored record is now called "pace" while the twin still says "speed", so nothing
        // matches and the record stays.
        d.RemoveItem("k", twin);
        Assert.Single(d["k"]);

        var loose = new PropertyData();
        // An unknown key is created on the way, and the record given is stored there with its
        // override object set.
        d.ChangePropertyOverrideObject("new", loose, part);
        Assert.Same(part, Assert.Single(d["new"]).overrideObject);
        Assert.Equal(["k", "new"], d.Keys);
        // An override object alone is not enough: a valid record needs a serialized object and a
        // property name that is not empty.
        Assert.False(loose.isValid());
        Assert.False(new PropertyData { serializedObject = part, propertyName = "" }.isValid());
    });
}
