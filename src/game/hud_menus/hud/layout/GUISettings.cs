namespace Farlane.HudMenus;

/// <summary>One HUD layout: a position for every control in element order, and what to switch after loading it.</summary>
public sealed class GUISettings
{
    /// <summary>The preset's number as shown.</summary>
    public int no;

    /// <summary>Run on the layout tool right after the preset is loaded; none for most.</summary>
    public Action<GameplayGUISetup>? methodToRun;

    public bool debugInverted;
    public List<GUIElementSettings> guiElements = [];
}
