using System.Text;

namespace Farlane.Engine.Storage;

/// <summary>
/// The game's own files in the data folder, by relative name such as "photos/last.png". Writes replace a file whole
/// or not at all; a write the disk refuses is logged and answered with false, and the old file stays.
/// </summary>
public static class DataFiles
{
    /// <summary>The full path of a file in the data folder. Names are relative, use '/' between folders and never climb out.</summary>
    public static string PathOf(string name)
    {
        if (!IsSafeName(name))
            throw new ArgumentException($"\"{name}\" is not a file name inside the data folder; expected a relative name such as \"photos/last.png\".", nameof(name));
        if (Host.DataFolder.Length == 0) throw new InvalidOperationException($"The data folder is not set yet, so \"{name}\" has nowhere to live; the host sets it at boot.");
        return System.IO.Path.Combine(Host.DataFolder, name);
    }

    /// <summary>
    /// Whether the name is one the data folder takes: relative, '/' between folders, and no part that is empty, "."
    /// or "..". A name built from a downloaded value is tested here before anything is made of it.
    /// </summary>
    public static bool IsSafeName(string? name) =>
        !string.IsNullOrWhiteSpace(name) && !System.IO.Path.IsPathRooted(name) && !name.Contains('\\') && !name.Contains(':')
        && !name.Split('/').Any(part => part is "" or "." or "..");

    /// <summary>The names of the files under a folder of the data folder, relative to the data folder, sorted; none when there is no such folder.</summary>
    public static IReadOnlyList<string> FilesUnder(string folder)
    {
        var path = PathOf(folder);
        if (!Directory.Exists(path)) return [];
        return Directory.EnumerateFiles(path, "*", SearchOption.AllDirectories)
            .Select(file => System.IO.Path.GetRelativePath(Host.DataFolder, file).Replace('\\', '/'))
            .Order(StringComparer.Ordinal).ToList();
    }

    /// <summary>The file's length in bytes, or 0 when there is none.</summary>
    public static long SizeOf(string name) => new FileInfo(PathOf(name)) is { Exists: true } file ? file.Length : 0;

    public static bool Exists(string name) => File.Exists(PathOf(name));

    /// <summary>The file's text, or null when there is no such file.</summary>
    public static string? ReadText(string name) => ReadBytes(name) is { } bytes ? Encoding.UTF8.GetString(bytes) : null;

    /// <summary>The file's bytes, or null when there is no such file.</summary>
    public static byte[]? ReadBytes(string name)
    {
        var path = PathOf(name);
        return File.Exists(path) ? File.ReadAllBytes(path) : null;
    }

    public static bool WriteText(string name, string text) => WriteBytes(name, Encoding.UTF8.GetBytes(text));

    public static bool WriteBytes(string name, ReadOnlySpan<byte> bytes)
    {
        var path = PathOf(name);
        try
        {
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(path)!);
            AtomicFile.Write(path, bytes);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Could not write {path}: {e.Message}");
            return false;
        }
    }

    /// <summary>Removes the file if it is there; false when it stays because the disk refused.</summary>
    public static bool Delete(string name)
    {
        var path = PathOf(name);
        try
        {
            File.Delete(path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Could not delete {path}: {e.Message}");
            return false;
        }
    }

    /// <summary>
    /// Moves a file that cannot be used out of the way, to an unused name beside it ending in
    /// <paramref name="suffix"/> and a number, so that nothing in it is lost; returns that path, or null when there is
    /// no such file or the disk refused.
    /// </summary>
    public static string? SetAside(string name, string suffix)
    {
        var path = PathOf(name);
        try
        {
            if (!File.Exists(path)) return null;
            var aside = AtomicFile.UnusedNameBeside(path, suffix);
            File.Move(path, aside);
            return aside;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Could not move {path} aside: {e.Message}");
            return null;
        }
    }

    /// <summary>Bytes free on the disk that holds the data folder, so the game can warn before a save cannot fit.</summary>
    public static long FreeBytes() => new DriveInfo(Host.DataFolder).AvailableFreeSpace;
}
