using Farlane.Engine.Rendering;
using Silk.NET.OpenGL;

namespace Farlane.Desktop.Gl;

/// <summary>GPU copies of meshes, uploaded on first draw and again whenever <see cref="Mesh.Version"/> moves.</summary>
sealed class GlMeshes(GL gl) : IDisposable
{
    /// <summary>Pictures a mesh may go undrawn before its GPU copy is let go.</summary>
    const int KeepFrames = 900;

    readonly Dictionary<Mesh, GlMesh> meshes = new(ReferenceEqualityComparer.Instance);
    readonly List<Mesh> stale = [];

    public int Uploads { get; private set; }

    public GlMesh Get(Mesh mesh, long frame)
    {
        if (!meshes.TryGetValue(mesh, out var gpu))
        {
            gpu = new GlMesh(gl);
            meshes[mesh] = gpu;
        }
        if (gpu.Version != mesh.Version)
        {
            gpu.Upload(mesh);
            Uploads++;
        }
        gpu.LastUsed = frame;
        return gpu;
    }

    /// <summary>Lets go of the copies of meshes not drawn for a while.</summary>
    public void Sweep(long frame)
    {
        stale.Clear();
        foreach (var (mesh, gpu) in meshes)
            if (frame - gpu.LastUsed > KeepFrames) stale.Add(mesh);
        foreach (var mesh in stale)
        {
            meshes[mesh].Dispose();
            meshes.Remove(mesh);
        }
    }

    public void Dispose()
    {
        foreach (var gpu in meshes.Values) gpu.Dispose();
        meshes.Clear();
    }
}
