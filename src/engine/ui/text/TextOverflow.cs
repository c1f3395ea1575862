namespace Farlane.Engine.Ui;

public enum TextOverflow
{
    /// <summary>Lines beyond the bottom still draw.</summary>
    Overflow,

    /// <summary>Only whole lines that fit inside the rectangle draw.</summary>
    Truncate,
}
