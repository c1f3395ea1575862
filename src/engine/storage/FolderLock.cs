namespace Farlane.Engine.Storage;

/// <summary>
/// Keeps a second copy of the game off a data folder that one is already using, so that two never save over each
/// other. The operating system holds the lock on an open file and drops it when the process ends, however it ends.
/// The folder and the lock are the player's own: a folder made here, and the lock, may be opened by their owner alone.
/// </summary>
public sealed class FolderLock : IDisposable
{
    /// <summary>The file whose lock marks the folder as in use.</summary>
    public const string FileName = "running.lock";

    const UnixFileMode OwnerOnlyFolder = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;
    const UnixFileMode OwnerOnlyFile = UnixFileMode.UserRead | UnixFileMode.UserWrite;
    const int WindowsSharingViolation = 32, WindowsLockViolation = 33;
    const int LinuxWouldBlock = 11, BsdWouldBlock = 35;

    readonly FileStream file;

    FolderLock(FileStream file) => this.file = file;

    /// <summary>
    /// Takes the folder, making it first when it is not there; or returns null with the sentence to show the player:
    /// another game holds it, or the folder cannot be made or written, which is a different fault with a different cure.
    /// </summary>
    public static FolderLock? TryTake(string folder, out FolderRefusal refusal)
    {
        refusal = default;
        if (File.Exists(folder))
            return Refuse(folder, "it is a file, not a folder", out refusal);
        try
        {
            if (OperatingSystem.IsWindows()) Directory.CreateDirectory(folder);
            else Directory.CreateDirectory(folder, OwnerOnlyFolder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Refuse(folder, $"it cannot be made ({Reason(e)})", out refusal);
        }
        var path = Path.Combine(folder, FileName);
        try
        {
            var options = new FileStreamOptions { Mode = FileMode.OpenOrCreate, Access = FileAccess.ReadWrite, Share = FileShare.None };
            if (!OperatingSystem.IsWindows()) options.UnixCreateMode = OwnerOnlyFile;
            var stream = new FileStream(path, options);
            // A lock left by an older game may be readable by all; it is the player's alone from now on.
            if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(stream.SafeFileHandle, OwnerOnlyFile);
            return new FolderLock(stream);
        }
        catch (IOException e) when (IsHeldByAnother(e))
        {
            refusal = new FolderRefusal($"Farlane is already running with the data folder {folder}; close that copy first, or start this one with another --data-dir.", InUse: true);
            return null;
        }
        catch (UnauthorizedAccessException e)
        {
            return Refuse(folder, $"this user may not write there ({Reason(e)})", out refusal);
        }
        catch (IOException e)
        {
            return Refuse(folder, $"it cannot be written ({Reason(e)})", out refusal);
        }
    }

    static FolderLock? Refuse(string folder, string why, out FolderRefusal refusal)
    {
        refusal = new FolderRefusal($"Farlane cannot keep its saves in the data folder {folder}: {why}. Start it with --data-dir and a folder this user may write to.", InUse: false);
        return null;
    }

    static string Reason(Exception e) => e.Message.TrimEnd('.');

    /// <summary>
    /// True when the lock failed only because another process holds it. The system says so by its own number: a
    /// sharing violation on Windows, "would block" from the lock elsewhere.
    /// </summary>
    static bool IsHeldByAnother(IOException e)
    {
        if (OperatingSystem.IsWindows()) return (e.HResult & 0xFFFF) is WindowsSharingViolation or WindowsLockViolation;
        return e.HResult == (OperatingSystem.IsLinux() ? LinuxWouldBlock : BsdWouldBlock);
    }

    public void Dispose() => file.Dispose();
}
