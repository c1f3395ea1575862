namespace Farlane.Data;

/// <summary>The aim-sensitivity range for a screen diagonal in inches.</summary>
public struct SensitivityData
{
    public float diagonal;
    public int minSensitivity;
    public int maxSensitivity;
}
