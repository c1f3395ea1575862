using Farlane.Core;
using Xunit;
using Zelvo.GenericPopups;

namespace Farlane.Tests.Game.Ui;

public class PopupChoiceTests
{
    static readonly int[] goldPacks = [100, 500, 1200, 3000, 8000];

    [Theory]
    [InlineData(50, 0, 0, 1, 2)]
    [InlineData(500, 2, 1, 2, 3)]      // 500 is not more than 500, so the next pack is the one
    [InlineData(5000, 4, 2, 3, 4)]     // the last pack shows with the two before it
    [InlineData(10000, 4, 2, 3, 4)]    // nothing covers the cost: the biggest pack
    public void A_short_player_is_offered_the_first_pack_that_covers_the_cost_with_its_neighbours(int cost, int selected, int a, int b, int c)
    {
        var chosen = PopupFactory.SelectShopItemID(goldPacks, cost);
        Assert.Equal(selected, chosen);
        Assert.Equal([a, b, c], PopupFactory.GetShopItems(chosen, goldPacks.Length));
    }

    [Fact]
    public void A_shop_of_two_packs_leaves_the_third_slot_empty_and_an_empty_shop_all_three()
    {
        int[] two = [300, 900];
        Assert.Equal([0, 1, -1], PopupFactory.GetShopItems(PopupFactory.SelectShopItemID(two, 100), two.Length));
        Assert.Equal(-1, PopupFactory.SelectShopItemID([], 100));
        Assert.Equal([-1, -1, -1], PopupFactory.GetShopItems(-1, 0));
    }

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
        Assert.Equal(-1, new Popup().SetAlwaysOnTop(false, 5).AlwaysOnTopPriority);
        Assert.Equal(5, new Popup().SetAlwaysOnTop(true, 5).AlwaysOnTopPriority);
    }
}
