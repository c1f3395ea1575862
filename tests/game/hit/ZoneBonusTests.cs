using Farlane.Hit;
using Farlane.Missions;
using Farlane.Tests.Game.Enemies;
using Farlane.Tests.Support;
using Xunit;
using static Farlane.Tests.Game.Missions.MissionPlay;

namespace Farlane.Tests.Game.Hit;

public class ZoneBonusTests
{
    /// <summary>
    /// The hunt is played from its play record, which is no longer the table row: the zones must still pay the row's
    /// badges and points, or every extermination and survival hunt scores nothing.
    /// </summary>
    [Fact]
    public void The_zones_of_a_hunt_in_waves_pay_its_rows_badges_and_points() => Isolated.Run(static () =>
    {
        EnemyRig.Boot();
        HitBoxes.Init(new GameMissionData(Load<ExterminationMission>(MissionModes.Extermination,
            "id,map_group_id,route_id_wave1,target_id_wave1,badge_reward,badges_body,badges_head,badges_brain,badges_heart,badges_lung",
            "1,1,0,3,100,1,2,5,4,3"), MissionModes.Extermination));
        Assert.Equal([1, 2, 5, 4, 3], Bonuses());

        HitBoxes.Init(new GameMissionData(Load<SurvivalMission>(MissionModes.Survival,
            "id,map_group_id,route_id_wave1,target_id_wave1,kill_points,headshot_points,brainshot_points,heartshot_points,lungshot_points",
            "1,1,0,3,10,6,9,8,7"), MissionModes.Survival));
        Assert.Equal([0, 6, 9, 8, 7], Bonuses());
    });

    /// <summary>
    /// A boss to be killed in one zone takes the boss rows' lesser factor everywhere else; a boss to be killed by any
    /// zone takes no hit as a wrong one, as its kill rule counts none.
    /// </summary>
    [Fact]
    public void A_boss_takes_full_damage_only_where_its_kill_is_wanted() => Isolated.Run(static () =>
    {
        EnemyRig.Boot();
        var tuning = Zelvo.ProjectModificators.ModificatorsManager.Instance.currentConfig!.parameters;
        (tuning["SM_BossDesiredShotDmgChange"], tuning["SM_BossOtherShotDmgChange"], tuning["SM_BossOtherShotBonusGold"]) = ("1", "0.5", "0");
        foreach (var (killBy, factors) in new[] { ("HeadShot", new[] { 0.5f, 1f, 0.5f, 0.5f, 0.5f }), ("Any", new[] { 1f, 1f, 1f, 1f, 1f }) })
        {
            HitBoxes.Init(new GameMissionData(Load<BossMission>(MissionModes.Boss, "id,mission,map_group_id,kill_by", $"1,1,1,{killBy}"), MissionModes.Boss));
            Assert.Equal(factors, Zones.Select(static zone => HitBoxes.Get(zone)!.GetModifier(isZombie: false)));
        }
    });

    static readonly HitBoxType[] Zones = [HitBoxType.BodyShot, HitBoxType.HeadShot, HitBoxType.BrainShot, HitBoxType.HeartShot, HitBoxType.LungShot];

    static int[] Bonuses() =>
        [.. ((HitBoxType[])[HitBoxType.BodyShot, HitBoxType.HeadShot, HitBoxType.BrainShot, HitBoxType.HeartShot, HitBoxType.LungShot])
            .Select(static zone => HitBoxes.Get(zone)!.GetGoldBonus(isZombie: false))];
}
