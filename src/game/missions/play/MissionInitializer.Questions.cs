using Farlane.Data;
using Farlane.Engine.Scene;
using Farlane.Hit;

namespace Farlane.Missions;

public sealed partial class MissionInitializer
{
    static GameMissionData Playing => (instance.IsAlive ? instance!.thisMission : null)
        ?? throw new InvalidOperationException("the mission's mode is asked outside a mission");

    /// <summary>False outside a mission, so that a map shown on its own is a land map.</summary>
    public static bool isUnderwater => instance.IsAlive && instance!.thisMission is { } mission && mission.IsUnderwater();

    public static MissionModes MissionType => Playing.type;

    public static bool IsMode(MissionModes mode) => Playing.type == mode;

    public static StringData GetMissionObjectiveData() => Playing.GetLevelDescriptionData(GameMissionData.DescriptionOccurence.Ingame);

    public static HitBoxType GetBossMissionHitType() => Playing.killType;

    public static bool IsBossMission() => Playing.type == MissionModes.Boss;

    /// <summary>Extermination and survival: every enemy is a target and the alert planner works freely.</summary>
    public static bool IsFreelanceMechanic() => Playing.type is MissionModes.Extermination or MissionModes.Survival;

    public static bool IsFreelanceHunter() => Playing.type == MissionModes.Survival;

    public static bool IsMission() => Playing.type is MissionModes.Mission or MissionModes.DailyHunting or MissionModes.Wanted;

    public static int GetTargetEnemyID() => Playing.GetMainTargetEnemyID();
}
