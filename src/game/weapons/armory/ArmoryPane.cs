using Farlane.Core;
using Farlane.HudMenus;

namespace Farlane.Weapons;

/// <summary>
/// The armory's entry page: one button for each kind of weapon. The menu opens the armory on the sniper rifles
/// whichever button is pressed, as they are the only weapons there are.
/// </summary>
public sealed class ArmoryPane : Pane
{
    public static ArmoryPane? instance;

    public ArmoryPane() => type = PaneType.Armory;

    protected override void OnStart() => instance = this;

    protected override void OnDestroyed()
    {
        if (instance == this) instance = null;
    }

    public void ShowSniperRifleUpgradePane() => ShowUpgrades(WeaponType.SniperRifle);

    public void ShowShotgunUpgradePane() => ShowUpgrades(WeaponType.Shotgun);

    public void ShowAssaultRifleUpgradePane() => ShowUpgrades(WeaponType.AssaultRifle);

    static void ShowUpgrades(WeaponType type)
    {
        WeaponUpgradesPane.currentWeaponType = type;
        MenuControl.instance?.ShowWeaponUpgrades();
    }
}
