namespace Farlane.HudMenus;

/// <summary>A layout preset kept as its own asset.</summary>
public sealed class GameGUISettings
{
    public bool debugInverted;
    public List<GUIElementSettings> guiElements = [];
}
