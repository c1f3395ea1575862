using System.Numerics;
using Farlane.Content.Screens;
using Farlane.Core;
using Farlane.Data;
using Farlane.Engine.Scene;
using Farlane.Engine.Ui;
using Farlane.HudMenus;

namespace Farlane.Content.Hud;

/// <summary>
/// The HUD's small pause panel: "Paused" over a CONTINUE button that puts the panel away a moment after the click.
/// It waits hidden on the HUD's own canvas.
/// </summary>
static class MiniPause
{
    public const string Name = "mini pause";
    public const string ContinueName = "Continue";
    const int SortingOrder = 50;
    const string TitleId = "pause_title", ContinueId = "button_continue";

    public static SceneObject Make(Transform root, GUIController gui)
    {
        var o = Kit.Rect(Name, root);
        o.Add(new Canvas { SortingOrder = SortingOrder });
        var panel = Kit.Rect("panel", o.Transform);
        Kit.Pin(panel, new Vector2(0.5f), Vector2.Zero, new Vector2(Kit.ButtonWidth + 8 * Kit.Grid, 26 * Kit.Grid));
        panel.Add(new Image { Sprite = KitSprites.Panel, Kind = ImageKind.Sliced, Color = Palette.Slate.WithAlpha(0.92f) });
        var title = Kit.Rect("title", panel.Transform);
        title.Require<RectTransform>().Place(new Vector2(0.5f, 1f), new Vector2(0f, -3 * Kit.Grid), new Vector2(Kit.ButtonWidth, 8 * Kit.Grid), new Vector2(0.5f, 1f));
        Kit.Label(Kit.Title(title)).id = TitleId;
        Continue(panel, gui);
        o.SetActive(false);
        return o;
    }

    static void Continue(SceneObject panel, GUIController gui) => Kit.FootButton(panel.Transform, ContinueName, ContinueId, gui.ContinueButton);
}
