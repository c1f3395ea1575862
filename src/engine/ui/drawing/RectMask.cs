using Farlane.Engine.Scene;

namespace Farlane.Engine.Ui;

/// <summary>Clips its children to its rectangle (as the canvas sees it, unrotated), and the pointer with them.</summary>
public sealed class RectMask : Component
{
    protected override void OnEnabled() => Changed();
    protected override void OnDisabled() => Changed();

    void Changed()
    {
        if (Owner is not null && !IsDestroyed) Canvases.MarkMeshDirty(SceneObject);
    }
}
