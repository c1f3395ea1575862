/*
 * Sets up missions for tests: it turns short header and row strings into records, wraps them as
 * GameMissionData and brings up a scene with the mission's controllers. Start takes such a
 * mission, boots the host and steps the loop until the initializer is ready; Controller and
 * Progress then reach the running instances. Replay starts over on the same objects without
 * another boot, and so works only after Start. Steps advances the game between checks.
 */
using Farlane.Engine.Scene;
using Farlane.Missions;
using Farlane.Profile;
using Farlane.Tests.Game.Profile;

namespace Farlane.Tests.Game.Missions;

/// <summary>
/// The mission's own objects on an empty scene, with the shipped tuning, tables and a profile past the tutorial: the scene
/// start has run and the mission waits on its pre-game page.
/// </summary>
static class MissionPlay
{
    /// <summary>
    /// Returns the mission it was given, so a caller can build, start and keep it in one
    /// expression. Calling it again boots the host anew.
    /// </summary>
    public static GameMissionData Start(GameMissionData mission)
    {
        ProfileGame.BootHost();
        ProfileGame.Start();
        // The selection is made before the rig exists, so the scene start finds the mission that
        // it is to set up.
        PlayerData.selectedMissionGameData = mission;
        var rig = new SceneObject("mission");
        var game = rig.Add(new GameController());
        var progress = rig.Add(new MissionProgressController());
        rig.Add(new MissionInitializer { inGameController = game, progressController = progress });
        // The scene start takes several frames. The pattern also covers an instance that is still
        // null; after 30 steps without Ready the next line throws, so a test does not go on with a
        // half-built mission.
        for (var i = 0; i < 30 && MissionInitializer.instance is not { Ready: true }; i++) Farlane.Engine.Loop.Step();
        if (MissionInitializer.instance is not { Ready: true }) throw new Exception("the mission's scene start did not finish");
        return mission;
    }

    /// <summary>
    /// Valid only once Start has run; the null check is waived here and in Progress.
    /// </summary>
    public static GameController Controller => GameController.instance!;

    public static MissionProgressController Progress => MissionProgressController.instance!;

    /// <summary>A story mission whose targets are <paramref name="targets"/>, read from a table row.</summary>
    public static GameMissionData Story(MissionModes mode, string killBy, int targetsToKill, string targets = "3") =>
        Record<Mission>(mode, "id,map_group_id,kill_by,target_enemy_id,enemy_id,route_id,enemy_spawn_point,lock_head_hunting_id,aim_mission,mod_fake_zombie_hp,mod_fake_zombie_hp_rec_dmg,time_bonus_time",
            $"1,1,{killBy},{targets},3,0,0,0,{targetsToKill},0,0,40", record => new GameMissionData(record, mode));

    /// <summary>
    /// A boss mission on map 1 with enemy 31 as both the target and the one that appears, and an
    /// aim of one kill.
    /// </summary>
    public static GameMissionData Boss(string killBy) =>
        Record<BossMission>(MissionModes.Boss, "id,map_group_id,kill_by,target_enemy_id,enemy_id,route_id,lock_finish_id,descr_loading_no,descr_preview_no,aim_mission,time_bonus_time",
            $"1,1,{killBy},31,31,0,0,boss1,boss1_preview,1,60", record => new GameMissionData(record, MissionModes.Boss));

    /// <summary>
    /// Badges for a head hit are written as twice those for the body, so bodyBadges of 4 gives 8.
    /// </summary>
    public static GameMissionData Extermination(int maxBadges, int bodyBadges) =>
        Record<ExterminationMission>(MissionModes.Extermination, "id,map_group_id,route_id_wave1,target_id_wave1,badge_reward,badges_body,badges_head",
            $"1,1,0,3,{maxBadges},{bodyBadges},{bodyBadges * 2}", record => new GameMissionData(record, MissionModes.Extermination));

    /// <summary>
    /// Parses one data row under its header into a new record. The mode goes along to LoadBaseData,
    /// so it should fit the record type.
    /// </summary>
    public static T Load<T>(MissionModes mode, string header, string row) where T : BasicMission, new()
    {
        var record = new T();
        record.LoadBaseData(Table.Row(header, row), mode);
        return record;
    }

    static GameMissionData Record<T>(MissionModes mode, string header, string row, Func<T, GameMissionData> make) where T : BasicMission, new() =>
        make(Load<T>(mode, header, row));

    /// <summary>Back to a fresh play of the same rig: nothing pending, nothing counted.</summary>
    public static void Replay(GameMissionData mission, int targetsAvailable)
    {
        MissionInitializer.instance!.thisMission = mission;
        // Pending delayed calls go first, or an end scheduled in the last play could fire in the
        // new one.
        Controller.CancelInvoke();
        ResetHandler.ResetAll();
        // Cleared by hand, because GameStatusHolder.Reset keeps the lose reason and a test could
        // otherwise read the last play's.
        GameStatusHolder.loseReason = GameStatusHolder.LoseReason.NotDefined;
        // Comes after the resets, so the new conditions are not wiped. The number of available
        // targets is the caller's, as no spawner supplies it here.
        Progress.InitializeMissionConditions(mission.targetsToKill, mission.killType, mission.timeForKill, targetsAvailable);
    }

    /// <summary>
    /// Runs the frame loop synchronously; a count of zero does nothing.
    /// </summary>
    public static void Steps(int count)
    {
        for (var i = 0; i < count; i++) Farlane.Engine.Loop.Step();
    }


}
