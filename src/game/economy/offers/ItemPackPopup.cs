using Farlane.Core;

namespace Farlane.Economy;

/// <summary>An offer of three items, each shown with its icon, name and amount.</summary>
public sealed class ItemPackPopup : SpecialOfferBasePopup
{
    public ItemPackItem[] itemPackItem = [];

    public ItemPackPopup() => type = PopupType.ItemPackPopup;

    public ItemPackPopup SetPopup(string productId, ItemPackItem.PackItem[] items)
    {
        iapID = productId;
        for (var i = 0; i < items.Length && i < itemPackItem.Length; i++) itemPackItem[i].SetItem(items[i]);
        return this;
    }
}
