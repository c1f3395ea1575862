namespace Farlane.Core;

/// <summary>A range, as the enemy sound settings give their volume and pitch spreads.</summary>
public struct MinMaxSlider(float rangeStart, float rangeEnd)
{
    public float rangeStart = rangeStart;
    public float rangeEnd = rangeEnd;
}
