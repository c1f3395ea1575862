using Farlane.Engine.Physics;
using Farlane.Engine.Scene;
using Farlane.Engine.Ui;

namespace Farlane.Core;

/// <summary>Matches a 2D box collider to its object's rectangle each time it is enabled, so a touch area follows its layout.</summary>
public sealed class SetColliderSize : Component
{
    public BoxCollider2D? boxCollider;

    protected override void OnEnabled()
    {
        if (boxCollider is null || GetComponent<RectTransform>() is not { } rect) return;
        boxCollider.Size = rect.Rect.Size;
    }
}
