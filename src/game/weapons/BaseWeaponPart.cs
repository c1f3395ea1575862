using Farlane.Core;
using Farlane.Data;

namespace Farlane.Weapons;

/// <summary>
/// One level of one part kind of one gun: what the upgrade costs, how long its delivery takes, and (in the
/// subclass) what it adds. The row of gun G at level L carries the id (G - 1) x 6 + L, which is how it is found.
/// </summary>
public abstract class BaseWeaponPart
{
    public short id;
    public WeaponType weaponType;
    public UpgradableParts partType;
    public short gunID;
    public short upgradeLvl;
    public int softUpgradeCost = -1;
    public int hardUpgradeCost = -1;
    public int importTime;
    public int skipCost;

    protected BaseWeaponPart(UpgradableParts partType) => this.partType = partType;

    public bool HasImportTime() => importTime > 0;
    public int GetImportTime() => importTime;
    public int GetHardUpgradeCost() => hardUpgradeCost;
    public int GetSkipCost() => skipCost;
    public string GetImportTimeString() => GlobalHelper.FormatTime(importTime);

    /// <summary>The gold price; the tutorial's part-upgrade steps give the upgrade for nothing.</summary>
    public int GetSoftUpgradeCost() => HudMenus.TutorialManager.IsUpgradePart() ? 0 : softUpgradeCost;

    /// <summary>The gold price as the buttons show it, "free" when nothing is charged.</summary>
    public string GetSoftUpgradeCostString() =>
        GetSoftUpgradeCost() == 0 ? StringManager.Get(FreeText) : GetSoftUpgradeCost().ToStringCurrency(Global.numberFormat);

    /// <summary>The gold upgrade's price as a button or a confirmation writes it: the amount and the coin, or the word free alone.</summary>
    public string GetSoftUpgradePrice() =>
        GetSoftUpgradeCost() == 0 ? StringManager.Get(FreeText) : GetSoftUpgradeCostString() + StringManager.GetSpriteFormat((int)Economy.ItemId.Gold);

    const string FreeText = "other_free";

    /// <summary>The columns every part table shares.</summary>
    public void LoadBaseData(Dictionary<string, string> row)
    {
        id = LenientShort(row, "id");
        var type = 0;
        row.ReadColumn("gun_type", ref type);
        weaponType = (WeaponType)type;
        gunID = LenientShort(row, "gun");
        upgradeLvl = LenientShort(row, "upgr_lvl");
        softUpgradeCost = OptionalAmount(row, "cost_id1");
        hardUpgradeCost = OptionalAmount(row, "cost_id2");
        row.TryParseInt("upgr_time", ref importTime);
        row.TryParseInt("skip_upgr_cost_id2", ref skipCost);
    }

    /// <summary>Adds what this level adds over the level before it, to preview an upgrade on top of the current stats.</summary>
    public abstract void SetBaseStats(ref BaseGunStats stats);

    /// <summary>The columns of this part kind's own table.</summary>
    protected abstract void LoadPartData(Dictionary<string, string> row);

    /// <summary>
    /// Fills the part kind's map with one map of rows per weapon type, keyed by part id; rows of other types are
    /// dropped. A second load replaces the maps, so a table fetched again can be read again.
    /// </summary>
    protected static void LoadTable<T>(TSVData rawData, Dictionary<WeaponType, Dictionary<int, T>> parts) where T : BaseWeaponPart, new()
    {
        var sniperRifles = new Dictionary<int, T>();
        var shotguns = new Dictionary<int, T>();
        var assaultRifles = new Dictionary<int, T>();
        TableCells.ForEachRow(rawData, row =>
        {
            var part = new T();
            part.LoadBaseData(row);
            part.LoadPartData(row);
            var rows = part.weaponType switch
            {
                WeaponType.SniperRifle => sniperRifles,
                WeaponType.Shotgun => shotguns,
                WeaponType.AssaultRifle => assaultRifles,
                _ => null,
            };
            if (rows is not null && !rows.TryAdd(part.id, part))
                throw new FormatException($"{part.partType} part {part.id} appears twice among the {part.weaponType} parts");
        });
        parts[WeaponType.SniperRifle] = sniperRifles;
        parts[WeaponType.Shotgun] = shotguns;
        parts[WeaponType.AssaultRifle] = assaultRifles;
    }

    protected static float Lenient(Dictionary<string, string> row, string key)
    {
        var value = 0f;
        row.TryParseFloat(key, ref value);
        return value;
    }

    protected static int LenientInt(Dictionary<string, string> row, string key)
    {
        var value = 0;
        row.TryParseInt(key, ref value);
        return value;
    }

    static short LenientShort(Dictionary<string, string> row, string key) => (short)LenientInt(row, key);

    /// <summary>A missing or empty price is -1, which disables buying with that currency.</summary>
    static int OptionalAmount(Dictionary<string, string> row, string key)
    {
        if (!row.IsFieldCorrect(key)) return -1;
        var value = 0;
        row.TryParseInt(key, ref value);
        return value;
    }
}
