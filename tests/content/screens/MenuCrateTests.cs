/*
 * Checks how the wait for the free box is shown, first on its own panel and then on a shop card.
 * The panel test opens the panel from the menu and measures its wait line. The card test builds
 * one card outside the shop and drives it through the static free box flag, the focus event and
 * the timer's end. Both start from EnterMenu and rely on a new player's free box not being
 * available yet.
 */
using Farlane.Core;
using Farlane.Economy;
using Farlane.Engine.Scene;
using Farlane.Engine.Ui;
using Farlane.HudMenus;
using Farlane.Tests.Support;
using Xunit;
using static Farlane.Tests.Content.Screens.MenuArmoryTests;

namespace Farlane.Tests.Content.Screens;

public class MenuCrateTests
{
    /// <summary>
    /// Searches depth first and returns the first match: a child is tested before its own children,
    /// and those before its next sibling. The starting transform itself is not tested, and null
    /// means no descendant has the name.
    /// </summary>
    static Transform? Find(Transform under, string name)
    {
        foreach (var child in under.Children)
        {
            if (child.SceneObject.Name == name) return child;
            if (Find(child, name) is { } found) return found;
        }
        return null;
    }

    /// <summary>While the free box waits, its panel says how long on one line across the panel, not a letter a line.</summary>
    [Fact]
    public void The_free_box_panel_shows_its_wait_on_one_line_across_the_panel() => Isolated.Run(static () =>
    {
        EnterMenu();
        // Entering the menu can open the daily calendar by itself, so popups are cleared before
        // the panel is asked for.
        PopupManager.Instance.CloseAllPopups();
        Assert.False(FreeboxController.freeboxAvailable, "a new player's free box is there before its first wait");
        MenuActions.instance!.OpenFreeboxPanel();
        Headless.Steps(10);
        var panel = FreeboxPanelController.instance ?? throw new InvalidOperationException("the free box panel did not open");
        var wait = Find(panel.Transform, "wait") ?? throw new InvalidOperationException("the panel has no wait line");
        Assert.True(wait.SceneObject.ActiveInHierarchy, "the wait line is hidden while the box waits");
        var width = wait.SceneObject.Require<RectTransform>().Rect.Width;
        Assert.True(width > 400f, $"the wait line is {width} wide");
    });

    /// <summary>
    /// A free box entry, greyed, counts down the free box's wait on a button that takes no click, and says "open" as
    /// the wait ends and again when the game regains focus; once disabled it hears neither.
    /// </summary>
    [Fact]
    public void The_free_box_entry_counts_down_and_turns_to_open_when_the_wait_ends_or_focus_returns() => Isolated.Run(static () =>
    {
        EnterMenu();
        PopupManager.Instance.CloseAllPopups();
        Assert.False(FreeboxController.freeboxAvailable, "a new player's free box is there before its first wait");
        // The card gets a canvas of its own, so no shop pane has to be open and nothing else
        // refreshes it by way of that pane.
        var canvas = new SceneObject("shop");
        canvas.Add(new RectTransform());
        canvas.Add(new Canvas());
        var card = Templates.Instantiate(Farlane.Content.Screens.Shop.ShopCards.CrateTemplate, canvas.Transform).Require<CrateShopItem>();
        var row = new ShopItemData { type = ShopItemTypes.Crates, nameTextID = "freebox_title", shopItemPurchaseItemID = (int)Farlane.Economy.ItemId.FreeCrate, shopItemPurchaseItemAmount = 1, currency = ShopItemData.VideoCurrency };
        card.Init(row);
        card.SetupData(row);
        Headless.Steps(3);
        // The cast drops the fraction of a second. The timer check below allows two seconds of
        // drift: with a wait of 100, a card showing 98, 99 or 100 passes.
        var wait = (int)FreeboxController.GetSecondsToFreeBox();
        Assert.Equal((BoxType.FreeBox, 1f), (card.boxType, card.grayscale!.GetGrayscale()));
        Assert.True(card.shopSprites.TryGetSprite(ShopItemTypes.Crates, (int)BoxType.FreeBox, out var picture) && picture == card.mainImage!.Sprite && picture is not null,
            "the free box shows no picture of its own");
        // An unknown key has to report failure; otherwise finding the free box's picture above
        // would prove nothing.
        Assert.False(card.shopSprites.TryGetSprite(ShopItemTypes.Crates, 99, out _));
        Assert.False(card.button!.IsEnabled(), "the waiting free box's button takes a click");
        Assert.InRange(card.lootBoxTimer!.SecondsRemaining, wait - 2, wait);
        Assert.Equal(GlobalHelper.FormatTime(wait), card.button.labelDisplay!.GetText());

        var open = Farlane.Data.StringManager.Get("freebox_open_button");
        // The flag is written directly, and the focus event then gives the card its reason to read
        // it again.
        FreeboxController.freeboxAvailable = true;
        Farlane.Online.AppStateEventDispatcher.instance!.OnApplicationFocus(true);
        Headless.Steps(3);
        Assert.Equal((true, open), (card.button.IsEnabled(), card.button.labelDisplay.GetText()));

        // Puts the button back to waiting first, so "open" below cannot be left over from the
        // focus check.
        FreeboxController.freeboxAvailable = false;
        card.RefreshFreeBoxButton();
        new FreeBoxTimer(System.DateTime.UtcNow).EndTimer();
        // No engine step runs after EndTimer, so the card must have changed during that call.
        Assert.Equal((true, open), (card.button.IsEnabled(), card.button.labelDisplay.GetText()));

        FreeboxController.freeboxAvailable = false;
        card.RefreshFreeBoxButton();
        // The refresh has just left the button disabled, so if the card still listened while
        // inactive, the timer's end would enable it and the last check would fail.
        card.SceneObject.SetActive(false);
        new FreeBoxTimer(System.DateTime.UtcNow).EndTimer();
        Assert.False(card.button.IsEnabled(), "a disabled entry still heard the timer's end");
    });
}
