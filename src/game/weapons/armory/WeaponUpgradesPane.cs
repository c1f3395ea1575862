using Farlane.Core;
using Farlane.Data;
using Farlane.Economy;
using Farlane.Engine.Scene;
using Farlane.Engine.Ui;
using Farlane.HudMenus;
using Farlane.Profile;

namespace Farlane.Weapons;

/// <summary>
/// The armory: the gun list, the gun in view on its turntable, its stats and the one action for it, and for an owned
/// gun the part list. Every purchase, upgrade, delivery end and selection change ends in <see cref="Refresh"/>,
/// which rebuilds all of it from the profile. It is one of the menu's panes, on its own root canvas; the pane stack
/// opens it (<see cref="MenuControl.ShowWeaponUpgrades"/>) and takes it away again on Esc or the back button.
/// </summary>
public sealed class WeaponUpgradesPane : Pane
{
    public const string TemplateName = "WeaponUpgradesPane";
    const int SniperRifles = 15, Shotguns = 10, AssaultRifles = 10;

    public static WeaponUpgradesPane? instance;
    public static WeaponType currentWeaponType = WeaponType.SniperRifle;

    [Wired] public WeaponList? weaponList;
    [Wired] public WeaponStatsWindow? weaponStatsWindow;
    [Wired] public WeaponActionWindow? weaponActionWindow;
    [Wired] public UpgradesList? upgradesList;
    public GunSelecionCameraController? gunSelecionCameraController;
    [Wired] public GunPageBundleManager? gunBundleManager;
    [Wired] public AddonList? addonList;

    /// <summary>The canvas of the slot row, raised over the popups while the mod popup is on top.</summary>
    [Wired] public Canvas? weaponWindowCanvas;

    /// <summary>The 3D room of the turntables, a root of its own made with the pane; it is on only while the armory shows.</summary>
    public Template? showcaseTemplate;
    public SceneObject? showcase;

    /// <summary>The part of the screen that turns the rifle in view when dragged.</summary>
    public DragArea? dragArea;

    Gun? currentGunData;
    OwnedGunData? currentGunOwnedData;
    int currentViewed = -1;

    public bool Visible { get; private set; }

    public Gun? CurrentGunData
    {
        get
        {
            if (currentGunData is null) RefreshData();
            return currentGunData;
        }
    }

    public OwnedGunData? CurrentGunOwnedData
    {
        get
        {
            if (currentGunData is null) RefreshData();
            return currentGunOwnedData;
        }
    }

    public int CurrentViewed
    {
        get
        {
            if (currentViewed == -1) SetCurrentViewed();
            return currentViewed;
        }
    }

    public WeaponUpgradesPane() => type = PaneType.WeaponUpgrades;

    protected override void OnCreated()
    {
        base.OnCreated();
        instance = this;
        if (showcaseTemplate is not null && !showcase.IsAlive) MakeShowcase(showcaseTemplate);
        gunBundleManager?.Init();
        SetVisible(false);
    }

    protected override void OnDestroyed()
    {
        if (instance == this) instance = null;
        if (showcase.IsAlive) showcase!.Destroy();
    }

    void MakeShowcase(Template template)
    {
        showcase = template.Instantiate();
        gunSelecionCameraController = showcase.GetComponent<GunSelecionCameraController>();
        if (gunBundleManager is not null) gunBundleManager.gunSelectionCameraController = gunSelecionCameraController;
        foreach (var turntable in showcase.GetComponentsInChildren<GunSelectionRotation>(includeInactive: true))
        {
            turntable.dragArea = dragArea;
            turntable.cameraController = gunSelecionCameraController;
        }
    }

    /// <summary>
    /// Opens on the gun another screen asked for, once; otherwise on the one in view last time. The tutorial's
    /// upgrade lessons open on the part they teach.
    /// </summary>
    public override void Show()
    {
        base.Show();
        SetVisible(true);
        if (MenuFlowTrigger.forcedGunID is { } forcedID)
        {
            if (GameDataHolder.GetGun((int)WeaponType.SniperRifle, forcedID) is { } forced) currentViewed = forced.gunOrder;
            MenuFlowTrigger.forcedGunID = null;
        }
        weaponStatsWindow?.Show();
        weaponActionWindow?.Show();
        gunBundleManager?.Enable();
        UpgradesList.currentSelected = TutorialManager.step switch
        {
            TutorialStep.GoToUpgradeWeapon => AmmoEntry,
            >= TutorialStep.WaitOrSkipImportTime and <= TutorialStep.OpenAddonMenu => UpgradesList.WeaponLevelEntry,
            _ => -1,
        };
        Refresh();
        if (TutorialManager.CurrentStep(TutorialStep.GoToArmory)) TutorialManager.ChangeStep(TutorialStep.BuyFirstGun);
        else if (TutorialManager.CurrentStep(TutorialStep.GoToUpgradeWeapon))
        {
            TutorialManager.ChangeStep(TutorialStep.UpgradeWeapon);
            weaponActionWindow?.ForcePaneAction(WeaponActionWindow.PaneAction.BuyUpgrade);
        }
        else if (TutorialManager.CurrentStep(TutorialStep.WeaponLevelPopup)) Invoke(static () => TutorialManager.ChangeStep(TutorialStep.SelectWeaponLevel), TutorialDelay);
    }

    const int AmmoEntry = 2;
    const float TutorialDelay = 0.1f;

    public override void Hide()
    {
        base.Hide();
        SetVisible(false);
        weaponStatsWindow?.Hide();
        weaponActionWindow?.Hide();
        gunSelecionCameraController?.HideAll();
        gunBundleManager?.Disable();
        weaponList?.OnHide();
    }

    /// <summary>The 3D room follows the pane; the pane's own canvas is the base's to show and hide.</summary>
    void SetVisible(bool on)
    {
        Visible = on;
        showcase?.SetActive(on);
    }

    public override void Refresh()
    {
        base.Refresh();
        var count = currentWeaponType switch
        {
            WeaponType.SniperRifle => SniperRifles,
            WeaponType.Shotgun => Shotguns,
            WeaponType.AssaultRifle => AssaultRifles,
            _ => SniperRifles,
        };
        if (currentWeaponType is not (WeaponType.Shotgun or WeaponType.AssaultRifle)) currentWeaponType = WeaponType.SniperRifle;
        count = Math.Min(count, GameDataHolder.GetWeaponCount((int)currentWeaponType));
        RefreshData();
        weaponActionWindow?.Refresh();
        weaponStatsWindow?.Refresh();
        weaponList?.RefreshList(count, SelectWeapon, removeAllListeners: true);
        weaponList?.SelectItem(CurrentViewed);
        if (currentGunData is { } gun)
        {
            gunSelecionCameraController?.ChangeGun(gun.gunOrder);
            gunBundleManager?.CheckStatus(gun.gunID);
        }
        var owned = currentGunOwnedData is { } o && o.IsOwned();
        if (addonList is not null)
        {
            addonList.SceneObject.SetActive(owned);
            if (owned) addonList.RefreshList(currentGunData?.maxAddonSlots ?? 0, SelectAddonSlot, removeAllListeners: true);
        }
        if (upgradesList is null) return;
        if (owned)
        {
            upgradesList.Show();
            upgradesList.Refresh(SelectPartUpgrade);
        }
        else upgradesList.Hide();
    }

    public void RefreshData()
    {
        currentGunData = GameDataHolder.GetGunByOrder((int)currentWeaponType, CurrentViewed);
        currentGunOwnedData = currentGunData is null ? null : PlayerData.GetOwnedWeaponData((int)currentWeaponType, currentGunData.gunID);
    }

    public void SetCurrentViewed() =>
        currentViewed = GameDataHolder.GetGun((int)WeaponType.SniperRifle, PlayerData.GetEquipedWeapon((int)WeaponType.SniperRifle)) is { } equipped
            ? equipped.gunOrder
            : 0;

    /// <summary>A part delivery ended: the armory follows when it is open.</summary>
    public void TryRefresh()
    {
        if (Visible) Refresh();
    }

    /// <summary>A weapon-level delivery ended: the armory follows when it is open on that gun.</summary>
    public void ImportWeaponLevelEnded(WeaponType type, int gunID)
    {
        if (Visible && currentGunData?.gunID == gunID) Refresh();
    }

    public void SelectWeapon(int order)
    {
        currentViewed = order;
        UpgradesList.currentSelected = -1;
        Refresh();
    }

    /// <summary>Picks an entry of the part list; picking the picked one again lets it go, back to the whole rifle.</summary>
    public void SelectPartUpgrade(int entry)
    {
        if (entry == UpgradesList.currentSelected) upgradesList?.ResetSelected();
        else upgradesList?.PartClicked(entry);
        Refresh();
    }

    /// <summary>Previews what the next row adds on the stat bars; nothing previews nothing.</summary>
    public void PartSelected(BaseWeaponPart? nextUpgradePart)
    {
        if (weaponStatsWindow is not null) weaponStatsWindow.upgradeStats = GetUpgradeStats(nextUpgradePart);
    }

    public static BaseGunStats GetUpgradeStats(BaseWeaponPart? nextUpgradePart) =>
        nextUpgradePart is null ? default : OwnedGunData.GetUpgradeStats(nextUpgradePart);

    public WeaponActionWindow.PaneAction GetActionWindowStatus() => weaponActionWindow?.CurrentAction ?? WeaponActionWindow.PaneAction.Equip;

    public void ShowWeaponLevelPopup() => weaponActionWindow?.UpgradeLevelAction();

    public static void SetCurrentUpgrade(WeaponType type) => currentWeaponType = type;

    public void SelectAddonSlot(int slot) => addonList?.SelectAddonSlot(slot);
    public AddonSlotItem? GetAddonSlot(int slot) => addonList?.GetAddonSlot(slot);
    public void TryInsertAddonInSlot(int slot, int number) => addonList?.TryInsertAddonInSlot(slot, number);
    public void RemoveAddonInSlot(int slot, int number) => addonList?.RemoveAddonInSlot(slot, number);

    public const int OverPopupsOrder = 112;

    public void SetPopupCanvasLayer()
    {
        if (weaponWindowCanvas is null) return;
        weaponWindowCanvas.OverrideSorting = true;
        weaponWindowCanvas.SortingOrder = OverPopupsOrder;
    }

    public void RemovePopupCanvasLayer()
    {
        if (weaponWindowCanvas is null) return;
        weaponWindowCanvas.OverrideSorting = false;
        weaponWindowCanvas.SortingOrder = 0;
    }
}
