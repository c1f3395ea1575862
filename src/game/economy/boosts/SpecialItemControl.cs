using Farlane.Core;
using Farlane.Data;
using Farlane.Engine.Scene;
using Farlane.HudMenus;
using Farlane.Missions;
using Farlane.Profile;
using Farlane.Weapons;
using Zelvo.GenericPopups;

namespace Farlane.Economy;

/// <summary>
/// One boost button of the hunt's HUD: it shows how many the player carries, or the diamond price when none. A press
/// pauses the hunt on a dialog that uses one, or buys one and uses it at once; a player short of diamonds is told so.
/// Every confirm checks the count or the balance again, so a second click in the same moment spends nothing more.
/// </summary>
public sealed class SpecialItemControl : Component, IReset
{
    public const string BOOST_SPRITE = "Boosts_";
    public const string UseHeaderId = "boost_use_popup";
    public const string BuyHeaderId = "boost_buy_use_popup";
    public const string HaveId = "premium_have";
    public const string NotEnoughId = "buy_not_enough";
    public const int DialogBody = 20;
    const float AnimPeriod = 0.8f, AnimBreak = 0.2f, ContinuousMinAlpha = 0.5f;

    public StringLabelRich? owned;
    public SceneObject? diamondGO;
    public StringLabelRich? diamondPrice;
    public int shopItemID;
    public int spriteID;
    public int no;
    public bool isContinuousEffect;
    public AlphaPulse? activeAnim;
    public bool canUse = true;
    public SpriteReferencerSO itemSprites = new();

    /// <summary>The row of the catalogue's boost group that prices this item.</summary>
    public ShopItemData? Row => GameDataHolder.shopSpecialItems.TryGetValue(shopItemID, out var row) ? row : null;

    public int Price => (int)(Row?.shopItemCost ?? 0f);

    protected override void OnStart()
    {
        if (GameDataHolder.initialized) UpdateAmount();
    }

    protected override void OnEnabled()
    {
        ResetHandler.Register(this);
        if (GameDataHolder.initialized) UpdateAmount();
    }

    protected override void OnDisabled() => ResetHandler.Unregister(this);

    public void ResetToDefault()
    {
        StopAllRoutines();
        canUse = true;
    }

    public bool CanUse() => (ItemId)no switch
    {
        ItemId.TimeWarp => canUse,
        ItemId.CrystalBullet => !GameStatusHolder.crystalBulletActive,
        ItemId.PowerRecharger => canUse && !InfraVisionHelper.IsFull(),
        _ => false,
    };

    /// <summary>The button: a press that cannot be used now does nothing and shows nothing.</summary>
    public void TryUseItem()
    {
        if (!CanUse()) return;
        if (PlayerData.GetItem(no) >= 1) UseItemPopup();
        else if (Price > PlayerData.diamonds) CreateIAPPopup();
        else CreateBuyAndUsePopup();
    }

    public void UpdateAmount()
    {
        var count = PlayerData.GetItem(no);
        var none = count < 1;
        owned?.SceneObject.SetActive(!none);
        diamondGO?.SetActive(none);
        if (none) diamondPrice?.RefreshText(Price.ToStringCurrency(Global.numberFormat) + StringManager.GetSpriteFormat((int)ItemId.Diamonds));
        else owned?.RefreshText(count.ToStringCurrency(Global.numberFormat));
    }

    public void UseItemPopup()
    {
        GameController.OnInGamePopupShow();
        Dialog(StringManager.Get(UseHeaderId, GetItemName()))?
            .HideBodyLabel(0)
            .SetButtons(
                new PopupButtonParams(PopupButton.Variant.BlueButton, null, "button_cancel"),
                new PopupButtonParams(PopupButton.Variant.YellowButton, UseItem, "button_use"))
            .Finish();
    }

    public void CreateBuyAndUsePopup()
    {
        GameController.OnInGamePopupShow();
        var diamond = StringManager.GetSpriteFormat((int)ItemId.Diamonds);
        Dialog(StringManager.Get(BuyHeaderId, GetItemName(), Price.ToStringCurrency(Global.numberFormat) + diamond))?
            .SetBodyLabel(0, StringManager.Get(HaveId) + PlayerData.diamonds.ToStringCurrency(Global.numberFormat) + diamond)
            .SetButtons(
                new PopupButtonParams(PopupButton.Variant.BlueButton, null, "button_cancel"),
                new PopupButtonParams(PopupButton.Variant.YellowButton, BuyAndUseItem, "button_buy_use"))
            .Finish();
    }

    public void CreateIAPPopup()
    {
        GameController.OnInGamePopupShow();
        var header = StringManager.Get(NotEnoughId, GlobalHelper.GetItemName((int)ItemId.Diamonds), Row is { } row ? StringManager.Get(row.nameTextID) : GetItemName());
        PopupFactory.ShowNotEnoughResourcePopup((int)ItemId.Diamonds, Price, header, GameController.OnIngamePopupClose);
    }

    Popup? Dialog(string header) =>
        PopupManager.Instance.NewPopup(PopupType.Normal, 0)?
            .SetBodyTemplate(DialogBody)
            .SetHeaderExplicit(header)
            .SetBodyImage(0, itemSprites.GetSprite(BOOST_SPRITE + spriteID))
            .SetCancelButton(true)
            .SetCloseableViaEscape(true)
            .SetCloseableViaButtons(true)
            .SetOnClose(GameController.OnIngamePopupClose);

    /// <summary>Uses one carried item; with none left by now (an earlier confirm took it) nothing happens.</summary>
    public void UseItem()
    {
        if (PlayerData.GetItem(no) < 1 || !CanUse()) return;
        // A use is what the recharger's and the boosts' lessons wait for.
        var lesson = false;
        if (no == (int)ItemId.PowerRecharger && !TutorialManager.IsAllDone() && TutorialManager.rechargerStep == PowerRechargerTutStep.UsePowerRecharger)
        {
            TutorialManager.ChangePowerRechargerStep(PowerRechargerTutStep.RechargerTutorialComplete);
            lesson = true;
        }
        if (TutorialManager.boostStep is BoostTutStep.ShowInfo or BoostTutStep.ChooseBoost)
        {
            TutorialManager.ChangeBoostStep(BoostTutStep.GoToItemsPage);
            PlayerData.Save();
        }
        PlayerData.AddItem(no, -1);
        UpdateAmount();
        ItemsActivateHelper.UseItem(no, lesson);
    }

    /// <summary>Buys one and uses it at once; the balance is checked again here, where the price is taken.</summary>
    public void BuyAndUseItem()
    {
        if (Price > PlayerData.diamonds || !CanUse()) return;
        AddItem();
        PlayerData.SpendDiamonds(Price, false, true);
        UseItem();
    }

    /// <summary>Grants one; the first purchase of each kind counts for the "buy_items" achievement.</summary>
    public void AddItem()
    {
        PlayerData.AddItem(no, 1);
        if (!GlobalHelper.IsFirstBuy(no)) return;
        GlobalHelper.MarkBought(no);
        BountyHelper.AddBountyProgress(BuyItemsKey, 1);
    }

    public const string BuyItemsKey = "buy_items";

    public string GetItemName() => GlobalHelper.GetItemName(no);

    /// <summary>The answer to a rewarded video; nothing subscribes it, as no video refills a boost.</summary>
    public void VideoRewardAdded(bool success)
    {
        if (success && PlayerData.diamonds - Price >= 0) CreateBuyAndUsePopup();
    }

    public void EnableAnim() => activeAnim?.StartAnim(isContinuousEffect, !isContinuousEffect, AnimPeriod, AnimBreak, isContinuousEffect ? ContinuousMinAlpha : 0f, 1f);

    public void DisableAnim() => activeAnim?.Disable();

    public string GetTab() => "     ";
}
