using Farlane.Core;
using Farlane.Data;
using Farlane.Engine.Scene;
using Farlane.Engine.Storage;
using Farlane.HudMenus;
using Farlane.Profile;

namespace Farlane.Weapons;

/// <summary>The scrolling list of one weapon type's guns, in display order, with the one in view marked.</summary>
public sealed class WeaponList : BaseItemList<WeaponItem>
{
    public const string BoughtRifleKey = "boughtRifleWeapon";

    public ScrollRectEnsureVisible? ensureVisible;
    public Engine.Ui.RectTransform? rectTr;

    /// <summary>The width the item template is made at; nothing in the armory reads it.</summary>
    public float itemWidth => itemTemplate?.Prototype.GetComponent<Engine.Ui.RectTransform>()?.SizeDelta.X ?? 0f;

    protected override void OnCreated() => rectTr = GetComponent<Engine.Ui.RectTransform>();

    public override void RefreshItem(WeaponItem item)
    {
        base.RefreshItem(item);
        var type = (int)WeaponUpgradesPane.currentWeaponType;
        if (GameDataHolder.GetGunByOrder(type, item.orderID) is not { } gun) return;
        var record = PlayerData.GetOwnedWeaponData(type, gun.gunID);
        if (record is not null && WeaponUpgradesPane.currentWeaponType == WeaponType.SniperRifle && record.IsOwned())
            Prefs.Store.SetInt(BoughtRifleKey, 1);
        if (IsTutorialLocked(item.orderID)) item.Disable();
        else item.Enable();
        item.SetPremium(gun.premiumGun);
        item.SetWeaponTier(gun.tiers.Count > 0 ? gun.GetMinimalTier() : gun.gunTier);
        item.SetOwnedRibbon(record is not null && record.IsOwned());
        item.SetEquipedRibbon(record is not null && record.IsOwned() && PlayerData.GetEquipedWeapon(type) == gun.gunID);
        item.SetWeaponName(gun.GetGunName());
        item.ShowPicture(gun.gunID, gun.GetScopeNo(1));
        if (item.orderID == currentSelected) item.Select();
        else item.Deselect();
    }

    public override void SelectItem(int order)
    {
        if (ensureVisible is not null && order >= 0 && order < Count) ensureVisible.CenterOnItem(elements[order].Require<Engine.Ui.RectTransform>(), instant: false);
        base.SelectItem(order);
    }

    /// <summary>Ends the centring, snapped to its end; the entries stay for the next opening.</summary>
    public override void OnHide() => ensureVisible?.EndAnimation(forceTargetPos: true);

    /// <summary>While the tutorial teaches the first purchase only the first gun can be picked; later lessons lock them all.</summary>
    public static bool IsTutorialLocked(int order) =>
        (order != 0 && TutorialManager.IsBetween(TutorialStep.GoToArmory, TutorialStep.GoBackToStage))
        || TutorialManager.IsBetween(TutorialStep.GoToUpgradeWeapon, TutorialStep.GoBackToStage2)
        || TutorialManager.IsBetween(TutorialStep.WeaponLevelPopup, TutorialStep.ConfirmWeaponLevelUp)
        || TutorialManager.IsBetween(TutorialStep.WeaponAddonPopup, TutorialStep.SelectMod);
}
