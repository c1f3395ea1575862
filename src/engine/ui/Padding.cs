namespace Farlane.Engine.Ui;

/// <summary>Space kept free inside a layout group's edges, in logical units.</summary>
public readonly record struct Padding(float Left, float Right, float Top, float Bottom)
{
    public Padding(float all) : this(all, all, all, all) { }

    public float Horizontal => Left + Right;
    public float Vertical => Top + Bottom;

    /// <summary>The total on an axis (0 horizontal, 1 vertical).</summary>
    public float Total(int axis) => axis == 0 ? Horizontal : Vertical;

    /// <summary>The padding where layout starts an axis: the left, or the top.</summary>
    public float Start(int axis) => axis == 0 ? Left : Top;
}
