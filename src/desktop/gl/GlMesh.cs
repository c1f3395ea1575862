/*
 * Upload copies a mesh's vertex streams and sub-mesh indices into GPU buffers and records the
 * layout in a vertex array; Draw then issues one sub-mesh from it. GlMeshes drives this: it
 * creates the object on first use, calls Upload when Version differs from the mesh's, and disposes
 * of it after long disuse. Bind must come before Draw, which relies on whichever vertex array is
 * current. The buffers are reused between uploads and replaced when the data outgrows them or the
 * mesh is dynamic.
 */
using System.Runtime.InteropServices;
using Farlane.Engine.Rendering;
using Silk.NET.OpenGL;

namespace Farlane.Desktop.Gl;

/// <summary>
/// The GPU copy of a mesh: one vertex buffer holding each stream in turn, one index buffer holding every sub-mesh in
/// turn, and the vertex array that ties them to the fixed attribute locations of "farlane/transform".
/// </summary>
sealed unsafe class GlMesh : IDisposable
{
    public const int Position = 0, Normal = 1, Color = 2, Uv0 = 3, Uv1 = 4, Tangent = 5, BoneIndices = 6, BoneWeights = 7;

    readonly GL gl;
    readonly uint vao, vbo, ebo;
    /// <summary>
    /// Reused between uploads and only ever grown, so it can be longer than the current mesh needs.
    /// </summary>
    float[] boneScratch = [];
    /// <summary>
    /// Both in bytes, as last allocated with BufferData.
    /// </summary>
    nuint vboCapacity, eboCapacity;

    public GlMesh(GL gl)
    {
        this.gl = gl;
        vao = gl.GenVertexArray();
        vbo = gl.GenBuffer();
        ebo = gl.GenBuffer();
    }

    /// <summary>
    /// Starts at int.MinValue so that GlMeshes.Get sees a mismatch and uploads before the first
    /// draw.
    /// </summary>
    public int Version { get; private set; } = int.MinValue;
    public long LastUsed { get; set; }
    /// <summary>
    /// Counted in indices, not bytes; Draw multiplies by 4.
    /// </summary>
    public int[] SubMeshStart { get; private set; } = [];
    public int[] SubMeshCount { get; private set; } = [];

    public void Bind() => gl.BindVertexArray(vao);

    public void Upload(Mesh mesh)
    {
        Version = mesh.Version;
        var n = mesh.VertexCount;
        var usage = mesh.Dynamic ? BufferUsageARB.StreamDraw : BufferUsageARB.StaticDraw;
        gl.BindVertexArray(vao);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vbo);

        // Length counts vertices, Bytes is the size of one. Both bone rows take their length from
        // BoneWeights, because one element there holds indices and weights together.
        var streams = (ReadOnlySpan<(int Location, int Components, int Length, int Bytes)>)
        [
            (Position, 3, mesh.Positions.Length, 12),
            (Normal, 3, mesh.Normals.Length, 12),
            (Color, 4, mesh.Colors.Length, 16),
            (Uv0, 2, mesh.Uv0.Length, 8),
            (Uv1, 2, mesh.Uv1.Length, 8),
            (Tangent, 4, mesh.Tangents.Length, 16),
            (BoneIndices, 4, mesh.BoneWeights.Length, 16),
            (BoneWeights, 4, mesh.BoneWeights.Length, 16),
        ];
        // Only streams with exactly one element per vertex count. With 100 vertices and just
        // positions, normals and Uv0, the total is 1200 + 1200 + 800 = 3200 bytes.
        nuint total = 0;
        foreach (var s in streams)
            if (s.Length == n) total += (nuint)(n * s.Bytes);
        // A static mesh that still fits is written over in place. A dynamic one gets new storage
        // each time, so the driver need not wait for draws still reading the old contents.
        if (total > vboCapacity || mesh.Dynamic)
        {
            gl.BufferData(BufferTargetARB.ArrayBuffer, total, null, usage);
            vboCapacity = total;
        }
        nint offset = 0;
        foreach (var s in streams)
        {
            var present = s.Length == n && n > 0;
            if (!present)
            {
                // An earlier upload may have enabled this stream; left on, it would read through
                // an outdated offset. Shaders now get the attribute's constant value instead.
                gl.DisableVertexAttribArray((uint)s.Location);
                continue;
            }
            Write(mesh, s.Location, offset, n);
            gl.EnableVertexAttribArray((uint)s.Location);
            // The pointer captures the buffer bound to ArrayBuffer, so vbo must still be bound
            // here. Stride 0 means tightly packed.
            gl.VertexAttribPointer((uint)s.Location, s.Components, VertexAttribPointerType.Float, false, 0, (void*)offset);
            offset += n * s.Bytes;
        }

        var subs = mesh.SubMeshes;
        var indexCount = 0;
        foreach (var sub in subs) indexCount += sub.Length;
        SubMeshStart = new int[subs.Length];
        SubMeshCount = new int[subs.Length];
        // The element buffer binding is stored in the vertex array, so this must happen while vao
        // is bound.
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, ebo);
        var indexBytes = (nuint)(indexCount * 4);
        if (indexBytes > eboCapacity || mesh.Dynamic)
        {
            gl.BufferData(BufferTargetARB.ElementArrayBuffer, indexBytes, null, usage);
            eboCapacity = indexBytes;
        }
        // Sub-meshes of 6 and 3 indices start at 0 and 6, so the second is written at byte 24.
        var at = 0;
        for (var i = 0; i < subs.Length; i++)
        {
            SubMeshStart[i] = at;
            SubMeshCount[i] = subs[i].Length;
            fixed (int* p = subs[i]) gl.BufferSubData(BufferTargetARB.ElementArrayBuffer, at * 4, (nuint)(subs[i].Length * 4), p);
            at += subs[i].Length;
        }
        // Unbinding keeps later element buffer bindings from changing this vertex array.
        gl.BindVertexArray(0);
    }

    void Write(Mesh mesh, int location, nint offset, int n)
    {
        switch (location)
        {
            case Position: Sub(offset, MemoryMarshal.AsBytes(mesh.Positions.AsSpan())); break;
            case Normal: Sub(offset, MemoryMarshal.AsBytes(mesh.Normals.AsSpan())); break;
            case Color: Sub(offset, MemoryMarshal.AsBytes(mesh.Colors.AsSpan())); break;
            case Uv0: Sub(offset, MemoryMarshal.AsBytes(mesh.Uv0.AsSpan())); break;
            case Uv1: Sub(offset, MemoryMarshal.AsBytes(mesh.Uv1.AsSpan())); break;
            case Tangent: Sub(offset, MemoryMarshal.AsBytes(mesh.Tangents.AsSpan())); break;
            case BoneIndices:
            case BoneWeights:
                // Indices and weights are interleaved per vertex in the mesh, so each is gathered
                // into its own run of four floats. Indices become floats too, matching the Float
                // pointer type set in Upload.
                if (boneScratch.Length < n * 4) boneScratch = new float[n * 4];
                for (var i = 0; i < n; i++)
                {
                    var w = mesh.BoneWeights[i];
                    if (location == BoneIndices)
                        (boneScratch[i * 4], boneScratch[i * 4 + 1], boneScratch[i * 4 + 2], boneScratch[i * 4 + 3]) = (w.Bone0, w.Bone1, w.Bone2, w.Bone3);
                    else
                        (boneScratch[i * 4], boneScratch[i * 4 + 1], boneScratch[i * 4 + 2], boneScratch[i * 4 + 3]) = (w.Weight0, w.Weight1, w.Weight2, w.Weight3);
                }
                Sub(offset, MemoryMarshal.AsBytes(boneScratch.AsSpan(0, n * 4)));
                break;
        }
    }

    void Sub(nint offset, ReadOnlySpan<byte> bytes)
    {
        fixed (byte* p = bytes) gl.BufferSubData(BufferTargetARB.ArrayBuffer, offset, (nuint)bytes.Length, p);
    }

    public void Draw(int subMesh)
    {
        // A sub-mesh past the end or without indices draws nothing.
        if (subMesh >= SubMeshCount.Length || SubMeshCount[subMesh] == 0) return;
        gl.DrawElements(PrimitiveType.Triangles, (uint)SubMeshCount[subMesh], DrawElementsType.UnsignedInt, (void*)(SubMeshStart[subMesh] * 4));
    }

    public void Dispose()
    {
        gl.DeleteVertexArray(vao);
        gl.DeleteBuffer(vbo);
        gl.DeleteBuffer(ebo);
    }
}
