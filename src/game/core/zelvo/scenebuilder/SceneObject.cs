using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;

namespace Zelvo.SceneBuilder;

/// <summary>A meshed object of the scene builder: its renderer and the renderer that holds its mesh.</summary>
public sealed class SceneObject : Component
{
    public Renderer? _renderer;
    public MeshRenderer? _meshFilter;

    /// <summary>Fills the empty references from the object.</summary>
    public void Setup()
    {
        _renderer ??= GetComponent<Renderer>();
        _meshFilter ??= GetComponent<MeshRenderer>();
    }

    public void ChangeMesh(Mesh mesh)
    {
        if (_meshFilter is not null) _meshFilter.Mesh = mesh;
    }

    public void ChangeMaterial(Material material)
    {
        if (_renderer is not null) _renderer.Material = material;
    }
}
