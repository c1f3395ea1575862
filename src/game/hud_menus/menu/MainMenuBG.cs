using Farlane.Data;
using Farlane.Engine.Scene;
using Farlane.Engine.Ui;

namespace Farlane.HudMenus;

/// <summary>
/// The picture behind the camp's panes, chosen by the name of the pane on top. A pane with no picture of its own
/// draws none, and the live camp shows through.
/// </summary>
public sealed class MainMenuBG : Component
{
    public static MainMenuBG? instance;

    public SpriteReferencerSO mapBG = new();
    [Wired] public Image? bg;
    [Wired] public Canvas? canvas;

    protected override void OnCreated() => instance = this;

    protected override void OnDestroyed()
    {
        if (instance == this) instance = null;
    }

    public void SetBG(string name)
    {
        var sprite = mapBG.GetSprite(name);
        if (sprite is not null && bg is not null) bg.Sprite = sprite;
        if (canvas is not null) canvas.Enabled = sprite is not null;
    }
}
