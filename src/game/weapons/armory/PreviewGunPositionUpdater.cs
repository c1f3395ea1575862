using Farlane.Engine.Scene;

namespace Farlane.Weapons;

/// <summary>
/// Works out, after each frame, how far a shop gun would lean aside for its place across the screen. The lean moves
/// nothing yet: what it is for is not settled.
/// </summary>
public sealed class PreviewGunPositionUpdater : Component
{
    /// <summary>How far along the row the lean reaches its full amount.</summary>
    const float LeanSpan = 1.7f;

    public bool isShuttingDown;
    public bool isShop = true;
    public float maxOffset = 0.6f;
    public System.Numerics.Vector3 pos;

    /// <summary>The lean of the last frame.</summary>
    public float Offset { get; private set; }

    public override void OnLateUpdate() => Offset = float.Lerp(0f, maxOffset, Math.Clamp(-Transform.Position.X * maxOffset / LeanSpan, 0f, 1f));

    protected override void OnQuit() => isShuttingDown = true;
}
