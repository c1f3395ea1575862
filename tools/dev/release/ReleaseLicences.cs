using System.Text.Json;

namespace Farlane.Dev.Release;

/// <summary>
/// The licences of what a release ships, in its <c>licences</c> folder. What ships is read from the published
/// dependency manifest, the runtime included, so a package added later cannot slip out without its licence: each
/// package's own licence and notice files come from the package cache, and a package that carries none has a text of
/// ours under <c>tools/dev/release/licences</c>, named for it or for a dotted prefix of its name
/// (<c>Silk.NET.txt</c> covers every Silk.NET package). The typefaces, built into the engine and the content, and the Apache licence
/// that some of those texts refer to always go along.
/// </summary>
static class ReleaseLicences
{
    public const string FolderName = "licences";
    static readonly string[] alwaysShipped = ["Open-Sans.txt", "Noto-Sans.txt", "Apache-2.0.txt"];

    /// <summary>Fills <c>stage/licences</c>; returns the shipped packages that have no licence text at all.</summary>
    public static List<string> Gather(string stage, string ours)
    {
        var into = Directory.CreateDirectory(Path.Combine(stage, FolderName)).FullName;
        foreach (var file in alwaysShipped) File.Copy(Path.Combine(ours, file), Path.Combine(into, file));
        var missing = new List<string>();
        foreach (var (id, version) in ShippedPackages(stage))
        {
            var own = OwnFiles(id, version);
            if (own.Count > 0)
            {
                var folder = Directory.CreateDirectory(Path.Combine(into, id)).FullName;
                foreach (var file in own) CopyReadable(file, Path.Combine(folder, Path.GetFileName(file)));
            }
            else if (OursFor(id, ours) is { } text)
            {
                var target = Path.Combine(into, Path.GetFileName(text));
                if (!File.Exists(target)) File.Copy(text, target);
            }
            else missing.Add($"{id} {version}");
        }
        return missing;
    }

    /// <summary>Every package in the published manifest, the runtime pack among them, as id and version.</summary>
    static IEnumerable<(string Id, string Version)> ShippedPackages(string stage)
    {
        var manifest = Directory.GetFiles(stage, "*.deps.json").Single();
        using var json = JsonDocument.Parse(File.ReadAllBytes(manifest));
        foreach (var library in json.RootElement.GetProperty("libraries").EnumerateObject())
        {
            var type = library.Value.GetProperty("type").GetString();
            if (type is not ("package" or "runtimepack")) continue;
            var slash = library.Name.IndexOf('/');
            var id = library.Name[..slash];
            if (id.StartsWith("runtimepack.", StringComparison.Ordinal)) id = id["runtimepack.".Length..];
            yield return (id, library.Name[(slash + 1)..]);
        }
    }

    /// <summary>The licence and third-party notice files at the top of a package, as unpacked in the package cache.</summary>
    static List<string> OwnFiles(string id, string version)
    {
        var cache = Environment.GetEnvironmentVariable("NUGET_PACKAGES")
            ?? Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".nuget", "packages");
        var folder = Path.Combine(cache, id.ToLowerInvariant(), version);
        var found = new List<string>();
        if (!Directory.Exists(folder)) return found;
        foreach (var file in Directory.GetFiles(folder))
        {
            var name = Path.GetFileName(file).ToUpperInvariant();
            if (name.StartsWith("LICENSE", StringComparison.Ordinal) || name.StartsWith("THIRD-PARTY-NOTICES", StringComparison.Ordinal)) found.Add(file);
        }
        return found;
    }

    /// <summary>Copies a text that the cache may keep executable or private, readable by all and executable by none.</summary>
    static void CopyReadable(string from, string to)
    {
        File.Copy(from, to);
        if (!OperatingSystem.IsWindows())
            File.SetUnixFileMode(to, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.GroupRead | UnixFileMode.OtherRead);
    }

    static string? OursFor(string id, string ours)
    {
        for (var name = id; name.Length > 0; name = name.Contains('.') ? name[..name.LastIndexOf('.')] : "")
        {
            var text = Path.Combine(ours, name + ".txt");
            if (File.Exists(text)) return text;
        }
        return null;
    }
}
