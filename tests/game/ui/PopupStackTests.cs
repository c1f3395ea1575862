/*
 * Drives the popup manager through its public calls and checks the order of its stack, which
 * popups are shown, where the canvases sort, where the dim hangs and what closing or clearing sets
 * off. Each test boots its own headless game inside Isolated.Run, makes popups with NewPopup,
 * configures them by chained setters and puts them in place with Finish. Closed or cleared popups
 * are checked for destruction only after a frame has been stepped. The stack is listed from bottom
 * to top, so its last entry is the top popup.
 */
using Farlane.Core;
using Farlane.Engine.Scene;
using Farlane.HudMenus;
using Farlane.Profile;
using Farlane.Tests.Support;
using Xunit;
using Zelvo.GenericPopups;

namespace Farlane.Tests.Game.Ui;

public class PopupStackTests
{
    /// <summary>
    /// The flag says whether this popup stays shown while another lies over it; it does not affect
    /// the popups below it.
    /// </summary>
    static Popup Open(bool visibleUnder = true) => PopupManager.Instance.NewPopup()!.SetVisibleUnderPopup(visibleUnder).Finish();

    /// <summary>
    /// Reads the popup's own switch and not its parents', because hiding a covered popup turns off
    /// its own object.
    /// </summary>
    static bool Shown(Popup p) => p.SceneObject.ActiveSelf;

    [Fact]
    public void A_new_popup_hides_the_one_below_unless_it_stays_visible_and_closing_shows_it_again() => Isolated.Run(static () =>
    {
        Headless.Boot(withContent: true);
        var a = Open(visibleUnder: true);
        var b = Open(visibleUnder: false);
        Assert.True(Shown(a) && Shown(b));
        var c = Open();
        // Each popup's own flag decides: B was opened with false and goes, A was opened with true
        // and stays although two popups now cover it.
        Assert.True(Shown(a) && !Shown(b) && Shown(c));       // C hides B and leaves A as it was
        Assert.Same(c, EscapeButtonHandler.BackStack[^1]);
        c.Close();
        Headless.Steps(1);
        Assert.True(Shown(b));
        Assert.Same(b, PopupManager.Instance.GetTopPopup());
        Assert.Same(b, EscapeButtonHandler.BackStack[^1]);    // shown again, it registers again on top
    });

    [Fact]
    public void Always_on_top_popups_keep_later_ones_waiting_below_until_they_close() => Isolated.Run(static () =>
    {
        Headless.Boot(withContent: true);
        var manager = PopupManager.Instance;
        // The higher number wins. The popups are made in the order high, low, normal and end up in
        // exactly the reverse order.
        var high = manager.NewPopup()!.SetAlwaysOnTop(true, 2).Finish();
        var low = manager.NewPopup()!.SetAlwaysOnTop(true, 1).Finish();
        // This one asks to stay visible under others and is still hidden, because it never was on
        // top.
        var normal = Open();
        Assert.Equal([normal, low, high], manager.Stack);
        Assert.Same(high, manager.GetTopPopup());
        Assert.False(Shown(low) || Shown(normal));            // pushed below the top: hidden whatever they ask
        high.Close();
        Assert.True(Shown(low));
        low.Close();
        Assert.True(Shown(normal));
        var same = manager.NewPopup()!.SetAlwaysOnTop(true, 1).Finish();
        var later = manager.NewPopup()!.SetAlwaysOnTop(true, 1).Finish();
        Assert.Same(later, manager.GetTopPopup());            // equal priorities: the later made
        Assert.NotNull(same);
    });

    [Fact]
    public void A_popup_finished_after_a_later_made_one_waits_below_it() => Isolated.Run(static () =>
    {
        Headless.Boot(withContent: true);
        var manager = PopupManager.Instance;
        // Made first but left unfinished, so the second popup is finished before it.
        var first = manager.NewPopup()!;
        var second = manager.NewPopup()!.Finish();
        // The place follows the order of making, not of finishing: the first popup slips in below
        // the second and must start hidden.
        first.Finish();
        Assert.Same(second, manager.GetTopPopup());
        Assert.False(Shown(first));
        second.Close();
        Assert.True(Shown(first));
    });

    [Fact]
    public void A_popup_that_keeps_the_top_bar_sits_just_under_it_and_any_other_above() => Isolated.Run(static () =>
    {
        Headless.Boot(withContent: true);
        var manager = PopupManager.Instance;
        // A starting order below 90 lets the first popup raise it, so both levels, 90 and then
        // 110, can be observed.
        manager.canvas!.SortingOrder = 50;
        var under = manager.NewPopup()!.SetTopBarVisibility(true).Finish();
        Assert.Equal((90, 91), (manager.canvas.SortingOrder, under.popupCanvas!.SortingOrder));
        var over = Open();
        // The popup's own canvas sorts above the manager's by its place in the stack: 90 + 1 for
        // the first, 110 + 2 for the second.
        Assert.Equal((110, 112), (manager.canvas.SortingOrder, over.popupCanvas!.SortingOrder));
        under.Close();
        over.Close();
        // On a fresh manager this popup would give 90, as the first one did, but the order already
        // stands at 110.
        manager.NewPopup()!.SetTopBarVisibility(true).Finish();
        Assert.Equal(110, manager.canvas.SortingOrder);       // an order left at 110 is never lowered
    });

    [Fact]
    public void The_dim_sits_behind_the_shown_top_popup_and_goes_with_the_last() => Isolated.Run(static () =>
    {
        Headless.Boot(withContent: true);
        var manager = PopupManager.Instance;
        var dim = manager.blendImage!;
        var a = Open();
        var b = Open();
        Assert.True(dim.Transform.IsChildOf(b.backgroundParent!) && dim.SceneObject.ActiveInHierarchy);
        b.Close();
        // Closing the top popup hands the dim down to the one that is shown again.
        Assert.True(dim.Transform.IsChildOf(a.backgroundParent!));
        a.Close();
        Assert.False(dim.SceneObject.ActiveSelf);
        // With no popup left the dim returns to the manager, so it does not stay under a popup
        // that is about to be destroyed and can serve the next one.
        Assert.Same(manager.Transform, dim.Transform.Parent);
    });

    [Fact]
    public void Closing_runs_the_callers_actions_once_even_when_asked_again_from_inside_them() => Isolated.Run(static () =>
    {
        Headless.Boot(withContent: true);
        var changes = 0;
        PopupManager.OnPopupChanged += () => changes++;
        var closed = 0;
        // Declared before it is assigned, because the closing action captures the variable and
        // closes the same popup from within.
        Popup? popup = null;
        popup = PopupManager.Instance.NewPopup()!.SetOnClose(() => { closed++; popup!.Close(); }).Finish();
        Assert.Equal(1, changes);
        popup.Close();
        // The close is asked for three times: here, on the line before and from inside the action.
        // Only the first may count.
        popup.Close();
        Headless.Steps(1);
        Assert.Equal(1, closed);
        Assert.Equal(2, changes);                              // after the push, and after the close has finished
        Assert.False(popup.IsAlive);
    });

    [Fact]
    public void Closing_the_buy_confirmation_in_the_tutorial_is_written_to_the_profile_once() => Isolated.Run(static () =>
    {
        Farlane.Dev.WindowlessHost.Boot(seed: 1);
        Farlane.Tests.Game.Profile.ProfileGame.Start();
        var manager = PopupManager.Instance;
        // The order of the two steps matters: the remembered flag is not reset between rounds, so
        // the step that must leave it false has to run first.
        foreach (var (step, remembered) in new[] { (TutorialStep.BuyFirstGun, false), (TutorialStep.ConfirmWeaponBuy, true) })
        {
            TutorialManager.step = step;
            // Emptied in each round, so that any text found after the close was written by that
            // close.
            PlayerPrefsController.saveText = null;
            Open();
            manager.ClosePopup();
            Headless.Steps(1);
            Assert.Equal(0, manager.Count);
            Assert.True(PlayerPrefsController.Prefs.gunCancelClicked == remembered, $"at {step}");
            // The null test binds tighter than the comparison, so this reads: text was written
            // exactly when the step is one to remember.
            Assert.True(remembered == PlayerPrefsController.saveText is not null, $"written at once at {step}");
        }
        // The step is still ConfirmWeaponBuy from the last round and the flag is already set, so
        // only the flag can hold back a second write.
        PlayerPrefsController.saveText = null;
        Open();
        manager.ClosePopup();                                   // already remembered: nothing more to write
        Assert.Null(PlayerPrefsController.saveText);
    });
    [Fact]
    public void Every_body_template_carries_its_rectangle_and_the_layout_aid_sets_it_at_the_origin() => Isolated.Run(static () =>
    {
        Headless.Boot(withContent: true);
        var popup = PopupManager.Instance.NewPopup()!;
        var bodies = 0;
        foreach (var template in Templates.All)
        {
            // Body templates are named by a common path followed by their number, and that number
            // is what SetBodyTemplate takes. A name with the path but no number after it makes the
            // parse throw and fails the test.
            if (!template.Name.StartsWith(PopupBody.templatePath, StringComparison.Ordinal)) continue;
            var number = int.Parse(template.Name.AsSpan(PopupBody.templatePath.Length));
            popup.SetBodyTemplate(number);
            var body = popup.popupBody!.GetComponent<popupBodyTemplate>();
            Assert.True(body is not null, template.Name);
            // Moved away from the origin first, or the check for zero below would pass even if
            // SetBodyTransform did nothing.
            body.Transform.Position = new System.Numerics.Vector3(40f, -25f, 0f);
            body.SetBodyTransform();
            Assert.Same(body.GetComponent<Farlane.Engine.Ui.RectTransform>(), body.rectTransform);
            Assert.Equal(System.Numerics.Vector3.Zero, body.Transform.Position);
            bodies++;
        }
        // Guards against a loop that matched no template and so checked nothing.
        Assert.True(bodies >= 10, $"{bodies} body templates");
    });
    [Fact]
    public void Bringing_a_popup_to_the_top_skips_the_order_and_clearing_destroys_all_without_closing_them() => Isolated.Run(static () =>
    {
        Headless.Boot(withContent: true);
        var manager = PopupManager.Instance;
        var a = Open(visibleUnder: false);
        var b = Open(visibleUnder: false);
        // B lay on top and hid A. Swapping them must also swap what is shown, since neither stays
        // visible under another.
        manager.BringToTop(a);
        Assert.True(Shown(a) && !Shown(b));
        // The entries run from bottom to top: B, the second made, now comes first and A last.
        Assert.Equal("[2|False => -1, 1|False => -1]", manager.PrintDebugInfo());
        manager.BringToTop(a);                                  // already on top: nothing
        // The count shows that A was moved and not entered a second time.
        Assert.Equal(2, manager.Count);

        var closed = 0;
        var changed = 0;
        a.SetOnClose(() => closed++);
        void Changed() => changed++;
        // Subscribed only now, so the opening and reordering above are not counted. The named
        // local function lets the same handler be removed again.
        PopupManager.OnPopupChanged += Changed;
        manager.ClearAll();
        PopupManager.OnPopupChanged -= Changed;
        Headless.Steps(1);
        // Two popups went, yet the change is announced once for the whole clearing, and A's
        // closing action does not run.
        Assert.Equal((0, 0, 1), (manager.Count, closed, changed));
        Assert.False(a.IsAlive || b.IsAlive);
        Assert.Equal("[]", manager.PrintDebugInfo());
    });
}
