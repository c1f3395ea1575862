using Farlane.Data;
using Farlane.Engine;
using Farlane.Profile;

namespace Farlane.Missions;

/// <summary>
/// Plays any mission of the tables straight away, through the loading screen a player would see: for the developer
/// who launched the game with --developer, and for the scenarios that stand in for one.
/// </summary>
public static class DeveloperStart
{
    public const string UnderwaterScene = "MapUnderwater";

    /// <summary>What the game ends with when the launch asked for a mission the tables do not hold, as for a wrong option.</summary>
    public const int ExitNoSuchMission = 2;

    /// <summary>The mission that the launch asked for (--hunt), played once start-up has loaded the tables.</summary>
    public static (MissionModes Mode, int Id)? Requested { get; set; }

    /// <summary>
    /// Plays the mission that the launch asked for, once: true when it did, so that start-up takes no player to the
    /// tutorial or the menu as well. A mission that the tables do not hold is refused before any map loads: the game
    /// says so and quits, as it does for a wrong option.
    /// </summary>
    public static bool TryPlayRequested()
    {
        if (Requested is not { } hunt || !App.DeveloperMode) return false;
        Requested = null;
        if (!Exists(hunt.Mode, hunt.Id))
        {
            Log.Warning($"--hunt {hunt.Mode}:{hunt.Id}: the {hunt.Mode} table has no mission {hunt.Id}, so there is nothing to play.");
            App.Quit(ExitNoSuchMission);
            return true;
        }
        Play(hunt.Mode, hunt.Id);
        return true;
    }

    /// <summary>Whether the tables hold the mission of <paramref name="mode"/> with <paramref name="id"/>.</summary>
    public static bool Exists(MissionModes mode, int id) => mode switch
    {
        MissionModes.Mission => GameDataHolder.missions.ContainsKey(id),
        MissionModes.Boss => GameDataHolder.bosses.ContainsKey(id),
        MissionModes.Extermination => GameDataHolder.exterminationMissions.ContainsKey(id),
        MissionModes.Survival => GameDataHolder.survivalMissions.ContainsKey(id),
        MissionModes.Wanted => GameDataHolder.wantedMissions.ContainsKey(id),
        MissionModes.DailyHunting => GameDataHolder.dailyHuntingMissions.ContainsKey(id),
        _ => false,
    };

    /// <summary>Chooses the mission of <paramref name="mode"/> with <paramref name="id"/> and loads its map.</summary>
    public static GameMissionData Play(MissionModes mode, int id)
    {
        if (!App.DeveloperMode) throw new InvalidOperationException($"starting {mode} mission {id} directly needs the developer mode (--developer)");
        var mission = Choose(mode, id);
        // The menu equips the profile's rifle; a start that skips the menu does it here.
        if (PlayerData.equippedGun is null) PlayerData.TryUpdateEquippedGun();
        PlayerData.selectedMissionGameData = mission;
        Global.levelToLoad = SceneOf(mission);
        Global.debugStart = true;
        if (mode == MissionModes.Boss) BossMapLoader.Load(false, null);
        else MapLoader.Load(false, null);
        return mission;
    }

    /// <summary>The map scene a mission plays on; the underwater map has no tier of its own.</summary>
    public static string SceneOf(GameMissionData mission) =>
        mission.IsUnderwater() ? UnderwaterScene : Global.GetMapName(mission.levelID);

    static GameMissionData Choose(MissionModes mode, int id) => mode switch
    {
        MissionModes.Mission => new GameMissionData(Find(GameDataHolder.missions, mode, id), mode),
        MissionModes.Boss => new GameMissionData(Find(GameDataHolder.bosses, mode, id), mode),
        MissionModes.Extermination => new GameMissionData(Find(GameDataHolder.exterminationMissions, mode, id), mode),
        MissionModes.Survival => new GameMissionData(Find(GameDataHolder.survivalMissions, mode, id), mode),
        MissionModes.Wanted => new GameMissionData(Find(GameDataHolder.wantedMissions, mode, id), mode),
        MissionModes.DailyHunting => GameMissionData.CreateDailyHunt(Find(GameDataHolder.dailyHuntingMissions, mode, id)),
        _ => throw new NotImplementedException($"no {mode} missions to start"),
    };

    static T Find<T>(Dictionary<int, T> table, MissionModes mode, int id) =>
        table.TryGetValue(id, out var record) ? record : throw new KeyNotFoundException($"the {mode} table has no mission {id}");
}
