using Farlane.Core;
using Farlane.Data;
using Farlane.Engine.Maths;
using Farlane.Engine.Scene;
using Farlane.HudMenus;
using Farlane.Profile;
using Farlane.Weapons;
using Zelvo.GenericPopups;

namespace Farlane.Economy;

/// <summary>
/// One mod slot of the rifle in the armory. An open slot shows its mod or a plus and opens the mod popup on a tap; a
/// locked one shows the weapon level that opens it and leads to that level-up instead. While the level-up is on
/// show, the next slot to open shows a plus in its own colour.
/// </summary>
public sealed partial class AddonSlotItem : BaseItem
{
    public const int LOCKED = 0;
    public const int UNLOCK_PLUS = 1;
    public const int EMPTY_PLUS = 2;

    public SpriteReferencerSO addonSprites = new();
    public SceneObject? lockObject;
    public StringLabelRich? lockLevel;
    public AddonImage? addonImage;
    public SceneObject? selectionEffect;

    /// <summary>The lesson's light on this slot; its hint stands on the same slot.</summary>
    public TutorialMask? tutorialMask;
    public AddonSlotData? slotData;
    public Color unlockColor = Color.White;

    static WeaponUpgradesPane? Pane => WeaponUpgradesPane.instance;

    public void Show() => SceneObject.SetActive(true);

    public override void Hide() => SceneObject.SetActive(false);

    public void Refresh(OwnedGunData? owned, int slot)
    {
        SceneObject.SetActive(true);
        // The lesson on mods points at the first slot alone: the others neither take its hint nor share its light.
        tutorialMask ??= GetComponent<TutorialMask>();
        if (slot == 0) EnableTutorialMask();
        else AddonItem.LessonPlace(tutorialMask, false);
        if (owned is null) return;
        slotData = owned.GetAddonSlot(slot);
        if (slotData.IsUnlocked())
        {
            lockObject?.SetActive(false);
            if (Placed() is { } row) addonImage?.SetAddon(row.addonType, row.quality);
            else
            {
                addonImage?.Remove();
                addonImage?.SetSprite(addonSprites.GetSprite(EMPTY_PLUS), 0f);
            }
        }
        else if (Pane?.GetActionWindowStatus() == WeaponActionWindow.PaneAction.LevelWeapon && owned.IsOwned() && owned.GetWeaponLevel() == slotData.slotID)
        {
            lockObject?.SetActive(false);
            addonImage?.Remove();
            addonImage?.SetSprite(addonSprites.GetSprite(UNLOCK_PLUS), 0f);
            addonImage?.SetFrontColor(unlockColor);
        }
        else
        {
            lockLevel?.RefreshText(slotData.slotID.ToString(System.Globalization.CultureInfo.InvariantCulture));
            addonImage?.Remove();
            lockObject?.SetActive(true);
            addonImage?.SetSprite(addonSprites.GetSprite(LOCKED), 1f);
            addonImage?.SetLocked();
        }
        if (AddonItem.IsTutorialLocked(orderID, shopEntry: false)) Disable();
        else Enable();
    }

    /// <summary>The placed mod's row; a number the table lacks shows as an empty slot.</summary>
    AddonContentData? Placed() => slotData is { } s && !s.IsEmpty() ? GameDataHolder.GetWeaponAddon(s.GetAddonPlaced()) : null;

    public void RemoveSlotItem() => addonImage?.Remove();

    public int GetAddonID() => slotData?.GetAddonPlaced() ?? AddonSlotData.Empty;

    public void Enable() => button?.TutorialEnable();
    public void Disable() => button?.TutorialDisable();

    public void EnableTutorialMask() => AddonItem.LessonPlace(tutorialMask, true);

    public override void Select()
    {
        if (slotData is not { } slot) return;
        if (!slot.IsUnlocked())
        {
            if (Pane?.CurrentGunOwnedData is { } owned && owned.IsOwned()) Pane.ShowWeaponLevelPopup();
            return;
        }
        selectionEffect?.SetActive(true);
        var empty = Placed() is null;
        if (AddonPopup.instance is { } open)
        {
            open.SetSlot(orderID, this).Refresh(empty);
            return;
        }
        if (PopupManager.Instance.NewPopup<AddonPopup>(PopupType.Addon) is not { } popup) return;
        popup.SetSlot(orderID, this).Refresh(empty).HideButtonPanel();
        popup.SetVisibleUnderPopup(true).SetCloseableViaButtons(false).Finish();
    }

    public override void Deselect() => selectionEffect?.SetActive(false);

    /// <summary>At the tutorial's last lesson, opening the use popup asks for the confirm, and closing it asks for the use again.</summary>
    public static void CheckTutorial()
    {
        if (TutorialManager.CurrentStep(TutorialStep.UseMod)) TutorialManager.ChangeStep(TutorialStep.UseModConfirm);
        else if (TutorialManager.CurrentStep(TutorialStep.UseModConfirm)) TutorialManager.ChangeStep(TutorialStep.UseMod);
    }
}
