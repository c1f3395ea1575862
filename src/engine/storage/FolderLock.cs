namespace Farlane.Engine.Storage;

/// <summary>
/// Keeps a second copy of the game off a data folder that one is already using, so that two never save over each
/// other. The operating system holds the lock on an open file and drops it when the process ends, however it ends.
/// </summary>
public sealed class FolderLock : IDisposable
{
    /// <summary>The file whose lock marks the folder as in use.</summary>
    public const string FileName = "running.lock";

    readonly FileStream file;

    FolderLock(FileStream file) => this.file = file;

    /// <summary>Takes the folder, or returns null with the sentence to show the player when another game holds it.</summary>
    public static FolderLock? TryTake(string folder, out string refusal)
    {
        Directory.CreateDirectory(folder);
        try
        {
            refusal = "";
            return new FolderLock(new FileStream(Path.Combine(folder, FileName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (IOException)
        {
            refusal = $"Farlane is already running with the data folder {folder}; close that copy first, or start this one with another --data-dir.";
            return null;
        }
    }

    public void Dispose() => file.Dispose();
}
