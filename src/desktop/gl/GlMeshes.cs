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

    /// <summary>Whether a GPU copy of the mesh is held.</summary>
    public bool Holds(Mesh mesh) => meshes.ContainsKey(mesh);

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

    /// <summary>
    /// Lets go of the copies of meshes not drawn in the last <paramref name="keepFrames"/> pictures (a while, unless
    /// asked for less) and tells whether any went.
    /// </summary>
    public bool Sweep(long frame, int keepFrames = KeepFrames)
    {
        stale.Clear();
        foreach (var (mesh, gpu) in meshes)
            if (frame - gpu.LastUsed > keepFrames) stale.Add(mesh);
        foreach (var mesh in stale)
        {
            meshes[mesh].Dispose();
            meshes.Remove(mesh);
        }
        return stale.Count > 0;
    }

    public void Dispose()
    {
        foreach (var gpu in meshes.Values) gpu.Dispose();
        meshes.Clear();
    }
}
