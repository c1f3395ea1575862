using Farlane.Core;
using Farlane.Engine.Scene;

namespace Farlane.Economy;

/// <summary>
/// The shop's row of entries. Entries are reused while the template stays the same; a group with another template
/// starts from fresh entries.
/// </summary>
public sealed class ShopItemList : BaseItemList<ShopItem>
{
    public void CreateShowItems(IEnumerable<ShopItemData> rows, Template template, Action<ShopItemTypes, int> click, bool removeListeners)
    {
        if (itemTemplate != template)
        {
            DestroyAll();
            itemTemplate = template;
        }
        var j = 0;
        foreach (var row in rows)
        {
            if (j >= elements.Count) RefreshList(j + 1, null, false);
            var item = elements[j];
            item.orderID = j;
            item.Init(row);
            item.SetupData(row);
            RefreshItem(item);
            item.SetOnClickAction(click, removeListeners);
            j++;
        }
        for (var hidden = j; hidden < elements.Count; hidden++) elements[hidden].Hide();
    }

    public void HideAll() => DestroyAll();

    public void ClickAction(int position)
    {
        if (position >= 0 && position < elements.Count) elements[position].ClickAction();
    }
}
