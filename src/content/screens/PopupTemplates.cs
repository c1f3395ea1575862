/*
 * Builds the popup canvas and the frame that popups share, and registers them along with the other
 * popup templates. Canvas creates the PopupManager and hands it the dim, the layers and the popups
 * fetched by path, so Register must have finished before the canvas is asked for. Frame makes the
 * common panel and returns its pieces as a PopupFrame, whose Attach passes them to a popup
 * component; Normal is the simplest use of it.
 */
using System.Numerics;
using Farlane.Core;
using Farlane.Data;
using Farlane.Engine.Scene;
using Farlane.Engine.Ui;
using Zelvo.GenericPopups;

namespace Farlane.Content.Screens;

/// <summary>
/// The popup canvas and the simple dialog it is built from: a dim over everything, a slate panel in the middle with
/// a condensed title, a body, and a row of buttons; the close cross sits on the panel's corner.
/// </summary>
public static class PopupTemplates
{
    public const string NormalPath = "Prefabs/Popup/NormalPopup";
    public const int Holders = 3;
    public const int CanvasOrder = 100;
    /// <summary>
    /// Less the padding of 5 on both sides, the content is 110 - 2 * 5 = 100 grid units wide.
    /// OptionsRows.CellWidth is worked out from that 100, so change them together.
    /// </summary>
    const float PanelWidth = 110 * Kit.Grid;
    const float Padding = 5 * Kit.Grid;
    const float Gap = 3 * Kit.Grid;
    const float CrossSize = 7 * Kit.Grid;

    public static void Register()
    {
        // Canvas is passed as a method, not called: it looks up the paths registered below, which
        // do not exist yet at this point.
        Templates.Register(PopupManager.MainPath, Canvas);
        Templates.Register(NormalPath, Normal);
        PopupButtons.Register();
        PopupBodies.Register();
        PopupLineBodies.Register();
        PopupQuestionBodies.Register();
        RequirementPopupBodies.Register();
        OptionsPopups.Register();
        Daily.CalendarPopup.Register();
        Daily.DailyMissionsPopup.Register();
        Daily.WeaponOfTheDayPopup.Register();
        LevelUp.LevelUpPopupScreen.Register();
        Achievements.AchievementsPopupScreen.Register();
        Crates.CratePanelPopup.Register();
        Crates.FreeboxPanelPopup.Register();
        Crates.BoxClaimPanelPopup.Register();
        Armory.ModPopups.Register();
        Shop.ShopPopups.Register();
        Survival.SurvivalPopups.Register();
        Profile.ProfilePopups.Register();
    }

    static SceneObject Canvas()
    {
        var root = Kit.Rect(PopupManager.ObjectName, null);
        var canvas = root.Add(new Farlane.Engine.Ui.Canvas { SortingOrder = CanvasOrder });
        // The dim is added before the layers, so it lies under the popups and over the screen. It
        // starts hidden, as no popup is open yet.
        var dim = Kit.Stretched("dim", root.Transform);
        dim.Add(new Image { Sprite = KitSprites.White, Color = Palette.Dim });
        dim.SetActive(false);
        var holders = new Transform[Holders];
        // Each layer covers the whole canvas, and a later one lies over an earlier one.
        for (var i = 0; i < Holders; i++) holders[i] = Kit.Stretched($"layer {i}", root.Transform).Transform;
        // A popup has to be listed in popupPrefabs as well as registered above; registering alone
        // does not hand it to the manager.
        var manager = root.Add(new PopupManager
        {
            canvas = canvas,
            blendImage = dim.Require<RectTransform>(),
            popupHolders = holders,
            popupPrefabs = [Templates.Get(NormalPath), .. OptionsPopups.Paths.Select(Templates.Get), Templates.Get(Daily.CalendarPopup.Path), Templates.Get(Daily.DailyMissionsPopup.Path),
                Templates.Get(Daily.WeaponOfTheDayPopup.Path),
                Templates.Get(LevelUp.LevelUpPopupScreen.Path), Templates.Get(Achievements.AchievementsPopupScreen.Path),
                Templates.Get(Crates.CratePanelPopup.Path), Templates.Get(Crates.FreeboxPanelPopup.Path), Templates.Get(Crates.BoxClaimPanelPopup.Path),
                .. Armory.ModPopups.Paths.Select(Templates.Get), .. Shop.ShopPopups.Paths.Select(Templates.Get),
                .. Survival.SurvivalPopups.Paths.Select(Templates.Get), .. Profile.ProfilePopups.Paths.Select(Templates.Get)],
        });
        var icons = ItemIcons.Sheet.Sprites;
        // Each icon goes in under two keys, its own name and its place in the sheet: the first is
        // also "icon_0". Reordering the sheet therefore changes what the numbered keys show.
        for (var i = 0; i < icons.Count; i++)
        {
            manager.popupsSprites.sprites.Add(icons[i].Name, icons[i]);
            manager.popupsSprites.sprites.Add("icon_" + i, icons[i]);
        }
        // Gold, diamonds, blueprints, the headers of prize tables, and a count that falls short.
        manager.colors = new ColorMapSO { colorPalette = [Palette.Amber, Farlane.Engine.Maths.Color.Lerp(Palette.Violet, Palette.Ink, 0.35f), Palette.Gain, Palette.Ink, Palette.Lack] };
        return root;
    }

    /// <summary>
    /// The plain dialog is the bare frame with a Popup on its root. Attach fills in the popup's
    /// references before adding it, so the component never sits on the root without them.
    /// </summary>
    static SceneObject Normal()
    {
        var frame = Frame("popup");
        frame.Attach(new Popup { type = PopupType.Normal });
        return frame.Root;
    }

    /// <summary>The dim-backed slate panel every popup shares: header, body, button row and the close cross.</summary>
    public static PopupFrame Frame(string name)
    {
        var root = Kit.Rect(name, null);
        root.Require<RectTransform>().Fill();
        var canvas = root.Add(new Farlane.Engine.Ui.Canvas { OverrideSorting = true });
        // Added before the panel so that whatever is put into it lies behind the panel.
        var behind = Kit.Stretched("behind", root.Transform);

        var panel = Kit.Rect("panel", root.Transform);
        // The width is fixed, while the height of 0 is a mere start: the ContentSizeFitter below
        // sets it from the content.
        panel.Require<RectTransform>().Place(new Vector2(0.5f), Vector2.Zero, new Vector2(PanelWidth, 0f));
        // The slate is a layer of its own under the content, so that a mirrored background leaves the words readable.
        var slate = Kit.Stretched("slate", panel.Transform);
        // The slate is a child of the panel but must cover it, not take a place in the column of
        // header, body and buttons.
        Kit.Element(slate).IgnoreLayout = true;
        var image = slate.Add(new Image { Sprite = KitSprites.Panel, Kind = ImageKind.Sliced });
        var background = slate.Add(new UIImageController { image = image });
        panel.Add(new VerticalLayoutGroup
        {
            Padding = new Padding(Padding), Spacing = Gap, ChildAlignment = Alignment.UpperCenter,
            ControlChildWidth = true, ControlChildHeight = true,
        });
        panel.Add(new ContentSizeFitter { VerticalFit = FitMode.PreferredSize });
        // The easing scales the panel with everything in it. Mirroring is kept apart from that,
        // since PopupFrame hands the slate to the popup as flippableBG.
        panel.Add(new PanelEaseIn());

        var header = Kit.Rect("header", panel.Transform);
        var title = Kit.Label(Kit.Title(header));
        var rule = Kit.Rect("rule", header.Transform);
        // The rule is centred one grid unit below the header's lower edge. It fits into the gap of
        // 3 before the body, so it needs no row of its own, and as the header's child it hides
        // with it.
        rule.Require<RectTransform>().Place(new Vector2(0.5f, 0f), new Vector2(0f, -Kit.Grid), new Vector2(8 * Kit.Grid, 4f), new Vector2(0.5f));
        rule.Add(new Image { Sprite = KitSprites.Pill, Kind = ImageKind.Sliced, Color = Palette.Amber, PointerTarget = false });
        // Hidden until a popup needs it, like the button row and the cross, so code that sets a
        // title must also show the header.
        header.SetActive(false);

        var body = Kit.Rect("body", panel.Transform);
        body.Add(new VerticalLayoutGroup { Spacing = Gap, ChildAlignment = Alignment.UpperCenter });

        var buttons = Kit.Rect("buttons", panel.Transform);
        buttons.Add(new HorizontalLayoutGroup
        {
            Spacing = 2 * Kit.Grid, ChildAlignment = Alignment.MiddleCenter, ControlChildWidth = true, ControlChildHeight = true,
        });
        // The row keeps the height of one button, so its buttons go side by side and not onto a
        // second line.
        Kit.Element(buttons, height: Kit.ButtonHeight);
        buttons.SetActive(false);

        // Added last so that the cross lies over the rest of the panel and can be pressed.
        var cancel = Cross(panel.Transform);
        return new PopupFrame(root, canvas, header, title, behind.Transform, background, body.Transform, buttons.Transform, cancel, panel.Transform, slate.Transform);
    }

    static PopupButton Cross(Transform panel)
    {
        var o = Kit.Rect("close", panel);
        // Measured from the top right corner, where negative offsets lead back into the panel.
        Kit.Pin(o, Vector2.One, new Vector2(-2.5f * Kit.Grid, -2.5f * Kit.Grid), new Vector2(CrossSize));
        var image = o.Add(new Image { Sprite = KitSprites.Cross, Color = Palette.InkDim });
        o.Add(new Button { Target = image, Looks = new SelectableLooks(Palette.InkDim, Palette.Ink, Palette.Amber, Palette.InkDim) });
        // This PopupButton has no label or layout, unlike those from PopupButtons, so code that
        // handles both kinds must allow for their absence.
        var button = o.Add(new PopupButton { buttonName = "close" });
        o.SetActive(false);
        return button;
    }
}
