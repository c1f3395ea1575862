using System.Numerics;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Farlane.Engine.Maths;
using Farlane.Engine.Storage;

namespace Farlane.Engine.Rendering;

/// <summary>
/// Meshes that are costly to make, kept in the content cache: a start reads the mesh its build made before, every
/// stream as it was, instead of meshing its surfaces again.
/// </summary>
public static class MeshCache
{
    const string Folder = "meshes/";

    /// <summary>
    /// The mesh <paramref name="name"/> of this build of <paramref name="recipes"/>: read back when a whole one is
    /// kept, else made by <paramref name="make"/> and kept for the next start.
    /// </summary>
    public static Mesh GetOrMake(string name, Assembly recipes, Func<Mesh> make)
    {
        if (!ContentCache.IsOn) return make();
        var key = ContentCache.KeyOf(name, recipes);
        if (ContentCache.Read(Folder + name, key) is { } kept && FromBytes(kept) is { } mesh) return mesh;
        mesh = make();
        ContentCache.Write(Folder + name, key, ToBytes(mesh));
        return mesh;
    }

    internal static byte[] ToBytes(Mesh mesh)
    {
        using var stream = new MemoryStream();
        using (var writer = new BinaryWriter(stream)) Write(writer, mesh);
        return stream.ToArray();
    }

    /// <summary>A mesh that <see cref="ToBytes"/> kept, or null when the bytes are not one whole mesh.</summary>
    internal static Mesh? FromBytes(byte[] bytes)
    {
        using var reader = new BinaryReader(new MemoryStream(bytes, writable: false));
        return TryRead(reader) is { } mesh && reader.BaseStream.Position == bytes.Length ? mesh : null;
    }

    /// <summary>Writes the name, the flag, the bounds, then each stream and each index list as a count and its items.</summary>
    public static void Write(BinaryWriter writer, Mesh mesh)
    {
        writer.Write(mesh.Name);
        writer.Write(mesh.Dynamic);
        Items(writer, [mesh.Bounds]);
        Items(writer, mesh.Positions);
        Items(writer, mesh.Normals);
        Items(writer, mesh.Tangents);
        Items(writer, mesh.Colors);
        Items(writer, mesh.Uv0);
        Items(writer, mesh.Uv1);
        Items(writer, mesh.BoneWeights);
        Items(writer, mesh.BindPoses);
        writer.Write(mesh.SubMeshes.Length);
        foreach (var indices in mesh.SubMeshes) Items(writer, indices);
    }

    /// <summary>Reads what <see cref="Write"/> wrote, or null when the bytes run out or make no mesh.</summary>
    public static Mesh? TryRead(BinaryReader reader)
    {
        try
        {
            var mesh = new Mesh(reader.ReadString()) { Dynamic = reader.ReadBoolean() };
            if (Items<Bounds>(reader) is not [var bounds]) return null;
            mesh.Bounds = bounds;
            mesh.Positions = Items<Vector3>(reader);
            mesh.Normals = Items<Vector3>(reader);
            mesh.Tangents = Items<Vector4>(reader);
            mesh.Colors = Items<Color>(reader);
            mesh.Uv0 = Items<Vector2>(reader);
            mesh.Uv1 = Items<Vector2>(reader);
            mesh.BoneWeights = Items<BoneWeight4>(reader);
            mesh.BindPoses = Items<Matrix4x4>(reader);
            var subMeshes = new int[Count(reader, sizeof(int))][];
            for (var i = 0; i < subMeshes.Length; i++) subMeshes[i] = Items<int>(reader);
            mesh.SubMeshes = subMeshes;
            return mesh;
        }
        catch (Exception e) when (e is IOException or InvalidDataException or FormatException)
        {
            return null;
        }
    }

    /// <summary>A list of plain values as a count and its bytes.</summary>
    public static void Items<T>(BinaryWriter writer, T[] items) where T : unmanaged
    {
        writer.Write(items.Length);
        writer.Write(MemoryMarshal.AsBytes(items.AsSpan()));
    }

    /// <summary>Reads what <see cref="Items{T}(BinaryWriter, T[])"/> wrote; throws <see cref="EndOfStreamException"/> or <see cref="InvalidDataException"/> when the bytes are not that.</summary>
    public static T[] Items<T>(BinaryReader reader) where T : unmanaged
    {
        var items = new T[Count(reader, Unsafe.SizeOf<T>())];
        if (reader.Read(MemoryMarshal.AsBytes(items.AsSpan())) != items.Length * Unsafe.SizeOf<T>()) throw new EndOfStreamException();
        return items;
    }

    /// <summary>A count that the bytes left can hold, each item <paramref name="size"/> bytes long.</summary>
    static int Count(BinaryReader reader, int size)
    {
        var count = reader.ReadInt32();
        if (count < 0 || (long)count * size > reader.BaseStream.Length - reader.BaseStream.Position) throw new InvalidDataException();
        return count;
    }
}
