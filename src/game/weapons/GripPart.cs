/*
 * Turns a row of grip data into changes to a gun's stats. Load passes the table to the inherited
 * LoadTable, LoadPartData copies a row's cells into the fields, and SetBaseStats adds them to the
 * caller's stats, so a part must be filled before it is applied.
 */
using Farlane.Data;

namespace Farlane.Weapons;

/// <summary>A grip level: a quicker reload (a negative reload time) and more stability.</summary>
public sealed class GripPart() : BaseWeaponPart(UpgradableParts.Grip)
{
    public float reloadTimeUpgrade, reloadTimeUpgradeTotal;
    public float stabilityUpgrade, stabilityUpgradeTotal;

    public static void Load(TSVData rawData, Dictionary<WeaponType, Dictionary<int, GripPart>> parts) => LoadTable(rawData, parts);

    /// <summary>
    /// Passes on only the plain upgrade values; the totals are read from the row but do not enter
    /// the stats here.
    /// </summary>
    public override void SetBaseStats(ref BaseGunStats stats)
    {
        stats.AddReloadTime(reloadTimeUpgrade);
        stats.AddStability(stabilityUpgrade);
    }

    protected override void LoadPartData(Dictionary<string, string> row)
    {
        reloadTimeUpgradeTotal = Lenient(row, "upgr_reload_time_total");
        stabilityUpgradeTotal = Lenient(row, "upgr_stability_total");
        reloadTimeUpgrade = Lenient(row, "upgr_reload_time");
        stabilityUpgrade = Lenient(row, "upgr_stability");
    }
}
