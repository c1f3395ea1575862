using System.Globalization;
using Farlane.Core;
using Farlane.Data;
using Farlane.Engine;
using Farlane.Engine.Scene;
using Farlane.Tests.Support;
using Xunit;

namespace Farlane.Tests.Game.Data;

public class GameDataHolderTests
{
    static void ShipTuning()
    {
        Farlane.Content.TextResources.Register("modificators");
        Farlane.Content.TextResources.Register("Raw/modificators");
    }

    [Fact]
    public void The_holders_own_tables_read_numbers_the_same_under_every_culture() => Isolated.Run(() =>
    {
        // The second data row covers the fallbacks: a diagonal that is no number and a blank
        // minimum both read as zero.
        Resources.RegisterText("Raw/sensitivities", "w\tw\tw\ndiagonal\tMinSensitivity\tMaxSensitivity\n5.5\t2\t9\nbig\t\t4\n");
        // The doubled semicolon leaves an empty entry, which the loader skips, so map 1 gets three
        // enemies.
        Resources.RegisterText("Raw/enemiesonmap", "w\tw\nmapID\tenemies\n1\t2;3;;4\n100\t7\n");
        // There is no column for the second quantity, and the value expected for it below is 0.
        Resources.RegisterText("Raw/dailyquestsmodificators", "w\tw\tw\nid\tadditional_quant1\tmission_id\n3\t2\t40\n");
        // Both cultures write decimals with a comma, so a culture-bound parse of "5.5" would not
        // give 5.5. Turkish also maps the letter i differently when changing case, which can break
        // case-insensitive column names.
        foreach (var culture in new[] { "de-DE", "tr-TR" })
        {
            CultureInfo.CurrentCulture = new CultureInfo(culture);
            GameDataHolder.LoadSensitivities();
            Assert.Equal(5.5f, GameDataHolder.sensitivities[0].diagonal);
            Assert.Equal(9, GameDataHolder.sensitivities[0].maxSensitivity);
            Assert.Equal(0f, GameDataHolder.sensitivities[1].diagonal);
            Assert.Equal(0, GameDataHolder.sensitivities[1].minSensitivity);

            GameDataHolder.LoadEnemiesOnMap();
            Assert.Equal([2, 3, 4], GameDataHolder.enemiesOnMap[1]);
            Assert.Equal([7], GameDataHolder.enemiesOnMap[100]);

            GameDataHolder.LoadDailyQuestsModificators();
            var mod = GameDataHolder.dailyQuestMod[3];
            Assert.Equal((2, 0, 40), (mod.aditionalQuant1, mod.aditionalQuant2, mod.lastMission));
        }
    });

    /// <summary>The shipped tables but <paramref name="replaced"/>, which the test brings; and a new player's profile, which the load's end needs.</summary>
    static void ShipTablesAndProfile(string replaced, string text)
    {
        // The replaced table is left out of the shipped set, so the text the test brings is the
        // one registered under its path.
        foreach (var file in Farlane.Tests.Game.ShippedTables.Files)
            if (file != replaced && file != "enemiesonmap") Farlane.Content.TextResources.Register("Raw/" + file);
        Resources.RegisterText("Raw/" + replaced, text);
        Farlane.Content.Services.ServiceTemplates.Register();
        Farlane.Profile.PlayerPrefsController.LoadPrefs();
    }

    [Fact]
    public void A_broken_table_stops_the_load_with_its_file_line_and_cause() => Isolated.Run(() =>
    {
        Headless.Boot();
        ShipTuning();
        ShipTablesAndProfile("guns", "w\tw\tw\ngun_id\tgun_type\tdmg\n1\t1\t100\n2\t1\tsix\n");
        CoroutineManager.LaunchCoroutine(GameDataHolder.InitC());
        // A complete load takes 31 steps, so after 40 an unset flag means that the load stopped,
        // not that it is still running.
        Headless.Steps(40);
        Assert.False(GameDataHolder.initialized);
        var error = GameDataHolder.loadError!;
        Assert.Equal(("guns.txt", 4), (error.File, error.Line));
        Assert.StartsWith("guns.txt line 4: ", error.Message);
        Assert.Contains("\"six\"", error.Message);
        // The failure is logged once, and the log entry carries the same message as the recorded
        // error.
        var (count, first) = Log.TakeErrors();
        Assert.Equal(1, count);
        Assert.Contains(error.Message, first);
    });

    [Fact]
    public void A_row_that_its_loader_refuses_names_its_line() => Isolated.Run(() =>
    {
        Resources.RegisterText("Raw/dailyrewards", "w\tw\nid\torder\n1\t1\n2\t2\n1\t3\n");
        var error = Assert.Throws<TableException>(GameDataHolder.LoadDailyRewards);
        Assert.Equal("dailyrewards.txt line 5: daily reward 1 is listed twice", error.Message);
    });

    [Fact]
    public void The_load_runs_one_table_a_frame_and_ends_initialized_after_the_profile_took_its_side_data() => Isolated.Run(() =>
    {
        Headless.Boot();
        ShipTuning();
        // A single-row table makes the count of daily quest modifiers checked at the end
        // independent of the shipped data.
        ShipTablesAndProfile("dailyquestsmodificators", "w\tw\nid\tmission_id\n1\t4\n");
        CoroutineManager.LaunchCoroutine(GameDataHolder.InitC());
        // Launching the coroutine loads nothing by itself; the first table arrives with the first
        // step.
        Assert.Empty(GameDataHolder.achievements);
        Headless.Steps(1);
        Assert.NotEmpty(GameDataHolder.achievements);
        Assert.Empty(GameDataHolder.sniperRifles);
        // With the step above this makes 30, one short of the end. The next step both sets the
        // flag and changes the profile's latest played tier from 0 to 1, so code that waits for
        // initialized finds the profile already updated.
        Headless.Steps(29);
        Assert.False(GameDataHolder.initialized);
        Assert.Equal(0, Farlane.Profile.PlayerData.latestPlayedTier);
        Headless.Steps(1);
        Assert.True(GameDataHolder.initialized);
        Assert.Null(GameDataHolder.loadError);
        Assert.Equal(1, Farlane.Profile.PlayerData.latestPlayedTier);
        Assert.Single(GameDataHolder.dailyQuestMod);
        Assert.Equal(15, GameDataHolder.GetWeaponCount(1));
        Assert.NotNull(GameDataHolder.GetScopePart(Farlane.Weapons.WeaponType.SniperRifle, 15, 6));
    });

    [Fact]
    public void The_one_call_load_reads_the_missions_mode_by_mode_and_the_boxes_before_the_blueprints() => Isolated.Run(() =>
    {
        Headless.Boot();
        ShipTuning();
        ShipTablesAndProfile("dailyquestsmodificators", "w\tw\nid\tmission_id\n1\t4\n");
        var read = new List<string>();
        // The handler has to be attached before Init, which does all its reading within the call.
        // Folder and extension are stripped so that the list below holds bare table names.
        TSVData.FileRead += table => read.Add(table.Source.Replace("Raw/", "").Replace(".txt", ""));
        GameDataHolder.Init();
        Assert.True(GameDataHolder.initialized);
        // The whole sequence is compared, so adding, dropping or moving a table in the load
        // requires a change here too. The free box and loot box tables must stay ahead of the
        // blueprints.
        Assert.Equal(
        [
            "bounties", "dailyrewards", "guns", "levelupprize", "levelupads", "survivalmissions", "wantedmissions",
            "dailymissions", "normalmissions", "bossmissions", "exterminationmissions", "dailyhuntingmissions", "enemies",
            "shopitems", "dailyquestsmodificators", "specialoffers", "sensitivities", "addons", "freebox", "lootbox",
            "blueprints", "scopepart", "ammopart", "bodypart", "grippart", "barrelpart", "magazinepart",
            "survivalprizes", "exterminationrankingrewards", "exterminationmoderewards", "bonusgiftad",
        ], read);
    });

    [Fact]
    public void A_saved_file_holds_exactly_the_last_content_written() => Isolated.Run(() =>
    {
        Headless.Boot();
        Assert.True(GameDataHolder.SaveFile("notes.txt", "a longer first text"));
        // The second text is shorter on purpose: a write that did not cut the file to length would
        // leave "shortger first text".
        Assert.True(GameDataHolder.SaveFile("notes.txt", "short"));
        Assert.Equal("short", Farlane.Engine.Storage.DataFiles.ReadText("notes.txt"));
    });

    [Fact]
    public void A_table_whose_loader_adds_to_its_map_loads_a_second_time() => Isolated.Run(() =>
    {
        Resources.RegisterText("Raw/scopepart", "w\tw\nid\tgun_type\n1\t1\n");
        var byType = new Dictionary<int, Dictionary<int, string>>();
        // Dictionary.Add throws on a key that is already present, so this loader can only run
        // twice if LoadReplacing keeps the old entries out of its way.
        static void AddEveryType(TSVData table, Dictionary<int, Dictionary<int, string>> map)
        {
            for (var type = 1; type <= 3; type++) map.Add(type, new() { [1] = table[0]["id"] });
        }
        GameDataHolder.LoadReplacing("scopepart.txt", byType, AddEveryType);
        // The same dictionary instance is passed again, and it must end with the three keys of one
        // load.
        GameDataHolder.LoadReplacing("scopepart.txt", byType, AddEveryType);
        Assert.Equal([1, 2, 3], byType.Keys);
    });
}
