namespace Farlane.Engine.Ui;

public enum FillMethod
{
    /// <summary>From the left edge, or from the right with <see cref="Image.FillFromEnd"/>.</summary>
    Horizontal,

    /// <summary>From the bottom edge, or from the top with <see cref="Image.FillFromEnd"/>.</summary>
    Vertical,

    /// <summary>A sweep clockwise from twelve o'clock, or anticlockwise with <see cref="Image.FillFromEnd"/>.</summary>
    Radial,
}
