/*
 * Builds the shop's popup templates and registers them, together with the shop cards that the
 * shortage popup copies. The three offers follow one path: OfferFrame makes the title, value and
 * countdown, the builder adds its contents, OfferButton closes the body, and the popup component
 * receives the labels. The button's click is bound last, because the component needs the button's
 * label and the button needs the component's BuyOffer. Nothing here knows the price or the goods;
 * those labels are left for the popups to fill.
 */
using System.Numerics;
using Farlane.Core;
using Farlane.Data;
using Farlane.Economy;
using Farlane.Engine.Maths;
using Farlane.Engine.Scene;
using Farlane.Engine.Ui;
using Farlane.Content.Screens.Menu;

namespace Farlane.Content.Screens.Shop;

/// <summary>
/// The shop's popups: the shortage popup with three shop cards, and the two special offers, a pack of gold and
/// diamonds and a pack of three items, each with its value, its countdown and one amber button.
/// </summary>
public static class ShopPopups
{
    public const string ShortagePath = "Prefabs/Popup/NotEnoughResourcesPopup";
    public const string CurrencyPath = "Prefabs/Popup/CurrencyPackPopup";
    public const string ItemsPath = "Prefabs/Popup/ItemPackPopup";
    public const string GunPackPath = "Prefabs/Popup/SpecialPackPopup";
    public const string BuyOfferName = "Buy offer";
    /// <summary>Two popups no screen opens; their templates are kept off the stack's list, which finds a template by its type.</summary>
    public const string BuyWeaponPath = "Prefabs/Popup/BuyWeaponPopup", NoResourcesPath = "Prefabs/Popup/NoResourcesPopup";
    public const string CloseName = "Close", ArmoryName = "Go to armory";
    /// <summary>
    /// All sizes are in grid steps. The shortage popup spaces its cards by Gap, and an offer's
    /// contents get BlockWidth, 120 - 10 = 110 steps, which leaves 5 on either side of the panel.
    /// </summary>
    const float Gap = 3 * Kit.Grid;
    const float OfferWidth = 120 * Kit.Grid;
    const float ItemWidth = 32 * Kit.Grid;
    const float ItemHeight = 34 * Kit.Grid;
    const float BlockWidth = OfferWidth - 10 * Kit.Grid;

    /// <summary>A part of an offer's body of a fixed size, whose contents are placed by hand.</summary>
    static SceneObject Block(Transform body, string name, float height)
    {
        var o = Kit.Rect(name, body);
        // The size is given twice: the rect has it so that parts can be pinned inside, and the
        // layout element has it so that the body's layout keeps the same room.
        o.Require<RectTransform>().SizeDelta = new Vector2(BlockWidth, height);
        Kit.Element(o, BlockWidth, height);
        return o;
    }

    /// <summary>
    /// Makes a new array on each read, so a caller that changes the one it got does not change the
    /// next.
    /// </summary>
    public static string[] Paths => [ShortagePath, CurrencyPath, ItemsPath, GunPackPath];

    public static void Register()
    {
        // The cards are registered here too, since Shortage makes copies of the universal card and
        // needs its template to be known.
        ShopCards.Register();
        Templates.Register(ShortagePath, Shortage);
        Templates.Register(CurrencyPath, Currency);
        Templates.Register(ItemsPath, Items);
        Templates.Register(GunPackPath, GunPack);
        Templates.Register(BuyWeaponPath, BuyWeapon);
        Templates.Register(NoResourcesPath, NoResources);
    }

    static SceneObject BuyWeapon()
    {
        var frame = PopupTemplates.Frame("BuyWeaponPopup");
        frame.Buttons.SceneObject.SetActive(true);
        // Attached before the buttons are made, as both of them take a method of this popup as
        // their click.
        var popup = frame.Attach(new BuyWeaponPopup());
        MenuKit.PlainButton(frame.Buttons, CloseName, "button_cancel", popup.ClosePopup);
        MenuKit.MainButton(frame.Buttons, ArmoryName, "go_to_armory", popup.GoToArmory);
        return frame.Root;
    }

    static SceneObject NoResources()
    {
        var frame = PopupTemplates.Frame("NoResourcesPopup");
        frame.Buttons.SceneObject.SetActive(true);
        var popup = frame.Attach(new NoResourcesPopup());
        MenuKit.MainButton(frame.Buttons, CloseName, "button_ok", popup.ClosePopup);
        return frame.Root;
    }

    static SceneObject Shortage()
    {
        var frame = PopupTemplates.Frame("NotEnoughResourcesPopup");
        // The width is 3 * 44 + 2 * 3 + 10 = 148 grid steps, written for three cards, while the
        // number of slots comes from PopupFactory.ShownPacks. The two have to change together.
        frame.Panel.SceneObject.Require<RectTransform>().SizeDelta = new Vector2(3 * ShopCards.Width + 2 * Gap + 10 * Kit.Grid, 0f);
        var row = Kit.Rect("packs", frame.Body);
        Kit.Element(row, -1f, ShopCards.Height);
        row.Add(new HorizontalLayoutGroup { Spacing = Gap, ChildAlignment = Alignment.MiddleCenter, ControlChildWidth = false, ControlChildHeight = false });
        var slots = new ShopItem[PopupFactory.ShownPacks];
        for (var k = 0; k < slots.Length; k++)
        {
            // The copies get a click but no group or order, unlike the fixed cards of the pane;
            // the popup holds them as plain slots through shopItems.
            slots[k] = Templates.Instantiate(ShopCards.UniversalTemplate, row.Transform).Require<ShopItem>();
            var slot = slots[k];
            slot.button!.customEvent = slot.ClickAction;
        }
        frame.Attach(new NotEnoughResourcesPopup { shopItems = slots });
        return frame.Root;
    }

    static SceneObject Currency()
    {
        var frame = OfferFrame("CurrencyPackPopup", out var value, out var timer);
        var row = Block(frame.Body, "amounts", 32 * Kit.Grid);
        // Each amount is 40 grid steps wide with its centre 22 off the middle, so gold spans -42
        // to -2 and diamonds 2 to 42, well inside the block's 110. The pictures are the largest
        // heaps of the two groups; the lookup throws if ShopPictures has no entry of that name.
        var gold = Amount(row.Transform, "gold", -22 * Kit.Grid, ShopPictures.Sprites[ShopSpritesSO.SpriteName(ShopItemTypes.Gold, 2)]);
        var diamonds = Amount(row.Transform, "diamonds", 22 * Kit.Grid, ShopPictures.Sprites[ShopSpritesSO.SpriteName(ShopItemTypes.Diamonds, 3)]);
        var buy = OfferButton(frame);
        var popup = frame.Attach(new CurrencyPackPopup
        {
            goldLabel = gold, diamondsLabel = diamonds, offerValueMultiplierLabel = value, timeUpdater = timer, priceLabel = buy.labelDisplay,
        });
        // Replaces the empty action that OfferButton gave. It can be bound only now, since the
        // popup was just made with this button's label as its priceLabel.
        buy.customEvent = popup.BuyOffer;
        return frame.Root;
    }

    /// <summary>The rifle's card over its gold and diamonds. The menu opens no gun offer, but the popup is whole.</summary>
    static SceneObject GunPack()
    {
        var frame = OfferFrame("SpecialPackPopup", out var value, out var timer);
        // The card takes the same width as the amounts block below it, so the two line up. The
        // rest matches the currency offer.
        var card = Daily.WeaponOfTheDayPopup.Card(frame.Body, BlockWidth);
        var row = Block(frame.Body, "amounts", 32 * Kit.Grid);
        var gold = Amount(row.Transform, "gold", -22 * Kit.Grid, ShopPictures.Sprites[ShopSpritesSO.SpriteName(ShopItemTypes.Gold, 2)]);
        var diamonds = Amount(row.Transform, "diamonds", 22 * Kit.Grid, ShopPictures.Sprites[ShopSpritesSO.SpriteName(ShopItemTypes.Diamonds, 3)]);
        var buy = OfferButton(frame);
        var popup = frame.Attach(new SpecialPackPopup
        {
            gunOffer = card, goldLabel = gold, diamondsLabel = diamonds, offerValueMultiplierLabel = value, timeUpdater = timer, priceLabel = buy.labelDisplay,
        });
        buy.customEvent = popup.BuyOffer;
        return frame.Root;
    }

    static SceneObject Items()
    {
        var frame = OfferFrame("ItemPackPopup", out var value, out var timer);
        var row = Block(frame.Body, "items", ItemHeight);
        var items = new ItemPackItem[SpecialOffer.ItemSlots];
        // Slots are centred on -34, 0 and 34 grid steps: i - 1 puts the middle one of three at 0.
        // The row then spans -50 to 50 of the block's 110. The offset fits three slots, so another
        // value of SpecialOffer.ItemSlots needs another one.
        for (var i = 0; i < items.Length; i++) items[i] = PackItem(row.Transform, i, (i - 1) * (ItemWidth + 2 * Kit.Grid));
        var buy = OfferButton(frame);
        var popup = frame.Attach(new ItemPackPopup
        {
            itemPackItem = items, offerValueMultiplierLabel = value, timeUpdater = timer, priceLabel = buy.labelDisplay,
        });
        buy.customEvent = popup.BuyOffer;
        return frame.Root;
    }

    /// <summary>The offer's frame: its title, the value ribbon and the countdown; the buy button comes after the contents.</summary>
    static PopupFrame OfferFrame(string name, out StringLabelRich value, out TimerUpdater timer)
    {
        var frame = PopupTemplates.Frame(name);
        frame.Panel.SceneObject.Require<RectTransform>().SizeDelta = new Vector2(OfferWidth, 0f);
        frame.Header.SetActive(true);
        frame.Title.id = "offer_title";

        var ribbon = Kit.Rect("value", frame.Body);
        Kit.Element(ribbon, 44 * Kit.Grid, 6 * Kit.Grid);
        ribbon.Add(new Image { Sprite = KitSprites.Pill, Kind = ImageKind.Sliced, Color = Palette.Orange, PointerTarget = false });
        var valueText = Kit.Title(Kit.Stretched("text", ribbon.Transform));
        valueText.Size = 30f;
        valueText.Color = Palette.InkDark;
        valueText.Wrap = false;
        value = Kit.Label(valueText);

        var clock = Kit.Rect("ends", frame.Body);
        Kit.Element(clock, -1f, 5 * Kit.Grid);
        var clockText = Kit.Sentence(clock);
        clockText.Alignment = Alignment.MiddleCenter;
        clockText.Color = Palette.InkDim;
        var clockLabel = Kit.Label(clockText);
        clockLabel.id = "offer_ends_in";
        // The timer is placed on the object of the label it writes to, and the label also has a
        // text id for its wording.
        timer = clock.Add(new TimerUpdater { display = clockLabel });
        frame.Cancel.SceneObject.SetActive(true);
        return frame;
    }

    /// <summary>The one amber button, reading the offer's price; it asks for the pack and leaves closing to the grant.</summary>
    static UIButton OfferButton(PopupFrame frame)
    {
        // The holder takes the full block width in the body's layout, while the button is pinned
        // in its middle and keeps its own 44 grid steps.
        var holder = Block(frame.Body, "buy", Kit.ButtonHeight + 2 * Kit.Grid);
        var button = MenuKit.MainButton(holder.Transform, BuyOfferName, "", static () => { }, 44 * Kit.Grid);
        Kit.Pin(button.SceneObject, new Vector2(0.5f), Vector2.Zero, new Vector2(44 * Kit.Grid, Kit.ButtonHeight));
        return button;
    }

    /// <summary>
    /// The picture is fixed here and hangs from the top of the box; only the number under it is
    /// returned, for the popup to set.
    /// </summary>
    static StringLabelRich Amount(Transform parent, string name, float x, Sprite picture)
    {
        var o = Kit.Rect(name, parent);
        Kit.Pin(o, new Vector2(0.5f), new Vector2(x, 0f), new Vector2(40 * Kit.Grid, 30 * Kit.Grid));
        var icon = Kit.Rect("picture", o.Transform);
        Kit.Pin(icon, new Vector2(0.5f, 1f), new Vector2(0f, -Kit.Grid), new Vector2(21 * Kit.Grid));
        icon.Add(new Image { Sprite = picture, PreserveAspect = true, PointerTarget = false });
        var amount = Kit.Rect("amount", o.Transform);
        Kit.Pin(amount, new Vector2(0.5f, 0f), new Vector2(0f, 0f), new Vector2(40 * Kit.Grid, 7 * Kit.Grid));
        var text = Kit.Title(amount);
        text.Size = 52f;
        text.Color = Palette.Amber;
        text.Wrap = false;
        return Kit.Label(text);
    }

    /// <summary>
    /// Makes an empty slot: the image has no sprite yet, and the component gets the icon set along
    /// with the two labels so that it can show a different item for each offer.
    /// </summary>
    static ItemPackItem PackItem(Transform parent, int slot, float x)
    {
        var o = Kit.Rect($"item {slot}", parent);
        Kit.Pin(o, new Vector2(0.5f), new Vector2(x, 0f), new Vector2(ItemWidth, ItemHeight));
        o.Add(new Image { Sprite = KitSprites.Panel, Kind = ImageKind.Sliced, Color = Palette.SlateLight, PointerTarget = false });
        var icon = Kit.Rect("icon", o.Transform);
        Kit.Pin(icon, new Vector2(0.5f, 1f), new Vector2(0f, -2 * Kit.Grid), new Vector2(15 * Kit.Grid));
        var image = icon.Add(new Image { PreserveAspect = true, PointerTarget = false });
        // The amount stands 9 grid steps up and the name 2. The difference of 7 is the height that
        // Line gives, so the two meet without overlapping.
        var amount = Line(o.Transform, "amount", 9 * Kit.Grid, 44f, Palette.Amber, title: true);
        var name = Line(o.Transform, "name", 2 * Kit.Grid, 26f, Palette.Ink, title: false);
        var item = o.Add(new ItemPackItem { amountText = amount, name = name, itemSprite = image });
        var icons = ItemIcons.Sheet.Sprites;
        // Keys are icon_ and the index in the sheet, the same scheme as on the shop cards and the
        // reward popup.
        for (var i = 0; i < icons.Count; i++) item.items.sprites.Add("icon_" + i, icons[i]);
        return item;
    }

    /// <summary>
    /// Pinned from the bottom of the slot and one grid step in from each side. The text keeps to
    /// one line and shrinks to 0.6 of its size at the least, so a name of size 26 may go down to
    /// 15.6.
    /// </summary>
    static StringLabelRich Line(Transform parent, string name, float y, float size, Color colour, bool title)
    {
        var o = Kit.Rect(name, parent);
        Kit.Pin(o, new Vector2(0.5f, 0f), new Vector2(0f, y), new Vector2(ItemWidth - 2 * Kit.Grid, 7 * Kit.Grid));
        var text = title ? Kit.Title(o) : Kit.Sentence(o);
        text.Size = size;
        text.Color = colour;
        text.Alignment = Alignment.MiddleCenter;
        text.Wrap = false;
        text.BestFit = true;
        text.MinSize = size * 0.6f;
        return Kit.Label(text);
    }
}
