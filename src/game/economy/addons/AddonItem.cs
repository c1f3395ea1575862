using Farlane.Core;
using Farlane.Data;
using Farlane.Engine.Scene;
using Farlane.HudMenus;

namespace Farlane.Economy;

/// <summary>
/// One mod as a list shows it: its name in its quality's colour, what it adds, its picture and one button (use,
/// replace or remove). The same entry ends the backpack as the way to the crate shop, or stands empty for a slot
/// that holds nothing.
/// </summary>
public sealed class AddonItem : BaseItem
{
    const string NoMoreText = "mod_not_anymore";
    const string BuyText = "mod_buy";
    const string ShopButtonText = "button_go_to_shop";

    public StringLabelRich? firstLineText;
    public StringLabelRich? secondLineText;
    public AddonImage? addonImage;
    public SceneObject? addImage;
    public SceneObject? bgImage;
    public bool isShopItem;
    public QualityColorsSO? qualityColors;

    /// <summary>The lesson's light on this entry's button; its hint stands on the same button.</summary>
    public TutorialMask? tutorialMask;

    /// <summary>The mod shown, -1 for the shop entry and the empty one.</summary>
    public int AddonNumber { get; private set; } = -1;

    public void SetAddon(AddonContentData row)
    {
        AddonNumber = row.id;
        isShopItem = false;
        firstLineText?.RefreshText(row.GetAddonName());
        if (qualityColors is not null) firstLineText?.SetColor(qualityColors.GetColor((int)row.quality));
        secondLineText?.RefreshText(row.GetAddonDescription());
        SceneObject.SetActive(true);
        addonImage?.SceneObject.SetActive(true);
        button?.SceneObject.SetActive(true);
        addImage?.SetActive(false);
        addonImage?.SetAddon(row.addonType, row.quality);
    }

    /// <summary>Binds the button to <paramref name="action"/> with this mod's number and shows the mod's row.</summary>
    public void Refresh(int number, Action<int>? action)
    {
        if (action is not null && button is not null)
        {
            button.RemoveAllListeners();
            button.AddListener(() => action(number));
        }
        if (GameDataHolder.GetWeaponAddon(number) is { } row) SetAddon(row);
    }

    public void SetShopItem(Action action)
    {
        AddonNumber = -1;
        isShopItem = true;
        firstLineText?.RefreshWithId(NoMoreText);
        firstLineText?.SetColor(Engine.Maths.Color.White);
        secondLineText?.RefreshWithId(BuyText);
        addonImage?.SceneObject.SetActive(false);
        addImage?.SetActive(true);
        SceneObject.SetActive(true);
        if (button is null) return;
        button.SceneObject.SetActive(true);
        button.RefreshWithId(ShopButtonText);
        button.RemoveAllListeners();
        button.AddListener(action);
    }

    public void SetEmpty()
    {
        AddonNumber = -1;
        isShopItem = true;
        addonImage?.Remove();
        addonImage?.SceneObject.SetActive(true);
        addImage?.SetActive(false);
        button?.SceneObject.SetActive(false);
        firstLineText?.RefreshText("");
        secondLineText?.RefreshText("");
        SceneObject.SetActive(true);
    }

    public void SetButtonText(string text) => button?.SetButtonText(text);

    public override void Select()
    {
        if (!isShopItem) bgImage?.SetActive(true);
    }

    public override void Deselect()
    {
        if (!isShopItem) bgImage?.SetActive(false);
    }

    public void Enable() => button?.TutorialEnable();
    public void Disable() => button?.TutorialDisable();

    /// <summary>
    /// During the main tutorial only the first entry can be used, and only from the step that hands the player a
    /// mod; the shop entry waits for the tutorial's end. Afterwards every entry is open.
    /// </summary>
    public static bool IsTutorialLocked(int orderID, bool shopEntry) =>
        !TutorialManager.IsMainDone() && (shopEntry || TutorialManager.step < TutorialStep.WeaponAddonPopup || orderID != 0);

    /// <summary>A locked entry is neither lit nor pointed at, so the lesson shows the one entry it opens.</summary>
    public void CheckTutorial()
    {
        if (IsTutorialLocked(orderID, isShopItem))
        {
            LessonPlace(tutorialMask, false);
            Disable();
            return;
        }
        EnableTutorialMask();
        Enable();
    }

    public void EnableTutorialMask() => LessonPlace(tutorialMask, true);

    /// <summary>Puts the lesson's light and its hint's place on or off together.</summary>
    internal static void LessonPlace(TutorialMask? mask, bool on)
    {
        if (mask is null) return;
        mask.Enabled = on;
        if (mask.GetComponent<TutorialPositioner>() is { } place) place.Enabled = on;
    }
}
