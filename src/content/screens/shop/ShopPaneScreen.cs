/*
 * Builds the shop pane in one pass and returns its component. Energy, boosts and crates have no
 * panel here; the pane gets a list and three card templates for them, while the gold and diamond
 * cards are made at once. A tab's click calls OpenShop, and the pane's GroupShown event comes back
 * to MarkTab, which recolours the tabs. The card templates must be registered and the gold and
 * diamond tables of GameDataHolder filled before Build runs.
 */
using System.Numerics;
using Farlane.Core;
using Farlane.Data;
using Farlane.Economy;
using Farlane.Engine.Scene;
using Farlane.Engine.Ui;
using Farlane.Content.Screens.Menu;

namespace Farlane.Content.Screens.Shop;

/// <summary>
/// The shop pane: a tab for each group along the top, the open one in amber, the line that says no money is taken,
/// and the cards of the group in a centred row; gold and diamonds are two fixed panels of cards. Back returns to
/// where the player came from.
/// </summary>
public static class ShopPaneScreen
{
    public const string BackName = "Back";
    public const string NoMoneyId = "shop_no_money";
    const float Margin = 8 * Kit.Grid;
    const float TabWidth = 30 * Kit.Grid;
    const float RowY = -11 * Kit.Grid;

    /// <summary>The tabs in the order they stand, each with the name the player clicks.</summary>
    public static readonly (ShopItemTypes Group, string TextId)[] Tabs =
    [
        (ShopItemTypes.Gold, "shop_tab_gold"),
        (ShopItemTypes.Diamonds, "shop_tab_diamonds"),
        (ShopItemTypes.Energy, "shop_tab_energy"),
        (ShopItemTypes.Boosts, "shop_tab_boosts"),
        (ShopItemTypes.Crates, "shop_tab_crates"),
    ];

    /// <summary>
    /// Builds from back to front: shade, headings, tabs, cards and last the back button. The pane
    /// component is made after the cards it refers to and before the tabs, whose clicks call it.
    /// </summary>
    public static ShopPane Build()
    {
        var root = MenuKit.Root("ShopPane", MainPaneScreen.SortingOrder);
        var shade = Kit.Stretched("shade", root.Transform);
        shade.Add(new Image { Sprite = KitSprites.White, Color = Palette.Field.WithAlpha(0.55f), PointerTarget = false });

        var title = MenuKit.Line(root.Transform, "title", 64f, title: true, Alignment.MiddleCenter, "shop_title");
        title.SceneObject.Require<RectTransform>().Place(new Vector2(0.5f, 1f), new Vector2(0f, -17 * Kit.Grid), new Vector2(60 * Kit.Grid, 9 * Kit.Grid));
        var note = MenuKit.Line(root.Transform, "no money", Kit.TextSize - 4f, title: false, Alignment.MiddleCenter, NoMoneyId);
        note.SceneObject.Require<RectTransform>().Place(new Vector2(0.5f, 1f), new Vector2(0f, -36.5f * Kit.Grid), new Vector2(160 * Kit.Grid, 5 * Kit.Grid));
        note.SetColor(Palette.InkDim);

        var tabRow = Kit.Rect("tabs", root.Transform);
        // Five tabs give 5 * (30 + 2) = 160 grid steps, while the tabs with their four gaps need
        // 158, so the row holds them all. The width follows the length of Tabs.
        tabRow.Require<RectTransform>().Place(new Vector2(0.5f, 1f), new Vector2(0f, -27 * Kit.Grid), new Vector2(Tabs.Length * (TabWidth + 2 * Kit.Grid), Kit.ButtonHeight));
        tabRow.Add(new HorizontalLayoutGroup { Spacing = 2 * Kit.Grid, ChildAlignment = Alignment.MiddleCenter, ControlChildWidth = false, ControlChildHeight = false });

        var content = Kit.Stretched("content", root.Transform);
        var row = Kit.Rect("cards", content.Transform);
        // The width starts at 0 and the fitter below sets it from the cards, so the row stays
        // centred for any number: three cards take 3 * 44 + 2 * 3 = 138 grid steps.
        row.Require<RectTransform>().Place(new Vector2(0.5f), new Vector2(0f, RowY), new Vector2(0f, ShopCards.Height));
        row.Add(new HorizontalLayoutGroup { Spacing = 3 * Kit.Grid, ChildAlignment = Alignment.MiddleCenter, ControlChildWidth = false, ControlChildHeight = false });
        row.Add(new ContentSizeFitter { HorizontalFit = FitMode.PreferredSize });
        var list = row.Add(new ShopItemList { contentHolder = row.Require<RectTransform>() });

        // Both panels add to this one list, gold first and then diamonds, and the pane receives a
        // copy of it.
        var fixedItems = new List<ShopItem>();
        var gold = FixedPanel(content.Transform, "gold", ShopItemTypes.Gold, GameDataHolder.shopGoldItems.Count, fixedItems);
        var diamonds = FixedPanel(content.Transform, "diamonds", ShopItemTypes.Diamonds, GameDataHolder.shopDiamondItems.Count, fixedItems);

        var pane = root.Add(new ShopPane
        {
            list = list,
            canvasRect = content.Require<RectTransform>(),
            universalTemplate = Templates.Get(ShopCards.UniversalTemplate),
            crateTemplate = Templates.Get(ShopCards.CrateTemplate),
            boostTemplate = Templates.Get(ShopCards.BoostTemplate),
            m_Gold = gold,
            m_Diamonds = diamonds,
            fixedItems = [.. fixedItems],
            showTime = PaneTimes.Show,
            hideTime = PaneTimes.Hide,
        });
        var tabs = new UIButton[Tabs.Length];
        for (var i = 0; i < Tabs.Length; i++)
        {
            // The click must capture a variable of this turn of the loop. Capturing i would make
            // every tab read its value after the loop, which lies past the end of Tabs.
            var group = Tabs[i].Group;
            tabs[i] = MenuKit.PlainButton(tabRow.Transform, Tabs[i].TextId, Tabs[i].TextId, () => pane.OpenShop(group), TabWidth);
        }
        // The colours follow what the pane reports as shown, not the click, so a group opened from
        // elsewhere marks its tab as well.
        pane.GroupShown += shown => MarkTab(tabs, shown);

        // Looks the pane up at the moment of the click and does nothing if there is no instance
        // then.
        var back = MenuKit.PlainButton(root.Transform, BackName, "button_back", () => ShopPane.instance?.Back(), 24 * Kit.Grid);
        Kit.Pin(back.SceneObject, Vector2.Zero, new Vector2(Margin + 12 * Kit.Grid, 6 * Kit.Grid), new Vector2(24 * Kit.Grid, Kit.ButtonHeight));
        return pane;
    }

    /// <summary>A row of fixed cards, one for each row of the group in table order, each selling its own row.</summary>
    static SceneObject FixedPanel(Transform parent, string name, ShopItemTypes group, int count, List<ShopItem> items)
    {
        var panel = Kit.Rect(name, parent);
        panel.Require<RectTransform>().Place(new Vector2(0.5f), new Vector2(0f, RowY), new Vector2(0f, ShopCards.Height));
        panel.Add(new HorizontalLayoutGroup { Spacing = 3 * Kit.Grid, ChildAlignment = Alignment.MiddleCenter, ControlChildWidth = false, ControlChildHeight = false });
        panel.Add(new ContentSizeFitter { HorizontalFit = FitMode.PreferredSize });
        for (var order = 0; order < count; order++)
        {
            var item = Templates.Instantiate(ShopCards.UniversalTemplate, panel.Transform).Require<ShopItem>();
            // Order numbers start at 0 in both panels, so a card is known only by group and order
            // together: Gold 0 and Diamonds 0 are different goods.
            item.type = group;
            item.orderID = order;
            // The template's button has no handler, so the copy is bound here to its own
            // component.
            item.button!.customEvent = item.ClickAction;
            items.Add(item);
        }
        panel.SetActive(false);
        return panel;
    }

    /// <summary>
    /// Repaints all the tabs, so the one opened before falls back to steel without being
    /// remembered. If the shown group has no tab, none is amber. A button without a face or a label
    /// skips that part.
    /// </summary>
    static void MarkTab(UIButton[] tabs, ShopItemTypes shown)
    {
        for (var i = 0; i < tabs.Length; i++)
        {
            var open = Tabs[i].Group == shown;
            var fill = open ? Palette.Amber : Palette.Steel;
            if (tabs[i].script is { } face) face.Looks = Kit.Looks(fill);
            tabs[i].labelDisplay?.SetColor(open ? Palette.InkDark : Palette.Ink);
        }
    }
}
