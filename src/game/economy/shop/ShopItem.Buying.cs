using Farlane.Core;
using Farlane.Data;
using Farlane.Profile;
using Zelvo.GenericPopups;

namespace Farlane.Economy;

public partial class ShopItem
{
    public const int ConfirmationBody = 2;
    const string ConfirmationHeader = "buy_confirmation";
    const string ShortageHeader = "buy_not_enough";
    const string FullHeader = "energy_full_header";
    const string FullText = "energy_full_text";

    /// <summary>With enough of the cost item the confirmation opens; without, the packs of the missing currency.</summary>
    public void BuyAction()
    {
        if (Row() is not { } row) return;
        if (WouldBeWasted(row)) PopupFactory.ErrorPopup(FullHeader, FullText, null);
        else if (row.CanBuyItem()) ShowBuyPopup(row);
        else ShowNotEnoughResourcePopup(row.costItemID, (int)row.GetCost(), row.GetName());
    }

    public static void ShowNotEnoughResourcePopup(int costItem, int cost, string name) =>
        PopupFactory.ShowNotEnoughResourcePopup(costItem, cost, StringManager.Get(ShortageHeader, StringManager.GetCurrencyName(costItem), name));

    /// <summary>
    /// Asks before an exchange: what is bought, over what it costs under the cost item's picture. Energy is bought
    /// from the energy shortage popup, so closing this confirmation also closes the popup beneath it.
    /// </summary>
    public void ShowBuyPopup(ShopItemData row)
    {
        var popup = PopupManager.Instance.NewPopup(PopupType.Normal, 1);
        if (popup is null) return;
        popup.SetHeader(ConfirmationHeader)
            .SetButtons(
                new PopupButtonParams(PopupButton.Variant.BlueButton, null, "button_cancel"),
                new PopupButtonParams(PopupButton.Variant.YellowButton, BuyItem, "button_ok"))
            .SetBodyTemplate(ConfirmationBody)
            .SetBodyLabel(0, row.GetName())
            .SetBodyLabel(1, row.GetCostString())
            .SetBodyImage(0, itemSprites.GetSprite("icon_" + row.costItemID))
            .SetCloseableViaEscape(true)
            .SetCloseableViaButtons(true)
            .SetVisibleUnderPopup(true)
            .SetTopBarVisibility(true);
        if (row.type == ShopItemTypes.Energy) popup.SetOnClose(PopupManager.Instance.ClosePopup);
        popup.Finish();
    }

    /// <summary>
    /// The exchange, checked again as it is confirmed: a second confirmation, or a balance spent meanwhile, takes
    /// nothing and grants nothing.
    /// </summary>
    public virtual void BuyItem() => TryBuy(Row());

    public static bool TryBuy(ShopItemData? row)
    {
        if (row is null || row.costItemID == ShopItemData.NoCostItem || !row.CanBuyItem() || WouldBeWasted(row)) return false;
        Pay(row.costItemID, (int)row.GetCost());
        PlayerData.AddItem(row.shopItemPurchaseItemID, row.shopItemPurchaseItemAmount);
        PlayerPrefsController.ForceSavePrefs();
        return true;
    }

    /// <summary>Energy stops at its maximum, so a refill bought while it is full would take the price for nothing.</summary>
    public static bool WouldBeWasted(ShopItemData row) => (ItemId)row.shopItemPurchaseItemID switch
    {
        ItemId.Energy => PlayerData.energy >= Global.maximumEnergy,
        ItemId.ExterminationEnergy => PlayerData.exterminationEnergy >= Global.maximumExterminationEnergy,
        _ => false,
    };

    /// <summary>Gold and diamonds are spent with their counters running; anything else is taken off its count.</summary>
    static void Pay(int item, int amount)
    {
        switch ((ItemId)item)
        {
            case ItemId.Gold: PlayerData.SpendGold(amount, false, true); break;
            case ItemId.Diamonds: PlayerData.SpendDiamonds(amount, false, true); break;
            default: PlayerData.AddItem(item, -amount); break;
        }
    }
}
