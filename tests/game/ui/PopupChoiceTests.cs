/*
 * Checks which shop packs a player short of something is offered, and how popups are sorted.
 * SelectShopItemID picks a pack for the cost, GetShopItems puts it in a window of three with its
 * neighbours, and the offer popup shows the result. The shop tables are static and are replaced
 * before the calls that read them. The sorting tests work on bare popups without the manager.
 */
using Farlane.Core;
using Farlane.Data;
using Farlane.Economy;
using Farlane.Tests.Support;
using Xunit;
using Zelvo.GenericPopups;

namespace Farlane.Tests.Game.Ui;

public class PopupChoiceTests
{
    /// <summary>
    /// The position in the list serves as both key and order, so a pack's order number is also its
    /// index in the amounts, which are given from small to large.
    /// </summary>
    static Dictionary<int, ShopItemData> Packs(ShopItemTypes type, params int[] amounts)
    {
        var packs = new Dictionary<int, ShopItemData>();
        for (var i = 0; i < amounts.Length; i++) packs[i] = new ShopItemData { type = type, order = i, shopItemPurchaseItemAmount = amounts[i] };
        return packs;
    }

    /// <summary>
    /// Turns an empty slot into -1, so a window can be compared as plain numbers.
    /// </summary>
    static int[] Orders(ShopItemData?[] packs) => [.. packs.Select(static p => p?.order ?? -1)];

    [Fact]
    public void A_short_player_is_offered_the_first_pack_that_covers_the_cost_with_its_neighbours() => Isolated.Run(static () =>
    {
        GameDataHolder.shopGoldItems = Packs(ShopItemTypes.Gold, 100, 500, 1200, 3000, 8000);
        // Each row gives the cost, the pack chosen and the window shown. The chosen pack stands in
        // the middle where it can; at either end the window shifts to stay inside the shop, so
        // pack 0 shows 0, 1, 2.
        foreach (var (cost, selected, shown) in (ReadOnlySpan<(int, int, int[])>)[
            (50, 0, [0, 1, 2]),
            (500, 2, [1, 2, 3]),             // 500 is not more than 500, so the next pack is the one
            (5000, 4, [2, 3, 4]),            // the last pack shows with the two before it
            (10000, 4, [2, 3, 4])])          // nothing covers the cost: the biggest pack
        {
            var chosen = PopupFactory.SelectShopItemID(ShopItemTypes.Gold, cost, 5);
            Assert.Equal(selected, chosen);
            Assert.Equal(shown, Orders(PopupFactory.GetShopItems(ShopItemTypes.Gold, chosen, 5)));
        }
    });

    [Fact]
    public void A_shop_of_two_packs_leaves_the_third_slot_empty_and_an_empty_shop_all_three() => Isolated.Run(static () =>
    {
        GameDataHolder.shopGoldItems = Packs(ShopItemTypes.Gold, 300, 900);
        GameDataHolder.shopDiamondItems = [];
        Assert.Equal([0, 1, -1], Orders(PopupFactory.GetShopItems(ShopItemTypes.Gold, PopupFactory.SelectShopItemID(ShopItemTypes.Gold, 100, 2), 2)));
        // Pack 1 is the last, so the window ends on it and reaches back one place before the first
        // pack; that leaves the first slot empty, not the third.
        Assert.Equal([-1, 0, 1], Orders(PopupFactory.GetShopItems(ShopItemTypes.Gold, PopupFactory.SelectShopItemID(ShopItemTypes.Gold, 500, 2), 2)));
        Assert.Equal(-1, PopupFactory.SelectShopItemID(ShopItemTypes.Diamonds, 100, 0));
        Assert.Equal([-1, -1, -1], Orders(PopupFactory.GetShopItems(ShopItemTypes.Diamonds, -1, 0)));
    });

    [Fact]
    public void The_offer_fills_its_slots_from_the_first_and_each_slot_sells_the_pack_it_shows() => Isolated.Run(static () =>
    {
        Headless.Boot(withContent: true);
        GameDataHolder.shopGoldItems = Packs(ShopItemTypes.Gold, 300, 900);
        // 100: the first three, of which the shop has two; 500: the last and the two before it, the two in the first slots.
        foreach (var cost in (ReadOnlySpan<int>)[100, 500])
        {
            // For 500 the window is empty, 0, 1, yet the offer must show packs 0 and 1 in its
            // first two slots. Comparing orderID as well makes sure that the pack sold moves along
            // with the slot.
            PopupFactory.ShowNotEnoughResourcePopup((int)ItemId.Gold, cost, "short", null);
            var offer = Assert.IsType<NotEnoughResourcesPopup>(PopupManager.Instance.GetTopPopup());
            Assert.Equal((true, 0), (offer.shopItems[0].SceneObject.ActiveSelf, offer.shopItems[0].orderID));
            Assert.Equal((true, 1), (offer.shopItems[1].SceneObject.ActiveSelf, offer.shopItems[1].orderID));
            Assert.False(offer.shopItems[2].SceneObject.ActiveSelf, $"cost {cost}");
            // Closed and stepped away before the next cost, so that GetTopPopup finds the new
            // offer and not this one.
            offer.Close();
            Headless.Steps(1);
        }
    });

    static Popup Made(int id, bool onTop = false, int priority = 0)
    {
        var popup = new Popup();
        popup.Init(id);
        popup.SetAlwaysOnTop(onTop, priority);
        return popup;
    }

    [Fact]
    public void Always_on_top_popups_sort_above_the_rest_by_priority_then_by_creation()
    {
        // Ids are creation numbers; the list is shuffled so that only the comparison can put it in order.
        List<Popup> popups = [Made(5, true, 1), Made(1), Made(4, true, 2), Made(2, true, 1), Made(3)];
        popups.Sort(PopupManager.PopupComparer);
        Assert.Equal([1, 3, 2, 5, 4], popups.ConvertAll(static p => p.Id));
    }

    [Fact]
    public void Leaving_always_on_top_drops_the_priority()
    {
        // The 5 passed along is ignored when the flag is off, and the priority reads -1.
        Assert.Equal(-1, new Popup().SetAlwaysOnTop(false, 5).AlwaysOnTopPriority);
        Assert.Equal(5, new Popup().SetAlwaysOnTop(true, 5).AlwaysOnTopPriority);
    }
}
