using Farlane.Data;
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

    public const string LackHeader = "popup_insufficient_header";
    public const string LackAmountText = "popup_insufficient_amount";
    public const int LackBodyTemplate = 1;

    /// <summary>
    /// Tells the player that what they chose costs <paramref name="cost"/> of an item they lack, with the item's icon; one
    /// continue button closes it, and nothing is spent.
    /// </summary>
    public static void ShowNotEnoughResourcePopup(int itemId, int cost, string text) => ShowNotEnoughResourcePopup(itemId, cost, text, null);

    /// <summary>The same, running <paramref name="onClose"/> however it closes; a hunt uses it to play on.</summary>
    public static void ShowNotEnoughResourcePopup(int itemId, int cost, string text, Action? onClose) =>
        PopupManager.Instance.NewPopup(PopupType.Normal, 0)?
            .SetOnClose(onClose)
            .SetHeader(LackHeader)
            .SetBodyTemplate(LackBodyTemplate)
            .SetBodyImage(0, "icon_" + itemId)
            .SetBodyLabel(0, text + "\n" + StringManager.Get(LackAmountText, cost.ToStringCurrency(Global.numberFormat) + StringManager.GetSpriteFormat(itemId)))
            .SetButtons(new PopupButtonParams(PopupButton.Variant.YellowButton, null, ContinueLabel))
            .SetCancelButton(true)
            .SetCloseableViaEscape(true)
            .SetCloseableViaButtons(true)
            .Finish();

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
    public static int SelectShopItemID(IReadOnlyList<int> purchaseAmounts, int cost)
    {
        for (var i = 0; i < purchaseAmounts.Count; i++)
            if (purchaseAmounts[i] > cost) return i;
        return purchaseAmounts.Count - 1;
    }

    /// <summary>
    /// The three pack numbers shown around the selected one: the first three, the last three, or its neighbours.
    /// A number the table does not hold comes back as -1 and leaves its slot hidden.
    /// </summary>
    public static int[] GetShopItems(int selectedItemId, int total)
    {
        var first = selectedItemId == 0 ? 0 : selectedItemId == total - 1 ? selectedItemId - 2 : selectedItemId - 1;
        var items = new int[ShownPacks];
        for (var i = 0; i < ShownPacks; i++)
        {
            var n = first + i;
            items[i] = n >= 0 && n < total ? n : -1;
        }
        return items;
    }
}
