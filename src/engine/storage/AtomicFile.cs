namespace Farlane.Engine.Storage;

/// <summary>
/// Replaces a file so that a crash or a power cut at any instant leaves either the old file or the new one, never a
/// mixture: the bytes go to a file beside it, reach the disk, and only then are renamed over it.
/// </summary>
static class AtomicFile
{
    /// <summary>The suffix of the file that a write in progress fills.</summary>
    public const string PendingSuffix = ".new";

    const UnixFileMode OwnerReadWrite = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    /// <summary>
    /// Throws the IOException or UnauthorizedAccessException of whatever step failed; the target is then untouched.
    /// With <paramref name="ownerOnly"/> the new file may be read and written by its owner alone, whatever the file it
    /// replaces allowed.
    /// </summary>
    public static void Write(string path, ReadOnlySpan<byte> bytes, bool ownerOnly = false)
    {
        var pending = path + PendingSuffix;
        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write, Share = FileShare.None };
        if (ownerOnly && !OperatingSystem.IsWindows()) options.UnixCreateMode = OwnerReadWrite;
        using (var stream = new FileStream(pending, options))
        {
            stream.Write(bytes);
            stream.Flush(flushToDisk: true);
        }
        // A pending file left by a crash keeps the mode it was made with, so the mode is set, not only asked at creation.
        if (ownerOnly && !OperatingSystem.IsWindows()) File.SetUnixFileMode(pending, OwnerReadWrite);
        File.Move(pending, path, overwrite: true);
    }

    /// <summary>A name beside <paramref name="path"/> that nothing uses yet, for a file moved out of the way.</summary>
    public static string UnusedNameBeside(string path, string suffix)
    {
        for (var n = 1; ; n++)
        {
            var candidate = $"{path}.{suffix}-{n}";
            if (!File.Exists(candidate) && !Directory.Exists(candidate)) return candidate;
        }
    }
}
