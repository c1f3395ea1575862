using Farlane.Engine.Input;
using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;
using Farlane.Engine.Settings;
using Farlane.HudMenus;

namespace Farlane.Content.Hud;

/// <summary>
/// Shows or hides a HUD control's pictures as the options say, leaving its touch area and receiver in place, so that
/// its key presses it either way; and draws its key cap again when the player moves that key.
/// </summary>
sealed class OnScreenButton : Component
{
    public SceneObject[] pictures = [];
    public SpriteRenderer? cap;
    public int slot;

    bool? shown;
    int capVersion = -1;

    protected override void OnEnabled() => Follow();

    public override void OnUpdate() => Follow();

    void Follow()
    {
        var show = DesktopSettings.OnScreenButtons.On;
        if (show != shown)
        {
            shown = show;
            foreach (var picture in pictures) picture.SetActive(show);
        }
        if (cap is null || capVersion == KeyBindings.Version) return;
        capVersion = KeyBindings.Version;
        if (HudKeys.CapFor(slot) is { } name) cap.Sprite = HudArt.Cap(name);
    }
}
