/*
 * Exercises text lookup by id, language switching with its fallback to English, the gradual pass
 * over a language's characters, item names and the swapping of font groups. The tests feed
 * StringManager through registered texts, either the small tables of Ship or the shipped ones, and
 * then read its static state. Texts and font templates have to be registered before the first
 * lookup or switch that uses them. Where work is spread over frames, Headless.Steps moves it on by
 * a known number.
 */
using Farlane.Data;
using Farlane.Engine.Maths;
using Farlane.Engine.Scene;
using Farlane.Engine.Storage;
using Farlane.Tests.Support;
using Xunit;

namespace Farlane.Tests.Game.Data;

public class StringManagerTests
{
    /// <summary>
    /// Boots the engine and registers a character table and texts for "en" and "dk" only. The
    /// English table holds the edge cases: a repeated id, an empty size and a row without an id.
    /// </summary>
    static void Ship()
    {
        Headless.Boot();
        Resources.RegisterText("Raw/language_characters", "short_name\tunique_characters\nen\tabc\ndk\t\nid\tdef\n");
        Resources.RegisterText("Raw/Translations - en", "string_id\tstring\tsize_mod\nhello\tHello {0}\t\nhello\tSecond\t2\ntwo\t{0} and {1}\t0.8\n\tno id\t\n");
        Resources.RegisterText("Raw/Translations - dk", "string_id\tstring\tsize_mod\nhello\tHej\t\n");
    }

    [Fact]
    public void Texts_are_found_by_id_and_fail_visibly() => Isolated.Run(() =>
    {
        Ship();
        Assert.Equal("Hello {0}", StringManager.Get("hello"));
        // The first "hello" row wins, so its empty size cell gives the default 1 and not the 2 of
        // the second row.
        Assert.Equal(1f, StringManager.GetData("hello")!.sizeMod);
        Assert.Equal(0.8f, StringManager.GetData("two")!.sizeMod);
        Assert.Equal("Hello 1.5", StringManager.Get("hello", 1.5));
        // The text of "two" has two placeholders and gets one argument, so the formatting fails
        // and a marker is returned instead of an exception.
        Assert.Equal("#FOARGH", StringManager.Get("two", "one"));
        // An empty id gives an empty text, although the table has a row with an empty id and the
        // text "no id".
        Assert.Equal("", StringManager.Get(""));
        Assert.Equal("#ARGH", StringManager.Get("missing"));
        // With a second argument GetData answers a failed lookup with a placeholder entry, and an
        // empty id gets another text than an unknown one.
        Assert.Equal("ARGH", StringManager.GetData("", 1).text);
        Assert.Equal("KEY NOT FOUND", StringManager.GetData("missing", 1).text);
        Assert.Equal("#ARGH", StringManager.GetCurrencyName(2));
        Assert.Equal("<sprite name=icon_3_x>", StringManager.GetSpriteFormat(3, "_x"));
        // Colour channels are scaled to 255 and written as two hex digits: alpha 0.5 is 127.5,
        // which is rounded up to 128, or 80.
        Assert.Equal("<color=#FF000080>a</color>", StringManager.ColoredText("a", new Color(1, 0, 0, 0.5f)));

        // A size that is no number stops the table at its own line; the rows before it stay.
        var broken = TSVData.GetDataFromTSVTextTranslation("string_id\tstring\tsize_mod\n#IGNORE\t\t\nok\tOk\t\nbig\tBig\tlarge\n", 0, 1);
        var error = Assert.Throws<TableException>(() => StringManager.LoadTranslation(broken));
        Assert.Equal(4, error.Line);
        Assert.Equal("Ok", StringManager.Get("ok"));
    });

    [Fact]
    public void An_unsupported_language_and_one_without_texts_both_fall_back_to_english() => Isolated.Run(() =>
    {
        Ship();
        Prefs.Store.SetString(StringManager.PrefsKey, "xx");
        StringManager.SwitchTo("xx");
        Assert.Equal("en", StringManager.currentLangId);

        StringManager.SwitchTo("dk");
        Assert.Equal("Hej", StringManager.Get("hello"));
        Assert.False(StringManager.usesMainFont);

        // Ship registers no texts for "de", so the switch ends on "en". The saved preference has
        // to end there too, or it would disagree with the language in force.
        StringManager.SwitchTo("de");
        Assert.Equal("en", StringManager.currentLangId);
        Assert.Equal("en", Prefs.Store.GetString(StringManager.PrefsKey));
        Assert.Equal("Hello {0}", StringManager.Get("hello"));
    });

    [Fact]
    public void Characters_are_gone_through_a_hundred_a_frame_before_the_texts_count_as_ready() => Isolated.Run(() =>
    {
        Headless.Boot();
        // At a hundred a frame, 250 characters make portions of 100, 100 and 50. Two steps are
        // enough below, which fits a first portion handled before any step runs.
        Resources.RegisterText("Raw/language_characters", "short_name\tunique_characters\nen\t" + new string('a', 250) + "\n");
        Resources.RegisterText("Raw/Translations - en", "string_id\tstring\nhello\tHello\n");
        Assert.Equal("Hello", StringManager.Get("hello"));
        Assert.False(StringManager.fontCached);
        Headless.Steps(1);
        Assert.False(StringManager.fontCached);
        Headless.Steps(1);
        Assert.True(StringManager.fontCached);

        // Switching to the language already in force must not start the character pass again, so
        // the flag is still true with no further step.
        StringManager.SwitchTo("en");
        Assert.True(StringManager.fontCached);
    });

    [Fact]
    public void The_shipped_english_texts_cover_every_item_name() => Isolated.Run(() =>
    {
        Headless.Boot();
        Farlane.Content.TextResources.Register();
        foreach (var id in new[] { 1, 3, 4, 6, 9, 12, 13, 14, 15, 19 })
            Assert.NotEqual("#ARGH", Farlane.Core.GlobalHelper.GetItemName(id));
        // Item 2 has no name, which gives an empty text and not the marker for a missing id.
        Assert.Equal("", Farlane.Core.GlobalHelper.GetItemName(2));
        Assert.Equal("Gold", StringManager.GetCurrencyName(3));
    });

    [Fact]
    public void An_item_named_with_its_count_takes_the_name_that_fits_the_count() => Isolated.Run(() =>
    {
        Headless.Boot();
        Farlane.Content.TextResources.Register();
        // Only a count of 1 takes the singular here; 0 takes the plural just as 2 and 3 do.
        foreach (var (id, count, name) in new[]
                 {
                     (Constants.RECHARGER_ITEM_ID, 1, "Power Recharger"), (Constants.RECHARGER_ITEM_ID, 2, "Power Rechargers"),
                     (Constants.RARE_LOOT_BOX, 1, "Rare Crate"), (Constants.RARE_LOOT_BOX, 3, "Rare Crates"),
                     (Constants.TIME_WARP_ITEM_ID, 0, "Time Warps"),
                     // A name that is the same for many, or an item without a name, stays as it is.
                     (Constants.GOLD_ID, 5, "Gold"), (2, 4, ""),
                 })
            Assert.Equal(name, Farlane.Core.GlobalHelper.GetItemName(id, count));
        var prize = new Farlane.Economy.LevelUpReward { rewardId = Constants.RECHARGER_ITEM_ID, rewardAmount = 2 };
        Assert.Equal("2 Power Rechargers", prize.ItemRewardName());
    });

    [Fact]
    public void Each_language_puts_its_font_group_in_force_and_a_group_is_replaced_only_when_it_changes() => Isolated.Run(() =>
    {
        Ship();
        // One template is registered per font group under the prefix plus the group. The sizes
        // differ, 1 and 0.9, so that sizeOverride tells which group is in force.
        foreach (var group in new[] { StringManager.MainFontGroup, StringManager.FakeFontGroup })
        {
            var name = FontSwapper.TemplatePrefix + group;
            Templates.Register(name, () =>
            {
                var root = new SceneObject(name);
                root.Add(new FontSwapper { font = Farlane.Engine.Ui.Font.Regular, sizeOverride = group == StringManager.MainFontGroup ? 1f : 0.9f });
                return root;
            });
        }
        StringManager.SwitchTo("dk");
        Assert.Equal(FontSwapper.TemplatePrefix + StringManager.FakeFontGroup, StringManager.fontSwapper!.SceneObject.Name);
        Assert.Equal(0.9f, StringManager.sizeOverride);
        var fake = StringManager.fontSwapper;
        // Asking for the group already in force must keep the live swapper, hence the check for
        // the same object and not just an equal name.
        StringManager.EnsureSwapperSpawned(StringManager.FakeFontGroup);
        Assert.Same(fake, StringManager.fontSwapper);

        // This switch brings the main group back, as the size of 1 shows. One step runs before the
        // old swapper is expected to be gone.
        StringManager.SwitchTo("id");
        Headless.Steps(1);
        Assert.False(fake.IsAlive);
        Assert.Equal(1f, StringManager.sizeOverride);
        Assert.Same(Farlane.Engine.Ui.Font.Regular, StringManager.CurrentFont);
        Assert.True(StringManager.fontCached);
    });
}
