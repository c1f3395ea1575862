namespace Farlane.Engine.Physics;

/// <summary>The local axis that a capsule's length runs along.</summary>
public enum CapsuleAxis
{
    X,
    Y,
    Z,
}
