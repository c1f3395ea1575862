using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;

namespace Farlane.Engine.Ui;

/// <summary>
/// A 3D mesh drawn among the interface at its place in the canvas order: over what comes before it, under what comes
/// after. The mesh sits at this object's transform, in the canvas's units (one logical pixel each).
/// </summary>
public sealed class CanvasMesh : Component
{
    MeshRenderer? renderer;

    public Mesh? Mesh { get; set { field = value; if (renderer is not null) renderer.Mesh = value; } }
    public Material? Material { get; set { field = value; if (renderer is not null) renderer.Material = value; } }

    internal MeshRenderer Renderer => renderer ?? throw new InvalidOperationException($"{this} is not created yet.");

    protected override void OnCreated()
    {
        if (GetComponent<RectTransform>() is null) SceneObject.Add(new RectTransform());
        renderer = SceneObject.GetComponent<MeshRenderer>() ?? SceneObject.Add(new MeshRenderer { CastShadows = false, ReceiveShadows = false });
        renderer.Mesh = Mesh;
        renderer.Material = Material;
    }

    protected override void OnEnabled() => Canvases.MarkMeshDirty(SceneObject);
    protected override void OnDisabled() => Canvases.MarkMeshDirty(SceneObject);
}
