using Farlane.Economy;
using Farlane.Engine.Scene;
using Farlane.Engine.Ui;
using Farlane.HudMenus;
using Farlane.Tests.Support;
using Xunit;

namespace Farlane.Tests.Content.Screens;

public class FreeboxPanelTests
{
    /// <summary>
    /// While the next free box is on its way, its wait is one line across the panel; and stepping through the tiers,
    /// with and without the note that a tier is not yet reached, leaves the panel at one height.
    /// </summary>
    [Fact]
    public void The_wait_is_one_line_and_every_tier_keeps_the_panel_at_one_height() => Isolated.Run(static () =>
    {
        MenuArmoryTests.EnterMenu();
        FreeboxController.freeboxAvailable = false;
        MenuActions.instance!.OpenFreeboxPanel();
        Headless.Steps(30);
        var panel = FreeboxPanelController.instance!;
        var frame = panel.Transform.FindDeep("panel")!.SceneObject.Require<RectTransform>();
        var wait = panel.Transform.FindDeep("wait")!.SceneObject;
        Assert.True(wait.ActiveInHierarchy);
        var waitText = wait.Require<Text>();
        Assert.Contains("next free box", waitText.Content);
        Assert.Equal(1, waitText.LineCount);
        Assert.True(wait.Require<RectTransform>().Rect.Width > frame.Rect.Width * 0.6f);

        var heights = new List<(int Tier, float Height)>();
        for (var tier = 0; tier < 4; tier++)
        {
            heights.Add((panel.currentTier, frame.Rect.Height));
            panel.NextTier();
            Headless.Steps(5);
        }
        Assert.True(heights.Select(static h => h.Tier).Distinct().Count() > 1, "the arrows did not change the tier");
        Assert.All(heights, h => Assert.Equal(heights[0].Height, h.Height));
    });
}
