/*
 * Checks who hears the back key, from the stack of receivers down to the buttons of a single
 * popup. Presses come in three ways: straight through EscapeButtonHandler, as queued input events
 * played frame by frame, or as a direct call on a popup. What ran is collected in a list or a
 * counter, so both order and number of calls are compared. Closing a popup or destroying an object
 * is followed by a frame step before the next check relies on it being gone. The bodies write to
 * static state and run inside Isolated.Run.
 */
using Farlane.Core;
using Farlane.Data;
using Farlane.Economy;
using Farlane.Engine.Input;
using Farlane.Engine.Scene;
using Farlane.Tests.Support;
using Xunit;
using Zelvo.GenericPopups;

namespace Farlane.Tests.Game.Ui;

public class BackKeyTests
{
    /// <summary>
    /// Writes its name into a list shared with the test, so one comparison shows which receiver was
    /// called, in what order and how often.
    /// </summary>
    sealed class Receiver(string name, List<string> heard) : IEscapeBackable
    {
        public void EscapeButtonAction() => heard.Add(name);
    }

    [Fact]
    public void Only_the_last_receiver_hears_the_key_and_the_one_below_takes_over_when_it_leaves() => Isolated.Run(static () =>
    {
        Headless.Boot(withContent: true);
        var heard = new List<string>();
        var menu = new Receiver("menu", heard);
        var hunt = new Receiver("hunt", heard);
        EscapeButtonHandler.EscapePressed();                 // nobody there: nothing
        EscapeButtonHandler.Register(menu);
        EscapeButtonHandler.Register(hunt);
        EscapeButtonHandler.EscapePressed();
        EscapeButtonHandler.Deregister(hunt);
        EscapeButtonHandler.Deregister(hunt);                // not there any more: nothing
        EscapeButtonHandler.EscapePressed();
        Assert.Equal(["hunt", "menu"], heard);

        // A popup shown over the menu takes the key; once it has gone the menu has it again.
        var popup = PopupManager.Instance.NewPopup()!.Finish();
        Assert.Same(popup, EscapeButtonHandler.BackStack[^1]);
        // Calls the popup directly, which closes it because it was built without buttons. The step
        // afterwards lets it leave the stack; only then does the next press reach the menu.
        popup.EscapeButtonAction();
        Headless.Steps(1);
        EscapeButtonHandler.EscapePressed();
        Assert.Equal(["hunt", "menu", "menu"], heard);

        // One receiver may stand twice; leaving once keeps the other place. Clearing empties the stack whole.
        EscapeButtonHandler.Register(hunt);
        EscapeButtonHandler.Register(hunt);
        EscapeButtonHandler.Deregister(hunt);
        EscapeButtonHandler.EscapePressed();
        EscapeButtonHandler.Clear();
        EscapeButtonHandler.EscapePressed();
        Assert.Equal(["hunt", "menu", "menu", "hunt"], heard);
        Assert.Empty(EscapeButtonHandler.BackStack);
    });

    [Fact]
    public void A_moment_that_takes_the_back_key_or_any_key_for_itself_has_it_before_the_stack() => Isolated.Run(static () =>
    {
        Headless.Boot(withContent: true);
        EscapeButtonHandler.Init();
        var heard = new List<string>();
        EscapeButtonHandler.Register(new Receiver("hunt", heard));
        // With both actions set, Escape gives only "back", while Space and the left mouse button
        // each give "any". The receiver hears none of the three, so an action that is set consumes
        // the press.
        Global.onBackAction = () => heard.Add("back");
        Global.anyKeyAction = () => heard.Add("any");
        Press(new InputEvent(InputEventKind.KeyDown, Key: Key.Escape), new InputEvent(InputEventKind.KeyUp, Key: Key.Escape));
        Press(new InputEvent(InputEventKind.KeyDown, Key: Key.Space), new InputEvent(InputEventKind.KeyUp, Key: Key.Space));
        Press(new InputEvent(InputEventKind.MouseDown, Button: MouseButton.Left), new InputEvent(InputEventKind.MouseUp, Button: MouseButton.Left));
        // Both actions must be null before the stack gets its turn: the next Escape reaches
        // "hunt", and Space then adds nothing, since the stack answers the back key alone.
        Global.onBackAction = null;
        Global.anyKeyAction = null;
        Press(new InputEvent(InputEventKind.KeyDown, Key: Key.Escape), new InputEvent(InputEventKind.KeyUp, Key: Key.Escape));
        Press(new InputEvent(InputEventKind.KeyDown, Key: Key.Space), new InputEvent(InputEventKind.KeyUp, Key: Key.Space));
        Assert.Equal(["back", "any", "any", "hunt"], heard);

        // A crate being opened takes the key as a claim, even with a receiver registered after it.
        var claim = new SceneObject("claim").Add(new BoxClaimPopup());
        // Registered last, so "dialog" would be the one to hear Escape. The list staying at four
        // entries shows the claim comes first, and "dialog" hears the key only once the claim is
        // destroyed and a frame has passed.
        EscapeButtonHandler.Register(new Receiver("dialog", heard));
        Headless.Steps(1);
        Assert.Same(claim, BoxClaimPopup.instance);
        Press(new InputEvent(InputEventKind.KeyDown, Key: Key.Escape), new InputEvent(InputEventKind.KeyUp, Key: Key.Escape));
        Assert.Equal(["back", "any", "any", "hunt"], heard);
        claim.SceneObject.Destroy();
        Headless.Steps(1);
        Press(new InputEvent(InputEventKind.KeyDown, Key: Key.Escape), new InputEvent(InputEventKind.KeyUp, Key: Key.Escape));
        Assert.Equal(["back", "any", "any", "hunt", "dialog"], heard);
    });

    /// <summary>
    /// Plays one full press over two frames, down in the first and up in the second. Callers expect
    /// a single list entry per call, so the down and up pair must count once. Input is only queued
    /// here; the steps are what make it take effect.
    /// </summary>
    static void Press(InputEvent down, InputEvent up)
    {
        Controls.Queue(down);
        Headless.Steps(1);
        Controls.Queue(up);
        Headless.Steps(1);
    }

    [Fact]
    public void The_back_key_and_the_cancel_cross_follow_each_popup_s_rules() => Isolated.Run(static () =>
    {
        Headless.Boot(withContent: true);
        var ran = new List<string>();
        // Each row builds a popup, triggers one button index and gives the outcome: StaysOpen is
        // read right after the action, and Runs names the one callback expected, or null for none.
        // A default or cancel button with its own action runs it and leaves the popup open, and
        // without one it closes. An ordinary button, index 0, runs its action and closes as well,
        // unless closing through buttons is switched off.
        var cases = new (string Name, Func<Popup, Popup> Build, int Index, bool StaysOpen, string? Runs)[]
        {
            ("no buttons, back key", static p => p, Popup.EscapeButtonIndex, false, null),
            ("back key switched off", static p => p.SetCloseableViaEscape(false), Popup.EscapeButtonIndex, true, null),
            ("default button with an action", p => p.SetButtonsExplicitTexts(new PopupButtonParams(PopupButton.Variant.BlueButton, () => ran.Add("default"), "Stay").SetDefault()), Popup.EscapeButtonIndex, true, "default"),
            ("default button without one", static p => p.SetButtonsExplicitTexts(new PopupButtonParams(PopupButton.Variant.BlueButton, null, "Go").SetDefault()), Popup.EscapeButtonIndex, false, null),
            ("cancel with its own action", p => p.SetCancelButton(true, () => ran.Add("cancel")), Popup.CancelButtonIndex, true, "cancel"),
            ("cancel without", static p => p.SetCancelButton(true), Popup.CancelButtonIndex, false, null),
            ("a button that may not close", p => p.SetButtonsExplicitTexts(new PopupButtonParams(PopupButton.Variant.GreenButton, () => ran.Add("claim"), "Claim")).SetCloseableViaButtons(false), 0, true, "claim"),
            ("a button that closes", p => p.SetButtonsExplicitTexts(new PopupButtonParams(PopupButton.Variant.GreenButton, () => ran.Add("claim"), "Claim")), 0, false, "claim"),
        };
        foreach (var (name, build, index, staysOpen, runs) in cases)
        {
            // The builders add to this one list, so entries left from the row before would be
            // counted against this one.
            ran.Clear();
            var popup = build(PopupManager.Instance.NewPopup()!).Finish();
            popup.ButtonAction(index);
            // Passes when exactly one of the two is true: a popup expected to stay must not be
            // closing, and one expected to close must be.
            Assert.True(staysOpen != popup.WillClose, name);
            Assert.True(runs is null ? ran.Count == 0 : ran.SequenceEqual([runs]), name);
            if (!staysOpen)
            {
                popup.ButtonAction(index);                    // once closing has begun, nothing more runs
                Assert.True(ran.Count == (runs is null ? 0 : 1), name);
            }
            // Rows that stay open need this to go away, and for rows already closing it is a
            // second request. The count of zero after the loop shows that neither kind leaves a
            // popup behind.
            popup.Close();
            Headless.Steps(1);
        }
        Assert.Equal(0, PopupManager.Instance.Count);
    });

    [Fact]
    public void The_error_popup_runs_its_action_from_its_button_but_not_from_the_back_key() => Isolated.Run(static () =>
    {
        Headless.Boot(withContent: true);
        // Set before the popups are made, because the button label checked below is expected to
        // carry this text.
        StringManager.strings["button_continue"] = new StringData("Continue");
        var closed = 0;
        PopupFactory.ErrorPopup("header", "text", () => closed++);
        // The callback would raise the counter, so (0, 0) means the popup went away without
        // running it. The second popup shares the counter, and its button brings it to 1.
        PopupManager.Instance.GetTopPopup()!.EscapeButtonAction();
        Headless.Steps(1);
        Assert.Equal((0, 0), (closed, PopupManager.Instance.Count));
        PopupFactory.ErrorPopup("header", "text", () => closed++);
        var button = PopupManager.Instance.GetTopPopup()!.SceneObject.GetComponentInChildren<PopupButton>()!;
        Assert.Equal("Continue", button.Label);
        button.Pressed();
        Headless.Steps(1);
        Assert.Equal((1, 0), (closed, PopupManager.Instance.Count));
    });

    [Fact]
    public void A_shortage_of_something_the_shop_does_not_sell_opens_nothing_and_runs_nothing() => Isolated.Run(static () =>
    {
        Headless.Boot(withContent: true);
        var closed = 0;
        // None of these may open an offer, and the callback must not run as a substitute for one.
        // Two frames are stepped before checking, so something opened or called a frame late would
        // show too.
        foreach (var item in (int[])[(int)ItemId.SniperRifleBlueprint, (int)ItemId.XP, (int)ItemId.CrystalBullet, -1])
            PopupFactory.ShowNotEnoughResourcePopup(item, 50, "short", () => closed++);
        Headless.Steps(2);
        Assert.Equal((0, 0), (closed, PopupManager.Instance.Count));
        PopupFactory.ShowNotEnoughEnergyPopup(() => closed++);  // what the shop sells opens its offer, and the back key runs the action
        Assert.Equal(1, PopupManager.Instance.Count);
        PopupManager.Instance.GetTopPopup()!.EscapeButtonAction();
        Headless.Steps(1);
        Assert.Equal((1, 0), (closed, PopupManager.Instance.Count));
    });
}
