using Farlane.Engine.Scene;
using Farlane.Engine.Ui;
using Farlane.HudMenus;

namespace Farlane.Content.Screens.Menu;

/// <summary>
/// The picture behind the panes, under every pane's canvas. Each pane of the camp stands over the live camp, so no
/// pane name has a picture of its own and the canvas stays off; a pane given one shows it full screen.
/// </summary>
static class MenuBackground
{
    public const int SortingOrder = MainPaneScreen.SortingOrder - 5;

    public static MainMenuBG Build()
    {
        var root = Kit.Rect("MainMenuBG", null);
        var canvas = root.Add(new Canvas { SortingOrder = SortingOrder, Enabled = false });
        var picture = Kit.Stretched("picture", root.Transform);
        var image = picture.Add(new Image { PointerTarget = false });
        return root.Add(new MainMenuBG { bg = image, canvas = canvas });
    }
}
