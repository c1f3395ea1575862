using Farlane.Engine.Scene;

namespace Farlane.Weapons;

/// <summary>The player at the firing position, stepping sideways within its limits.</summary>
public sealed class PlayerMoveController : Component
{
    public static PlayerMoveController? instance;

    public bool moveLeft, moveRight;

    public bool IsMoving() => moveLeft || moveRight;
}
