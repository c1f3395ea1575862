using Farlane.Core;
using Zelvo.GenericPopups;

namespace Farlane.Economy;

/// <summary>
/// Offers up to three packs of what the player lacks, in ordinary shop entries, and closes itself when a pack has
/// been granted. While it is open it is the only one that hears a grant, so an offer popup beneath it cannot take
/// the completion for its own purchase.
/// </summary>
public sealed class NotEnoughResourcesPopup : Popup
{
    public ShopItem[] shopItems = [];

    public NotEnoughResourcesPopup() => type = PopupType.NotEnoughResource;

    /// <summary>Slot <paramref name="slot"/> takes the row; the order must be the row's own, which the entry sells.</summary>
    public NotEnoughResourcesPopup SetShopItem(int slot, ShopItemData row, int orderId)
    {
        var item = shopItems[slot];
        item.orderID = orderId;
        item.Init(row);
        return this;
    }

    public NotEnoughResourcesPopup SetupData(int slot, ShopItemData row)
    {
        shopItems[slot].SetupData(row);
        shopItems[slot].Refresh();
        return this;
    }

    public NotEnoughResourcesPopup HideShopItem(int slot)
    {
        shopItems[slot].Hide();
        return this;
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        ShopController.ClearPurchaseCompleted();
        ShopController.PurchaseCompleted += OnIAPComplete;
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        ShopController.PurchaseCompleted -= OnIAPComplete;
    }

    public void OnIAPComplete()
    {
        ShopController.PurchaseCompleted -= OnIAPComplete;
        PopupManager.Instance.TryCloseTopPopup();
    }
}
