using Farlane.Core;
using Farlane.Data;
using Farlane.Engine.Scene;
using Farlane.Online;
using Farlane.Profile;

namespace Farlane.Weapons;

/// <summary>
/// The options popup's aim-sensitivity slider, and the touch sensitivity range of this device, found in the table by
/// the screen diagonal.
/// </summary>
public sealed class SensitivitySlider : UISlider
{
    /// <summary>The row taken when no row lies nearer than any other.</summary>
    const int FallbackRow = 5;

    const float SliderMax = 100f;

    public static int minSensitivity;
    public static int maxSensitivity;

    /// <summary>
    /// Takes the row whose diagonal equals the device's, else the nearest (the first of equally near rows). An empty
    /// table leaves the range as it stands rather than failing at start-up.
    /// </summary>
    public static void SetMinMaxSensitivity()
    {
        var rows = GameDataHolder.sensitivities;
        var diagonal = Device.diagonalInches;
        var bestDistance = float.MaxValue;
        SensitivityData? best = null;
        foreach (var (_, row) in rows)
        {
            if (row.diagonal == diagonal)
            {
                Take(row);
                return;
            }
            var distance = MathF.Abs(diagonal - row.diagonal);
            if (distance < bestDistance)
            {
                bestDistance = distance;
                best = row;
            }
        }
        if (best is { } nearest) Take(nearest);
        else if (rows.TryGetValue(FallbackRow, out var fallback)) Take(fallback);
    }

    protected override void OnEnabled()
    {
        SetMinMax(0f, SliderMax);
        SetSliderValue(PlayerData.sensitivity);
        // The number beside the track shows the value from the start, not only once it moves.
        base.UpdateValueInt(PlayerData.sensitivity);
        SetOnChangeEvent(UpdateValueInt);
    }

    protected override void OnDisabled()
    {
        RemoveListener(UpdateValueInt);
        PlayerPrefsController.ForceSavePrefs();
    }

    public override void UpdateValueInt(float value)
    {
        base.UpdateValueInt(value);
        PlayerData.sensitivity = value;
        if (Global.ActivePage == Global.MenuPages.Ingame && FPSController.instance is { } look && look.IsAlive) look.RefreshSensitivity();
    }

    static void Take(SensitivityData row)
    {
        minSensitivity = row.minSensitivity;
        maxSensitivity = row.maxSensitivity;
    }
}
