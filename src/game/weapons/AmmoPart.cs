/*
 * Holds the damage an ammunition level adds, read from its table row by the base class's LoadTable
 * and added to a gun's stats to preview the upgrade.
 */
using Farlane.Data;

namespace Farlane.Weapons;

/// <summary>An ammunition level: more damage.</summary>
public sealed class AmmoPart() : BaseWeaponPart(UpgradableParts.Ammo)
{
    public float damageUpgrade, damageUpgradeTotal;

    public static void Load(TSVData rawData, Dictionary<WeaponType, Dictionary<int, AmmoPart>> parts) => LoadTable(rawData, parts);

    public override void SetBaseStats(ref BaseGunStats stats)
    {
        // Adds the step alone, because the stats passed in already include the earlier levels.
        stats.AddDamage(damageUpgrade);
    }

    protected override void LoadPartData(Dictionary<string, string> row)
    {
        damageUpgradeTotal = Lenient(row, "upgr_dmg_total");
        damageUpgrade = Lenient(row, "upgr_dmg");
    }
}
