using Farlane.Engine.Maths;

namespace Farlane.Content.Creatures;

/// <summary>The colours of the organs as the kill-cam shows them.</summary>
public static class OrganPaint
{
    public static readonly Color Brain = Color.Hex("#D8A0A0");
    public static readonly Color Heart = Color.Hex("#8E1A22");
    public static readonly Color Lungs = Color.Hex("#D8707A");
}
