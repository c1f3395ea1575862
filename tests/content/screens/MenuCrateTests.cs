using Farlane.Core;
using Farlane.Economy;
using Farlane.Engine.Scene;
using Farlane.Engine.Ui;
using Farlane.HudMenus;
using Farlane.Tests.Support;
using Xunit;
using static Farlane.Tests.Content.Screens.MenuArmoryTests;

namespace Farlane.Tests.Content.Screens;

public class MenuCrateTests
{
    static Transform? Find(Transform under, string name)
    {
        foreach (var child in under.Children)
        {
            if (child.SceneObject.Name == name) return child;
            if (Find(child, name) is { } found) return found;
        }
        return null;
    }

    /// <summary>While the free box waits, its panel says how long on one line across the panel, not a letter a line.</summary>
    [Fact]
    public void The_free_box_panel_shows_its_wait_on_one_line_across_the_panel() => Isolated.Run(static () =>
    {
        EnterMenu();
        PopupManager.Instance.CloseAllPopups();
        Assert.False(FreeboxController.freeboxAvailable, "a new player's free box is there before its first wait");
        MenuActions.instance!.OpenFreeboxPanel();
        Headless.Steps(10);
        var panel = FreeboxPanelController.instance ?? throw new InvalidOperationException("the free box panel did not open");
        var wait = Find(panel.Transform, "wait") ?? throw new InvalidOperationException("the panel has no wait line");
        Assert.True(wait.SceneObject.ActiveInHierarchy, "the wait line is hidden while the box waits");
        var width = wait.SceneObject.Require<RectTransform>().Rect.Width;
        Assert.True(width > 400f, $"the wait line is {width} wide");
    });
}
