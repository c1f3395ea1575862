namespace Farlane.Engine.Ui;

public enum CanvasMode
{
    /// <summary>Over the logical 1920 x 1080 screen, drawn by the interface camera above every other.</summary>
    Screen,

    /// <summary>A rectangle standing in the world, drawn by the world's cameras and hidden by what is nearer.</summary>
    World,
}
