using Farlane.Core;
using Farlane.Data;
using Farlane.Engine.Scene;
using Farlane.HudMenus;
using Farlane.Weapons;
using Zelvo.GenericPopups;

namespace Farlane.Economy;

/// <summary>
/// The mod popup of one slot: the slot's mod with its remove button, and the backpack below with a use or replace
/// button on each mod. While it is the top popup the armory's slot row stands above it, so a tap on another slot
/// switches the popup to that slot; a confirmation over it covers the row again.
/// </summary>
public sealed class AddonPopup : Popup
{
    const string SlotHeader = "mod_slot";
    const string UseText = "button_use";
    const string ReplaceText = "button_replace";
    const float TutorialDelay = 0.1f;

    /// <summary>The open mod popup, if any; a tap on a slot reuses it.</summary>
    public static AddonPopup? instance;

    public SceneObject? buttonPanel;
    public int selectedSlot = -1;
    public BackPackAddonList? addonsList;
    public AddonItem? currentPopupAddonItem;
    public AddonSlotItem? upgradeWindowsAddonSlot;

    protected override void OnCreated() => instance = this;

    protected override void OnEnabled()
    {
        base.OnEnabled();
        instance = this;
        WeaponUpgradesPane.instance?.SetPopupCanvasLayer();
        TutorialManager.StepChangedEvent += StepChanged;
        PopupManager.OnPopupChanged += FollowTop;
        if (TutorialManager.CurrentStep(TutorialStep.OpenAddonMenu))
        {
            Lock(true);
            Invoke(static () => TutorialManager.ChangeStep(TutorialStep.UseMod), TutorialDelay);
        }
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        TutorialManager.StepChangedEvent -= StepChanged;
        PopupManager.OnPopupChanged -= FollowTop;
        if (upgradeWindowsAddonSlot.IsAlive) upgradeWindowsAddonSlot!.Deselect();
        WeaponUpgradesPane.instance?.RemovePopupCanvasLayer();
        if (instance == this) instance = null;
    }

    void StepChanged(TutorialStep step)
    {
        if (step is TutorialStep.OpenAddonMenu or TutorialStep.UseMod) Lock(true);
        else if (step == TutorialStep.MainTutorialFinished)
        {
            Lock(false);
            cancelButton?.ActivateWithAnim();
        }
    }

    /// <summary>The tutorial's mod lesson may not be walked out of.</summary>
    void Lock(bool locked)
    {
        cancelButton?.SceneObject.SetActive(!locked);
        SetCloseableViaEscape(!locked);
    }

    void FollowTop()
    {
        if (!WeaponUpgradesPane.instance.IsAlive || WillClose) return;
        if (PopupManager.Instance.GetTopPopup() == this) WeaponUpgradesPane.instance!.SetPopupCanvasLayer();
        else WeaponUpgradesPane.instance!.RemovePopupCanvasLayer();
    }

    public AddonPopup SetSlot(int slot, AddonSlotItem item)
    {
        selectedSlot = slot;
        upgradeWindowsAddonSlot = item;
        SetHeader(SlotHeader, slot + 1);
        return this;
    }

    public AddonPopup Refresh(bool isEmpty)
    {
        addonsList?.RefreshAll(UseAddon);
        if (isEmpty)
        {
            currentPopupAddonItem?.SetEmpty();
            SetItemButtonText(StringManager.Get(UseText));
        }
        else
        {
            RefreshSlot(upgradeWindowsAddonSlot?.GetAddonID() ?? AddonSlotData.Empty);
            SetItemButtonText(StringManager.Get(ReplaceText));
        }
        return this;
    }

    public AddonPopup RefreshSlot(int number)
    {
        if (currentPopupAddonItem is null) return this;
        currentPopupAddonItem.Refresh(number, RemoveAddon);
        if (GameDataHolder.GetWeaponAddon(number) is { } row) currentPopupAddonItem.SetButtonText(AddonSlotItem.RemovePrice(row));
        currentPopupAddonItem.Enable();
        return this;
    }

    public void UseAddon(int number) => WeaponUpgradesPane.instance?.TryInsertAddonInSlot(selectedSlot, number);

    public void RemoveAddon(int number) => WeaponUpgradesPane.instance?.RemoveAddonInSlot(selectedSlot, number);

    public AddonPopup SetItemButtonText(string text)
    {
        addonsList?.SetItemButtonText(text);
        return this;
    }

    public AddonPopup HideButtonPanel()
    {
        buttonPanel?.SetActive(false);
        return this;
    }

    public AddonPopup ShowButtonPanel()
    {
        buttonPanel?.SetActive(true);
        return this;
    }
}
