using Farlane.Data;
using Farlane.Economy;
using Zelvo.GenericPopups;

namespace Farlane.Core;

/// <summary>The dialogs that many screens need in one form. Each is shown at once; none is handed back.</summary>
public static class PopupFactory
{
    public const int ErrorHolder = 2;
    public const int ErrorBodyTemplate = 19;
    public const string ContinueLabel = "button_continue";
    public const int ShownPacks = 3;

    /// <summary>
    /// A message with one continue button. The button runs <paramref name="onClose"/> and closes; the back key
    /// closes without running it.
    /// </summary>
    public static void ErrorPopup(string header, string text, Action? onClose) =>
        PopupManager.Instance.NewPopup(PopupType.Normal, ErrorHolder)?
            .SetBodyTemplate(ErrorBodyTemplate)
            .SetHeader(header)
            .SetBodyLabel(0, StringManager.Get(text))
            .SetButtons(new PopupButtonParams(PopupButton.Variant.YellowButton, onClose, ContinueLabel))
            .SetVisibleUnderPopup(true)
            .SetCloseableViaEscape(true)
            .SetCloseableViaButtons(true)
            .Finish();

    public const string NoEnergyHeader = "popup_insufficient_energy";
    const int EnergyRow = 0, ExterminationEnergyRow = 1, BigEnergyRow = 2;

    /// <summary>
    /// Offers the packs of what the player lacks: for gold and diamonds three packs around the first that covers
    /// <paramref name="cost"/>, for energy its packs. The shop sells nothing else, so any other item shows nothing and
    /// <paramref name="onClose"/> never runs; every price in the game is paid in one of these four.
    /// </summary>
    public static void ShowNotEnoughResourcePopup(int itemId, int cost, string text) => ShowNotEnoughResourcePopup(itemId, cost, text, null);

    public static void ShowNotEnoughResourcePopup(int itemId, int cost, string text, Action? onClose)
    {
        switch ((ItemId)itemId)
        {
            case ItemId.Gold: ShowNotEnoughResourcePopup(ShopItemTypes.Gold, cost, text, onClose); break;
            case ItemId.Diamonds: ShowNotEnoughResourcePopup(ShopItemTypes.Diamonds, cost, text, onClose); break;
            case ItemId.Energy: ShowNotEnoughEnergyPopup(onClose); break;
            case ItemId.ExterminationEnergy: ShowNotEnoughExterminationEnergyPopup(onClose); break;
            default: break;
        }
    }

    /// <summary>Up to three packs of the shop group around the first that covers <paramref name="cost"/>.</summary>
    public static void ShowNotEnoughResourcePopup(ShopItemTypes itemType, int cost, string headerText, Action? onClose)
    {
        var total = GameDataHolder.GetShopItemCount(itemType);
        ShowSlots(GetShopItems(itemType, SelectShopItemID(itemType, cost, total), total), headerText, onClose);
    }

    /// <summary>The two energy packs, the small and the big one; each slot sells the row it shows.</summary>
    public static void ShowNotEnoughEnergyPopup(Action? onClose) =>
        ShowSlots([ShopItem.Lookup(ShopItemTypes.Energy, EnergyRow), ShopItem.Lookup(ShopItemTypes.Energy, BigEnergyRow), null],
            StringManager.Get(NoEnergyHeader) + StringManager.GetSpriteFormat((int)ItemId.Energy), onClose);

    public static void ShowNotEnoughExterminationEnergyPopup(Action? onClose) =>
        ShowSlots([ShopItem.Lookup(ShopItemTypes.Energy, ExterminationEnergyRow), null, null],
            StringManager.Get(NoEnergyHeader) + StringManager.GetSpriteFormat((int)ItemId.ExterminationEnergy), onClose);

    /// <summary>The packs there are fill the slots from the first; the slots left over hide.</summary>
    static void ShowSlots(ShopItemData?[] rows, string header, Action? onClose)
    {
        if (PopupManager.Instance.NewPopup(PopupType.NotEnoughResource) is not NotEnoughResourcesPopup popup) return;
        var slots = Math.Min(ShownPacks, popup.shopItems.Length);
        var next = 0;
        foreach (var row in rows)
        {
            if (row is null || next >= slots) continue;
            popup.SetShopItem(next, row, row.order).SetupData(next, row);
            next++;
        }
        for (; next < slots; next++) popup.HideShopItem(next);
        popup.SetHeaderExplicit(header)
            .SetCancelButton(true)
            .SetVisibleUnderPopup(true)
            .SetCloseableViaEscape(true)
            .SetCloseableViaButtons(false)
            .SetTopBarVisibility(true)
            .SetOnClose(onClose)
            .Finish();
    }

    /// <summary>The hunt's pause dialog; <paramref name="onClose"/> runs however it closes.</summary>
    public static void InGamePause(Action? onClose) =>
        PopupManager.Instance.NewPopup(PopupType.IngameOptions)?
            .SetVisibleUnderPopup(true)
            .SetCloseableViaEscape(true)
            .SetCloseableViaButtons(false)
            .SetOnClose(onClose)
            .Finish();

    /// <summary>
    /// The first pack whose amount is strictly greater than the cost; the last pack when none is (-1 for no packs),
    /// so a player short of much is offered the biggest.
    /// </summary>
    public static int SelectShopItemID(ShopItemTypes itemType, int cost, int total)
    {
        for (var i = 0; i < total; i++)
            if (GameDataHolder.GetShopItem(itemType, i) is { } pack && pack.GetPurchaseAmount() > cost) return i;
        return total - 1;
    }

    /// <summary>
    /// The three packs shown around the selected one: the first three, the last three, or its neighbours. A number
    /// the group does not hold gives no pack, and the holder is not asked for it.
    /// </summary>
    public static ShopItemData?[] GetShopItems(ShopItemTypes itemType, int selectedItemId, int total)
    {
        var first = selectedItemId == 0 ? 0 : selectedItemId == total - 1 ? selectedItemId - 2 : selectedItemId - 1;
        var items = new ShopItemData?[ShownPacks];
        for (var i = 0; i < ShownPacks; i++)
        {
            var n = first + i;
            if (n >= 0 && n < total) items[i] = GameDataHolder.GetShopItem(itemType, n);
        }
        return items;
    }
}
