using System.Numerics;
using Farlane.Engine.Physics;
using Farlane.Engine.Scene;
using Farlane.HudMenus;
using Farlane.Tests.Support;
using Xunit;

namespace Farlane.Tests.Game.Hud;

public class LayoutPresetTests
{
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
            Assert.Equal(setup.no + 1f, hud.elements[HudSlot.Shoot].Transform.Position.X, 4);
            if (setup.no == 1) Assert.Equal((new Vector2(1.2f, 1.8f), HudLayers.Hud), (area.Size, reload.SceneObject.Layer));
        }
        Assert.Equal([1, 2, 0, 1], seen);

        setup.no = 7;                                             // no preset in use: saving changes none
        hud.elements[HudSlot.Shoot].Transform.Position = new Vector3(9f, 9f, 5f);
        setup.SaveCurrent();
        Assert.All(setup.settingsGUI, p => Assert.NotEqual(9f, p.guiElements[HudSlot.Shoot].worldPos.X));
        setup.no = 0;
        setup.SaveCurrent();
        Assert.Equal(9f, setup.settingsGUI[0].guiElements[HudSlot.Shoot].worldPos.X);
    });
}
