using Farlane.Core;
using Zelvo.GenericPopups;

namespace Farlane.Economy;

/// <summary>The popup that sends the player to the armory for a rifle. No screen of the game opens it.</summary>
public sealed class BuyWeaponPopup : Popup
{
    public BuyWeaponPopup() => type = PopupType.BuyWeapon;

    public void ClosePopup() => PopupManager.Instance.TryCloseTopPopup();

    /// <summary>Only writes its log line; the armory is not opened from here.</summary>
    public void GoToArmory() => Engine.Log.Info("Go to Armory");
}
