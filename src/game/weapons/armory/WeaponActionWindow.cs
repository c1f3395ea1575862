using Farlane.Core;
using Farlane.Data;
using Farlane.Economy;
using Farlane.Engine.Scene;
using Farlane.Profile;

namespace Farlane.Weapons;

/// <summary>
/// The armory's one action for the gun in view and the entry picked in its part list: buy a gun, equip it, upgrade
/// or order a part and skip its delivery, or level the gun up with blueprints and skip that wait. Every deal goes
/// through a confirmation, and every change ends in the pane's refresh.
/// </summary>
public sealed partial class WeaponActionWindow : Window
{
    public enum PaneAction { Equip = 0, BuyUpgrade = 1, LevelWeapon = 2 }

    public const int LEVEL_BUTTON_IMAGE = 0;
    public const int SKIP_BUTTON_IMAGE = 2;
    const string FreeText = "other_free";
    const string EquippedText = "gun_equipped";
    const string EquipText = "button_equip";
    const string InstantText = "upgrade_instant_delivery";
    const string MaxedText = "maxed_id";
    const string LevelUpText = "weapon_level_up";

    [Wired] public WeaponUpgradesPane? upgradesPane;
    public UIButton? softBuyBtn, hardBuyBtn;
    public SceneObject? buyPanel;
    public SceneObject? softImport, hardImport;
    public StringLabelRich? softButtonInfoLabel, hardButtonInfoLabel;
    public TimerUpdater? importTimer;
    public SceneObject? levelUpHolder;
    public UIButton? levelUpButton;
    public SetUIImage? levelUpButtonImage;
    public TimerUpdater? levelImportTimer;
    public StringLabelRich? blueprintsLabel;
    public SceneObject? blueprintCost;
    public UIButton? equipButton;
    public StringLabelRich? currentLevelLabel;
    public SceneObject? weaponLevelGo;

    public WeaponLevel NextWeaponLevel = WeaponLevel.None;
    public BaseWeaponPart? nextUpgradePart;
    PaneAction paneAction;

    /// <summary>Raised on every assignment of the action, also when it does not change; the showcase follows it.</summary>
    public static event Action<PaneAction>? onPaneActionChanged;

    public PaneAction CurrentAction
    {
        get => paneAction;
        private set
        {
            paneAction = value;
            onPaneActionChanged?.Invoke(value);
        }
    }

    WeaponUpgradesPane Pane => upgradesPane!;
    Gun CurrentGun => Pane.CurrentGunData!;
    OwnedGunData? Owned => Pane.CurrentGunOwnedData;

    public void ForcePaneAction(PaneAction action) => CurrentAction = action;

    public override void Refresh()
    {
        NextWeaponLevel = CurrentGun.GetNextWeaponLevel(Owned?.GetWeaponLevel() ?? 0, out var next) ? next : WeaponLevel.None;
        StopTimer(importTimer);
        StopTimer(levelImportTimer);
        equipButton?.SceneObject.SetActive(false);
        buyPanel?.SetActive(false);
        softImport?.SetActive(false);
        hardImport?.SetActive(false);
        levelUpHolder?.SetActive(false);
        var owned = Owned is { } o && o.IsOwned();
        weaponLevelGo?.SetActive(owned);
        if (owned) RefreshOwned(Owned!);
        else RefreshBuy();
        if (owned && currentLevelLabel is not null)
        {
            var level = Owned!.GetWeaponLevel();
            currentLevelLabel.RefreshText(CurrentAction == PaneAction.LevelWeapon && NextWeaponLevel.blueprintsCost >= 1
                ? "<color=green>" + (level + 1) + "</color>"
                : level.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
    }

    void RefreshBuy()
    {
        Pane.PartSelected(null);
        buyPanel?.SetActive(true);
        SetButton(softBuyBtn, CurrentGun.GetSoftPrice() >= 1, CurrentGun.GetSoftPrice() >= 1 ? CurrentGun.GetSoftPriceString() : "");
        SetButton(hardBuyBtn, CurrentGun.GetHardPrice() >= 1, CurrentGun.GetHardPrice() >= 1 ? CurrentGun.GetHardPriceString() : "");
    }

    void RefreshOwned(OwnedGunData owned)
    {
        if (UpgradesList.currentSelected < 0)
        {
            CurrentAction = PaneAction.Equip;
            equipButton?.SceneObject.SetActive(true);
            var equipped = PlayerData.GetEquipedWeapon((int)CurrentGun.weaponType) == CurrentGun.gunID;
            SetButton(equipButton, !equipped, StringManager.Get(equipped ? EquippedText : EquipText));
            Pane.PartSelected(null);
            return;
        }
        buyPanel?.SetActive(true);
        SetButton(softBuyBtn, false, "");
        SetButton(hardBuyBtn, false, "");
        nextUpgradePart = UpgradesList.CurrentUpgradePart is { } part
            ? GameDataHolder.GetNextPart(owned.weaponType, owned.gunID, part, owned.GetUpgradePartLvl(part))
            : null;
        Pane.PartSelected(nextUpgradePart);
        if (UpgradesList.CurrentUpgradePart is { } selected) RefreshPartButtons(owned, owned.GetPartState(selected)!);
        else RefreshLevelButtons(owned);
    }

    void RefreshPartButtons(OwnedGunData owned, OwnedGunData.PartState part)
    {
        CurrentAction = PaneAction.BuyUpgrade;
        if (nextUpgradePart is not { } row) return;
        if (row.HasImportTime())
        {
            part.TrySetImport();
            if (part.importState == ImportState.Importing)
            {
                hardImport?.SetActive(true);
                hardButtonInfoLabel?.RefreshWithId(InstantText);
                importTimer?.Run(part.SecondsToImport(), s => SetButton(hardBuyBtn, true, SkipPrice(s, row.skipCost)));
                SetButton(hardBuyBtn, true, SkipPrice(part.SecondsToImport(), row.skipCost));
                return;
            }
            softImport?.SetActive(true);
            hardImport?.SetActive(true);
            softButtonInfoLabel?.RefreshText(GlobalHelper.FormatTime(row.importTime));
            hardButtonInfoLabel?.RefreshWithId(InstantText);
        }
        SetButton(softBuyBtn, row.GetSoftUpgradeCost() >= 0, row.GetSoftUpgradeCost() >= 0 ? row.GetSoftUpgradePrice() : "");
        SetButton(hardBuyBtn, row.hardUpgradeCost >= 0, row.hardUpgradeCost >= 0 ? row.hardUpgradeCost.ToStringCurrency(Global.numberFormat) + StringManager.GetSpriteFormat((int)ItemId.Diamonds) : "");
    }

    void RefreshLevelButtons(OwnedGunData owned)
    {
        CurrentAction = PaneAction.LevelWeapon;
        if (HudMenus.TutorialManager.CurrentStep(HudMenus.TutorialStep.SelectWeaponLevel)) HudMenus.TutorialManager.ChangeStep(HudMenus.TutorialStep.LevelUpWeapon);
        buyPanel?.SetActive(false);
        levelUpHolder?.SetActive(true);
        // A free skip says so without a diamond beside it.
        var diamond = NextWeaponLevel.skipCost == 0 ? "" : StringManager.GetSpriteFormat((int)ItemId.Diamonds);
        if (owned.levelImportState == ImportState.Importing)
        {
            levelImportTimer?.Run(owned.SecondsToLevelImport(), s => levelUpButton?.SetButtonText(GetLevelImportCostString(s) + diamond));
            blueprintCost?.SetActive(false);
            levelUpButtonImage?.SetImage(SKIP_BUTTON_IMAGE);
            SetButton(levelUpButton, true, GetLevelImportCostString(owned.SecondsToLevelImport()) + diamond);
            return;
        }
        levelUpButtonImage?.SetImage(LEVEL_BUTTON_IMAGE);
        if (NextWeaponLevel.blueprintsCost < 1)
        {
            blueprintCost?.SetActive(false);
            SetButton(levelUpButton, false, StringManager.Get(MaxedText));
            return;
        }
        SetButton(levelUpButton, true, StringManager.Get(LevelUpText));
        blueprintCost?.SetActive(true);
        blueprintsLabel?.RefreshText(PlayerData.GetOwnedBlueprints((int)owned.weaponType) + "/" + NextWeaponLevel.blueprintsCost
            + " " + StringManager.GetSpriteFormat((int)ItemId.SniperRifleBlueprint));
    }

    static string SkipPrice(int seconds, int maxCost) =>
        maxCost <= 0 ? StringManager.Get(FreeText)
            : GetImportCost(seconds, maxCost).ToStringCurrency(Global.numberFormat) + StringManager.GetSpriteFormat((int)ItemId.Diamonds);

    /// <summary>A button with nothing to offer is put away rather than shown grey and blank.</summary>
    static void SetButton(UIButton? button, bool active, string text)
    {
        if (button is null) return;
        button.SceneObject.SetActive(active || text.Length > 0);
        button.SetState(active);
        button.SetButtonText(text);
    }

    static void StopTimer(TimerUpdater? timer)
    {
        if (timer is null) return;
        timer.Stop();
        timer.SceneObject.SetActive(false);
    }
}
