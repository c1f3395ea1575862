using System.Numerics;

namespace Farlane.Engine.Rendering;

/// <summary>
/// One sub-mesh of one renderer with its material, as a camera or a shadow map will draw it; with the camera's
/// replacement shader, when it has one, in place of the material's.
/// </summary>
public readonly record struct DrawItem(Renderer Renderer, Mesh Mesh, int SubMesh, Material Material, float Distance)
{
    public Shader? Replacement { get; init; }

    public Matrix4x4 World => Renderer.DrawMatrix;
}
