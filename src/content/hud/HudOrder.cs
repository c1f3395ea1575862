namespace Farlane.Content.Hud;

/// <summary>
/// The HUD's draw order, bottom to top, in steps of a canvas's sorting order so that sprites and the canvases that
/// write its numbers interleave: the scope blend, the scope and its figure, the crosshair, then the controls and
/// their numbers, which stay in reach while scoped.
/// </summary>
static class HudOrder
{
    const int Step = 1024;

    public const int Blend = 1 * Step;
    public const int Scope = 2 * Step;
    public const int ScopePanelCanvas = 3;
    public const int Crosshair = 4 * Step;
    public const int Control = 5 * Step;
    public const int ControlIcon = Control + 1;
    public const int KeyCap = Control + 2;
    public const int NumbersCanvas = 6;

    /// <summary>The arrows to targets out of sight stand at the screen's edge, where the controls are: they go over them.</summary>
    public const int EdgeArrow = 6 * Step;

    /// <summary>The boss intro's blend covers everything.</summary>
    public const int BossBlend = 8 * Step;
}
