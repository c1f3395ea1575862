/*
 * Holds the damage and stability a body level adds, which LoadTable fills from each row after the
 * shared columns and SetBaseStats adds to a gun's stats.
 */
using Farlane.Data;

namespace Farlane.Weapons;

/// <summary>A body (stock and action) level: more damage and stability.</summary>
public sealed class BodyPart() : BaseWeaponPart(UpgradableParts.Body)
{
    public float damageUpgrade, damageUpgradeTotal;
    public float stabilityUpgrade, stabilityUpgradeTotal;

    public static void Load(TSVData rawData, Dictionary<WeaponType, Dictionary<int, BodyPart>> parts) => LoadTable(rawData, parts);

    /// <summary>
    /// The stats are a struct, so they come by reference; a copy would lose both additions.
    /// </summary>
    public override void SetBaseStats(ref BaseGunStats stats)
    {
        stats.AddDamage(damageUpgrade);
        stats.AddStability(stabilityUpgrade);
    }

    protected override void LoadPartData(Dictionary<string, string> row)
    {
        damageUpgradeTotal = Lenient(row, "upgr_dmg_total");
        stabilityUpgradeTotal = Lenient(row, "upgr_stability_total");
        damageUpgrade = Lenient(row, "upgr_dmg");
        stabilityUpgrade = Lenient(row, "upgr_stability");
    }
}
