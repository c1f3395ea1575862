// These tests exercise the dictionary's own Count and Contains, so they call them directly.
#pragma warning disable xUnit2013, xUnit2017

using Farlane.Core;
using Farlane.HudMenus;
using Xunit;
using Zelvo.SceneBuilder;

namespace Farlane.Tests.Game.Core;

public class SerializedDictionaryTests
{
    /// <summary>A dictionary as an editor may have stored it: A, B and A again.</summary>
    static DictionaryStringFloat Stored()
    {
        var d = new DictionaryStringFloat();
        // The pairs go straight into the backing list, because Add refuses a key that is already
        // present and could not build this state.
        d.GetKeyValuePairs().AddRange([Pair("A", 1), Pair("B", 2), Pair("A", 3)]);
        return d;
    }

    static StringFloatKeyValuePair Pair(string key, float value) => new(key, value);

    [Fact]
    public void An_empty_dictionary_finds_nothing_and_names_the_missing_key_failure()
    {
        var d = new DictionaryStringFloat();
        Assert.Equal(0, d.Count);
        // A missing key raises ArgumentException, not the KeyNotFoundException of the standard
        // dictionary, so a handler for the latter would not catch it.
        Assert.Equal("No value was found for the given key", Assert.Throws<ArgumentException>(() => d["x"]).Message);
        Assert.False(d.TryGetValue("x", out var value));
        Assert.Equal(0f, value);
        Assert.False(d.Remove("x"));
        Assert.False(d.Contains(new("x", 0)));
        Assert.Empty(d);
        Assert.Empty(d.ToDictionary());
    }

    [Fact]
    public void A_repeated_stored_key_answers_with_its_first_pair()
    {
        var d = Stored();
        Assert.Equal(1f, d["A"]);
        // Count and Keys report stored pairs, not distinct keys, so the repeated A counts twice.
        Assert.Equal(3, d.Count);
        Assert.Equal(["A", "B", "A"], d.Keys);
        // The key is looked up first and only the first pair's value is compared. That value is 1,
        // so the later pair with 3 is not seen.
        Assert.False(d.Contains(new("A", 3)));
        Assert.Throws<ArgumentException>(() => d.ToDictionary());
        // One call removes just the first pair, which uncovers the later one with 3; a second call
        // is needed before the key is gone.
        Assert.True(d.Remove("A"));
        Assert.Equal(3f, d["A"]);
        Assert.True(d.Remove("A"));
        Assert.False(d.ContainsKey("A"));
    }

    [Fact]
    public void Writing_changes_in_place_or_appends_and_adding_refuses_a_present_key()
    {
        var d = Stored();
        d["B"] = 9;
        d["C"] = 4;
        // Writing B keeps its position, and the new key C goes to the end. The repeated A is
        // untouched, since neither write concerns it.
        Assert.Equal([new("A", 1), new("B", 9), new("A", 3), new("C", 4)], d.ToArray());
        var error = Assert.Throws<ArgumentException>(() => d.Add("C", 5));
        Assert.Equal("The dictionary already contains an entry with the specified key", error.Message);
        Assert.Equal(4, d.Count);
        Assert.False(d.ContainsKey("c"));
        // Removing by pair needs the value to match as well, and B now holds 9, so nothing is
        // removed.
        Assert.False(d.Remove(new KeyValuePair<string, float>("B", 1)));
        Assert.Equal(4, d.Count);
    }

    [Fact]
    public void Copying_writes_each_position_until_the_array_ends()
    {
        var d = new DictionaryStringFloat { { "a", 1 }, { "b", 2 } };
        var array = new KeyValuePair<string, float>[3];
        // There is no check of the room beforehand: the first pair is written at index 2, and the
        // second fails at index 3. The array is left partly filled.
        Assert.Throws<IndexOutOfRangeException>(() => d.CopyTo(array, 2));
        Assert.Equal(new("a", 1), array[2]);
    }

    [Fact]
    public void Enumeration_fails_after_a_change_and_cannot_restart()
    {
        var d = Stored();
        using var walk = d.GetEnumerator();
        Assert.True(walk.MoveNext());
        // Adding a key during the walk invalidates the enumerator, so the next MoveNext throws
        // instead of going on over changed data.
        d["Z"] = 0;
        Assert.Throws<InvalidOperationException>(() => walk.MoveNext());
        Assert.Throws<NotSupportedException>(() => walk.Reset());
    }

    [Fact]
    public void The_makers_dictionaries_overwrite_on_safe_add_and_key_lists_repeat_or_not()
    {
        // Every listed key gets the value 5, and the repeated "a" is kept as a pair of its own.
        var ints = new StringIntDictionary(["a", "b", "a"], 5);
        Assert.Equal(["a", "b", "a"], ints.Keys);
        ints.SafeAdd("a", 7);
        // SafeAdd overwrote the first "a" and left the later one at 5, in line with lookups, which
        // answer with the first pair.
        Assert.Equal([7, 5, 5], ints.Values);
        Assert.Null(ints.FindPair("zz"));

        // Here a repeated key is collapsed into one entry, and that entry starts with an empty
        // list instead of null.
        var properties = new StringPropertyDataDictionary(["k", "k"]);
        Assert.Single(properties);
        Assert.Empty(properties["k"]);
    }

    [Fact]
    public void The_pair_lists_given_out_are_the_dictionaries_own_or_a_fresh_copy()
    {
        var places = new DictionaryIntTutorialPositioner { { 3, null } };
        // The list returned is the dictionary's own, so adding to it changes the dictionary and
        // skips the check for a present key.
        places.GetKeyValuePairs().Add(new(1, null));
        Assert.Equal([3, 1], places.Keys);

        StringSceneObjectKeyValuePair a = new("rock", null), b = new("tree", null);
        var given = new List<StringSceneObjectKeyValuePair> { a, b, a };
        // The constructor copies the list, so clearing the given one loses nothing and a later
        // SafeAdd does not reach it. The pairs themselves are shared, as the last check shows by
        // finding the same b.
        var objects = new StringSceneObjectDictionary(given);
        given.Clear();
        objects.SafeAdd("bush", null);
        Assert.Empty(given);
        Assert.Equal(["rock", "tree", "rock", "bush"], objects.Keys);
        Assert.Same(b, objects.FindPair("tree"));
    }

    [Fact]
    public void The_tutorials_step_table_merges_a_repeated_step_instead_of_failing()
    {
        var steps = new DictionaryTutStateMasks();
        steps.Add(4, new TutStepData(TutorialElementID.Shoot));
        steps.Add(4, new TutStepData(TutorialElementID.ZoomBtn));
        // Shoot is already recorded for step 4, so this call adds nothing; the masks of a step
        // keep their order and hold Shoot once.
        steps.Add(4, TutorialElementID.Shoot);
        steps.Add(9, TutorialElementID.Aim);
        Assert.Equal([4, 9], steps.Keys);
        Assert.Equal([TutorialElementID.Shoot, TutorialElementID.ZoomBtn], steps[4].masks);
        Assert.Equal([TutorialElementID.Aim], steps[9].masks);
        Assert.False(steps.TryGetValue(5, out _));

        // Writing a table starts from the step before any, lighting the pre-screen once however often it is begun.
        var overlay = new TutorialController();
        overlay.AddStep();
        overlay.AddStep();
        overlay.stepMasks[-1].CopyTuts();
        Assert.Equal([TutorialElementID.PreScreen], overlay.stepMasks[-1].masks);
        Assert.Empty(overlay.stepMasks[-1].tutorialTexts);
    }

    [Fact]
    public void The_tutorial_button_catalogue_numbers_the_next_button_past_its_named_ones()
    {
        (string Name, int Id)[][] catalogues = [[], [("PlayButton", 3), ("BackButton", 7)], [("PlayButton", 3), ("", 9)], [("", 4)]];
        // The next number is one past those of the named buttons, or 1 if there are none. Entries
        // with an empty name are ignored: named 3 beside unnamed 9 gives 4, and unnamed 4 alone
        // gives 1.
        int[] next = [1, 8, 4, 1];
        for (var i = 0; i < catalogues.Length; i++)
        {
            var catalogue = new TutorialButtonInstancesSO();
            foreach (var (name, id) in catalogues[i]) catalogue.buttons.Add(new TutorialButtonInstancesSO.ButtonData { name = name, buttonID = id });
            // With no catalogue instance set, as checked at the end, this call leaves the buttons
            // as they were; the count below confirms it.
            catalogue.TryAddButton(null!, "ShopButton", 20, "Menu/Shop");
            Assert.Equal(next[i], catalogue.GetNextID());
            Assert.Equal(catalogues[i].Length, catalogue.buttons.Count);
        }
        Assert.Null(TutorialButtonInstancesSO.instance);
    }

    [Fact]
    public void A_sprite_table_entry_without_a_pair_yields_no_sprite()
    {
        var sprites = new DictionaryStringSprite();
        // A null pair within the list is tolerated and yields null, but an index past the end
        // still throws, so callers must keep to the stored count.
        sprites.GetKeyValuePairs().Add(null!);
        Assert.Null(sprites.Get(0));
        Assert.Throws<ArgumentOutOfRangeException>(() => sprites.Get(1));
    }
}
