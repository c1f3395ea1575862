using Farlane.Engine.Maths;

namespace Farlane.Content.Creatures;

/// <summary>The colours of the organs as the kill-cam shows them, and the least they may measure.</summary>
public static class OrganPaint
{
    /// <summary>Half the smallest width of any organ, in metres: a small-headed giant's brain still takes a fist of lead.</summary>
    public const float SmallestHalf = 0.04f;

    public static readonly Color Brain = Color.Hex("#D8A0A0");
    public static readonly Color Heart = Color.Hex("#8E1A22");
    public static readonly Color Lungs = Color.Hex("#D8707A");
}
