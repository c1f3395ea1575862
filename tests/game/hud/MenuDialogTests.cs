/*
 * Opens the camp's dialogs through MenuActions and compares what PopupManager then shows with a
 * table of expected layers, texts, pictures and buttons. Each case is opened twice, first to leave
 * it by the back key and then to press its last button, with one counter catching the confirm
 * action across both. Steps must run after each open or close, since the popups change as the loop
 * advances. The end covers a call that opens nothing and the profile dialog, which has no row in
 * the table.
 */
using Farlane.Core;
using Farlane.Dev;
using Farlane.Engine.Scene;
using Farlane.HudMenus;
using Farlane.Tests.Support;
using Xunit;
using Zelvo.GenericPopups;
using static Farlane.Tests.Game.Profile.ProfileGame;

namespace Farlane.Tests.Game.Hud;

public class MenuDialogTests
{
    /// <summary>
    /// Each dialog as the camp shows it, flipped with no header: its layer, its lines, its picture, its buttons in
    /// order, and whether its buttons close it and the top bar stays above it. Its last button runs the caller's
    /// action, which the back key never does.
    /// </summary>
    [Fact]
    public void A_dialog_stands_as_the_camp_shows_it_and_confirms_only_through_its_button() => Isolated.Run(static () =>
    {
        (string Name, Action<MenuActions, Action> Open, int Layer, string Lines, string? Icon, string Buttons, bool ButtonsClose, bool UnderTopBar)[] cases =
        [
            ("buy", static (m, act) => m.BuyPopup(act, "Ranger .243", 450, 0, isPremium: false), 0,
                "Are you sure?|Ranger .243|450|At once", "icon_3", "BlueButton button_cancel,YellowButton button_confirm", false, true),
            ("test button", static (m, _) => m.TestButton(), 0,
                "Are you sure?|BUY ...|123|Arrives after 10", "icon_1", "BlueButton button_cancel,YellowButton button_confirm", false, true),
            ("blueprints", static (m, act) => m.UpgradeBlueprints(act, "Ranger .243", 30, -1), 0,
                "Are you sure?|Ranger .243|30|", "icon_16", "BlueButton button_cancel,YellowButton weapon_level_up", false, true),
            ("blueprints later", static (m, act) => m.UpgradeBlueprints(act, "Ranger .243", 30, 5), 0,
                "Are you sure?|Ranger .243|30|Arrives after 5", "icon_16", "BlueButton button_cancel,YellowButton weapon_level_up", false, true),
            ("free nick", static (m, act) => m.ChangeNickPopup(act, isFree: true), 0,
                "Are you sure?|<color=#ff0000>Your first name change is free.", null, "YellowButton button_cancel,BlueButton button_confirm", false, true),
            ("paid nick", static (m, act) => m.ChangeNickPopup(act, isFree: false), 0,
                "Are you sure?|Changing your hunter name costs 10 diamonds.", null, "YellowButton button_cancel,BlueButton button_confirm", false, true),
            ("refill", static (m, act) => m.RefillEnergyPopup(5, act), 1,
                "Are you sure?|Refill your energy for 5 diamonds?", null, "BlueButton button_cancel,YellowButton button_confirm", true, false),
            ("free item", static (m, act) => m.FreeItemPopup(act, "A gift", "For the hunt ahead.", "icon_4"), 0,
                "A gift|For the hunt ahead.", "icon_4", "YellowButton button_confirm", true, false),
        ];
        WindowlessHost.Boot(seed: 1);
        Start();
        var menu = new SceneObject("actions").Add(new MenuActions());
        foreach (var c in cases)
        {
            var confirmed = 0;
            // The same counter is passed to both openings, so a final count of 1 also proves that
            // the back key left the action alone.
            c.Open(menu, () => confirmed++);
            Steps(1);
            var popup = PopupManager.Instance.GetTopPopup()!;
            var body = popup.popupBody!;
            // The layer is the index of the holder the popup is parented to: 1 for the energy
            // refill and 0 for the other rows.
            Assert.Same(PopupManager.Instance.popupHolders[c.Layer], popup.Transform.Parent);
            Assert.False(popup.headerBody!.ActiveSelf, c.Name);
            Assert.Equal(new System.Numerics.Vector3(-1f, 1f, 1f), popup.flippableBG!.LocalScale);
            // Joins the labels in order, so an empty one still shows as a trailing separator: the
            // blueprints row with -1 ends in "30|", while the one with 5 ends in "Arrives after
            // 5".
            Assert.Equal(c.Lines, string.Join("|", body.labels.Select(static l => l.display!.Content)));
            // A row without an icon expects no image at all, because SingleOrDefault then gives
            // null; more than one image would throw.
            Assert.Equal(c.Icon is null ? null : PopupManager.Instance.popupsSprites.GetSprite(c.Icon), body.images.SingleOrDefault()?.image!.Sprite);
            Assert.Equal(c.Buttons, string.Join(",", popup.buttonParams.Select(static b => $"{b.variant} {b.labelId}")));
            Assert.True(popup.CloseableViaEscape && popup.VisibleUnderPopup, c.Name);
            Assert.Equal((c.ButtonsClose, c.UnderTopBar), (popup.CloseableViaButtons, popup.topBarVisible));

            popup.EscapeButtonAction();
            // Gives the closing popup 30 steps to leave before the manager is asked whether any is
            // still active.
            Steps(30);
            Assert.False(PopupManager.Instance.HasActivePopups(), c.Name);
            c.Open(menu, () => confirmed++);
            Steps(1);
            // The second opening has its own popup, so the variable is fetched again and no longer
            // refers to the one just closed.
            popup = PopupManager.Instance.GetTopPopup()!;
            popup.ButtonAction(popup.buttonParams.Length - 1);
            Steps(30);
            // The test button row passes no action on, so its count stays 0. A popup whose buttons
            // close it must be gone or inactive by now, and one whose buttons do not must still be
            // active, even though its action has run.
            Assert.Equal((c.Name == "test button" ? 0 : 1, !c.ButtonsClose), (confirmed, popup.IsAlive && popup.IsActive()));
            // Clears the dialogs that stay open after confirming, so the next row's GetTopPopup
            // finds its own.
            PopupManager.Instance.CloseAllPopups();
            Steps(30);
        }
        menu.NoResources(5);
        Assert.False(PopupManager.Instance.HasAnyPopups());
        menu.PlayerProfilePopup();
        Steps(1);
        Assert.True(PopupManager.Instance.GetTopPopup() is { type: PopupType.PlayerProfilePopup, CloseableViaEscape: true, VisibleUnderPopup: true, topBarVisible: true },
            "the profile opens over the panes with the top bar above it");
    });

    /// <summary>
    /// Advances the engine loop directly, one whole step at a time.
    /// </summary>
    static void Steps(int count)
    {
        for (var i = 0; i < count; i++) Farlane.Engine.Loop.Step();
    }
}
