using Farlane.Core;
using Farlane.Data;
using Farlane.Engine.Scene;
using Farlane.Profile;

namespace Farlane.Weapons;

/// <summary>
/// The six stat bars of the gun in view, worked out as the hunt works them out, with the previewed upgrade's gain on
/// top. What the bars show for the equipped gun is what the next hunt plays with.
/// </summary>
public sealed class WeaponStatsWindow : Window
{
    [Wired] public WeaponUpgradesPane? upgradesPane;
    public StringLabelRich? weaponName;
    [Wired] public StatsBar? gunDamageStats, stabilityStats, maxZoomStats, magazineStats, reloadTimeStats, lifeDetectionStats;

    /// <summary>What the previewed upgrade adds; zeros when nothing is previewed.</summary>
    public BaseGunStats upgradeStats;

    /// <summary>The stats shown, before the preview.</summary>
    public BaseGunStats CurrentStats { get; private set; }

    public override void Refresh()
    {
        if (upgradesPane?.CurrentGunData is not { } gun) return;
        weaponName?.RefreshText(gun.GetGunName());
        var current = CurrentStats = StatsOf(gun, upgradesPane.CurrentGunOwnedData);
        var upgraded = current + upgradeStats;
        gunDamageStats?.SetCurrentValue(current.GetDamageRenderValue(), upgraded.GetDamageRenderValue(), 0, false);
        stabilityStats?.SetCurrentValue(current.GetStabilityRenderValue(), upgraded.GetStabilityRenderValue(), 0, false);
        maxZoomStats?.SetCurrentValue(current.GetMaxZoomRenderValue(), upgraded.GetMaxZoomRenderValue(), 0, false);
        magazineStats?.SetCurrentValue(current.GetMagazineSizeRenderValue(), upgraded.GetMagazineSizeRenderValue(), 0, false);
        reloadTimeStats?.SetCurrentValue(current.GetReloadTimeRenderValue(), upgraded.GetReloadTimeRenderValue(), 1, true);
        lifeDetectionStats?.SetCurrentValue(current.GetLifeDetectionRenderValue(), upgraded.GetLifeDetectionRenderValue(), 1, false);
    }

    public void SetUpgrade(BaseGunStats stats) => upgradeStats = stats;

    public void ResetUpgrade() => upgradeStats = default;

    /// <summary>The table's stats with the owned record's parts and mods, as the equipped gun's stats are made.</summary>
    public static BaseGunStats StatsOf(Gun gun, OwnedGunData? owned) => owned is null
        ? BaseGunStats.CalculateGunStats(gun, new Economy.AddonContentData(), 0, 0, 0, 0, 0, 0)
        : BaseGunStats.CalculateGunStats(gun, owned.SumWeaponAddons(), owned.GetOwnedGunDamage(), owned.GetOwnedStability(),
            owned.GetOwnedMaxScope(), owned.GetOwnedClipSize(), owned.GetOwnedReloadTime(), owned.GetOwnedLifeDetection());
}
