/*
 * Builds the offer popup for the weapon of the day and the rifle card in it. Make stacks the
 * discount ribbon, the card, the prices and the buy button, then passes the labels to
 * DailyHuntingGunOfferPopup, which fills them and carries out the purchase. Card is public and
 * takes a width, so other screens can show the same rifle card at another size. The buttons exist
 * before the popup does, so the purchase is wired to the buy button at the end of Make.
 */
using System.Numerics;
using Farlane.Core;
using Farlane.Data;
using Farlane.Economy;
using Farlane.Engine.Scene;
using Farlane.Engine.Ui;
using Farlane.Content.Screens.Menu;
using Zelvo.GenericPopups;

namespace Farlane.Content.Screens.Daily;

/// <summary>
/// The weapon of the day after a won daily hunt: the rifle's picture, name, tier and stats on a card, the discount on
/// an orange ribbon, the old price struck through beside the new one, and one amber button that pays it; the cross
/// asks whether to leave the offer.
/// </summary>
public static class WeaponOfTheDayPopup
{
    public const string Path = "Prefabs/Popup/DailyHuntingGunOfferPopup";
    public const string BuyName = "Buy weapon of the day";
    public const string TitleId = "weapon_of_the_day";
    public const string BuyId = "weapon_of_the_day_buy";
    const float Width = 120 * Kit.Grid;
    /// <summary>
    /// Five grids stay free on either side of the card: 120 less 10 gives 110. Card also treats
    /// this as the full width from which narrower cards are scaled.
    /// </summary>
    const float CardWidth = Width - 10 * Kit.Grid;
    const float PictureWidth = 64 * Kit.Grid;
    const float PictureHeight = 26 * Kit.Grid;
    const float StatStep = 4 * Kit.Grid;
    const float CardHeight = 40 * Kit.Grid;

    /// <summary>
    /// The order is a contract with Card, which hands the value labels to GunOffer by index: 0 is
    /// damage, 3 the magazine, 5 life detection. Moving an entry without changing those indexes
    /// would put a number beside the wrong caption.
    /// </summary>
    static readonly string[] StatIds = ["req_damage", "req_stability", "req_max_zoom", "req_magazine", "req_reload", "req_life_detection"];

    public static void Register() => Templates.Register(Path, Make);

    static SceneObject Make()
    {
        var frame = PopupTemplates.Frame("DailyHuntingGunOfferPopup");
        frame.Panel.SceneObject.Require<RectTransform>().SizeDelta = new Vector2(Width, 0f);
        frame.Header.SetActive(true);
        frame.Title.id = TitleId;

        var ribbon = Kit.Rect("discount", frame.Body);
        Kit.Element(ribbon, 44 * Kit.Grid, 6 * Kit.Grid);
        ribbon.Add(new Image { Sprite = KitSprites.Pill, Kind = ImageKind.Sliced, Color = Palette.Orange, PointerTarget = false });
        var discountText = Kit.Title(Kit.Stretched("text", ribbon.Transform));
        discountText.Size = 30f;
        discountText.Color = Palette.InkDark;
        discountText.Wrap = false;

        var card = Card(frame.Body);
        var prices = Prices(frame.Body, out var oldPrice, out var newPrice);

        // The holder takes the button's place in the body with a grid to spare above and below;
        // the button itself is centred inside it.
        var holder = Kit.Rect("buy", frame.Body);
        Kit.Element(holder, CardWidth, Kit.ButtonHeight + 2 * Kit.Grid);
        holder.Require<RectTransform>().SizeDelta = new Vector2(CardWidth, Kit.ButtonHeight + 2 * Kit.Grid);
        // The action is empty for now because the popup that owns BuyOffer is created further
        // down; customEvent receives the real one.
        var buy = MenuKit.MainButton(holder.Transform, BuyName, BuyId, static () => { }, 44 * Kit.Grid);
        Kit.Pin(buy.SceneObject, new Vector2(0.5f), Vector2.Zero, new Vector2(44 * Kit.Grid, Kit.ButtonHeight));

        // The corner's cross is the popup's one button: the offer sets what it does.
        var close = frame.Cancel;
        close.SceneObject.SetActive(true);
        var popup = frame.Attach(new DailyHuntingGunOfferPopup
        {
            discountLabel = Kit.Label(discountText),
            oldPriceLabel = oldPrice,
            newPriceLabel = newPrice,
            gunOffer = card,
            weaponTierLabel = card.weaponTierLabel,
            buttons = [close],
        });
        // Cleared after Attach, so that whatever the field held by then is dropped and the cross
        // is offered to the popup through its buttons list instead.
        popup.cancelButton = null;
        // Until this line runs, a press on the buy button does nothing.
        buy.customEvent = popup.BuyOffer;
        return frame.Root;
    }

    /// <summary>
    /// The rifle: its picture on the left, its name and tier over two columns of stats on the right. A narrower card
    /// narrows the picture with it, so the stats keep their room.
    /// </summary>
    public static GunOffer Card(Transform body, float width = CardWidth)
    {
        // The picture keeps its share of the card, 64 parts in 110. A card 88 grids wide gets 51.2
        // grids of picture, and the product is then rounded to a whole unit. The height stays at
        // PictureHeight whatever the width.
        var pictureWidth = MathF.Round(PictureWidth * width / CardWidth);
        var o = Kit.Rect("rifle", body);
        Kit.Element(o, width, CardHeight);
        o.Require<RectTransform>().SizeDelta = new Vector2(width, CardHeight);
        o.Add(new Image { Sprite = KitSprites.Panel, Kind = ImageKind.Sliced, Color = Palette.SlateLight, PointerTarget = false });
        var frame = Kit.Rect("picture", o.Transform);
        Kit.Pin(frame, new Vector2(0f, 0.5f), new Vector2(Kit.Grid, 0f), new Vector2(pictureWidth, PictureHeight));
        var picture = frame.Add(new RawImage { PointerTarget = false });

        // What remains after the picture and four grids of spacing: 110 - 64 - 4 = 42 at full
        // width, and about 32.8 on a card of 88. A card too narrow would drive this towards zero,
        // and the texts with it.
        var aboutWidth = width - pictureWidth - 4 * Kit.Grid;
        var about = Kit.Rect("about", o.Transform);
        Kit.Pin(about, new Vector2(1f, 0.5f), new Vector2(-Kit.Grid, 0f), new Vector2(aboutWidth, CardHeight - 2 * Kit.Grid));
        var top = new Vector2(0.5f, 1f);
        var name = Text(about.Transform, "name", top, new Vector2(0f, -Kit.Grid), aboutWidth, Kit.TitleSize - 6f, Palette.Ink, title: true, Alignment.MiddleLeft);
        var tier = Text(about.Transform, "tier", top, new Vector2(0f, -6 * Kit.Grid), aboutWidth, Kit.TextSize - 2f, Palette.Amber, title: true, Alignment.MiddleLeft);
        var values = new StringLabelRich[StatIds.Length];
        for (var i = 0; i < StatIds.Length; i++)
        {
            // Rows go down in steps of four grids from -13, so the sixth stat sits at -33. A
            // seventh would land at -37, close to the end of the column's 38.
            var at = new Vector2(0f, -13 * Kit.Grid - i * StatStep);
            var stat = Text(about.Transform, "stat " + StatIds[i], top, at, aboutWidth, Kit.TextSize - 6f, Palette.InkDim, title: false, Alignment.MiddleLeft);
            stat.id = StatIds[i];
            // The value has the same position and width as its caption; opposite alignments make
            // the two columns, so a long caption and a long value can meet in the middle. It gets
            // no text id, since its content is the rifle's number.
            values[i] = Text(about.Transform, "value " + StatIds[i], top, at, aboutWidth, Kit.TextSize - 4f, Palette.Ink, title: true, Alignment.MiddleRight);
        }
        return o.Add(new GunOffer
        {
            gunImage = picture, bgColor = Palette.Field,
            weaponNameText = name, weaponTierLabel = tier,
            damageLabel = values[0], stabilityLabel = values[1], maxZoomLabel = values[2],
            magazineSizeLabel = values[3], reloadTimeLabel = values[4], lifeDetectionLabel = values[5],
        });
    }

    /// <summary>The old price, struck through, beside the new one in amber.</summary>
    static SceneObject Prices(Transform body, out StringLabelRich oldPrice, out StringLabelRich newPrice)
    {
        var o = Kit.Rect("prices", body);
        Kit.Element(o, CardWidth, 9 * Kit.Grid);
        o.Require<RectTransform>().SizeDelta = new Vector2(CardWidth, 9 * Kit.Grid);
        var middle = new Vector2(0.5f);
        // Around the middle of the line, the old price covers -35 to -5 grids and the new one 0 to
        // 36. Aligning the old to the right and the new to the left brings the two numbers
        // together at the centre.
        oldPrice = Text(o.Transform, "old price", middle, new Vector2(-20 * Kit.Grid, 0f), 30 * Kit.Grid, Kit.TextSize + 4f, Palette.InkDim, title: true, Alignment.MiddleRight);
        var strike = Kit.Rect("strike", oldPrice.SceneObject.Transform);
        // The bar is a fixed 16 grids centred at 0.7 of the 30-grid label, so it spans 13 to 29,
        // over the right-hand end where the aligned number stands. It doesn't measure the text,
        // but as a child of the label it moves and hides with it.
        Kit.Pin(strike, new Vector2(0.7f, 0.5f), Vector2.Zero, new Vector2(16 * Kit.Grid, 3f));
        strike.Add(new Image { Sprite = KitSprites.White, Color = Palette.Lack, PointerTarget = false });
        newPrice = Text(o.Transform, "new price", middle, new Vector2(18 * Kit.Grid, 0f), 36 * Kit.Grid, 52f, Palette.Amber, title: true, Alignment.MiddleLeft);
        return o;
    }

    /// <summary>A line of text of one height, at <paramref name="offset"/> from <paramref name="anchor"/> of its parent.</summary>
    static StringLabelRich Text(Transform parent, string name, Vector2 anchor, Vector2 offset, float width, float size, Farlane.Engine.Maths.Color colour, bool title, Alignment alignment)
    {
        var o = Kit.Rect(name, parent);
        Kit.Pin(o, anchor, offset, new Vector2(width, 6 * Kit.Grid));
        var text = title ? Kit.Title(o) : Kit.Sentence(o);
        text.Size = size;
        text.Color = colour;
        text.Alignment = alignment;
        text.Wrap = false;
        text.BestFit = true;
        // Best fit works between this floor and the full size, so the new price at 52 may shrink
        // to 31.2 before it no longer fits on its line.
        text.MinSize = size * 0.6f;
        return Kit.Label(text);
    }
}
