using System.Buffers.Binary;
using System.Reflection;
using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Text;

namespace Farlane.Engine.Storage;

/// <summary>
/// Costly content that one build always makes alike, kept between runs in the user's cache so that a start reads it
/// instead of making it again. An entry is a file named for what it holds, headed by the key of what made it and a
/// checksum: a file of another build, cut short or scribbled over is ignored, and the content is made and written
/// again. Each write fills a file of its own and renames it into place, so games starting side by side never read
/// half an entry. Nothing here is a fault: a cache that cannot be read or written only means the content is made.
/// </summary>
public static class ContentCache
{
    /// <summary>The environment setting that turns the cache off when it says "off".</summary>
    public const string Setting = "FARLANE_CACHE";

    /// <summary>The first bytes of every entry, naming its layout.</summary>
    static ReadOnlySpan<byte> Magic => "FLCACHE1"u8;

    public const int KeyLength = SHA256.HashSizeInBytes;

    /// <summary>The magic, the key, the payload's length and its checksum.</summary>
    const int HeaderLength = 8 + KeyLength + 8 + 8;

    static bool warned;

    /// <summary>The folder the entries live in; empty when the cache is off. The content library sets it as it registers.</summary>
    public static string Folder { get; set; } = "";

    public static bool IsOn => Folder.Length > 0;

    /// <summary>
    /// The user's cache folder of <paramref name="application"/>: under XDG_CACHE_HOME, or else ~/.cache, on Linux;
    /// the system's own elsewhere. Empty when <see cref="Setting"/> is "off" or the system names no home.
    /// </summary>
    public static string UserFolder(string application)
    {
        if (string.Equals(Environment.GetEnvironmentVariable(Setting), "off", StringComparison.OrdinalIgnoreCase)) return "";
        string root;
        if (OperatingSystem.IsWindows()) root = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData);
        else if (OperatingSystem.IsMacOS()) root = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), "Library", "Caches");
        else if (Environment.GetEnvironmentVariable("XDG_CACHE_HOME") is { Length: > 0 } xdg && Path.IsPathRooted(xdg)) root = xdg;
        else root = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile) is { Length: > 0 } home ? Path.Combine(home, ".cache") : "";
        return root.Length == 0 ? "" : Path.Combine(root, application);
    }

    /// <summary>
    /// The key of the entry <paramref name="name"/> as the code in <paramref name="recipes"/> makes it: it changes
    /// with every build of that assembly or of one it references, the engine among them, and with the runtime, whose
    /// maths the content leans on.
    /// </summary>
    public static byte[] KeyOf(string name, Assembly recipes) =>
        SHA256.HashData(Encoding.UTF8.GetBytes(builds.GetOrAdd(recipes, BuildOf) + name));

    static readonly System.Collections.Concurrent.ConcurrentDictionary<Assembly, string> builds = new();

    /// <summary>The build ids of the assembly and its references, and the runtime's, one a line.</summary>
    static string BuildOf(Assembly recipes)
    {
        var text = new StringBuilder()
            .Append(RuntimeInformation.FrameworkDescription).Append('\n')
            .Append(RuntimeInformation.ProcessArchitecture).Append('\n')
            .Append(recipes.ManifestModule.ModuleVersionId).Append('\n');
        foreach (var reference in recipes.GetReferencedAssemblies().OrderBy(reference => reference.FullName, StringComparer.Ordinal))
            text.Append(reference.FullName).Append(' ').Append(BuildId(reference)).Append('\n');
        return text.ToString();
    }

    static string BuildId(AssemblyName reference)
    {
        try
        {
            return Assembly.Load(reference).ManifestModule.ModuleVersionId.ToString();
        }
        catch (Exception e) when (e is FileNotFoundException or FileLoadException or BadImageFormatException)
        {
            // A reference the runtime never loads cannot change what is made.
            return "absent";
        }
    }

    /// <summary>The payload of the entry <paramref name="name"/> when it is whole and made under <paramref name="key"/>; otherwise null.</summary>
    public static byte[]? Read(string name, ReadOnlySpan<byte> key)
    {
        if (!IsOn) return null;
        try
        {
            using var file = new FileStream(PathOf(name), FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
            Span<byte> header = stackalloc byte[HeaderLength];
            if (file.Length < HeaderLength || file.ReadAtLeast(header, HeaderLength, throwOnEndOfStream: false) < HeaderLength) return null;
            if (!header[..8].SequenceEqual(Magic) || !header.Slice(8, KeyLength).SequenceEqual(key)) return null;
            var length = BinaryPrimitives.ReadInt64LittleEndian(header.Slice(8 + KeyLength, 8));
            if (length < 0 || length != file.Length - HeaderLength || length > Array.MaxLength) return null;
            var payload = new byte[length];
            if (file.ReadAtLeast(payload, payload.Length, throwOnEndOfStream: false) < payload.Length) return null;
            return BinaryPrimitives.ReadUInt64LittleEndian(header[^8..]) == Checksum(payload) ? payload : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>Keeps <paramref name="payload"/> as the entry <paramref name="name"/> under <paramref name="key"/>, replacing any other.</summary>
    public static void Write(string name, ReadOnlySpan<byte> key, ReadOnlySpan<byte> payload)
    {
        if (!IsOn) return;
        if (key.Length != KeyLength) throw new ArgumentException($"A cache key has {KeyLength} bytes; this one has {key.Length}.", nameof(key));
        var path = PathOf(name);
        var part = $"{path}.{Environment.ProcessId}-{Guid.NewGuid():N}.part";
        Span<byte> header = stackalloc byte[HeaderLength];
        Magic.CopyTo(header);
        key.CopyTo(header[8..]);
        BinaryPrimitives.WriteInt64LittleEndian(header.Slice(8 + KeyLength, 8), payload.Length);
        BinaryPrimitives.WriteUInt64LittleEndian(header[^8..], Checksum(payload));
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            SweepParts(path);
            using (var file = new FileStream(part, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                file.Write(header);
                file.Write(payload);
            }
            File.Move(part, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(part);
            if (!warned) Log.Info($"Made content is not kept in {Folder}, so it is made at every start: {e.Message}");
            warned = true;
        }
    }

    static string PathOf(string name) =>
        DataFiles.IsSafeName(name) ? Path.Combine(Folder, name)
            : throw new ArgumentException($"\"{name}\" is not a cache entry's name; expected a relative name such as \"sounds/ui_click\".", nameof(name));

    /// <summary>How old a part file must be to be taken for one a killed game left: a write takes a fraction of a second.</summary>
    static readonly TimeSpan Abandoned = TimeSpan.FromMinutes(10);

    /// <summary>Removes the part files of this entry that games killed while writing it left behind.</summary>
    static void SweepParts(string path)
    {
        var folder = new DirectoryInfo(Path.GetDirectoryName(path)!);
        foreach (var part in folder.EnumerateFiles(Path.GetFileName(path) + ".*.part"))
            if (part.LastWriteTimeUtc < DateTime.UtcNow - Abandoned) TryDelete(part.FullName);
    }

    static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A part file that cannot go is left behind; no reader ever takes it for an entry.
        }
    }

    /// <summary>FNV-1a over the payload's 64-bit words and then its last bytes: quick on a sound of a minute, and it
    /// tells a scribbled file from a whole one.</summary>
    static ulong Checksum(ReadOnlySpan<byte> payload)
    {
        const ulong offset = 14695981039346656037;
        const ulong prime = 1099511628211;
        var hash = offset;
        var words = MemoryMarshal.Cast<byte, ulong>(payload);
        foreach (var word in words) hash = (hash ^ word) * prime;
        foreach (var b in payload[(words.Length * 8)..]) hash = (hash ^ b) * prime;
        return hash;
    }
}
