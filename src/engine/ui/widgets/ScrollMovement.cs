namespace Farlane.Engine.Ui;

public enum ScrollMovement
{
    /// <summary>Pulls past the edges with growing resistance and springs back on release.</summary>
    Elastic,

    /// <summary>Stops dead at the edges.</summary>
    Clamped,
}
