using System.Numerics;
using Farlane.Content.Screens.Tutorial;
using Farlane.Engine.Scene;
using Farlane.Engine.Ui;
using Farlane.HudMenus;

namespace Farlane.Content.Screens.Menu;

/// <summary>
/// The main pane over the camp: the game's name and, down the left, the way to the hunt in amber, then the
/// armory, the shop, the daily goals, the login calendar, the achievements and the free box (each with a red dot while
/// something waits there), the options and quitting. The right two thirds are left to the camp and the rifle on its crate.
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
    const float ColumnWidth = 52 * Kit.Grid;
    const float Left = 12 * Kit.Grid;

    public static MainPane Build(MenuActions actions, Economy.FreeboxController freebox)
    {
        var root = MenuKit.Root("MainPane", SortingOrder);
        var shade = Kit.Rect("shade", root.Transform);
        shade.Require<RectTransform>().Place(new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(70 * Kit.Grid, 0f), new Vector2(0f, 0.5f));
        var rect = shade.Require<RectTransform>();
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = new Vector2(0f, 1f);
        shade.Add(new RawImage { Texture = Shades.LeftFade, PointerTarget = false });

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
        var hunt = MenuKit.MainButton(column.Transform, HuntName, "button_hunt", () => MenuControl.instance?.ShowStagePane(), ColumnWidth);
        TutorialPlaces.Mark(hunt.SceneObject, TutorialElementID.MainMenuPlay, TutorialPositioner.Direction.LeftCenter);
        MenuKit.PlainButton(column.Transform, ArmoryName, "button_armory", () => MenuControl.instance?.ShowArmory(), ColumnWidth);
        MenuKit.PlainButton(column.Transform, ShopName, "button_shop", () => MenuControl.instance?.ShowShopPane(), ColumnWidth);
        var goals = MenuKit.PlainButton(column.Transform, GoalsName, "button_daily_missions", actions.OpenDailyMissions, ColumnWidth);
        goals.SceneObject.Add(new NotifierDailyMissions { notificationHolder = MenuKit.RedDot(goals.SceneObject) }).Refresh();
        var calendar = MenuKit.PlainButton(column.Transform, CalendarName, "button_calendar", actions.OpenDailyRewards, ColumnWidth);
        TutorialPlaces.Mark(calendar.SceneObject, TutorialElementID.MainMenuDailyRewards, TutorialPositioner.Direction.LeftCenter);
        actions.dailyRewardsNotifier = calendar.SceneObject.Add(new NotifierDailyRewards { notificationHolder = MenuKit.RedDot(calendar.SceneObject) });
        var achievements = MenuKit.PlainButton(column.Transform, AchievementsName, "button_achievements", actions.OpenAchievements, ColumnWidth);
        achievements.SceneObject.Add(new NotifierBounties { notificationHolder = MenuKit.RedDot(achievements.SceneObject) });
        var freeBox = MenuKit.PlainButton(column.Transform, FreeBoxName, "button_free_box", actions.OpenFreeboxPanel, ColumnWidth);
        freebox.indicator = MenuKit.RedDot(freeBox.SceneObject);
        MenuKit.PlainButton(column.Transform, OptionsName, "button_options", actions.OpenOptionsMenu, ColumnWidth);
        MenuKit.PlainButton(column.Transform, QuitName, "button_quit", () => MenuControl.instance?.ShowExitPopup(), ColumnWidth);
        return root.Add(new MainPane { showTime = PaneTimes.Show, hideTime = PaneTimes.Hide });
    }
}
