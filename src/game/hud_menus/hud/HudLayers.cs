namespace Farlane.HudMenus;

/// <summary>The object layers of the hunt's HUD: the HUD camera draws <see cref="Hud"/> only.</summary>
public static class HudLayers
{
    public const int Hidden = 5;
    public const int Hud = 12;
}
