namespace Farlane.Engine.Ui;

/// <summary>Where something sits inside the space it is given: a row from the top, and a column from the left.</summary>
public enum Alignment
{
    UpperLeft, UpperCenter, UpperRight,
    MiddleLeft, MiddleCenter, MiddleRight,
    LowerLeft, LowerCenter, LowerRight,
}
