using System.Globalization;

namespace Zelvo.GoogleDriveAccess;

/// <summary>
/// Downloads queued table definitions one after another: a pause of 1 s after each success, and when the service
/// says it gets too many requests ("429") a pause that doubles from 10 s and the same file again, at most
/// <see cref="MostRetries"/> times before the file is listed as failed. Its owner calls <see cref="Update"/> every frame.
/// </summary>
public sealed class AutoDownloader
{
    public const float SuccessCooldown = 1f;
    public const float RetryCooldown = 10f;
    public const int MostRetries = 4;

    public sealed class FinishedFile(string name, string result)
    {
        public string name = name;
        public string result = result;

        public override string ToString() => string.Format(CultureInfo.InvariantCulture, "[FinishedFile: name={0}, result={1}]", name, result);
    }

    public readonly List<FinishedFile> finishedFiles = [];
    public readonly List<TSVFile> downloadQueue = [];
    public TSVFile? currentFile;
    public bool isDownloadingQueue;
    public bool isDownloadingFile;
    public float nextFileDelay;
    public readonly string[] unknownErrors = ["429 unknown", "429"];

    /// <summary>How many times in a row the file at the head of the queue was answered "429".</summary>
    int retries;

    public int QueuedFileCount => downloadQueue.Count;
    public float DownloadCooldownTime => nextFileDelay;

    public void Resume() => isDownloadingQueue = true;
    public bool IsActive() => isDownloadingQueue;
    public bool HasFilesToDownload() => downloadQueue.Count > 0;
    public bool IsDelayActive() => nextFileDelay >= 0;

    public bool ContainsFile(string id) => GetQueuePosition(id) >= 0;
    public int GetQueuePosition(string id) => downloadQueue.FindIndex(f => f.internalName == id);

    public void QueueFile(string id)
    {
        if (Manager?.Files[id] is { } file) QueueFile(file);
    }

    public void CancelFile(string id)
    {
        if (Manager?.Files[id] is { } file) CancelFile(file);
    }

    static TSVManager? Manager => TSVManager.Instance;

    public void QueueFile(TSVFile file)
    {
        if (ContainsFile(file.internalName)) return;
        downloadQueue.Add(file);
        if (!isDownloadingFile && !IsDelayActive()) StartFileDownload(file);
    }

    public void CancelFile(TSVFile file) => downloadQueue.RemoveAll(f => f.internalName == file.internalName);

    public void QueueAll()
    {
        if (Manager is not { } manager) return;
        foreach (var (_, file) in manager.Files.ToList()) QueueFile(file);
    }

    public void StopDownloadingAll() => downloadQueue.Clear();

    public void ForceSkipDelay()
    {
        if (nextFileDelay > 0) nextFileDelay = 0;
    }

    public void Update(float deltaTime)
    {
        if (isDownloadingQueue && !IsDelayActive() && !isDownloadingFile)
        {
            if (downloadQueue.Count > 0) StartFileDownload(downloadQueue[0]);
            else isDownloadingQueue = false;
        }
        if (IsDelayActive()) nextFileDelay -= deltaTime;
    }

    public void StartFileDownload(TSVFile file)
    {
        isDownloadingQueue = true;
        isDownloadingFile = true;
        currentFile = file;
        var name = file.internalName;
        if (Manager is not { } manager) { FileDownloadFailure(name, "The tool is closing"); return; }
        manager.DownloadTSV(name, () => FileDownloadSuccess(name), reason => FileDownloadFailure(name, reason));
    }

    public void FileDownloadSuccess(string id)
    {
        isDownloadingFile = false;
        retries = 0;
        if (ContainsFile(id))
        {
            nextFileDelay = SuccessCooldown;
            MoveFileToFinished(id, "Success");
            if (downloadQueue.Count > 0) return;
        }
        isDownloadingQueue = false;
    }

    public void FileDownloadFailure(string id, string reason)
    {
        isDownloadingFile = false;
        if (unknownErrors.Any(reason.Contains) && retries < MostRetries)
        {
            nextFileDelay = RetryCooldown * (1 << retries);
            retries++;
            return;
        }
        retries = 0;
        isDownloadingQueue = false;
        MoveFileToFinished(id, "Error - " + reason);
    }

    public void MoveFileToFinished(string id, string result)
    {
        downloadQueue.RemoveAll(f => f.internalName == id);
        finishedFiles.Add(new FinishedFile(id, result));
    }

    public string GetDebugInfo() =>
        "Current file: " + currentFile
        + "\nTime until next dl: " + nextFileDelay.ToString(CultureInfo.InvariantCulture)
        + "\nIs queue downloading: " + (isDownloadingQueue ? "True" : "False")
        + "\nIs file downloading: " + (isDownloadingFile ? "True" : "False")
        + "\nQueue: " + GetPrintableString(downloadQueue, f => f.internalName + ",\n")
        + "\n\nFinished files: " + GetPrintableString(finishedFiles, f => f + ",\n");

    public static string GetPrintableString<T>(IReadOnlyCollection<T> list, Func<T, string> format) =>
        list.Count == 0 ? "[]" : "[" + string.Join(", ", list.Select(format)) + "]";

    public static string GetTag() => "[AutoDownloader] ";
}
