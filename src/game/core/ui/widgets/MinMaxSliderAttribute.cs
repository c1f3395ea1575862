namespace Farlane.Core;

/// <summary>The bounds an editing tool offers for a <see cref="MinMaxSlider"/> field; the game itself never reads them.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class MinMaxSliderAttribute(float min, float max) : Attribute
{
    public float min = min;
    public float max = max;
}
