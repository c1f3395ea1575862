using Farlane.Core;
using Farlane.Data;
using Farlane.Engine.Scene;
using Farlane.HudMenus;
using Farlane.Online;
using Farlane.Profile;

namespace Farlane.Economy;

/// <summary>
/// A crate's entry: its price while none is owned, and how many wait once one is. While the tutorial sends the
/// player to the crates, only the rare crate answers, under its highlight.
/// </summary>
public sealed class CrateShopItem : ShopItem
{
    const string OpenText = "freebox_open_button";
    const string OwnedText = "other_item_have_x";

    public UIButton? infoButton;
    public BoxType boxType;
    public TimerUpdater? lootBoxTimer;
    public SceneObject? tutorialMask;
    /// <summary>Greys the free box's picture; a paid crate is in full colour.</summary>
    public UIGrayscale? grayscale;
    /// <summary>How many of this crate wait to be opened; empty while none does.</summary>
    public StringLabelRich? ownedLabel;

    public static int GetItemID(BoxType box) => box switch
    {
        BoxType.FreeBox => (int)ItemId.FreeCrate,
        BoxType.UncommonBox => (int)ItemId.UncommonCrate,
        BoxType.LootBoxRare => (int)ItemId.RareCrate,
        BoxType.LootBoxEpic => (int)ItemId.EpicCrate,
        BoxType.LootBoxLegendary => (int)ItemId.LegendaryCrate,
        _ => throw new ArgumentOutOfRangeException(nameof(box), "GetItemID switch not implemented case " + box),
    };

    public static BoxType? BoxOf(int itemId) => (ItemId)itemId switch
    {
        ItemId.RareCrate => BoxType.LootBoxRare,
        ItemId.EpicCrate => BoxType.LootBoxEpic,
        ItemId.LegendaryCrate => BoxType.LootBoxLegendary,
        ItemId.FreeCrate => BoxType.FreeBox,
        ItemId.UncommonCrate => BoxType.UncommonBox,
        _ => null,
    };

    public int Owned => PlayerData.GetItem(GetItemID(boxType));

    public override void Init(ShopItemData row)
    {
        base.Init(row);
        if (BoxOf(row.shopItemPurchaseItemID) is { } box) boxType = box;
        CheckTutorial();
        if (boxType != BoxType.FreeBox) return;
        Unsubscribe();
        AppStateEventDispatcher.WillRegainFocus += RefreshFreeBoxButton;
        FreeBoxTimer.onTimerStarted += RefreshFreeBoxButton;
        FreeBoxTimer.onTimerEnded += RefreshFreeBoxButton;
    }

    void Unsubscribe()
    {
        AppStateEventDispatcher.WillRegainFocus -= RefreshFreeBoxButton;
        FreeBoxTimer.onTimerStarted -= RefreshFreeBoxButton;
        FreeBoxTimer.onTimerEnded -= RefreshFreeBoxButton;
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        if (boxType != BoxType.FreeBox) return;
        Unsubscribe();
        lootBoxTimer?.Stop();
    }

    public void CheckTutorial()
    {
        if (TutorialManager.CurrentStep(TutorialStep.GoToCratesShop))
        {
            var rare = boxType == BoxType.LootBoxRare;
            tutorialMask?.SetActive(rare);
            if (!rare) button?.TutorialDisable();
            infoButton?.TutorialDisable();
            return;
        }
        tutorialMask?.SetActive(false);
        button?.TutorialEnable();
        infoButton?.TutorialEnable();
    }

    public override void SetupData(ShopItemData row)
    {
        NameButton(row);
        nameLabel?.RefreshWithId(row.nameTextID);
        SetPicture(shopSprites.GetSprite(type, (int)boxType));
        if (boxType == BoxType.FreeBox)
        {
            grayscale?.SetGrayscale(1f);
            RefreshFreeBoxButton();
        }
        else
        {
            grayscale?.SetGrayscale(0f);
            SetButton(Owned == 0 ? row.GetButtonText() : StringManager.Get(OpenText), GetButtonColor());
            SetLabelColour(0);
        }
        amountLabel?.RefreshText(row.GetAmountText());
        if (Owned > 0) ownedLabel?.RefreshWithParams(OwnedText, Owned);
        else ownedLabel?.RefreshText("");
        noAdsGO?.SetActive(row.noAds);
        SetMarketing(row.marketingLabelID);
    }

    /// <summary>Violet while none is owned and the price is in items; green once there is one to open.</summary>
    public override string GetButtonColor() => Owned == 0 && !isWatchAction && iapID.Length == 0 ? ItemButton : OpenButton;

    /// <summary>The free box's button: "open" once a box waits, else the wait counting down on a button that takes no click.</summary>
    public void RefreshFreeBoxButton()
    {
        if (FreeboxController.freeboxAvailable) SetFreeBoxReady();
        else SetFreeBoxTimer((int)FreeboxController.GetSecondsToFreeBox());
        SetLabelColour(0);
        SetFill(OpenButton);
    }

    public void SetFreeBoxReady()
    {
        lootBoxTimer?.Stop();
        button?.Activate();
        button?.SetButtonText(StringManager.Get(OpenText));
    }

    public void SetFreeBoxTimer(int seconds)
    {
        lootBoxTimer?.Run(seconds, null);
        button?.DeactivateWithAnim();
        button?.SetButtonText(GlobalHelper.FormatTime(seconds));
    }

    /// <summary>
    /// Never a purchase of its own: the free box opens when it is ready and shows its panel otherwise; a crate not
    /// owned shows the panel where it is bought; an owned one is taken and opened, the tutorial's with its fixed cards.
    /// </summary>
    public override void ClickAction()
    {
        if (boxType == BoxType.FreeBox)
        {
            if (FreeboxController.freeboxAvailable) FreeboxBuy.instance?.OpenBox();
            else MenuActions.instance?.OpenFreeboxPanel();
            return;
        }
        if (Owned == 0)
        {
            ShowDescription();
            return;
        }
        if (LootboxBuy.instance is not { } opener) return;
        PlayerData.AddItem(GetItemID(boxType), -1);
        if (TutorialManager.CurrentStep(TutorialStep.OpenLootBox))
        {
            TutorialManager.ChangeStep(TutorialStep.LootBoxClaimed);
            opener.OpenTutorialGift();
            return;
        }
        if (LootboxRng.instance is { } rng) rng.currentLootboxType = CrateType;
        opener.BuyBox(CrateType);
    }

    /// <summary>The crate roll's own type.</summary>
    int CrateType => (int)boxType - 1;

    public override void ShowDescription()
    {
        if (boxType == BoxType.FreeBox) MenuActions.instance?.OpenFreeboxPanel();
        else MenuActions.instance?.OpenLootboxPanel(CrateType);
    }

    public override void Hide()
    {
        base.Hide();
        lootBoxTimer?.Stop();
    }
}
