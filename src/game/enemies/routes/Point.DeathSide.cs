namespace Farlane.Enemies;

public partial class Point : Farlane.Engine.Scene.Component
{
    /// <summary>The sides an enemy may fall to on a leg of its route, so that no corpse lies inside a wall.</summary>
    public enum DeathSide
    {
        Right = 0,
        Left = 1,
        Both = 2,
    }
}
