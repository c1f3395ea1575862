using System.Globalization;
using Farlane.Data;
using Farlane.Engine.Storage;
using Farlane.Hit;

namespace Farlane.Core;

/// <summary>Names of items and unlock conditions, and the record of first purchases.</summary>
public static partial class GlobalHelper
{
    const char FirstBuySeparator = ';';

    /// <summary>What the cheapest boost in the shop costs; the largest float when the shop sells none.</summary>
    public static float GetBoostsMinPrice()
    {
        var lowest = float.MaxValue;
        for (var key = 0; key < GameDataHolder.shopSpecialItems.Count; key++)
            lowest = Math.Min(lowest, GameDataHolder.shopSpecialItems[key].shopItemCost);
        return lowest;
    }

    /// <summary>The current language's name of an item; the empty text for an item without one.</summary>
    public static string GetItemName(int id) => ItemNameId(id) is { } text ? StringManager.Get(text) : "";

    /// <summary>
    /// The item's name for <paramref name="count"/> of it, as a reward's tile writes it before the name: the name of
    /// many where the language has one, and the name of one for one.
    /// </summary>
    public static string GetItemName(int id, int count)
    {
        if (count == 1 || ItemNameId(id) is not { } text) return GetItemName(id);
        var many = text + ManySuffix;
        return StringManager.Has(many) ? StringManager.Get(many) : StringManager.Get(text);
    }

    /// <summary>Where an item's name for many of it is kept: its own id with this added.</summary>
    public const string ManySuffix = "_many";

    static string? ItemNameId(int id) => id switch
    {
        Constants.DIAMOND_ID => "diamonds_id",
        Constants.GOLD_ID => "gold_id",
        Constants.RECHARGER_ITEM_ID => "shopText_0",
        Constants.CRYSTAL_BULLET_ITEM_ID => "shopText_2",
        Constants.SNIPER_RIFLE_BLUEPRINT => "blueprints_sniper",
        Constants.RARE_LOOT_BOX => "lootbox_rare_name",
        Constants.EPIC_LOOT_BOX => "lootbox_epic_name",
        Constants.LEGENDARY_LOOT_BOX => "lootbox_legendary_name",
        Constants.TIME_WARP_ITEM_ID => "shop_text_time_warp",
        Constants.UNCOMMON_BOX => "lootbox_uncommon_name",
        _ => null,
    };

    public static string HitBoxTypeToString(HitBoxType shotEnum) => shotEnum switch
    {
        HitBoxType.HeadShot => "Head Shot",
        HitBoxType.BrainShot => "Brain Shot",
        HitBoxType.HeartShot => "Heart Shot",
        HitBoxType.LungShot => "Lung Shot",
        _ => "",
    };

    public static string WaysToUnlockToString(ConditionType waysToUnlock) => waysToUnlock switch
    {
        ConditionType.BrainShot => "Brain Shot",
        ConditionType.HeartShot => "Heart Shot",
        ConditionType.LungShot => "Lung Shot",
        ConditionType.HeadShot => "Head Shot",
        _ => "",
    };

    /// <summary>Notes the item as bought once from the boost buttons.</summary>
    public static void MarkBought(int number) =>
        Prefs.Store.SetString(Constants.bounty1Prefs, Prefs.Store.GetString(Constants.bounty1Prefs) + number.ToString(CultureInfo.InvariantCulture) + FirstBuySeparator);

    /// <summary>Whether the item has never been bought from the in-mission boost buttons; the record keeps ids followed by ';'.</summary>
    public static bool IsFirstBuy(int number)
    {
        var stored = Prefs.Store.GetString(Constants.bounty1Prefs);
        foreach (var piece in stored.Split(FirstBuySeparator, StringSplitOptions.RemoveEmptyEntries))
            if (int.TryParse(piece, NumberStyles.Integer, CultureInfo.InvariantCulture, out var id) && id == number) return false;
        return true;
    }
}
