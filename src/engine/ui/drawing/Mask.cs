using Farlane.Engine.Scene;

namespace Farlane.Engine.Ui;

/// <summary>
/// Clips its children to the shape of the graphic on its own object, through the stencil, so a rounded panel clips
/// to its corners. Masks nest. For a plain rectangle <see cref="RectMask"/> is cheaper.
/// </summary>
public sealed class Mask : Component
{
    /// <summary>False marks the stencil without drawing the graphic itself.</summary>
    public bool ShowGraphic { get; set { field = value; Changed(); } } = true;

    protected override void OnEnabled() => Changed();
    protected override void OnDisabled() => Changed();

    void Changed()
    {
        if (Owner is not null && !IsDestroyed) Canvases.MarkMeshDirty(SceneObject);
    }
}
