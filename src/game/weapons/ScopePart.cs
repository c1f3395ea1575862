/*
 * Carries a scope row's stat gains together with the number of the model to show. Loading goes
 * through the inherited LoadTable and LoadPartData; afterwards SetBaseStats applies the gains,
 * while Gun.GetScopeNo reads scopeId directly.
 */
using Farlane.Data;

namespace Farlane.Weapons;

/// <summary>A scope level: more zoom and a longer thermal view, and the scope model that the gun then carries.</summary>
public sealed class ScopePart() : BaseWeaponPart(UpgradableParts.Scope)
{
    public float zoomUpgrade, zoomUpgradeTotal;
    public float lifeDetectionUpgrade, lifeDetectionUpgradeTotal;
    /// <summary>
    /// Not a stat, so SetBaseStats leaves it out. Gun.GetScopeNo returns 0 when no part is found,
    /// so a stored 0 looks the same to its callers as a missing row.
    /// </summary>
    public int scopeId;

    public static void Load(TSVData rawData, Dictionary<WeaponType, Dictionary<int, ScopePart>> parts) => LoadTable(rawData, parts);

    public override void SetBaseStats(ref BaseGunStats stats)
    {
        stats.AddMaxZoom(zoomUpgrade);
        stats.AddLifeDetectionTime(lifeDetectionUpgrade);
    }

    protected override void LoadPartData(Dictionary<string, string> row)
    {
        zoomUpgradeTotal = Lenient(row, "upgr_max_zoom_total");
        lifeDetectionUpgradeTotal = Lenient(row, "upgr_max_life_detection_total");
        zoomUpgrade = Lenient(row, "upgr_max_zoom");
        lifeDetectionUpgrade = Lenient(row, "upgr_max_life_detection");
        scopeId = LenientInt(row, "scope_id");
    }
}
