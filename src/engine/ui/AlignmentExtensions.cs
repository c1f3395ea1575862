namespace Farlane.Engine.Ui;

public static class AlignmentExtensions
{
    /// <summary>0 at the left, 0.5 in the centre, 1 at the right.</summary>
    public static float Horizontal(this Alignment a) => (int)a % 3 * 0.5f;

    /// <summary>0 at the top, 0.5 in the middle, 1 at the bottom; layout counts rows downwards.</summary>
    public static float FromTop(this Alignment a) => (int)a / 3 * 0.5f;

    /// <summary>The fraction along an axis measured from where layout starts it: the left, or the top.</summary>
    public static float OnAxis(this Alignment a, int axis) => axis == 0 ? a.Horizontal() : a.FromTop();
}
