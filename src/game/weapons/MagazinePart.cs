/*
 * Holds what a magazine row adds to a gun and applies it on request. Load fills the parts through
 * the inherited LoadTable, with LoadPartData reading the cells, and SetBaseStats then changes the
 * stats passed by reference.
 */
using Farlane.Data;

namespace Farlane.Weapons;

/// <summary>A magazine level: more rounds and a quicker reload (a negative reload time).</summary>
public sealed class MagazinePart() : BaseWeaponPart(UpgradableParts.Magazine)
{
    public float magazineSizeUpgrade, magazineSizeUpgradeTotal;
    public float reloadTimeUpgrade, reloadTimeUpgradeTotal;

    public static void Load(TSVData rawData, Dictionary<WeaponType, Dictionary<int, MagazinePart>> parts) => LoadTable(rawData, parts);

    /// <summary>
    /// GripPart feeds reload time too, so both parts applied to the same stats each contribute;
    /// keep the sign convention of the two columns alike.
    /// </summary>
    public override void SetBaseStats(ref BaseGunStats stats)
    {
        stats.AddReloadTime(reloadTimeUpgrade);
        stats.AddMagazineSize(magazineSizeUpgrade);
    }

    protected override void LoadPartData(Dictionary<string, string> row)
    {
        magazineSizeUpgradeTotal = Lenient(row, "upgr_magazine_size_total");
        reloadTimeUpgradeTotal = Lenient(row, "upgr_reload_time_total");
        magazineSizeUpgrade = Lenient(row, "upgr_magazine_size");
        reloadTimeUpgrade = Lenient(row, "upgr_reload_time");
    }
}
