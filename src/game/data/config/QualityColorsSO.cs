using Farlane.Engine.Maths;

namespace Farlane.Data;

/// <summary>The palette of item qualities: quality 1 is the first colour.</summary>
public sealed class QualityColorsSO : ColorMapSO
{
    public new Color GetColor(int quality) => base.GetColor(quality - 1);
}
