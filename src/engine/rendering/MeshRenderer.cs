using Farlane.Engine.Maths;

namespace Farlane.Engine.Rendering;

/// <summary>Draws a shared mesh at its object's transform.</summary>
public sealed class MeshRenderer : Renderer
{
    public Mesh? Mesh { get; set; }

    public override Bounds WorldBounds => Mesh is null ? Bounds.Empty : Mesh.Bounds.Transformed(Transform.LocalToWorld);

    public override Mesh? DrawnMesh => Mesh;
}
