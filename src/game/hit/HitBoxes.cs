using Farlane.Enemies;
using Farlane.Missions;
using Zelvo.ProjectModificators;

namespace Farlane.Hit;

/// <summary>
/// The current mission's body zones: per zone a damage multiplier and a bonus (gold, badges or survival points by
/// mode), with separate values for zombies. Rebuilt from the tuning table when a mission is set up, before any enemy
/// copies its organ values from it; empty until then.
/// </summary>
public static partial class HitBoxes
{
    /// <summary>The enemy type id of the zombie.</summary>
    public const int ZombieEnemyId = 1;

    const string AllPrefix = "SM_All";
    const string ZombiePrefix = "SM_Zombie";
    const string DamageSuffix = "ShotDmgChange";
    const string BonusSuffix = "ShotBonusGold";
    const string BossDesiredDamage = "SM_BossDesiredShotDmgChange";
    const string BossOtherDamage = "SM_BossOtherShotDmgChange";
    const string BossOtherBonus = "SM_BossOtherShotBonusGold";
    const string CrystalBulletKey = "CrystalBulletModDmg";

    /// <summary>A boss bonus of this value falls back to the zone's ordinary bonus.</summary>
    const int UnsetBonus = -1;

    static readonly HitBoxType[] zonesInOrder = [HitBoxType.BodyShot, HitBoxType.HeadShot, HitBoxType.BrainShot, HitBoxType.LungShot, HitBoxType.HeartShot];

    static readonly Dictionary<string, HitBox> hitboxes = new(StringComparer.Ordinal);

    /// <summary>The damage factor of the crystal-bullet boost.</summary>
    public static float crystalBulletMod;

    public static bool IsZombie(in Enemy enemy) => enemy.id == ZombieEnemyId;

    /// <summary>Rebuilds the table for <paramref name="mission"/>, by its mode.</summary>
    public static void Init(BasicMission mission)
    {
        hitboxes.Clear();
        var tuning = ModificatorsManager.Instance;
        crystalBulletMod = tuning.GetFloat(CrystalBulletKey);
        foreach (var zone in zonesInOrder)
            hitboxes[zone.ToString()] = mission.type switch
            {
                MissionModes.Mission or MissionModes.Wanted => Story(tuning, zone),
                MissionModes.Boss => Boss(tuning, zone, mission.killType),
                MissionModes.Extermination => Paid(tuning, zone, Badges(zone)),
                MissionModes.DailyHunting => Paid(tuning, zone, 0),
                MissionModes.Survival => Paid(tuning, zone, SurvivalPoints(zone)),
                _ => throw new NotImplementedException("HitBoxes Init not implemented case " + mission.type),
            };
    }

    static string Word(HitBoxType zone) => zone.ToString()[..^"Shot".Length];

    static HitBox Story(ModificatorsManager t, HitBoxType zone) => new(zone,
        t.GetFloat(AllPrefix + Word(zone) + DamageSuffix), t.GetInt(AllPrefix + Word(zone) + BonusSuffix),
        t.GetFloat(ZombiePrefix + Word(zone) + DamageSuffix), t.GetInt(ZombiePrefix + Word(zone) + BonusSuffix));

    /// <summary>A set whose bonus is the same for zombies and others.</summary>
    static HitBox Paid(ModificatorsManager t, HitBoxType zone, int bonus) => new(zone,
        t.GetFloat(AllPrefix + Word(zone) + DamageSuffix), bonus, t.GetFloat(ZombiePrefix + Word(zone) + DamageSuffix), bonus);

    /// <summary>
    /// A boss's zone: full damage and its ordinary bonus where the mission wants its kill, the boss rows' factor and
    /// bonus elsewhere. A boss to be killed by any zone wants every zone, as its kill rule does: none of its hits is
    /// a wrong one.
    /// </summary>
    static HitBox Boss(ModificatorsManager t, HitBoxType zone, HitBoxType desired)
    {
        if (desired == HitBoxType.Any) desired = zone;
        var ordinary = AllPrefix + Word(zone) + BonusSuffix;
        var bonus = zone == HitBoxType.BodyShot || zone == desired ? t.GetInt(ordinary) : t.GetInt(BossOtherBonus);
        if (bonus == UnsetBonus) bonus = t.GetInt(ordinary);
        return new HitBox(zone, t.GetFloat(zone == desired ? BossDesiredDamage : BossOtherDamage), bonus, 0f, 0);
    }

    /// <summary>
    /// The badges of a zone, from the settings that building the extermination hunt filled: the mission being played
    /// is the hunt's play record, not the table row that names them.
    /// </summary>
    static int Badges(HitBoxType zone) => zone switch
    {
        HitBoxType.BodyShot => MissionSettings.exterminationBadgesBody,
        HitBoxType.HeadShot => MissionSettings.exterminationBadgesHead,
        HitBoxType.BrainShot => MissionSettings.exterminationBadgesBrain,
        HitBoxType.HeartShot => MissionSettings.exterminationBadgesHeart,
        _ => MissionSettings.exterminationBadgesLung,
    };

    /// <summary>The survival points of a zone, from the running survival hunt's settings; the body earns none.</summary>
    static int SurvivalPoints(HitBoxType zone) => zone switch
    {
        HitBoxType.BodyShot => 0,
        HitBoxType.HeadShot => MissionSettings.survivalPointForHeadshot,
        HitBoxType.BrainShot => MissionSettings.survivalPointForBrainshot,
        HitBoxType.HeartShot => MissionSettings.survivalPointForHeartshot,
        _ => MissionSettings.survivalPointForLungshot,
    };

    public static HitBox? Get(HitBoxType zone) => hitboxes.GetValueOrDefault(zone.ToString());

    /// <summary>The zone named by a tag; a tag that names no zone is a content error and throws.</summary>
    public static HitBoxType GetHitType(string tag) => Enum.Parse<HitBoxType>(tag);

    public static int GetBonusAmount(string tag, bool isZombie) => hitboxes.TryGetValue(tag, out var box) ? box.GetGoldBonus(isZombie) : 0;

    public static float CalculateDamage(in Enemy enemy, HitBoxType zone, float gunDamage, bool crystalBulletActive) =>
        Get(zone) is { } box ? box.CalculateDamage(enemy, gunDamage, crystalBulletActive) : 0f;
}
