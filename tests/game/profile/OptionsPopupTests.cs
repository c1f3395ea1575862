/*
 * Drives the options popup through its sliders, switches, key buttons and close cross, and checks
 * what reaches PlayerData, DesktopSettings, KeyBindings and the profile's dirty flag. Each test
 * boots the game with its content, loads the local profile and then opens the popup through
 * PopupManager, in that order, because the controls show what the profile and settings hold when
 * they are built. Some tests act on the controls directly, while others queue input events and
 * step the game so that the press travels the whole way. Steps also stand between an action and
 * any check on a label or flag that is brought up to date by the running game.
 */
using Farlane.Core;
using Farlane.Engine.Input;
using Farlane.Engine.Settings;
using Farlane.Profile;
using Farlane.Tests.Support;
using Xunit;
using Zelvo.GenericPopups;

namespace Farlane.Tests.Game.Profile;

public class OptionsPopupTests
{
    [Fact]
    public void The_sliders_show_the_saved_volumes_change_them_live_and_mark_the_profile_only_on_closing() => Isolated.Run(static () =>
    {
        Headless.Boot(withContent: true);
        PlayerPrefsController.LoadPrefsLocal(setLoaded: false);
        // Both volumes are set before the popup is made, and differ, so a slider wired to the
        // wrong one would show the other's number.
        PlayerData.soundVolume = 70f;
        PlayerData.musicVolume = 20f;
        var popup = (MenuOptionsPopup)PopupManager.Instance.NewPopup(PopupType.MenuOptions)!.Finish();
        Assert.Equal(70f, popup.soundSlider!.slider!.Value);
        Assert.Equal(20f, popup.musicSlider!.slider!.Value);
        Assert.Equal(100f, popup.musicSlider.slider.Max);

        // Cleared after the popup is up, so that whatever opening it did to the flag cannot pass
        // for an effect of the drag or of closing.
        PlayerPrefsController.prefsDirty = false;
        popup.musicSlider.slider.Set(40f);
        Assert.Equal(40f, PlayerData.musicVolume);
        Assert.False(PlayerPrefsController.prefsDirty);    // dragging writes nothing

        popup.Close();
        // The flag is looked at one step after Close, which gives the closing popup a frame to
        // finish in.
        Headless.Steps(1);
        Assert.True(PlayerPrefsController.prefsDirty);
    });

    [Fact]
    public void The_menu_options_and_the_pause_set_the_aims_sensitivity_which_a_hunt_takes_at_once_and_closing_saves() => Isolated.Run(static () =>
    {
        Headless.Boot(withContent: true);
        PlayerPrefsController.LoadPrefsLocal(setLoaded: false);
        PlayerData.sensitivity = 30f;
        // The range is static and is fixed here because the expected 60 below is worked out from
        // 20 and 120.
        Farlane.Weapons.SensitivitySlider.minSensitivity = 20;
        Farlane.Weapons.SensitivitySlider.maxSensitivity = 120;
        var look = new Farlane.Engine.Scene.SceneObject("player").AddComponent<Farlane.Weapons.FPSController>();
        look.Init();
        // The same slider is tried on the main menu's page, where the aim must stay untouched, and
        // on the hunt's page, where it must follow at once.
        foreach (var (type, page, refreshed) in new[] { (PopupType.MenuOptions, Farlane.Data.Global.MenuPages.Main, false), (PopupType.IngameOptions, Farlane.Data.Global.MenuPages.Ingame, true) })
        {
            Farlane.Data.Global.ActivePage = page;
            // Zero lies below the smallest sensitivity of 20, so a value still at 0 after the drag
            // shows that the controller was not refreshed.
            look.sensitivityX = 0f;
            var popup = PopupManager.Instance.NewPopup(type)!.Finish();
            var slider = popup.SceneObject.GetComponentInChildren<Farlane.Weapons.SensitivitySlider>()!;
            Assert.Equal((0f, 100f, 30f), (slider.slider!.Min, slider.slider.Max, slider.slider.Value));
            Assert.Equal("30", slider.sliderValueLabel!.display!.Content);

            // The change reaches the profile's value and the label within this call; no step is
            // run before the checks.
            slider.slider.Set(80f);
            Assert.Equal(80f, PlayerData.sensitivity);
            Assert.Equal("80", slider.sliderValueLabel.display.Content);
            // The slider's 100 is half the device's range: 80 gives 20 + 100 × 0.4.
            Assert.Equal(refreshed ? 60f : 0f, look.sensitivityX, 3);

            PlayerPrefsController.prefsDirty = false;
            popup.ForceClose();
            Headless.Steps(1);
            Assert.True(PlayerPrefsController.prefsDirty, $"closing the {type} popup saves the sensitivity");
            // Puts the start value back, since the next popup is again expected to open at 30.
            PlayerData.sensitivity = 30f;
        }
    });

    /// <summary>Each of the display's and the look's choices flips its setting on a click and names what holds now.</summary>
    [Fact]
    public void The_options_switches_flip_their_settings_and_name_the_choice_and_the_size_steps_through_what_fits() => Isolated.Run(static () =>
    {
        Headless.Boot(withContent: true);
        PlayerPrefsController.LoadPrefsLocal(setLoaded: false);
        // The quality row is expected to go from Low to High, so it has to start from Low whatever
        // the boot chose.
        Farlane.Engine.Rendering.RenderSettings.Quality = Farlane.Engine.Rendering.RenderQuality.Low;
        var popup = PopupManager.Instance.NewPopup(PopupType.MenuOptions)!.Finish();
        var pages = popup.SceneObject.GetComponentInChildren<OptionsPages>()!;
        (string Row, Func<bool> Holds, string Before, string After)[] cases =
        [
            ("options_invert_look", static () => DesktopSettings.InvertLook.On, "Off", "On"),
            ("options_display", static () => DesktopSettings.Fullscreen.On, "Window", "Full screen"),
            ("options_quality", static () => Farlane.Engine.Rendering.RenderSettings.Quality == Farlane.Engine.Rendering.RenderQuality.High, "Low", "High"),
            ("options_on_screen_buttons", static () => !DesktopSettings.OnScreenButtons.On, "Shown", "Hidden"),
        ];
        // Each row's condition describes the state after the click, so it must be false first and
        // true afterwards. That is why the on-screen buttons' condition is negated: they start
        // shown, and the click hides them.
        foreach (var (row, holds, before, after) in cases)
        {
            // The look's switch sits on page 0 and the other three on page 1; a row on a page that
            // is not shown would fail the check for being active.
            pages.Show(row == "options_invert_look" ? 0 : 1);
            // Single also fails when a row's name is missing or used by two switches.
            var choice = popup.SceneObject.GetComponentsInChildren<SettingSwitch>().Single(c => c.button!.buttonName == row);
            Assert.True(choice.SceneObject.ActiveInHierarchy, $"{row} is not on the page shown");
            Assert.False(holds(), $"{row} starts chosen");
            Assert.Equal(before, choice.button!.Label, ignoreCase: true);
            choice.button.Click();
            Assert.True(holds(), $"a click on {row} changed nothing");
            Assert.Equal(after, choice.button.Label, ignoreCase: true);
        }
        // Flipping the live render setting is not enough: the choice must also be stored in the
        // desktop settings to outlast the session.
        Assert.True(DesktopSettings.HighQuality.IsStored, "the quality chosen is not kept");

        // 1280 x 720 on a 1920 x 1080 display steps to 1600 x 900, 1920 x 1080, then back to the smallest.
        DesktopSettings.DisplayArea = (1920, 1080);
        // The display area is set before the clicks because it limits the sizes offered. The third
        // click finds nothing larger than 1920 x 1080 and wraps round to 960 x 540.
        var size = popup.SceneObject.GetComponentInChildren<WindowSizeChoice>()!;
        foreach (var (width, height) in new[] { (1600, 900), (1920, 1080), (960, 540) })
        {
            size.button!.Click();
            Assert.Equal((width, height), (DesktopSettings.Width.Value, DesktopSettings.Height.Value));
            Assert.Equal($"{width} x {height}", size.button.Label);
        }

        // The pages show one at a time.
        for (var page = 0; page < pages.pages.Length; page++)
        {
            // Every page is compared after each call, so a page left on from the call before fails
            // as surely as one that did not come up.
            pages.Show(page);
            for (var other = 0; other < pages.pages.Length; other++) Assert.Equal(other == page, pages.pages[other].ActiveSelf);
        }
    });

    /// <summary>A real click, press and release, flips a switch once and its words follow at once.</summary>
    [Fact]
    public void A_click_on_a_switch_flips_it_once_and_its_words_follow() => Isolated.Run(static () =>
    {
        Headless.Boot(withContent: true);
        PlayerPrefsController.LoadPrefsLocal(setLoaded: false);
        var popup = PopupManager.Instance.NewPopup(PopupType.MenuOptions)!.Finish();
        // The click is aimed at a screen position read just below, so the popup gets 60 steps to
        // come to rest before the button's rectangle is taken.
        Headless.Steps(60);
        var invert = popup.SceneObject.GetComponentsInChildren<SettingSwitch>().Single(c => c.button!.buttonName == "options_invert_look");
        var at = invert.button!.ScreenRect.Center;
        // Three rounds starting from off. A click counted twice would leave the setting where it
        // was and fail in the first round, and the later ones show that the switch works in both
        // directions.
        foreach (var on in new[] { true, false, true })
        {
            // The events go through the input queue instead of the button's Click method, so
            // finding the button under the pointer is tested too. The move comes first to put the
            // pointer there before the press.
            Controls.Queue(new InputEvent(InputEventKind.MouseMove, Position: at));
            Controls.Queue(new InputEvent(InputEventKind.MouseDown, Button: MouseButton.Left, Position: at));
            Controls.Queue(new InputEvent(InputEventKind.MouseUp, Button: MouseButton.Left, Position: at));
            Headless.Steps(5);
            Assert.Equal(on, DesktopSettings.InvertLook.On);
            Assert.Equal(on ? "On" : "Off", invert.button.Label, ignoreCase: true);
        }
    });

    /// <summary>A key's button waits for the next key, takes it, and the reset puts every key back.</summary>
    [Fact]
    public void A_keys_button_takes_the_next_key_pressed_and_the_reset_puts_every_key_back() => Isolated.Run(static () =>
    {
        Headless.Boot(withContent: true);
        PlayerPrefsController.LoadPrefsLocal(setLoaded: false);
        var popup = PopupManager.Instance.NewPopup(PopupType.MenuOptions)!.Finish();
        // The key buttons are on page 2, which has to be shown before they are used.
        popup.SceneObject.GetComponentInChildren<OptionsPages>()!.Show(2);
        var keys = popup.SceneObject.GetComponentsInChildren<KeyBindingButton>();
        // Both lists are sorted, so order does not matter, but a control without a button, or with
        // two, makes them differ.
        Assert.Equal(KeyBindings.Controls.Order(), keys.Select(k => k.control).Order());
        // A button's control names the action by its default key and stays R even when another key
        // is bound; just the label follows the binding.
        var reload = keys.Single(k => k.control == Key.R);
        Headless.Steps(1);
        Assert.Equal("R", reload.button!.Label);

        reload.button.Click();
        // The button must already be waiting when the key arrives, so the new key is queued after
        // this step and not together with the click.
        Headless.Steps(1);
        Assert.Equal("Press a key", reload.button.Label, ignoreCase: true);
        Controls.Queue(new InputEvent(InputEventKind.KeyDown, Key.E));
        Controls.Queue(new InputEvent(InputEventKind.KeyUp, Key.E));
        Headless.Steps(2);
        Assert.Equal("E", reload.button.Label);
        Assert.Equal("R", keys.Single(k => k.control == Key.E).button!.Label);   // thermal took reload's old key

        popup.SceneObject.GetComponentsInChildren<UIButton>().Single(b => b.buttonName == "reset keys").Click();
        Headless.Steps(1);
        // After the reset each label must again be the name of the control's own key, which undoes
        // both halves of the swap: R for reload and E for thermal.
        foreach (var key in keys) Assert.Equal(KeyBindings.Name(key.control), key.button!.Label);
    });

    [Fact]
    public void The_menu_options_close_with_their_cross() => Isolated.Run(static () =>
    {
        Headless.Boot(withContent: true);
        PlayerPrefsController.LoadPrefsLocal(setLoaded: false);
        // The popup is told that buttons may close it before Finish builds it, and the cross is
        // then expected to be active.
        var popup = PopupManager.Instance.NewPopup(PopupType.MenuOptions)!.SetVisibleUnderPopup(true).SetCloseableViaButtons(true).Finish();
        Headless.Steps(30);
        var cross = popup.cancelButton!;
        Assert.True(cross.SceneObject.ActiveInHierarchy, "the options popup shows no way to close it");
        cross.Click();
        // Closing is given 30 steps, after which the manager must hold no active popup.
        Headless.Steps(30);
        Assert.False(PopupManager.Instance.HasActivePopups());
    });
}
