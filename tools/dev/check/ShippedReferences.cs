/*
 * Builds two tables for the checks: the columns whose cells must name existing rows, and the
 * endings that run-time keys can take. Both hold functions rather than finished lists, so the
 * holder's tables are read when a check asks and not when the table is built. All makes the
 * references, and TableCheck later calls each one's targets with a row, which lets the row's own
 * gun type or mission mode choose the valid ids. Expansions pairs a key's beginning with the
 * endings found in the loaded rows, enums and fixed ranges, each with a label naming its source.
 */
using System.Globalization;
using Farlane.Data;
using Farlane.Economy;
using Farlane.Weapons;

namespace Farlane.Dev;

/// <summary>
/// The cross-references of the shipped tables: which columns name enemies, maps, items, guns and missions, each read
/// against what the holder loaded. An id of 0 means "none" where the tables use it so.
/// </summary>
public static class ShippedReferences
{
    /// <summary>
    /// Compared with the cell's id as text, so "0" counts as none but "00" does not. A column
    /// registered without it has its 0 looked up like any other id.
    /// </summary>
    const string NoneId = "0";

    /// <summary>The gun id of the row that ends the blueprint table.</summary>
    const string EndOfBlueprints = "-1";

    /// <summary>
    /// Each of these files gets the same four references. A file that lacks one of the columns
    /// raises no problem for it, because the check walks the columns the table has.
    /// </summary>
    static readonly string[] missionFiles = ["normalmissions.txt", "bossmissions.txt", "wantedmissions.txt", "exterminationmissions.txt", "survivalmissions.txt"];

    /// <summary>
    /// Gives a new list on each call and reads no loaded table while doing so. The target functions
    /// must run after loading, or they see whatever the holder has at that moment.
    /// </summary>
    public static List<TableReference> All()
    {
        var references = new List<TableReference>();
        foreach (var file in missionFiles)
        {
            references.Add(new(file, "target_enemy_id", "enemy", _ => Enemies()));
            references.Add(new(file, "enemy_id", "enemy", _ => Enemies()));
            // As a family this covers target_id_wave followed by digits only: "target_id_wave3"
            // matches, while "target_id_wave" and "target_id_waveX" do not.
            references.Add(new(file, "target_id_wave", "enemy", _ => Enemies()) { IsFamily = true });
            references.Add(new(file, "map_group_id", "map", _ => Maps()));
        }
        references.Add(new("enemiesonmap.txt", "enemies", "enemy", _ => Enemies()));
        references.Add(new("dailyhuntingmissions.txt", "gun_id", "sniper rifle", _ => Guns(WeaponType.SniperRifle)));
        // The row's mission_mode picks the table, so the same id can be valid in one row and
        // dangling in another.
        references.Add(new("dailyhuntingmissions.txt", "mission_id", "mission", MissionsOfMode));
        // No none id is given here, so a 0 passes only if the level-up video prizes have a row 0.
        references.Add(new("levelupprize.txt", "id_reward_ad", "level-up video prize", _ => Keys(GameDataHolder.levelUpAds)));
        references.Add(new("levelupads.txt", "weapon_id", "sniper rifle", _ => Guns(WeaponType.SniperRifle), NoneId));
        references.Add(new("specialoffers.txt", "gun_id", "sniper rifle", _ => Guns(WeaponType.SniperRifle), NoneId));
        references.Add(new("specialoffers.txt", "lock_gun_id", "sniper rifle", _ => Guns(WeaponType.SniperRifle), NoneId));
        // The end marker is tested before the targets, so the closing row passes whatever its
        // gun_type holds.
        references.Add(new("blueprints.txt", "gun_id", "gun of that type", GunsOfType, EndOfBlueprints));
        // The part tables have no none id: each id in the gun column must be a gun of the type its
        // own row states.
        foreach (var part in (string[])["scopepart.txt", "ammopart.txt", "bodypart.txt", "grippart.txt", "barrelpart.txt", "magazinepart.txt"])
            references.Add(new(part, "gun", "gun of that type", GunsOfType));
        Items(references, "bounties.txt", "reward_id");
        Items(references, "bonusgiftad.txt", "reward_id");
        Items(references, "dailyhuntingmissions.txt", "reward_id");
        // Column names are matched with their case, so the capital R has to agree with the table's
        // header. A name that matches no column checks nothing and gives no warning.
        Items(references, "dailymissions.txt", "Reward_id");
        Items(references, "levelupprize.txt", "id_reward");
        Items(references, "levelupads.txt", "reward_id");
        Items(references, "shopitems.txt", "iap_item_id");
        Items(references, "guns.txt", "cost_id1", "cost_id2");
        Items(references, "dailyrewards.txt", "reward_id1");
        Items(references, "exterminationmoderewards.txt", "reward1_id", "reward2_id", "reward3_id");
        Items(references, "exterminationrankingrewards.txt", "item1_id", "item2_id", "item3_id");
        Items(references, "survivalprizes.txt", "item1_id", "item2_id", "item3_id", "item4_id");
        Items(references, "specialoffers.txt", "item1_id", "item2_id", "item3_id");
        return references;
    }

    /// <summary>
    /// Adds one reference per column, and all of them accept 0 as no item. Columns where 0 must be
    /// an error should not be registered through here.
    /// </summary>
    static void Items(List<TableReference> references, string file, params string[] columns)
    {
        foreach (var column in columns) references.Add(new(file, column, "item", _ => ItemIds, NoneId));
    }

    /// <summary>
    /// Item ids come from the enum and not from a table, so this list is built once and does not
    /// depend on loading. A new item must be in the enum before a table may name it.
    /// </summary>
    static readonly string[] ItemIds = [.. Enum.GetValues<ItemId>().Select(static i => ((int)i).ToString(CultureInfo.InvariantCulture))];

    /// <summary>
    /// Writes ids as plain invariant digits because the check compares text: key 7 becomes "7",
    /// which a cell holding "07" would not match.
    /// </summary>
    static string[] Keys<T>(Dictionary<int, T> map) => [.. map.Keys.Select(static k => k.ToString(CultureInfo.InvariantCulture))];

    static string[] Enemies() => Keys(GameDataHolder.enemies);

    /// <summary>
    /// A map counts as existing when it has a row among the enemies on maps, since that table's
    /// keys are the map ids used here.
    /// </summary>
    static string[] Maps() => Keys(GameDataHolder.enemiesOnMap);

    /// <summary>
    /// A type without a table here gives no ids, so each gun named with it is reported as missing.
    /// A new weapon type needs its own case.
    /// </summary>
    static string[] Guns(WeaponType type) => Keys(type switch
    {
        WeaponType.SniperRifle => GameDataHolder.sniperRifles,
        WeaponType.Shotgun => GameDataHolder.shotguns,
        WeaponType.AssaultRifle => GameDataHolder.assaultRifles,
        _ => [],
    });

    /// <summary>
    /// Reads the gun type from the same row as the gun id. If the column is absent, empty or not a
    /// whole number, the result is empty and the row's guns are reported. A number outside the enum
    /// still converts, and then ends in the empty case of Guns.
    /// </summary>
    static string[] GunsOfType(IReadOnlyDictionary<string, string> row) =>
        row.TryGetValue("gun_type", out var type) && int.TryParse(type, CultureInfo.InvariantCulture, out var number) ? Guns((WeaponType)number) : [];

    /// <summary>
    /// The mode must match one of these words exactly, case included. A missing column or another
    /// word gives no ids, so the row's mission is reported instead of being passed over.
    /// </summary>
    static string[] MissionsOfMode(IReadOnlyDictionary<string, string> row) => row.GetValueOrDefault("mission_mode") switch
    {
        "Mission" => Keys(GameDataHolder.missions),
        "Boss" => Keys(GameDataHolder.bosses),
        "Wanted" => Keys(GameDataHolder.wantedMissions),
        "Extermination" => Keys(GameDataHolder.exterminationMissions),
        "Survival" => Keys(GameDataHolder.survivalMissions),
        _ => [],
    };

    /// <summary>The player's tiers, 1 to 5, as the video slider's rewards are keyed.</summary>
    static IEnumerable<BuiltKey> PlayerTiers() =>
        Enumerable.Range(1, Profile.PrefsContainer.Tiers).Select(static n => new BuiltKey(n.ToString(CultureInfo.InvariantCulture), $"tier {n}"));

    /// <summary>The ids built into keys at run time: gun names count guns from 0, as the texts do.</summary>
    public static Dictionary<string, Func<IEnumerable<BuiltKey>>> Expansions() => new(StringComparer.Ordinal)
    {
        [Farlane.Online.PopupSocial.RewardKey] = static () => Enumerable.Range(1, Farlane.Profile.PrefsContainer.Tiers)
            .Select(static tier => new BuiltKey(tier.ToString(CultureInfo.InvariantCulture), $"tier {tier}")),
        ["gunName_"] = () => GunIds().Select(static id => new BuiltKey((id - 1).ToString(CultureInfo.InvariantCulture), $"gun {id}")),
        ["Gun_Zoom_Speed_"] = () => GunIds().Select(static id => new BuiltKey(id.ToString(CultureInfo.InvariantCulture), $"gun {id}")),
        ["enemyName_"] = () => GameDataHolder.enemies.Keys.Order().Select(static id => new BuiltKey(id.ToString(CultureInfo.InvariantCulture), $"enemy {id}")),
        ["missionDescription_"] = MissionDescriptions,
        ["missionDescription_" + KeyCheck.TailMark + "_new"] = () => Described(GameDataHolder.bosses.Values, static m => m.descriptionNo),
        ["gameplay_objective_"] = () => Described(GameDataHolder.missions.Values, static m => m.descriptionNo)
            .Concat(Described(GameDataHolder.bosses.Values, static m => m.descriptionLoaderNo)),
        ["enemy_type_"] = static () => Enum.GetNames<Enemies.TypesOfEnemies>().Select(static kind => new BuiltKey(kind, $"the {kind} kind")),
        ["mapName_"] = static () => Enumerable.Range(0, Missions.StagePane.Tiers).Select(static n => new BuiltKey(n.ToString(CultureInfo.InvariantCulture), $"tier {n + 1}")),
        ["hint_"] = static () => Enumerable.Range(0, ShippedHints).Select(static n => new BuiltKey(n.ToString(CultureInfo.InvariantCulture), $"tip {n}")),
        ["dailyMissionDescription_"] = static () => GameDataHolder.dailyMissions.Values.Select(static d => new BuiltKey(d.descriptionID.ToString(CultureInfo.InvariantCulture), $"daily mission {d.id}")),
        ["shopMarketingText_"] = static () => GameDataHolder.shopItems.Values.Where(static r => r.marketingLabelID != 0)
            .Select(static r => new BuiltKey(r.marketingLabelID.ToString(CultureInfo.InvariantCulture), $"shop row {r.id}")),
        ["shopDescriptionText_"] = static () => GameDataHolder.shopSpecialItems.Values
            .Select(static r => new BuiltKey((r.id - 1).ToString(CultureInfo.InvariantCulture), $"boost row {r.id}")),
        ["achievDesc_"] = static () => GameDataHolder.achievements.Values.Select(static a => new BuiltKey(a.descriptionID, $"achievement {a.key}")),
        [Ads.InstantVideo.SliderGoldKey] = PlayerTiers,
        [Ads.InstantVideo.ShareRewardKey] = PlayerTiers,
        ["SM_All"] = KillZones,
        ["SM_Zombie"] = KillZones,
    };

    /// <summary>The description ids of every place a mission is described: story and extermination rows by their number, bosses by their loading and preview texts.</summary>
    static IEnumerable<BuiltKey> MissionDescriptions() =>
        Described(GameDataHolder.missions.Values, static m => m.descriptionNo)
            .Concat(Described(GameDataHolder.exterminationMissions.Values, static m => m.descriptionNo))
            .Concat(Described(GameDataHolder.bosses.Values, static m => m.descriptionLoaderNo))
            .Concat(Described(GameDataHolder.bosses.Values, static m => m.descriptionPreviewNo));

    /// <summary>
    /// The caller picks which description number to read, so one mission can be listed under
    /// several texts. If that number is "12" on mission 3, the key ends in "12" and the label ends
    /// in "mission 3". Missions that share a number each give an entry.
    /// </summary>
    static IEnumerable<BuiltKey> Described<T>(IEnumerable<T> missions, Func<T, string> number) where T : Missions.BasicMission =>
        missions.Select(m => new BuiltKey(number(m), $"{m.type} mission {m.id}"));

    /// <summary>The kill zones that carry their own damage change and bonus gold, by the word the keys use ("Head"); "any" is no zone.</summary>
    static IEnumerable<BuiltKey> KillZones() =>
        Enum.GetValues<Hit.HitBoxType>().Where(static z => z != Hit.HitBoxType.Any)
            .Select(static z => new BuiltKey(z.ToString()[..^ZoneWordEnd.Length], $"the {z} zone"));

    /// <summary>
    /// Only its length is used: four characters are cut from the zone's name, so "HeadShot" gives
    /// "Head". Each zone except Any must therefore end in this word; another ending would be cut
    /// just the same and give a wrong key.
    /// </summary>
    const string ZoneWordEnd = "Shot";

    /// <summary>The loading tips the game ships; the other numbers up to the hint count wait for more, and one without a text is never drawn.</summary>
    const int ShippedHints = 20;

    /// <summary>
    /// Sniper rifles only, sorted so that the order does not hang on the dictionary. Callers differ
    /// in how they count: gun 1 gives "gunName_0" but "Gun_Zoom_Speed_1".
    /// </summary>
    static IEnumerable<int> GunIds() => GameDataHolder.sniperRifles.Keys.Order();
}
