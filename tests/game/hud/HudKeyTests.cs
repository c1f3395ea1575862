using Farlane.Core;
using Farlane.Devtools;
using Farlane.Engine;
using Farlane.Engine.Input;
using Farlane.Engine.Scene;
using Farlane.HudMenus;
using Farlane.Missions;
using Farlane.Tests.Support;
using Xunit;

namespace Farlane.Tests.Game.Hud;

public class HudKeyTests
{
    static void Tap(Key key)
    {
        Controls.Queue(new InputEvent(InputEventKind.KeyDown, key));
        Controls.Queue(new InputEvent(InputEventKind.KeyUp, key));
        Headless.Steps(3);
    }

    [Fact]
    public void A_key_presses_its_control_and_is_refused_whenever_the_control_is_locked() => Isolated.Run(static () =>
    {
        Headless.Boot(withContent: true);
        var (hud, _, _) = HudFixture.Make();
        var presses = HudFixture.CountPresses(hud);
        Headless.Steps(1);

        Tap(Key.R);
        Tap(Key.E);
        Tap(Key.Digit1);
        Assert.Equal(1, presses[HudSlot.Reload]);
        Assert.Equal(1, presses[HudSlot.ThermalVision]);
        Assert.Equal(1, presses[HudSlot.CrystalBullet]);

        GameGUI.DisableGUIElements(HudSlot.KeptWhileZooming);   // the rifle comes up: reload and thermal are off
        Tap(Key.R);
        Tap(Key.E);
        Tap(Key.Digit1);
        Assert.Equal(1, presses[HudSlot.Reload]);
        Assert.Equal(1, presses[HudSlot.ThermalVision]);
        Assert.Equal(2, presses[HudSlot.CrystalBullet]);

        GameGUI.EnableGameGUIButtons();
        GameController.inGameControlActive = false;             // a popup has the player: the receivers refuse
        Tap(Key.R);
        Assert.Equal(1, presses[HudSlot.Reload]);
    });

    /// <summary>
    /// The mouse buttons follow the hunt within the step, whatever the capture, refreshed once a step, still says: the
    /// hunt's window button starts the hunt after the updates, so its first right-click may come before the refresh.
    /// </summary>
    [Fact]
    public void The_mouse_buttons_shoot_and_scope_exactly_while_the_mouse_aims_even_before_the_capture_follows() => Isolated.Run(static () =>
    {
        Headless.Boot(withContent: true);
        var (hud, _, _) = HudFixture.Make();
        var presses = HudFixture.CountPresses(hud);
        Headless.Steps(1);
        var time = TimeManager.Instance!;
        var developer = new SceneObject("developer").Add(new DebugMenu());
        // What each button presses in each state of the hunt: the shoot and the scope control.
        (string Hunt, bool Control, GameStatus Status, bool Paused, bool Panel, InfravisionTutStep Lesson, int Shots, int Scopes)[] cases =
        [
            ("the hunt has just begun", true, GameStatus.Ingame, false, false, InfravisionTutStep.NotTrigerred, 1, 1),
            ("a popup holds the player", false, GameStatus.Ingame, false, false, InfravisionTutStep.NotTrigerred, 0, 0),
            ("the pause has stopped the clock", true, GameStatus.Ingame, true, false, InfravisionTutStep.NotTrigerred, 0, 0),
            ("the post-game is up", true, GameStatus.Postgame, false, false, InfravisionTutStep.NotTrigerred, 0, 0),
            ("the mission window is up", false, GameStatus.Pregame, false, false, InfravisionTutStep.NotTrigerred, 0, 0),
            ("the developer panel is open", true, GameStatus.Ingame, false, true, InfravisionTutStep.NotTrigerred, 0, 0),
            ("the thermal lesson lights the scope over its held hunt", true, GameStatus.Ingame, true, false, InfravisionTutStep.TouchZoomButton, 0, 1),
        ];
        foreach (var (hunt, control, status, paused, panel, lesson, shots, scopes) in cases)
        {
            GameController.inGameControlActive = control;
            GameStatusHolder.gameStatus = status;
            time.globalTimeActive = !paused;                    // the fixture's bare rifle has no clock of its own to stop
            developer.showDebugTabs = panel;
            TutorialManager.infravisionStep = lesson;
            Controls.CaptureMouse = shots == 0;                 // the capture still says what the step before left it
            foreach (var (button, slot, expected) in (ReadOnlySpan<(MouseButton, int, int)>)[(MouseButton.Left, HudSlot.Shoot, shots), (MouseButton.Right, HudSlot.Zoom, scopes)])
            {
                var before = presses[slot];
                Controls.Queue(new InputEvent(InputEventKind.MouseDown, Button: button));
                Controls.Queue(new InputEvent(InputEventKind.MouseUp, Button: button));
                Headless.Steps(3);
                Assert.True(presses[slot] == before + expected, $"{button} while {hunt} pressed its control {presses[slot] - before} times");
            }
        }
    });

    [Fact]
    public void A_tap_within_one_picture_presses_its_control_once_and_lets_go_at_any_frame_rate() => Isolated.Run(static () =>
    {
        var clock = Headless.BootPictures(60, withContent: true);
        var (hud, _, _) = HudFixture.Make();
        var presses = HudFixture.CountPresses(hud);
        var releases = new int[hud.elements.Length];
        foreach (var slot in (int[])[HudSlot.MoveLeft, HudSlot.MoveRight])
            ((GameMoveButton)((GUIElementBtn)hud.elements[slot]).button!).releaseAction = () => releases[slot]++;
        GameStatusHolder.gameStatus = GameStatus.Ingame;                 // the hunt is on: the mouse aims
        clock.Picture(1 / 60.0);
        foreach (var fps in (double[])[15, 60])
            foreach (var key in HudKeys.Layout)
            {
                var before = presses[key.Slot];
                // A quick tap: the press and its release about 30 ms apart, so both arrive between the same two pictures.
                if (key.Button is { } button)
                {
                    Controls.Queue(new InputEvent(InputEventKind.MouseDown, Button: button));
                    Controls.Queue(new InputEvent(InputEventKind.MouseUp, Button: button));
                }
                else
                {
                    Controls.Queue(new InputEvent(InputEventKind.KeyDown, key.Key));
                    Controls.Queue(new InputEvent(InputEventKind.KeyUp, key.Key));
                }
                clock.PlayAt(fps, 0.2);
                Assert.True(presses[key.Slot] == before + 1, $"{HudKeys.CapFor(key.Slot)} at {fps} pictures a second pressed its control {presses[key.Slot] - before} times");
            }
        Assert.Equal(2, releases[HudSlot.MoveLeft]);
        Assert.Equal(2, releases[HudSlot.MoveRight]);

        // Twelve taps a second at ten pictures a second: some pictures hold two taps of the same key, and each counts.
        var reloads = presses[HudSlot.Reload];
        for (var tap = 0; tap < 24; tap++)
        {
            Controls.Queue(new InputEvent(InputEventKind.KeyDown, Key.R));
            Controls.Queue(new InputEvent(InputEventKind.KeyUp, Key.R));
            if (tap % 6 != 5) clock.Picture(0.1);
        }
        clock.PlayAt(10, 1);
        Assert.Equal(reloads + 24, presses[HudSlot.Reload]);
    });

    /// <summary>Hidden on-screen buttons are still pressed by their keys, and a moved key's cap names the new key.</summary>
    [Fact]
    public void With_the_on_screen_buttons_hidden_the_keys_still_press_them_and_a_cap_follows_its_moved_key() => Isolated.Run(static () =>
    {
        Headless.Boot(withContent: true);
        var (hud, _, _) = HudFixture.Make();
        var presses = HudFixture.CountPresses(hud);
        Headless.Steps(1);
        var reload = hud.elements[HudSlot.Reload].Transform;
        var cap = reload.Find("key cap")!.SceneObject;

        Farlane.Engine.Settings.DesktopSettings.OnScreenButtons.On = false;
        Headless.Steps(1);
        foreach (var picture in (string[])["face", "icon", "key cap"])
            Assert.False(reload.Find(picture)!.SceneObject.ActiveInHierarchy, $"the hidden reload button still shows its {picture}");
        Tap(Key.R);
        Assert.Equal(1, presses[HudSlot.Reload]);

        Farlane.Engine.Settings.DesktopSettings.OnScreenButtons.On = true;
        var before = cap.GetComponent<Farlane.Engine.Rendering.SpriteRenderer>()!.Sprite;
        KeyBindings.Bind(Key.R, Key.F);
        Headless.Steps(1);
        Assert.True(cap.ActiveInHierarchy);
        Assert.NotSame(before, cap.GetComponent<Farlane.Engine.Rendering.SpriteRenderer>()!.Sprite);
        Assert.Same(Farlane.Content.Hud.HudArt.Cap("F"), cap.GetComponent<Farlane.Engine.Rendering.SpriteRenderer>()!.Sprite);
        Tap(Key.F);
        Tap(Key.R);
        Assert.Equal(2, presses[HudSlot.Reload]);
    });

    [Fact]
    public void Every_control_a_key_presses_shows_that_key() => Isolated.Run(static () =>
    {
        Headless.Boot(withContent: true);
        var (hud, _, _) = HudFixture.Make();
        foreach (var key in HudKeys.Layout)
            Assert.NotNull(hud.elements[key.Slot].Transform.Find("key cap"));
    });
}
