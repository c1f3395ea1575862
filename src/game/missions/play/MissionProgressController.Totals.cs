/*
 * Works out mission totals and gun bonuses from the static counters that the rest of the class
 * keeps. The extermination and survival totals also store their gun bonus in a static field, so
 * the getter of that bonus is up to date only once the total has been asked for. ResetProgress
 * puts both fields back to 0.
 */
using Farlane.Profile;

namespace Farlane.Missions;

public sealed partial class MissionProgressController
{
    public static int GetObjectiveHitsTotal()
    {
        // Without a mission the reward is 0 and the result is the zone bonuses alone.
        var mission = Mission;
        var reward = mission is null ? 0 : GameStatusHolder.levelCompleted ? mission.rewardAmountSuccess : mission.rewardAmountFail;
        return reward + ZoneTotal();
    }

    /// <summary>The badges plus the gun's extra percentage of them, rounded half to even.</summary>
    public static int GetExterminationTotal()
    {
        var badges = ZoneTotal();
        var percent = PlayerData.equippedGun?.exterminationBadgesBonus ?? 0f;
        // With 50 percent on 5 badges the bonus is 2.5, stored as 2, for a total of 7. No gun
        // gives 0.
        exterminationBadgesBonus = (int)MathF.Round(percent / 100f * badges, MidpointRounding.ToEven);
        return badges + exterminationBadgesBonus;
    }

    public static int GetSurvivalKills() => currentKills * MissionSettings.survivalPointForKill;

    public static int GetSurvivalComboStrikeBonus() => comboStrikeBonus * MissionSettings.survivalComboPoints;

    /// <summary>The points plus the gun's extra percentage of them, rounded half to even.</summary>
    public static int GetSurvivalTotal()
    {
        // Kill and combo points join before the percentage is taken, so the gun raises them too.
        var points = ZoneTotal() + GetSurvivalKills() + GetSurvivalComboStrikeBonus();
        var percent = PlayerData.equippedGun?.survivalPointsBonus ?? 0f;
        survivalPoinstsBonus = (int)MathF.Round(percent / 100f * points, MidpointRounding.ToEven);
        return points + survivalPoinstsBonus;
    }

    /// <summary>The spawner's current wave number, counted from 0; 0 without a spawner.</summary>
    public static int GetSurvivalCurrentWave() => Farlane.Enemies.SpawnController.instance?.spawner?.GetCurrentWave() ?? 0;

    public static int GetTotalBadges() => totalBadges;
    public static int GetBodyShotsBonus() => bodyShotsBonus;
    public static int GetHeadShotsBonus() => headShotsBonus;
    public static int GetBrainShotsBonus() => brainShotsBonus;
    public static int GetLungShotsBonus() => lungShotsBonus;
    public static int GetHeartShotsBonus() => heartShotsBonus;
    public static int GetExterminationBadgesBonus() => exterminationBadgesBonus;
    public static int GetSurvivalPointsBonus() => survivalPoinstsBonus;
}
