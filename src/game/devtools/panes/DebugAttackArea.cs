using System.Globalization;
using Farlane.Engine.Scene;

namespace Farlane.Devtools;

/// <summary>
/// Reads the developer's spawn tables ("Data/Missions", "Data/Bosses", "Data/Freelance1", "Data/Freelance2") into
/// arrays of spawn points and enemy ids, for drawing a map's attack areas. A table that is not there reads as one
/// with no rows, and a row it does not have reads as empty.
/// </summary>
public sealed class DebugAttackArea : Component
{
    public Farlane.Enemies.PlayerSpawnHelper? playerSpawnHelper;
    public Farlane.Enemies.SpawnController? spawnController;
    public int mapNr;

    public int[] missionPlayerSpawnPoints = [], missionEnemySpawnPoints = [], enemyID = [], enemyFake1ID = [], enemyFake2ID = [];
    public string[] enemySpawnPointID = [], enemyFake1SpawnPointID = [], enemyFake2SpawnPointID = [];
    public int[] bossPlayerSpawnPoints = [], bossEnemySpawnPoints = [], bossenemyID = [];
    public string[] bossenemySpawnPointID = [];
    public int[] freelance1PlayerSpawnPoints = [], freelance1LevelID = [], freelance2PlayerSpawnPoints = [], freelance2LevelID = [];
    public string[] freelance1RoutePoints = [], freelance2RoutePoints = [];

    public static TextAsset? tsv;
    public static string[] missionData = [], bossData = [], freelance1Data = [], freelance2Data = [];
    public static bool Init;

    public bool allEnabled = true, showBoss, showMission, showFreelance1, showFreelance2, playerSPSelected;

    public static void Initialize()
    {
        if (Init) return;
        missionData = Lines("Data/Missions");
        bossData = Lines("Data/Bosses");
        freelance1Data = Lines("Data/Freelance1");
        freelance2Data = Lines("Data/Freelance2");
        Init = true;
    }

    static string[] Lines(string path)
    {
        tsv = Resources.Load<TextAsset>(path);
        return tsv?.Text.Split('\n') ?? [];
    }

    public static string[] GetMissionDataRow(int row) => Row(missionData, row);
    public static string[] GetBossDataRow(int row) => Row(bossData, row);
    public static string[] GetFreelance1DataRow(int row) => Row(freelance1Data, row);
    public static string[] GetFreelance2DataRow(int row) => Row(freelance2Data, row);

    static string[] Row(string[] table, int row)
    {
        Initialize();
        // Read after Initialize: the table the caller named may have been loaded just now.
        return row >= 0 && row < table.Length ? table[row].TrimEnd('\r').Split('\t') : [];
    }

    public void SetData()
    {
        missionPlayerSpawnPoints = Ints(GetMissionDataRow(0));
        missionEnemySpawnPoints = Ints(GetMissionDataRow(1));
        enemyID = Ints(GetMissionDataRow(2));
        enemySpawnPointID = GetMissionDataRow(3);
        enemyFake1ID = Ints(GetMissionDataRow(4));
        enemyFake2ID = Ints(GetMissionDataRow(5));
        enemyFake1SpawnPointID = GetMissionDataRow(6);
        enemyFake2SpawnPointID = GetMissionDataRow(7);
        bossPlayerSpawnPoints = Ints(GetBossDataRow(0));
        bossEnemySpawnPoints = Ints(GetBossDataRow(1));
        bossenemyID = Ints(GetBossDataRow(2));
        bossenemySpawnPointID = GetBossDataRow(3);
        freelance1PlayerSpawnPoints = Ints(GetFreelance1DataRow(0));
        freelance1RoutePoints = GetFreelance1DataRow(1);
        freelance1LevelID = Ints(GetFreelance1DataRow(2));
        freelance2PlayerSpawnPoints = Ints(GetFreelance2DataRow(0));
        freelance2RoutePoints = GetFreelance2DataRow(1);
        freelance2LevelID = Ints(GetFreelance2DataRow(2));
    }

    /// <summary>Whole numbers of the cells; a cell that is none counts as 0.</summary>
    static int[] Ints(string[] cells) =>
        [.. cells.Select(c => int.TryParse(c.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) ? v : 0)];
}
