using System.Numerics;
using Farlane.Content.Screens.Tutorial;
using Farlane.Core;
using Farlane.Engine.Scene;
using Farlane.Engine.Ui;
using Farlane.HudMenus;

namespace Farlane.Content.Screens.Menu;

/// <summary>
/// The main pane over the camp: the game's name and, down the left, the way to the hunt in amber, then the
/// armory and the shop; below them, two by two, the daily goals, the login calendar, the achievements and the free box
/// (each with a red dot while something waits there); last, quieter, the options and quitting. The right two thirds
/// are left to the camp and the rifle on its crate.
/// </summary>
static class MainPaneScreen
{
    public const int SortingOrder = 10;
    public const string HuntName = "Hunt";
    public const string ArmoryName = "Armory";
    public const string ShopName = "Shop";
    public const string GoalsName = "Daily goals";
    public const string CalendarName = "Calendar";
    public const string AchievementsName = "Achievements";
    public const string FreeBoxName = "Free box";
    public const string OptionsName = "Options";
    public const string QuitName = "Quit";
    /// <summary>Wide enough that the half-width buttons hold the longer languages' one-word names at nearly full size.</summary>
    const float ColumnWidth = 60 * Kit.Grid;
    const float Left = 12 * Kit.Grid;
    const float HalfWidth = (ColumnWidth - Kit.Grid) / 2f;
    const float HuntHeight = 12 * Kit.Grid;

    public static MainPane Build(MenuActions actions, Economy.FreeboxController freebox)
    {
        var root = MenuKit.Root("MainPane", SortingOrder);
        var shade = Kit.Rect("shade", root.Transform);
        shade.Require<RectTransform>().Place(new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(80 * Kit.Grid, 0f), new Vector2(0f, 0.5f));
        var rect = shade.Require<RectTransform>();
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = new Vector2(0f, 1f);
        shade.Add(new RawImage { Texture = Shades.LeftFade, PointerTarget = false, TurnsWhenMirrored = true });

        var title = Kit.Rect("title", root.Transform);
        title.Require<RectTransform>().Place(new Vector2(0f, 1f), new Vector2(Left, -12 * Kit.Grid), new Vector2(90 * Kit.Grid, 20 * Kit.Grid), new Vector2(0f, 1f));
        var name = Kit.Title(title, "Farlane");
        name.Size = 150f;
        name.Alignment = Alignment.MiddleLeft;
        var subtitle = MenuKit.Line(root.Transform, "subtitle", Kit.TextSize + 2f, title: false, Alignment.MiddleLeft, "menu_subtitle");
        subtitle.SceneObject.Require<RectTransform>().Place(new Vector2(0f, 1f), new Vector2(Left + Kit.Grid, -32 * Kit.Grid), new Vector2(90 * Kit.Grid, 6 * Kit.Grid), new Vector2(0f, 1f));
        subtitle.SetColor(Palette.InkDim);

        var column = Kit.Rect("buttons", root.Transform);
        column.Require<RectTransform>().Place(new Vector2(0f, 0f), new Vector2(Left, 6 * Kit.Grid), new Vector2(ColumnWidth, 90 * Kit.Grid), new Vector2(0f, 0f));
        column.Add(new VerticalLayoutGroup { Spacing = Kit.Grid, ChildAlignment = Alignment.LowerLeft, ControlChildWidth = false, ControlChildHeight = false });
        var hunt = MenuKit.Button(column.Transform, HuntName, "button_hunt", Palette.Amber, Palette.InkDark, () => MenuControl.instance?.ShowStagePane(), ColumnWidth, HuntHeight);
        TutorialPlaces.Mark(hunt.SceneObject, TutorialElementID.MainMenuPlay, TutorialPositioner.Direction.LeftCenter);
        MenuKit.PlainButton(column.Transform, ArmoryName, "button_armory", () => MenuControl.instance?.ShowArmory(), ColumnWidth);
        var shop = MenuKit.PlainButton(column.Transform, ShopName, "button_shop", () => MenuControl.instance?.ShowShopPane(), ColumnWidth);
        var items = shop.SceneObject.Add(new NotifierItems { notificationHolder = Badge(shop) });
        Gap(column.Transform);
        var daily = Row(column.Transform, "daily");
        var goals = MenuKit.TwoLines(MenuKit.PlainButton(daily, GoalsName, "button_daily_missions", actions.OpenDailyMissions, HalfWidth));
        goals.SceneObject.Add(new NotifierDailyMissions { notificationHolder = Badge(goals) }).Refresh();
        var calendar = MenuKit.TwoLines(MenuKit.PlainButton(daily, CalendarName, "button_calendar", actions.OpenDailyRewards, HalfWidth));
        TutorialPlaces.Mark(calendar.SceneObject, TutorialElementID.MainMenuDailyRewards, TutorialPositioner.Direction.LeftCenter);
        actions.dailyRewardsNotifier = calendar.SceneObject.Add(new NotifierDailyRewards { notificationHolder = Badge(calendar) });
        var rewards = Row(column.Transform, "rewards");
        var achievements = MenuKit.TwoLines(MenuKit.PlainButton(rewards, AchievementsName, "button_achievements", actions.OpenAchievements, HalfWidth));
        var bounties = achievements.SceneObject.Add(new NotifierBounties { notificationHolder = Badge(achievements) });
        var freeBox = MenuKit.TwoLines(MenuKit.PlainButton(rewards, FreeBoxName, "button_free_box", actions.OpenFreeboxPanel, HalfWidth));
        freebox.indicator = Badge(freeBox);
        Gap(column.Transform);
        var leave = Row(column.Transform, "leave");
        MenuKit.TwoLines(MenuKit.Button(leave, OptionsName, "button_options", Palette.SlateLight, Palette.Ink, actions.OpenOptionsMenu, HalfWidth));
        MenuKit.TwoLines(MenuKit.Button(leave, QuitName, "button_quit", Palette.SlateLight, Palette.Ink, () => MenuControl.instance?.ShowExitPopup(), HalfWidth));
        root.Add(new TutorialNotifierHelper { bountiesNotifier = bounties, itemsNotifier = items });
        return root.Add(new MainPane { showTime = PaneTimes.Show, hideTime = PaneTimes.Hide });
    }

    /// <summary>Two half-width buttons side by side: the column reads as the hunt, the camp's extras and leaving.</summary>
    static Transform Row(Transform column, string name)
    {
        var row = Kit.Rect(name, column);
        Size(row, Kit.ButtonHeight);
        row.Add(new HorizontalLayoutGroup { Spacing = Kit.Grid, ChildAlignment = Alignment.LowerLeft, ControlChildWidth = false, ControlChildHeight = false });
        return row.Transform;
    }

    /// <summary>
    /// The red dot sits over the corner of a half-width button, half outside it, clear of a label that fills it on two
    /// lines and of the button beside it.
    /// </summary>
    static SceneObject Badge(UIButton button)
    {
        var dot = MenuKit.RedDot(button.SceneObject);
        Kit.Pin(dot, Vector2.One, new Vector2(-0.75f * Kit.Grid), new Vector2(3 * Kit.Grid));
        dot.Require<RectTransform>().Pivot = new Vector2(0.5f);
        return dot;
    }

    static void Gap(Transform column) => Size(Kit.Rect("gap", column), 2 * Kit.Grid);

    static void Size(SceneObject o, float height)
    {
        Kit.Element(o, ColumnWidth, height);
        o.Require<RectTransform>().SizeDelta = new Vector2(ColumnWidth, height);
    }
}
