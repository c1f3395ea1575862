using Farlane.Engine.Scene;
using Farlane.Profile;

namespace Farlane.Weapons;

/// <summary>A developer's button on the armory: the gun in view goes back to how it was before it was bought, and no rifle is equipped.</summary>
public sealed class WeaponUpgradesDebug : Component
{
    public void ResetOwned()
    {
        var pane = WeaponUpgradesPane.instance;
        pane?.CurrentGunOwnedData?.Reset();
        PlayerPrefsController.Prefs.EquipWeapon((int)WeaponType.SniperRifle, -1);
        PlayerData.equippedGun = null;
        if (pane is { Visible: true }) pane.Refresh();
    }
}
