/*
 * Holds the damage a barrel level adds, filled row by row through the base class's LoadTable and
 * applied to stats when an upgrade is previewed.
 */
using Farlane.Data;

namespace Farlane.Weapons;

/// <summary>A barrel level: more damage.</summary>
public sealed class BarrelPart() : BaseWeaponPart(UpgradableParts.Barrel)
{
    public float damageUpgrade, damageUpgradeTotal;

    public static void Load(TSVData rawData, Dictionary<WeaponType, Dictionary<int, BarrelPart>> parts) => LoadTable(rawData, parts);

    public override void SetBaseStats(ref BaseGunStats stats)
    {
        // With damage at 100 and a step of 5 this gives 105; adding the total would count earlier
        // levels twice.
        stats.AddDamage(damageUpgrade);
    }

    protected override void LoadPartData(Dictionary<string, string> row)
    {
        damageUpgradeTotal = Lenient(row, "upgr_dmg_total");
        damageUpgrade = Lenient(row, "upgr_dmg");
    }
}
