/*
 * Shows one slot of an item pack: ItemPackPopup hands SetItem an id and an amount, which become
 * the amount text, an icon and a name.
 */
using Farlane.Data;
using Farlane.Engine.Scene;
using Farlane.Engine.Ui;

namespace Farlane.Economy;

/// <summary>One item of an item pack offer. An id without a name keeps the name shown before.</summary>
public sealed class ItemPackItem : Component
{
    public readonly record struct PackItem(int itemId, int amount);

    /// <summary>
    /// Keyed by the same item ids that choose the icon; the texts are shown as written here,
    /// without a lookup by text id.
    /// </summary>
    static readonly Dictionary<int, string> Names = new()
    {
        [1] = "Diamonds", [2] = "XP", [3] = "Gold", [4] = "Power Recharger", [5] = "Flash Grenade", [6] = "Crystal Bullet",
        [7] = "Energy", [8] = "Extermination Energy", [9] = "Sniper Rifle Blueprint", [10] = "Shotgun Blueprint",
        [11] = "Assault Rifle Blueprint", [12] = "Rare Crate", [13] = "Epic Crate", [14] = "Legendary Crate",
        [15] = "Time Warp", [16] = "Extermination Token", [17] = "Survival Points", [18] = "Free crate", [19] = "Uncommon Crate",
    };

    public StringLabelRich? amountText;
    public StringLabelRich? name;
    public Image? itemSprite;
    public SpriteReferencerSO items = new();
    public PackItem currentItem;

    /// <summary>
    /// For item 3 with amount 50 the slot shows "x50", the sprite "icon_3" and the name "Gold".
    /// </summary>
    public void SetItem(PackItem item)
    {
        currentItem = item;
        amountText?.RefreshText("x" + item.amount.ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (itemSprite is not null) itemSprite.Sprite = items.GetSprite("icon_" + item.itemId);
        if (Names.TryGetValue(item.itemId, out var text)) name?.RefreshText(text);
    }
}
