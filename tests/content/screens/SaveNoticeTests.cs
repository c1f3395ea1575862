/*
 * Raises a save notice while the menu is being entered, then checks that its popup sorts above the
 * tutorial's overlay and that no notice is left pending.
 */
using Farlane.Core;
using Farlane.Content.Screens.Tutorial;
using Farlane.Profile;
using Farlane.Tests.Support;
using Xunit;
using static Farlane.Tests.Game.Profile.ProfileGame;

namespace Farlane.Tests.Content.Screens;

public class SaveNoticeTests
{
    [Fact]
    public void A_save_notice_in_the_menu_stands_above_the_tutorial_hints() => Isolated.Run(static () =>
    {
        MenuArmoryTests.EnterMenu(static () => SaveNotices.Tell(SaveNotices.ClampedText));
        // An empty stack gives null, which fails the check below with its message instead of
        // throwing.
        var notice = PopupManager.Instance.Stack.LastOrDefault();
        Check(notice?.popupCanvas is { } canvas && canvas.SortingOrder > TutorialOverlay.SortingOrder,
            $"the notice's canvas is at {notice?.popupCanvas?.SortingOrder}, the tutorial's hints at {TutorialOverlay.SortingOrder}");
        Check(SaveNotices.Pending.Count == 0, "the notice is still waiting");
    });
}
