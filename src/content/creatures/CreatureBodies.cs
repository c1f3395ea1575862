using System.Text.Json;
using Farlane.Content.Modelling;
using Farlane.Engine.Rendering;
using Farlane.Engine.Storage;

namespace Farlane.Content.Creatures;

/// <summary>
/// The costly part of a species' model, its four meshed bodies with their zones and its organs, kept in the content
/// cache so that a start reads them instead of meshing the species again. The skeleton, the field and the markers are
/// drawn afresh each time, as they cost next to nothing.
/// </summary>
sealed record CreatureBodies(Mesh Mesh, Zone[] Zones, int SkinTriangleCount, Mesh Coarse, Zone[] CoarseZones, Mesh Middle, Mesh Shadow, OrganModel[] Organs)
{
    const string Folder = "creatures/";

    /// <summary>The bodies of <paramref name="species"/>, read back when a whole copy of this build is kept, else made and kept.</summary>
    public static CreatureBodies GetOrMake(Species species, Func<CreatureBodies> make)
    {
        if (!ContentCache.IsOn) return make();
        var key = ContentCache.KeyOf(Describe(species), typeof(CreatureBodies).Assembly);
        if (ContentCache.Read(Folder + species.Name, key) is { } kept && FromBytes(kept) is { } bodies) return bodies;
        bodies = make();
        ContentCache.Write(Folder + species.Name, key, bodies.ToBytes());
        return bodies;
    }

    static readonly JsonSerializerOptions EveryValue = new() { IncludeFields = true };

    /// <summary>
    /// Every value the species is drawn from, nested ones and lists included, each number to its last bit; so a
    /// species made in a test under a shipped one's name, or a boss, is an entry of its own.
    /// </summary>
    internal static string Describe(Species species) => JsonSerializer.Serialize(species, EveryValue);

    byte[] ToBytes()
    {
        using var stream = new MemoryStream();
        using (var writer = new BinaryWriter(stream))
        {
            MeshCache.Write(writer, Mesh);
            MeshCache.Items(writer, Zones);
            writer.Write(SkinTriangleCount);
            MeshCache.Write(writer, Coarse);
            MeshCache.Items(writer, CoarseZones);
            MeshCache.Write(writer, Middle);
            MeshCache.Write(writer, Shadow);
            writer.Write(Organs.Length);
            foreach (var organ in Organs)
            {
                writer.Write(organ.Name);
                writer.Write(organ.Bone);
                MeshCache.Write(writer, organ.Mesh);
            }
        }
        return stream.ToArray();
    }

    static CreatureBodies? FromBytes(byte[] bytes)
    {
        using var reader = new BinaryReader(new MemoryStream(bytes, writable: false));
        try
        {
            if (MeshCache.TryRead(reader) is not { } mesh) return null;
            var zones = MeshCache.Items<Zone>(reader);
            var skinTriangles = reader.ReadInt32();
            if (MeshCache.TryRead(reader) is not { } coarse) return null;
            var coarseZones = MeshCache.Items<Zone>(reader);
            if (MeshCache.TryRead(reader) is not { } middle) return null;
            if (MeshCache.TryRead(reader) is not { } shadow) return null;
            var count = reader.ReadInt32();
            if (count < 0 || count > bytes.Length) return null;
            var organs = new OrganModel[count];
            for (var i = 0; i < organs.Length; i++)
            {
                var name = reader.ReadString();
                var bone = reader.ReadInt32();
                if (MeshCache.TryRead(reader) is not { } organ) return null;
                organs[i] = new OrganModel(name, bone, organ);
            }
            return reader.BaseStream.Position == bytes.Length ? new(mesh, zones, skinTriangles, coarse, coarseZones, middle, shadow, organs) : null;
        }
        catch (Exception e) when (e is IOException or InvalidDataException or FormatException)
        {
            return null;
        }
    }
}
