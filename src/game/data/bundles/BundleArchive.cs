using System.Security.Cryptography;
using System.Text;
using Farlane.Engine.Storage;

namespace Zelvo.AssetBundles;

/// <summary>
/// The game's own bundle file: named data entries (texts, tables, pictures, sounds) followed by a CRC-32 of all that
/// comes before it and a 128-bit content hash of the entries. A bundle carries data only: templates are code and no
/// bundle ever brings one, so an entry of any other kind makes the whole file unreadable.
/// <code>
/// "FLBUNDLE" format:u16 count:u32 { nameLength:u16 name:utf8 kind:u8 length:u32 }* payloads... crc:u32 hash:16
/// </code>
/// </summary>
public sealed class BundleArchive
{
    public enum Kind : byte { Text = 1, Table = 2, Picture = 3, Sound = 4 }

    public sealed record Entry(string Name, Kind Kind, byte[] Data)
    {
        public string Text => Encoding.UTF8.GetString(Data);
    }

    static readonly byte[] Magic = "FLBUNDLE"u8.ToArray();
    const ushort FormatVersion = 1;
    const int TrailerLength = 4 + 16;

    public IReadOnlyList<Entry> Entries { get; }

    /// <summary>The CRC-32 of the file up to its trailer, which the configuration's <c>crc</c> names.</summary>
    public uint Crc { get; }

    /// <summary>The content hash: what the entries hold, whatever order they were written in.</summary>
    public string Hash { get; }

    BundleArchive(IReadOnlyList<Entry> entries, uint crc, string hash)
    {
        Entries = entries;
        Crc = crc;
        Hash = hash;
    }

    /// <summary>The kind a file name stands for, or null for a name a bundle may not carry.</summary>
    public static Kind? KindOf(string name) => Path.GetExtension(name).ToLowerInvariant() switch
    {
        ".txt" or ".json" => Kind.Text,
        ".tsv" => Kind.Table,
        ".png" => Kind.Picture,
        ".wav" or ".ogg" => Kind.Sound,
        _ => null,
    };

    public static byte[] Write(IEnumerable<(string Name, byte[] Data)> entries)
    {
        var list = entries.ToList();
        using var body = new MemoryStream();
        using (var writer = new BinaryWriter(body, Encoding.UTF8, leaveOpen: true))
        {
            writer.Write(Magic);
            writer.Write(FormatVersion);
            writer.Write((uint)list.Count);
            foreach (var (name, data) in list)
            {
                var kind = KindOf(CheckedName(name)) ?? throw new InvalidDataException($"\"{name}\" is not data a bundle may carry");
                var nameBytes = Encoding.UTF8.GetBytes(name);
                writer.Write((ushort)nameBytes.Length);
                writer.Write(nameBytes);
                writer.Write((byte)kind);
                writer.Write((uint)data.Length);
            }
            foreach (var (_, data) in list) writer.Write(data);
        }
        var crc = Crc32.Of(body.GetBuffer().AsSpan(0, (int)body.Length));
        var hash = HashOf(list.Select(e => new Entry(e.Name, KindOf(e.Name)!.Value, e.Data)));
        using (var writer = new BinaryWriter(body, Encoding.UTF8, leaveOpen: true))
        {
            writer.Write(crc);
            writer.Write(Convert.FromHexString(hash));
        }
        return body.ToArray();
    }

    /// <summary>The bundle in <paramref name="bytes"/>; fails with the reason when they are no whole, sound bundle.</summary>
    public static BundleArchive Read(ReadOnlySpan<byte> bytes)
    {
        if (bytes.Length < Magic.Length + 6 + TrailerLength || !bytes[..Magic.Length].SequenceEqual(Magic))
            throw new InvalidDataException("not a bundle");
        var content = bytes[..^TrailerLength];
        var crc = BitConverter.ToUInt32(bytes[^TrailerLength..]);
        if (Crc32.Of(content) != crc) throw new InvalidDataException("the bundle is damaged (its CRC-32 does not match)");
        var reader = new SpanReader(content) { At = Magic.Length };
        if (reader.U16() != FormatVersion) throw new InvalidDataException("the bundle is of another format version");
        var count = reader.U32();
        if (count > 100_000) throw new InvalidDataException("the bundle lists too many entries");
        var heads = new List<(string Name, Kind Kind, uint Length)>();
        var names = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < count; i++)
        {
            var name = Encoding.UTF8.GetString(reader.Bytes(reader.U16()));
            var kind = (Kind)reader.U8();
            if (!DataFiles.IsSafeName(name)) throw new InvalidDataException($"the entry \"{name}\" is not a relative name");
            if (KindOf(name) != kind || !Enum.IsDefined(kind)) throw new InvalidDataException($"the entry \"{name}\" is not data a bundle may carry");
            if (!names.Add(name)) throw new InvalidDataException($"the entry \"{name}\" comes twice");
            heads.Add((name, kind, reader.U32()));
        }
        var entries = new List<Entry>(heads.Count);
        foreach (var (name, kind, length) in heads) entries.Add(new Entry(name, kind, reader.Bytes(checked((int)length)).ToArray()));
        if (reader.At != content.Length) throw new InvalidDataException("the bundle's entries do not fill it");
        var hash = Convert.ToHexString(bytes[^16..]).ToLowerInvariant();
        if (HashOf(entries) != hash) throw new InvalidDataException("the bundle's content hash does not match what it holds");
        return new BundleArchive(entries, crc, hash);
    }

    static string CheckedName(string name) =>
        DataFiles.IsSafeName(name) ? name : throw new InvalidDataException($"\"{name}\" is not a relative name");

    static string HashOf(IEnumerable<Entry> entries)
    {
        using var sha = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        foreach (var entry in entries.OrderBy(e => e.Name, StringComparer.Ordinal))
        {
            var name = Encoding.UTF8.GetBytes(entry.Name);
            sha.AppendData(BitConverter.GetBytes(name.Length));
            sha.AppendData(name);
            sha.AppendData(BitConverter.GetBytes(entry.Data.Length));
            sha.AppendData(entry.Data);
        }
        return Convert.ToHexString(sha.GetHashAndReset().AsSpan(0, 16)).ToLowerInvariant();
    }

    ref struct SpanReader(ReadOnlySpan<byte> span)
    {
        readonly ReadOnlySpan<byte> span = span;
        public int At;

        public ReadOnlySpan<byte> Bytes(int length)
        {
            if (length < 0 || At + length > span.Length) throw new InvalidDataException("the bundle ends early");
            var part = span.Slice(At, length);
            At += length;
            return part;
        }

        public byte U8() => Bytes(1)[0];
        public ushort U16() => BitConverter.ToUInt16(Bytes(2));
        public uint U32() => BitConverter.ToUInt32(Bytes(4));
    }
}

/// <summary>The CRC-32 of the zip and PNG family (reflected polynomial 0xEDB88320).</summary>
public static class Crc32
{
    static readonly uint[] table = Enumerable.Range(0, 256).Select(n =>
    {
        var c = (uint)n;
        for (var k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
        return c;
    }).ToArray();

    public static uint Of(ReadOnlySpan<byte> bytes)
    {
        var crc = 0xFFFFFFFFu;
        foreach (var b in bytes) crc = table[(crc ^ b) & 0xFF] ^ (crc >> 8);
        return crc ^ 0xFFFFFFFFu;
    }
}
