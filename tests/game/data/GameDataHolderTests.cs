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
        Resources.RegisterText("Raw/sensitivities", "w\tw\tw\ndiagonal\tMinSensitivity\tMaxSensitivity\n5.5\t2\t9\nbig\t\t4\n");
        Resources.RegisterText("Raw/enemiesonmap", "w\tw\nmapID\tenemies\n1\t2;3;;4\n100\t7\n");
        Resources.RegisterText("Raw/dailyquestsmodificators", "w\tw\tw\nid\tadditional_quant1\tmission_id\n3\t2\t40\n");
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

    [Fact]
    public void A_broken_table_stops_the_load_with_its_file_line_and_cause() => Isolated.Run(() =>
    {
        Headless.Boot();
        ShipTuning();
        Resources.RegisterText("Raw/dailyquestsmodificators", "w\tw\nid\tmission_id\n1\t4\n2\tfour\n");
        Resources.RegisterText("Raw/sensitivities", "w\nx\n");
        CoroutineManager.LaunchCoroutine(GameDataHolder.InitC());
        Headless.Steps(10);
        Assert.False(GameDataHolder.initialized);
        var error = GameDataHolder.loadError!;
        Assert.Equal(("dailyquestsmodificators.txt", 4), (error.File, error.Line));
        Assert.Equal("dailyquestsmodificators.txt line 4: column \"mission_id\": \"four\" is not a number", error.Message);
        var (count, first) = Log.TakeErrors();
        Assert.Equal(1, count);
        Assert.Contains(error.Message, first);
    });

    [Fact]
    public void The_load_runs_one_table_a_frame_and_ends_initialized() => Isolated.Run(() =>
    {
        Headless.Boot();
        ShipTuning();
        Resources.RegisterText("Raw/dailyquestsmodificators", "w\tw\nid\tmission_id\n1\t4\n");
        Resources.RegisterText("Raw/sensitivities", "w\nx\n");
        CoroutineManager.LaunchCoroutine(GameDataHolder.InitC());
        Assert.False(GameDataHolder.initialized);
        Assert.Empty(GameDataHolder.dailyQuestMod);
        Headless.Steps(1);
        Assert.Single(GameDataHolder.dailyQuestMod);
        Assert.False(GameDataHolder.initialized);
        Headless.Steps(1);
        Assert.True(GameDataHolder.initialized);
        Assert.Null(GameDataHolder.loadError);
    });

    [Fact]
    public void A_table_whose_loader_adds_to_its_map_loads_a_second_time() => Isolated.Run(() =>
    {
        Resources.RegisterText("Raw/scopepart", "w\tw\nid\tgun_type\n1\t1\n");
        var byType = new Dictionary<int, Dictionary<int, string>>();
        static void AddEveryType(TSVData table, Dictionary<int, Dictionary<int, string>> map)
        {
            for (var type = 1; type <= 3; type++) map.Add(type, new() { [1] = table[0]["id"] });
        }
        GameDataHolder.LoadReplacing("scopepart.txt", byType, AddEveryType);
        GameDataHolder.LoadReplacing("scopepart.txt", byType, AddEveryType);
        Assert.Equal([1, 2, 3], byType.Keys);
    });
}
