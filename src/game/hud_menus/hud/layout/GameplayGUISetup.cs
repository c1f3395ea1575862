using System.Numerics;
using Farlane.Engine.Physics;
using Farlane.Engine.Scene;

namespace Farlane.HudMenus;

/// <summary>
/// Layout presets for the HUD: cycles through them, saves the controls' current places into the one in use, and
/// switches the reload button between the small touch area that leaves the rounds label free and a large one.
/// </summary>
public sealed class GameplayGUISetup : Component
{
    static readonly Vector2 LargeAreaOffset = new(-0.5f, 0f), LargeAreaSize = new(2.05f, 4f);
    static readonly Vector2 SmallAreaOffset = new(-0.1f, 0f), SmallAreaSize = new(1.2f, 1.8f);

    public List<GUISettings> settingsGUI = [];
    public int no;
    public GameGUI? gameGUI;
    /// <summary>Fits the HUD to the screen's height again once a preset has placed the controls.</summary>
    public Core.UIVerticalLimiter? uiVertical;
    public GameGUIButton? reloadButton;
    public BoxCollider2D? col2d;
    public List<GUISettings> backup = [];

    /// <summary>The inverted-controls flag of the last preset loaded.</summary>
    public static bool inverted;

    public int GetGUINo() => settingsGUI[no].no;

    public void Load() => Load(no);

    public void Load(int n)
    {
        var preset = settingsGUI[n];
        for (var i = 0; i < preset.guiElements.Count; i++) gameGUI!.elements[i].Transform.Position = preset.guiElements[i].worldPos;
        inverted = preset.debugInverted;
        if (uiVertical.IsAlive) uiVertical!.AdjustYPosition();
    }

    public void LoadNext()
    {
        no = (no + 1) % settingsGUI.Count;
        Load(no);
        settingsGUI[no].methodToRun?.Invoke(this);
    }

    /// <summary>Keeps where every control stands now as the preset in use; nothing when no preset is in use.</summary>
    public void SaveCurrent()
    {
        var places = new List<GUIElementSettings>();
        foreach (var element in gameGUI!.elements) places.Add(new GUIElementSettings { worldPos = element.Transform.Position });
        if (no >= 0 && no < settingsGUI.Count) settingsGUI[no].guiElements = places;
    }

    /// <summary>A copy of the presets that shares their control places.</summary>
    public void Rebind()
    {
        backup = [];
        foreach (var preset in settingsGUI) backup.Add(new GUISettings { debugInverted = preset.debugInverted, guiElements = preset.guiElements });
    }

    /// <summary>The rounds label hidden: the reload button takes the large touch area.</summary>
    public void HideBulletAmount() => SetReloadArea(HudLayers.Hidden, LargeAreaOffset, LargeAreaSize);

    public void ShowBulletAmount() => SetReloadArea(HudLayers.Hud, SmallAreaOffset, SmallAreaSize);

    void SetReloadArea(int layer, Vector2 offset, Vector2 size)
    {
        if (reloadButton is not null) reloadButton.SceneObject.Layer = layer;
        if (col2d is null) return;
        col2d.Offset = offset;
        col2d.Size = size;
    }
}
