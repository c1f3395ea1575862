/*
 * Builds the three card templates of the shop and registers them by name. Make lays out what the
 * kinds share and fills a component of the wanted type with the labels, pictures and colours;
 * BoostLines and CrateMask then add the parts of their own kind. The cards come out without goods
 * and without a click handler. Code that makes a copy has to set the handler, as ShopPaneScreen
 * does by binding the copy's own ClickAction.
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
/// The shop's cards: a ribbon for the best deals, the name, the picture on a soft glow, what it gives, and the buy
/// button along the bottom, violet for a price in diamonds and amber for a pack. Boost cards also say what the
/// boost does and how many the player holds.
/// </summary>
public static class ShopCards
{
    public const string UniversalTemplate = "ShopCard";
    public const string BoostTemplate = "ShopBoostCard";
    public const string CrateTemplate = "ShopCrateCard";
    public const float Width = 44 * Kit.Grid;
    public const float Height = 70 * Kit.Grid;
    const float Picture = 22 * Kit.Grid;

    /// <summary>
    /// The type argument decides which component the card carries, and the callback is typed to
    /// match, so BoostLines and CrateMask can set fields that a plain ShopItem lacks.
    /// </summary>
    public static void Register()
    {
        Templates.Register(UniversalTemplate, static () => Make<ShopItem>(UniversalTemplate, null));
        Templates.Register(BoostTemplate, static () => Make<UsableShopItem>(BoostTemplate, static (o, item) => BoostLines(o, item)));
        Templates.Register(CrateTemplate, static () => Make<CrateShopItem>(CrateTemplate, static (o, item) => CrateMask(o, item)));
    }

    /// <summary>Makes one card of <typeparamref name="T"/>; <paramref name="extra"/> adds what that kind shows besides.</summary>
    public static SceneObject Make<T>(string name, Action<SceneObject, T>? extra) where T : ShopItem, new()
    {
        var o = Kit.Rect(name, null);
        o.Require<RectTransform>().SizeDelta = new Vector2(Width, Height);
        Kit.Element(o, Width, Height);
        o.Add(new Image { Sprite = KitSprites.Panel, Kind = ImageKind.Sliced, Color = Palette.SlateLight, PointerTarget = false });

        var title = Line(o.Transform, "name", new Vector2(0.5f, 1f), -5 * Kit.Grid, 34f, Palette.Ink, title: true);
        var pictureObject = Kit.Rect("picture", o.Transform);
        Kit.Pin(pictureObject, new Vector2(0.5f, 1f), new Vector2(0f, -11 * Kit.Grid), new Vector2(Picture));
        var picture = pictureObject.Add(new Image { PreserveAspect = true, PointerTarget = false });
        var amount = Line(o.Transform, "amount", new Vector2(0.5f, 1f), -34 * Kit.Grid, 40f, Palette.Amber, title: true);

        var button = BuyButton(o.Transform);
        var ribbon = Ribbon(o.Transform, out var ribbonLabel);
        var noAds = Kit.Rect("no ads", o.Transform);
        noAds.SetActive(false);

        var item = new T
        {
            nameLabel = title,
            amountLabel = amount,
            mainImage = picture,
            button = button,
            marketingGO = ribbon,
            marketingLabel = ribbonLabel,
            noAdsGO = noAds,
            buttonSprites = new()
            {
                [ShopItem.ItemButton] = Palette.Violet,
                [ShopItem.PackButton] = Palette.Amber,
                [ShopItem.OpenButton] = Palette.GainDark,
            },
            buttonLabelColor = new ColorMapSO { colorPalette = [Palette.Ink, Palette.InkDark] },
        };
        // The pictures are drawn once, on the first read of ShopPictures.Sprites, and reused for
        // later cards. The item icons below go by their index in the sheet, as icon_0, icon_1 and
        // so on.
        foreach (var (key, sprite) in ShopPictures.Sprites) item.shopSprites.sprites.Add(key, sprite);
        var icons = ItemIcons.Sheet.Sprites;
        for (var i = 0; i < icons.Count; i++) item.itemSprites.sprites.Add("icon_" + i, icons[i]);
        // Runs before the component joins the card, so the fields of a special kind are filled by
        // the time it is added. The universal card passes null and skips this.
        extra?.Invoke(o, item);
        o.Add(item);
        return o;
    }

    static UIButton BuyButton(Transform card)
    {
        var button = MenuKit.Button(card, "buy", "", Palette.Violet, Palette.Ink, static () => { }, Width - 4 * Kit.Grid);
        // MenuKit.Button is given an empty action, which is cleared at once: a template has no
        // goods to sell, and each copy needs a handler bound to its own item.
        button.customEvent = null;
        Kit.Pin(button.SceneObject, new Vector2(0.5f, 0f), new Vector2(0f, 3 * Kit.Grid), new Vector2(Width - 4 * Kit.Grid, Kit.ButtonHeight));
        button.labelDisplay!.display!.Font = Font.CondensedBold;
        return button;
    }

    static SceneObject Ribbon(Transform card, out StringLabelRich label)
    {
        var ribbon = Kit.Rect("ribbon", card);
        // The positive y lifts the ribbon, so it overlaps the card's top edge and stands partly
        // outside it.
        Kit.Pin(ribbon, new Vector2(0.5f, 1f), new Vector2(0f, 2 * Kit.Grid), new Vector2(24 * Kit.Grid, 4.5f * Kit.Grid));
        ribbon.Add(new Image { Sprite = KitSprites.Pill, Kind = ImageKind.Sliced, Color = Palette.Orange, PointerTarget = false });
        var text = Kit.Title(Kit.Stretched("text", ribbon.Transform));
        text.Size = 22f;
        text.Color = Palette.InkDark;
        text.Wrap = false;
        label = Kit.Label(text);
        // Hidden at first; the item holds both the ribbon and its label, as marketingGO and
        // marketingLabel, to show them for a deal.
        ribbon.SetActive(false);
        return ribbon;
    }

    /// <summary>
    /// The description may take two lines, so it starts 42 grid steps down and leaves 10 before the
    /// count of what the player owns.
    /// </summary>
    static void BoostLines(SceneObject card, UsableShopItem item)
    {
        item.descriptionLabel = Line(card.Transform, "description", new Vector2(0.5f, 1f), -42 * Kit.Grid, 24f, Palette.InkDim, title: false, lines: 2);
        item.ownedLabel = Line(card.Transform, "owned", new Vector2(0.5f, 1f), -52 * Kit.Grid, 24f, Palette.Ink, title: false);
    }

    static void CrateMask(SceneObject card, CrateShopItem item)
    {
        // The negative inset makes the mask one grid step larger than the card on each side. It
        // takes no pointer, so the button under it can still be clicked while it shows.
        var mask = Kit.Stretched("tutorial mask", card.Transform, -Kit.Grid);
        mask.Add(new Image { Sprite = KitSprites.Panel, Kind = ImageKind.Sliced, Color = Palette.Amber.WithAlpha(0.22f), PointerTarget = false });
        mask.SetActive(false);
        item.tutorialMask = mask;
        // The hint stands under the button, so the card's count of crates above it stays readable.
        if (item.button is { } open) Tutorial.TutorialPlaces.Mark(open.SceneObject, HudMenus.TutorialElementID.TutorialLootBox, HudMenus.TutorialPositioner.Direction.TopCenter);
        var owned = Line(card.Transform, "owned", new Vector2(0.5f, 1f), -52 * Kit.Grid, 24f, Palette.Ink, title: false);
        item.ownedLabel = owned;
        // The free box's picture greys while it waits, and the wait counts down under it.
        if (item.mainImage is { } picture)
        {
            // The greying works through an image controller, so the controller has to be made
            // first and on the same picture.
            var controller = picture.SceneObject.Add(new UIImageController { image = picture });
            item.grayscale = picture.SceneObject.Add(new UIGrayscale { imageController = controller });
        }
        var wait = Line(card.Transform, "wait", new Vector2(0.5f, 1f), -46 * Kit.Grid, 24f, Palette.InkDim, title: false);
        // The timer sits on the very label it writes to, so switching that one object on or off
        // shows or hides the countdown.
        item.lootBoxTimer = wait.SceneObject.Add(new TimerUpdater { display = wait });
        wait.SceneObject.SetActive(false);
    }

    /// <summary>
    /// The height follows from the text: size 24 on two lines gives 24 * 1.25 * 2 = 60, plus one
    /// grid step. A single line does not wrap but shrinks to fit, down to 0.6 of its size, so 40
    /// may fall to 24.
    /// </summary>
    static StringLabelRich Line(Transform parent, string name, Vector2 anchor, float y, float size, Color colour, bool title, int lines = 1)
    {
        var o = Kit.Rect(name, parent);
        Kit.Pin(o, anchor, new Vector2(0f, y), new Vector2(Width - 4 * Kit.Grid, (size * 1.25f * lines) + Kit.Grid));
        // With the pivot on the anchor, y is the distance from the card's edge to the same edge of
        // the line, whatever the line's height.
        o.Require<RectTransform>().Pivot = anchor;
        var text = title ? Kit.Title(o) : Kit.Sentence(o);
        text.Size = size;
        text.Color = colour;
        text.Alignment = Alignment.MiddleCenter;
        text.Wrap = lines > 1;
        if (!text.Wrap) { text.BestFit = true; text.MinSize = size * 0.6f; }
        return Kit.Label(text);
    }
}
