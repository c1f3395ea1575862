/*
 * Registers the armory's templates and builds the pane's whole interface in code. Register runs
 * first, since Make fetches the showcase, gun row and part tile templates by name. Make then lays
 * out the canvas, and each helper builds one region and returns the component that drives it,
 * which Make stores on a single WeaponUpgradesPane. The regions share the constants at the top,
 * all in Kit.Grid units, so a change to one width or margin moves its neighbours too.
 */
using System.Numerics;
using Farlane.Core;
using Farlane.Data;
using Farlane.Engine.Scene;
using Farlane.Engine.Ui;
using Farlane.Weapons;

namespace Farlane.Content.Screens.Armory;

/// <summary>
/// The armory pane on its own canvas over its 3D room: the rifles on the left, the one in view in the middle on its
/// turntable with its name and level above and its parts below, and on the right its stats over the one action.
/// </summary>
public static class ArmoryScreen
{
    public const int SortingOrder = 40;
    public const string TitleId = "armory_title";
    const float Margin = 4 * Kit.Grid;
    const float ListWidth = 54 * Kit.Grid;
    const float SideWidth = 70 * Kit.Grid;
    /// <summary>
    /// Exactly what the stats column needs: 3 + 3 of padding, 8 for the name, six bars of 9 and six
    /// gaps of 2 make 6 + 8 + 54 + 12 = 80. Another stat would need 11 more.
    /// </summary>
    const float StatsHeight = 80 * Kit.Grid;
    const float ActionHeight = 36 * Kit.Grid;
    const float Padding = 3 * Kit.Grid;
    /// <summary>The panels start under the menu's top bar, which stays over the armory.</summary>
    const float Top = Menu.TopBarScreen.Height + 1.5f * Kit.Grid;
    /// <summary>
    /// Height kept free under the rifle list for the Back button and a gap of two grids; the screen
    /// margin below the button is counted apart.
    /// </summary>
    const float BackRoom = Kit.ButtonHeight + 2 * Kit.Grid;
    public const string BackName = "Back";

    /// <summary>
    /// The order matters twice: the bars stand from top to bottom in it, and StatsWindow hands them
    /// to its fields by index. Moving an entry here without changing those indices would show one
    /// stat's figures under another's name.
    /// </summary>
    public static readonly (string Id, StatsBar.UpgradeType Type, float Min, float Max, bool Reversed)[] Stats =
    [
        ("stat_damage", StatsBar.UpgradeType.Power, 0f, 1600f, false),
        ("stat_stability", StatsBar.UpgradeType.Stability, 0f, 100f, false),
        ("stat_max_zoom", StatsBar.UpgradeType.MaxZoom, 0f, 40f, false),
        ("stat_magazine", StatsBar.UpgradeType.MagazineSize, 0f, 12f, false),
        ("stat_reload", StatsBar.UpgradeType.Reload, 0f, 5f, true),
        ("stat_life_detection", StatsBar.UpgradeType.LifeDetection, 0f, 12f, false),
    ];

    /// <summary>
    /// Make also fetches ModViews.SlotTemplate, through the mod row, and that one is not registered
    /// here, so it too must be in place before the pane is made.
    /// </summary>
    public static void Register()
    {
        ArmoryRows.Register();
        Templates.Register(ArmoryShowcase.TemplateName, ArmoryShowcase.Build);
        Templates.Register(WeaponUpgradesPane.TemplateName, Make);
        GunPictures.Register();
    }

    /// <summary>
    /// The pane object exists before the regions because the stats window, the action panel and the
    /// Back button each take a reference to it. It joins the root only at the end, once its fields
    /// are filled, so nothing that happens on adding it can meet a half-built pane.
    /// </summary>
    static SceneObject Make()
    {
        var root = Kit.Rect(WeaponUpgradesPane.TemplateName, null);
        root.Add(new Canvas { SortingOrder = SortingOrder });
        var group = root.Add(new CanvasGroup());
        var canvas = root.Transform;

        // A fully clear image over the whole canvas gives drags something to land on. It is the
        // first child, so the panels made after it come later in the sibling order and can take
        // their own presses.
        var dragObject = Kit.Stretched("turn the rifle", canvas);
        dragObject.Add(new Image { Sprite = KitSprites.White, Color = Farlane.Engine.Maths.Color.White.WithAlpha(0f) });
        var drag = dragObject.Add(new DragArea());

        var loaders = root.Add(new GunPageBundleManager { downloadAssistant = DownloadWidget(canvas) });
        var pane = new WeaponUpgradesPane
        {
            canvasGroup = group,
            showTime = Menu.PaneTimes.Show,
            hideTime = Menu.PaneTimes.Hide,
            showcaseTemplate = Templates.Get(ArmoryShowcase.TemplateName),
            dragArea = drag,
            gunBundleManager = loaders,
        };
        pane.weaponList = GunList(canvas);
        pane.upgradesList = PartList(canvas);
        // The bottom edge is 4 of margin, 13 of tile and 2 of gap, 19 grids up, which keeps the
        // row clear of the part tiles whose centre line it shares.
        pane.addonList = ArmoryModRow.Build(canvas, PartsCentreX, Margin + ArmoryRows.PartTileHeight + 2 * Kit.Grid, out var slotCanvas);
        pane.weaponWindowCanvas = slotCanvas;
        pane.weaponStatsWindow = StatsWindow(canvas, pane);
        pane.weaponActionWindow = ArmoryActionPanel.Build(canvas, pane);
        var back = Menu.MenuKit.PlainButton(canvas, BackName, "button_back", pane.Back, ListWidth);
        Kit.Pin(back.SceneObject, Vector2.Zero, new Vector2(Margin, Margin), new Vector2(ListWidth, Kit.ButtonHeight));
        Tutorial.TutorialPlaces.Mark(back.SceneObject, HudMenus.TutorialElementID.TopBarBack, HudMenus.TutorialPositioner.Direction.BottomCenter);
        root.Add(pane);
        return root;
    }

    const float WidgetWidth = 90 * Kit.Grid;
    const float WidgetHeight = 31 * Kit.Grid;
    const float BarHeight = 3 * Kit.Grid;

    /// <summary>
    /// The rifle page's download widget over the room, under the top bar: what the download is doing, its bar and the
    /// one button that asks for it or cancels it. The rifles' models come with the game, so it is made hidden and shows
    /// only for a rifle whose bundle is not on the device.
    /// </summary>
    static Zelvo.AssetBundles.DownloadAssistant DownloadWidget(Transform canvas)
    {
        var panel = ArmoryKit.Panel("download", canvas, new Vector2(0.5f, 1f), new Vector2(PartsCentreX, -Top), new Vector2(WidgetWidth, WidgetHeight), new Vector2(0.5f, 1f));
        // Made ahead of its button, which needs the widget's ActionPressed as its handler; the
        // widget is attached to the panel last, when its label, bar and button are set.
        var widget = new Zelvo.AssetBundles.DownloadAssistant();
        widget.canvasStatusLabel = ArmoryKit.Label(panel.Transform, "status", new Vector2(0.5f, 1f), new Vector2(0f, -Padding), new Vector2(WidgetWidth - 2 * Padding, 7 * Kit.Grid), Kit.TextSize, false, Alignment.MiddleCenter);

        var track = Kit.Rect("bar", panel.Transform);
        // Measured down from the panel's top, the status line ends at 3 + 7 = 10 grids and the bar
        // runs from 12 to 15, leaving the rest for the button, which is placed up from the bottom
        // edge.
        Kit.Pin(track, new Vector2(0.5f, 1f), new Vector2(0f, -Padding - 9 * Kit.Grid), new Vector2(WidgetWidth - 2 * Padding, BarHeight));
        track.Require<RectTransform>().Pivot = new Vector2(0.5f, 1f);
        track.Add(new Image { Sprite = KitSprites.White, Color = Palette.Field });
        var fill = Kit.Stretched("fill", track.Transform);
        widget.progressFill = fill.Add(new Image { Sprite = KitSprites.White, Color = Palette.Amber, Kind = ImageKind.Filled, Fill = FillMethod.Horizontal, FillAmount = 0f });

        var button = ArmoryKit.Button("download action", panel.Transform, Palette.Amber, Palette.InkDark, widget.ActionPressed);
        Kit.Pin(button.SceneObject, new Vector2(0.5f, 0f), new Vector2(0f, Padding), new Vector2(WidgetWidth * 0.5f, Kit.ButtonHeight));
        button.SceneObject.Require<RectTransform>().Pivot = new Vector2(0.5f, 0f);
        widget.actionBtn = button;

        panel.SetActive(false);
        return panel.Add(widget);
    }

    static WeaponList GunList(Transform canvas)
    {
        // The height assumes a canvas 1080 units tall: with the top bar's room, the margin and
        // BackRoom taken off, the panel ends two grids above the Back button. On a canvas of
        // another height that gap would change.
        var panel = ArmoryKit.Panel("rifles", canvas, new Vector2(0f, 1f), new Vector2(Margin, -Top), new Vector2(ListWidth, 1080f - Top - Margin - BackRoom), new Vector2(0f, 1f));
        var title = ArmoryKit.Label(panel.Transform, "title", new Vector2(0.5f, 1f), new Vector2(0f, -Padding), new Vector2(ListWidth - 2 * Padding, 7 * Kit.Grid), Kit.TitleSize, true, Alignment.MiddleCenter);
        title.id = TitleId;

        var view = Kit.Rect("list", panel.Transform);
        var viewRect = view.Require<RectTransform>();
        viewRect.Fill(Padding);
        // Taking 9 more grids off the height and then moving the centre down by half of that
        // leaves the bottom inset at 3 grids and puts the top 12 down, two below the title, which
        // ends at 10.
        viewRect.SizeDelta = new Vector2(-2 * Padding, -2 * Padding - 9 * Kit.Grid);
        viewRect.AnchoredPosition = new Vector2(0f, -4.5f * Kit.Grid);
        view.Add(new Image { Sprite = KitSprites.White, Color = Palette.Field.WithAlpha(0.01f) });
        view.Add(new RectMask());
        var content = new SceneObject("content", view.Transform);
        // Hung from the view's top edge with its pivot there, the content grows downwards as the
        // fitter sets its height from the rows: three rows of 12 with gaps of 1 make 38 grids. A
        // centred pivot would make it grow both ways and push the first rifle out of view.
        var contentRect = content.Add(new RectTransform { AnchorMin = new Vector2(0f, 1f), AnchorMax = Vector2.One, Pivot = new Vector2(0.5f, 1f), SizeDelta = Vector2.Zero });
        content.Add(new VerticalLayoutGroup { Spacing = Kit.Grid, ControlChildWidth = true, ControlChildHeight = true, ForceExpandWidth = true });
        content.Add(new ContentSizeFitter { VerticalFit = FitMode.PreferredSize });
        var scroll = view.Add(new ScrollView { Content = contentRect, Viewport = viewRect });
        var centre = view.Add(new ScrollRectEnsureVisible
        {
            maskTransform = viewRect,
            mScrollRect = scroll,
            mScrollTransform = viewRect,
            mContent = contentRect,
            animTime = 0.35f,
        });
        return view.Add(new WeaponList { contentHolder = contentRect, itemTemplate = Templates.Get(ArmoryRows.GunRow), ensureVisible = centre });
    }

    /// <summary>
    /// Middle of the gap between the side panels, as an offset from the screen's middle. The
    /// margins cancel, so it is half the difference of the widths: (54 - 70) / 2 = -8 grids, a
    /// little to the left.
    /// </summary>
    const float PartsCentreX = (Margin + ListWidth - SideWidth - Margin) * 0.5f;

    static UpgradesList PartList(Transform canvas)
    {
        var row = Kit.Rect("parts", canvas);
        var centreX = PartsCentreX;
        // Room for seven tiles and the six gaps between them: 7 * 14.5 + 6 * 0.5 = 104.5 grids.
        // The tiles divide this width among themselves, so it bounds the row however long their
        // words are.
        row.Require<RectTransform>().Place(new Vector2(0.5f, 0f), new Vector2(centreX, Margin), new Vector2(7 * ArmoryRows.PartTileWidth + 6 * ArmoryRows.PartTileGap, ArmoryRows.PartTileHeight), new Vector2(0.5f, 0f));
        row.Add(new HorizontalLayoutGroup { Spacing = ArmoryRows.PartTileGap, ChildAlignment = Alignment.MiddleCenter, ControlChildWidth = true, ControlChildHeight = true });
        return row.Add(new UpgradesList { contentHolder = row.Require<RectTransform>(), itemTemplate = Templates.Get(ArmoryRows.PartTile) });
    }

    static WeaponStatsWindow StatsWindow(Transform canvas, WeaponUpgradesPane pane)
    {
        var panel = ArmoryKit.Panel("stats", canvas, Vector2.One, new Vector2(-Margin, -Top), new Vector2(SideWidth, StatsHeight), Vector2.One);
        panel.Add(new VerticalLayoutGroup { Padding = new Padding(Padding), Spacing = 2 * Kit.Grid, ControlChildWidth = true, ControlChildHeight = true, ForceExpandWidth = true });
        var header = Kit.Rect("name", panel.Transform);
        Kit.Element(header, -1f, 8 * Kit.Grid);
        var name = Kit.Title(header);
        name.Size = 52f;
        // A long rifle name shrinks from 52 towards 30 on its one line, since the header's height
        // is fixed and a second line would not fit the column's sum.
        name.BestFit = true;
        name.MinSize = 30f;
        name.Wrap = false;
        var bars = new StatsBar[Stats.Length];
        for (var i = 0; i < Stats.Length; i++)
            bars[i] = ArmoryRows.StatBar(panel.Transform, Stats[i].Id, Stats[i].Type, Stats[i].Min, Stats[i].Max, Stats[i].Reversed);
        return panel.Add(new WeaponStatsWindow
        {
            upgradesPane = pane,
            weaponName = Kit.Label(name),
            gunDamageStats = bars[0],
            stabilityStats = bars[1],
            maxZoomStats = bars[2],
            magazineStats = bars[3],
            reloadTimeStats = bars[4],
            lifeDetectionStats = bars[5],
        });
    }

    /// <summary>
    /// The action panel is built in ArmoryActionPanel, so its size and margin are made public here
    /// from the same private constants that place the stats above it.
    /// </summary>
    public const float ActionPanelWidth = SideWidth;
    public const float ActionPanelHeight = ActionHeight;
    public const float ScreenMargin = Margin;
}
