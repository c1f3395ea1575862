/*
 * Tests the tuning values the game reads by key and the rules by which a downloaded copy may
 * replace the built-in table. Ship registers the built-in table, and a test then writes a copy
 * into the data folder, calls TryLoadLocalConfig and reads which values are in force. A copy must
 * be readable and carry a higher ContentVersion to take over, and single values in it can still be
 * refused. Each test runs in Isolated.Run because the manager, the registered texts and the log
 * sink are static.
 */
using System.Globalization;
using Farlane.Engine.Scene;
using Farlane.Engine.Storage;
using Farlane.Tests.Support;
using Xunit;
using Zelvo.ProjectModificators;

namespace Farlane.Tests.Game.Data;

public class TuningTableTests
{
    /// <summary>
    /// The built-in table for these tests, with ContentVersion 12. Its second line is not data,
    /// which is why MaximumEnergy is 5 and not 99; the later 7 loses to the first row of the key.
    /// Downloaded copies fill that second line with dashes.
    /// </summary>
    const string Table =
        "key\tval\tval2\tval3\n" +
        "MaximumEnergy\t99\t\t\n" +
        "ContentVersion\t12\t\t\n" +
        "MaximumEnergy\t5\t\t\n" +
        "MaximumEnergy\t7\t\t\n" +
        "\t3\t\t\n" +
        "SM_AllHeadShot\t1\t1.5\t20\n" +
        "Half\t2.5\t\t\n" +
        "Padded\t 42 \t\t\n" +
        "Negative\t-3\t\t\n" +
        "Word\tabc\t\t\n" +
        "Empty\t\t\t\n" +
        "Yes\tYES\t\t\n" +
        "True\ttrue\t\t\n" +
        "Other\tYes\t\t\n" +
        "BuiltInOnly\t1\t\t\n";

    /// <summary>
    /// The first text selects the table: "desktop" leads to Raw/modificators-desktop.
    /// </summary>
    static void Ship(string table)
    {
        Resources.RegisterText("modificators-current", "desktop");
        Resources.RegisterText("Raw/modificators-desktop", table);
    }

    [Fact]
    public void Values_read_the_same_under_every_culture_and_the_first_row_of_a_key_wins() => Isolated.Run(() =>
    {
        Ship(Table);
        // Both cultures write a decimal comma, and under German rules the text 1.5 would parse as
        // 15, so the numbers have to be read independently of the culture.
        foreach (var culture in new[] { "de-DE", "tr-TR" })
        {
            CultureInfo.CurrentCulture = new CultureInfo(culture);
            var tuning = ModificatorsManager.Instance;
            Assert.Equal(5, tuning.GetInt("MaximumEnergy"));
            // One row can yield three keys: val is stored under the key itself, val2 under the key
            // plus DmgChange and val3 under the key plus BonusGold.
            Assert.Equal("1", tuning.Get("SM_AllHeadShot"));
            Assert.Equal(1.5f, tuning.GetFloat("SM_AllHeadShotDmgChange"));
            Assert.Equal(20, tuning.GetInt("SM_AllHeadShotBonusGold"));
            Assert.Equal(2.5f, tuning.GetFloat("Half"));
            // GetInt gives 0 for text that is no whole number, be it 2.5, a word or an empty cell.
            // Only a key that is absent throws.
            Assert.Equal(0, tuning.GetInt("Half"));
            Assert.Equal(42, tuning.GetInt("Padded"));
            Assert.Equal(-3, tuning.GetInt("Negative"));
            Assert.Equal(0, tuning.GetInt("Word"));
            Assert.Equal(0, tuning.GetInt("Empty"));
            // The texts "YES" and "true" count as true, but "Yes" does not, so the case of the
            // letters matters.
            Assert.True(tuning.GetBool("Yes"));
            Assert.True(tuning.GetBool("True"));
            Assert.False(tuning.GetBool("Other"));
            Assert.Empty(tuning.GetAll(null));
            Assert.Equal(["SM_AllHeadShot", "SM_AllHeadShotDmgChange", "SM_AllHeadShotBonusGold"], tuning.GetAll(k => k.StartsWith("SM_")).Keys);
            var missing = Assert.Throws<KeyNotFoundException>(() => tuning.GetInt("Nope"));
            Assert.Equal("The given key was not present in the dictionary.", missing.Message);
        }
    });

    [Fact]
    public void A_downloaded_copy_is_in_force_only_with_a_higher_content_version() => Isolated.Run(() =>
    {
        Headless.Boot();
        Ship(Table);
        var tuning = ModificatorsManager.Instance;
        // No copy has been written yet, so this call must leave the built-in values alone.
        tuning.TryLoadLocalConfig();
        Assert.Equal(5, tuning.GetInt("MaximumEnergy"));

        // The copy has version 12, the same as the built-in table. Equal is not higher, so its 40
        // must not come into force.
        DataFiles.WriteText(ModificatorsManager.LocalCopyName, "key\tval\n-\t-\nContentVersion\t12\nMaximumEnergy\t40\n");
        tuning.TryLoadLocalConfig();
        Assert.Equal(5, tuning.GetInt("MaximumEnergy"));

        // The copy's own load asks no version: it takes the table's place whole, and a missing file changes nothing.
        Assert.False(ModificatorsManager.LoadLocalConfig("no-such-table.txt"));
        Assert.Equal(5, tuning.GetInt("MaximumEnergy"));
        Assert.True(ModificatorsManager.LoadLocalConfig(ModificatorsManager.LocalCopyName));
        Assert.Equal(40, tuning.GetInt("MaximumEnergy"));
        // This key is in the built-in table only, so its absence shows that the copy replaced the
        // table and was not merged into it.
        Assert.Throws<KeyNotFoundException>(() => tuning.GetInt("BuiltInOnly"));

        // Version 13 is above 12, so the checked load now accepts the copy as well.
        DataFiles.WriteText(ModificatorsManager.LocalCopyName, "key\tval\n-\t-\nContentVersion\t13\nMaximumEnergy\t40\n");
        tuning.TryLoadLocalConfig();
        Assert.Equal(40, tuning.GetInt("MaximumEnergy"));
        Assert.Throws<KeyNotFoundException>(() => tuning.GetInt("BuiltInOnly"));
    });

    [Fact]
    public void A_broken_downloaded_copy_leaves_the_built_in_table_in_force() => Isolated.Run(() =>
    {
        Headless.Boot();
        Ship(Table);
        var tuning = ModificatorsManager.Instance;
        // The copies fail in different ways: a row with one cell where two are needed, a heading
        // without the names key and val, and a readable table with no ContentVersion. The second
        // claims version 99, so a high version does not make up for a wrong heading.
        foreach (var broken in new[] { "key\tval\n-\t-\nMaximumEnergy\n", "name\tvalue\n-\t-\nContentVersion\t99\n", "key\tval\n-\t-\nMaximumEnergy\t40\n" })
        {
            DataFiles.WriteText(ModificatorsManager.LocalCopyName, broken);
            tuning.TryLoadLocalConfig();
            Assert.Equal(5, tuning.GetInt("MaximumEnergy"));
            Assert.Equal(12, tuning.GetInt("ContentVersion"));
        }
    });

    /// <summary>A downloaded value against the built-in table, and the value in force after the load.</summary>
    static readonly (string Key, string Downloaded, string InForce)[] Downloaded =
    [
        ("MaximumEnergy", "40", "40"),
        ("MaximumEnergy", "-5", "5"),
        ("MaximumEnergy", "0", "5"),
        ("MaximumEnergy", "lots", "5"),
        ("MaximumEnergy", "2.5", "5"),
        ("Half", "3.5", "3.5"),
        ("Half", "-1", "2.5"),
        ("Half", "NaN", "2.5"),
        ("Half", "Infinity", "2.5"),
        ("Negative", "-9", "-9"),
        ("Padded", "-1", " 42 "),
        ("Word", "anything", "anything"),
        ("NotBuiltIn", "-7", "-7"),
    ];

    /// <summary>
    /// The built-in value sets what a download may be. Where it is a positive whole number, zero,
    /// negatives, fractions and words are refused; where it is 2.5, a negative, NaN or Infinity is.
    /// A negative built-in number accepts -9, and a word or a key unknown to the built-in table
    /// accepts what the cases give it.
    /// </summary>
    [Fact]
    public void A_downloaded_value_out_of_the_range_of_its_built_in_one_is_refused_and_logged() => Isolated.Run(static () =>
    {
        Headless.Boot();
        Ship(Table);
        var warnings = new List<string>();
        // Only warnings are collected, so that other log output cannot pass for a refusal.
        Farlane.Engine.Log.Sink = (level, message, _) => { if (level == Farlane.Engine.LogLevel.Warning) warnings.Add(message); };
        var tuning = ModificatorsManager.Instance;
        foreach (var (key, downloaded, inForce) in Downloaded)
        {
            warnings.Clear();
            // Version 13 lets the copy itself take over, so the case turns on the single value
            // under test.
            DataFiles.WriteText(ModificatorsManager.LocalCopyName, $"key\tval\n-\t-\nContentVersion\t13\n{key}\t{downloaded}\n");
            tuning.TryLoadLocalConfig();
            Assert.True(tuning.Get(key) == inForce, $"{key} {downloaded}: {tuning.Get(key)} in force, not {inForce}");
            // Tells a refused value from a refused copy: in both the built-in value would be read,
            // but only an accepted copy gives version 13.
            Assert.True(tuning.GetInt("ContentVersion") == 13, $"{key} {downloaded}: the copy is not in force");
            // A refusal is worked out from the case: if the value in force differs from the
            // downloaded one, a warning must name the key, and otherwise none may.
            var refused = downloaded != inForce;
            Assert.True(warnings.Exists(w => w.Contains(key)) == refused, $"{key} {downloaded}: logged {string.Join(" | ", warnings)}");
        }
    });

    [Fact]
    public void An_unreadable_downloaded_copy_is_moved_aside_and_one_without_a_version_stays() => Isolated.Run(static () =>
    {
        Headless.Boot();
        Ship(Table);
        var tuning = ModificatorsManager.Instance;
        var path = DataFiles.PathOf(ModificatorsManager.LocalCopyName);
        // The flag says whether the text is unreadable. The last one parses well and merely lacks
        // a version, so it is passed over but its file stays.
        foreach (var (text, unreadable) in new[] { ("key\tval\n-\t-\nMaximumEnergy\n", true), ("name\tvalue\n-\t-\nContentVersion\t99\n", true), ("key\tval\n-\t-\nMaximumEnergy\t40\n", false) })
        {
            DataFiles.WriteText(ModificatorsManager.LocalCopyName, text);
            tuning.TryLoadLocalConfig();
            Assert.Equal(5, tuning.GetInt("MaximumEnergy"));
            Assert.True(File.Exists(path) != unreadable, $"{text.ReplaceLineEndings(" ")}: the file is {(File.Exists(path) ? "still there" : "gone")}");
        }
        // The two unreadable copies must both still exist under names of their own, so the second
        // must not overwrite the first.
        Assert.Equal(2, Directory.GetFiles(Path.GetDirectoryName(path)!, ModificatorsManager.LocalCopyName + "." + ModificatorsManager.UnreadableSuffix + "-*").Length);
    });

    [Fact]
    public void The_shipped_table_holds_every_key_the_game_reads() => Isolated.Run(() =>
    {
        Farlane.Content.TextResources.Register();
        var tuning = ModificatorsManager.Instance;
        // A sample of key names that must match the shipped table letter for letter, including
        // ones built from a name plus an ending.
        foreach (var key in new[] { "ContentVersion", "TutorialGunID", "MaximumEnergy", "MaximumExtermiantionEnergy", "EnergyRefillTime",
            "SM_AllHeadShotDmgChange", "SM_BossOtherShotDmgChange", "QteOrganModNoReq", "ShareReward_Tier5", "Gun_Zoom_Speed_15" })
            Assert.NotNull(tuning.Get(key));
        Assert.True(tuning.GetInt("MaximumEnergy") > 0);
    });
}
