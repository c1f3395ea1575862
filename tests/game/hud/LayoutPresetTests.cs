/*
 * Checks how saved HUD layouts are applied to the controls, stepped through and written back, and
 * how the built layout is refitted when the window changes. GameplayGUISetup keeps the index of
 * the preset in use in its no field; LoadNext advances it, Load applies the current one again and
 * SaveCurrent copies the controls' positions into it. The last part follows the mini pause panel
 * closing after its button.
 */
using System.Numerics;
using Farlane.Engine.Physics;
using Farlane.Engine.Scene;
using Farlane.HudMenus;
using Farlane.Tests.Support;
using Xunit;

namespace Farlane.Tests.Game.Hud;

public class LayoutPresetTests
{
    /// <summary>
    /// Every control gets the same X, which marks the preset, and its slot number as Y. The list
    /// needs one entry per slot because it is read by slot index.
    /// </summary>
    static GUISettings Preset(int no, float x, Action<GameplayGUISetup>? then = null)
    {
        var preset = new GUISettings { no = no, methodToRun = then };
        for (var i = 0; i < HudSlot.Count; i++) preset.guiElements.Add(new GUIElementSettings { worldPos = new Vector3(x, i, 5f) });
        return preset;
    }

    [Fact]
    public void Presets_cycle_in_turn_and_one_can_shrink_the_reload_buttons_touch_area_after_loading() => Isolated.Run(static () =>
    {
        Headless.Boot(withContent: true);
        var (hud, _, _) = HudFixture.Make();
        var reload = (GUIElementBtn)hud.elements[HudSlot.Reload];
        var area = reload.SceneObject.Add(new BoxCollider2D());
        var setup = new SceneObject("layouts").Add(new GameplayGUISetup
        {
            gameGUI = hud, reloadButton = (GameGUIButton)reload.button!, col2d = area,
            settingsGUI = [Preset(1, 1f), Preset(2, 2f, static s => s.ShowBulletAmount()), Preset(3, 3f)],
        });
        var seen = new List<int>();
        for (var i = 0; i < 4; i++)
        {
            setup.LoadNext();
            seen.Add(setup.no);
            // The index counts from 0 while the X marks count from 1, so index 2 must put the
            // shoot control at X 3.
            Assert.Equal(setup.no + 1f, hud.elements[HudSlot.Shoot].Transform.Position.X, 4);
            // Only the second preset carries an action, which must have set the touch area and
            // layer by the time LoadNext returns.
            if (setup.no == 1) Assert.Equal((new Vector2(1.2f, 1.8f), HudLayers.Hud), (area.Size, reload.SceneObject.Layer));
        }
        Assert.Equal([1, 2, 0, 1], seen);

        setup.no = 7;                                             // no preset in use: saving changes none
        hud.elements[HudSlot.Shoot].Transform.Position = new Vector3(9f, 9f, 5f);
        setup.SaveCurrent();
        // The presets use X values 1, 2 and 3, so a 9 in any of them could only come from the
        // save.
        Assert.All(setup.settingsGUI, p => Assert.NotEqual(9f, p.guiElements[HudSlot.Shoot].worldPos.X));
        setup.no = 0;
        setup.SaveCurrent();
        Assert.Equal(9f, setup.settingsGUI[0].guiElements[HudSlot.Shoot].worldPos.X);
    });

    [Fact]
    public void The_built_hud_reloads_its_layout_fitted_to_a_tall_window_and_its_mini_pause_goes_a_moment_after_continue() => Isolated.Run(static () =>
    {
        Headless.Boot(withContent: true);
        var (hud, _, _) = HudFixture.Make();
        var root = hud.SceneObject.Transform.Root.SceneObject;
        var setup = root.Require<GameplayGUISetup>();
        var knob = hud.elements[HudSlot.ZoomKnob].Transform;
        var built = knob.Position;
        setup.Load();
        Assert.True(Vector3.Distance(built, knob.Position) < 1e-3f, $"a 1080-line window moved the knob to {knob.Position}");

        Farlane.Engine.Rendering.Screen.SetPixelSize(1200, 2400);
        setup.Load();
        // Four inches up a 2400-line picture would put it among the controls below: it stops at its lowest.
        Assert.True(MathF.Abs(knob.Position.Y - 2.4f) < 1e-3f && MathF.Abs(knob.Position.X - built.X) < 1e-3f, $"on a tall window the knob stands at {knob.Position}");
        // The knob was moved by the tall window, so returning to its built place shows that each
        // load starts from the stored layout and fits do not add up.
        Farlane.Engine.Rendering.Screen.SetPixelSize(3240, 1440);
        setup.Load();
        Assert.True(Vector3.Distance(built, knob.Position) < 1e-3f, $"a 1440-line window moved the knob to {knob.Position}");

        var gui = root.Require<GUIController>();
        var panel = gui.miniPause!;
        panel.SetActive(true);
        var button = panel.GetComponentsInChildren<Farlane.Core.UIButton>().Single(static b => b.buttonName == "Continue");
        Assert.True(button.Pressed());
        // The panel must still be up after 6 steps and gone after 18 in all.
        Headless.Steps(6);
        Assert.True(panel.ActiveSelf, "the panel went at once");
        Headless.Steps(12);
        Assert.False(panel.ActiveSelf, "the panel stayed after its continue");
    });
}
