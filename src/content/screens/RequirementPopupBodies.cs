/*
 * Builds three dialog bodies and registers them under PopupBody's template path followed by their
 * number. Each builder starts with Root, which makes the vertical stack and its message, then adds
 * its own parts below. Each one ends by putting three components on the root: the popup that fills
 * those parts, a PopupBody that knows the message label, and a popupBodyTemplate. Rows and Tier
 * build the pieces that hold requirement rows and the map's tier. Stacking follows the order of
 * creation, so moving a block of code also moves it on screen.
 */
using System.Numerics;
using Farlane.Content.Screens.Menu;
using Farlane.Core;
using Farlane.Data;
using Farlane.Engine.Scene;
using Farlane.Engine.Ui;
using Farlane.HudMenus;
using Farlane.Profile;
using Farlane.Weapons;

namespace Farlane.Content.Screens;

/// <summary>
/// The bodies of the dialogs that stop a hunt for its rifle: the message over the stats of the rifle in hand that fall
/// short (21), the message over another rifle's picture, name and the map's tier with what the mission asks of it
/// (22), and the message over the card of a rifle not owned yet (23). Their rows are the mission window's requirement
/// rows.
/// </summary>
public static class RequirementPopupBodies
{
    /// <summary>
    /// Two columns of 40 with a gap of 2 take 82 grid units, which fits the 100 inside the dialog.
    /// A third column would need 124.
    /// </summary>
    const float RowWidth = 40 * Kit.Grid;
    const float RowHeight = 6 * Kit.Grid;
    const float PictureWidth = 36 * Kit.Grid;
    const float PictureHeight = 14 * Kit.Grid;
    const int MarkSlots = 3;
    /// <summary>The width inside a dialog's panel.</summary>
    const float CardWidth = 100 * Kit.Grid;

    public static void Register()
    {
        // The number is joined to the path as text, so body 21 is found under a path ending in 21.
        // Code that opens a body must use the same constant.
        Templates.Register(PopupBody.templatePath + MenuActions.ShortfallBody, Shortfall);
        Templates.Register(PopupBody.templatePath + MenuActions.OtherRifleBody, OtherRifle);
        Templates.Register(PopupBody.templatePath + MenuActions.BetterRifleBody, BetterRifle);
    }

    /// <summary>The message over the card of the rifle the armory has for the hunt.</summary>
    static SceneObject BetterRifle()
    {
        var root = Root(MenuActions.BetterRifleBody, out var message);
        // The card is built under the root after the message, so it stands below it. The popup
        // component then gets the finished card as its offer.
        var card = Daily.WeaponOfTheDayPopup.Card(root.Transform, CardWidth);
        root.Add(new Economy.BuyBetterWeaponPopup { gunOffer = card });
        root.Add(new PopupBody { labels = [message] });
        root.Add(new popupBodyTemplate());
        return root;
    }

    static SceneObject Shortfall()
    {
        var root = Root(MenuActions.ShortfallBody, out var message);
        var title = MenuKit.Line(root.Transform, "title", Kit.TextSize, title: true, Alignment.MiddleCenter);
        title.SetColor(Palette.Amber);
        // The stack controls its children's heights, so the line states the height it wants
        // through a layout element.
        Kit.Element(title.SceneObject, height: RowHeight);
        var rows = Rows(root);
        // The inner braces on rows assign members of the object that UpgradeRecommendedPopup
        // already holds and do not create a new one, so the popup must have made it itself.
        // Templates.Get runs while the body is being built, so the mission window's row must be
        // registered by then.
        root.Add(new UpgradeRecommendedPopup { textLabel = title, isRequired = true, rows = { itemPrefab = Templates.Get(StagePaneScreen.RequirementRow), itemsHolder = rows } });
        root.Add(new PopupBody { labels = [message] });
        root.Add(new popupBodyTemplate());
        return root;
    }

    static SceneObject OtherRifle()
    {
        var root = Root(MenuActions.OtherRifleBody, out var message);
        // The line holds a picture of 36, a gap of 3 and a text column of 40, together 79 grid
        // units of the 100 available.
        var rifle = Kit.Rect("rifle", root.Transform);
        Kit.Element(rifle, height: PictureHeight);
        rifle.Add(new HorizontalLayoutGroup { Spacing = 3 * Kit.Grid, ChildAlignment = Alignment.MiddleCenter, ControlChildWidth = true, ControlChildHeight = true });
        var frame = Kit.Rect("picture", rifle.Transform);
        Kit.Element(frame, PictureWidth, PictureHeight);
        // Repeats the size given to the layout element, so the picture's rectangle already has its
        // proportions before the layout has run.
        frame.Require<RectTransform>().SizeDelta = new Vector2(PictureWidth, PictureHeight);
        var picture = frame.Add(new RawImage { PointerTarget = false });
        var about = Kit.Rect("about", rifle.Transform);
        Kit.Element(about, RowWidth, PictureHeight);
        // The name and the tier are 6 high with a gap of 1, so the column needs 13 of the 14 grid
        // units that the picture sets as height.
        about.Add(new VerticalLayoutGroup { Spacing = Kit.Grid, ChildAlignment = Alignment.MiddleLeft, ControlChildWidth = true, ControlChildHeight = true });
        var name = MenuKit.Line(about.Transform, "name", Kit.TitleSize, title: true, Alignment.MiddleLeft);
        Kit.Element(name.SceneObject, height: RowHeight);
        var tier = Tier(about);
        var rows = Rows(root);
        // The popup keeps references to the empty parts built above, and the name, picture and
        // tier are filled through them. As in Shortfall, the rows member is filled in place.
        root.Add(new WrongWeaponTierPopup
        {
            weaponNameLabel = name, tierIcon = tier, gunImage = picture, bgColor = Palette.Field,
            rows = { itemPrefab = Templates.Get(StagePaneScreen.RequirementRow), itemsHolder = rows },
        });
        root.Add(new PopupBody { labels = [message] });
        root.Add(new popupBodyTemplate());
        return root;
    }

    /// <summary>
    /// Creates the message before returning, which keeps it above whatever the caller adds. It is
    /// passed out because the caller needs it for PopupBody's labels.
    /// </summary>
    static SceneObject Root(int number, out StringLabelRich message)
    {
        var root = Kit.Rect($"BodyTemplate{number}", null);
        root.Add(new VerticalLayoutGroup { Spacing = 2 * Kit.Grid, ChildAlignment = Alignment.UpperCenter, ControlChildWidth = true, ControlChildHeight = true });
        message = Kit.Label(Kit.Sentence(Kit.Rect("message", root.Transform)));
        return root;
    }

    /// <summary>Two columns of rows, as many lines as the fill needs.</summary>
    static Transform Rows(SceneObject root)
    {
        var rows = Kit.Rect("requirements", root.Transform);
        rows.Add(new GridLayoutGroup { CellSize = new Vector2(RowWidth, RowHeight), Spacing = new Vector2(2 * Kit.Grid, Kit.Grid), ChildAlignment = Alignment.UpperCenter });
        return rows.Transform;
    }

    /// <summary>The map's tier in Roman numerals, after the word for it.</summary>
    static TierIcon Tier(SceneObject parent)
    {
        var o = Kit.Rect("tier", parent.Transform);
        Kit.Element(o, height: RowHeight);
        // This group leaves its children's sizes alone, so the word and the marks must set
        // SizeDelta themselves. The line takes 9 for the word, 7.5 for three marks and 1.5 for
        // three gaps: 18 grid units in a column of 40.
        o.Add(new HorizontalLayoutGroup { Spacing = Kit.Grid / 2f, ChildAlignment = Alignment.MiddleLeft, ControlChildWidth = false, ControlChildHeight = false });
        var word = MenuKit.Line(o.Transform, "word", Kit.TextSize, title: true, Alignment.MiddleLeft, "popup_rifle_tier");
        Kit.Element(word.SceneObject, 9 * Kit.Grid, RowHeight);
        word.SceneObject.Require<RectTransform>().SizeDelta = new Vector2(9 * Kit.Grid, RowHeight);
        var marks = new UIImageController[MarkSlots];
        for (var i = 0; i < MarkSlots; i++)
        {
            var mark = Kit.Rect($"mark {i}", o.Transform);
            mark.Require<RectTransform>().SizeDelta = new Vector2(2.5f * Kit.Grid, 4 * Kit.Grid);
            // The inner Add runs first, so the image is on the mark before the controller that
            // refers to it. The image has no sprite yet; the two that can go there are handed to
            // TierIcon below.
            marks[i] = mark.Add(new UIImageController { image = mark.Add(new Image { PreserveAspect = true, PointerTarget = false }) });
        }
        // The array runs from left to right, so index 0 is the first numeral read.
        return o.Add(new TierIcon { tierImages = marks, reqIcons = TierMarks.Sprites() });
    }
}
