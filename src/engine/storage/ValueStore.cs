namespace Farlane.Engine.Storage;

/// <summary>
/// Named ints, floats and strings kept in one file of the data folder, written only by an explicit <see cref="Save"/>.
/// A save never leaves a half-written file behind, and keeps the previous good file as a copy beside it. When the file
/// cannot be read it is moved aside, never overwritten, the copy is loaded instead, and <see cref="WasDamaged"/> tells
/// the game so that it can tell the player. When the copy cannot be read whole either, every value that still reads
/// in the two is kept, so that damage to one value costs that value alone. A store can hold a credential (the backend account's id), so its files
/// may be read by their owner alone.
/// </summary>
public sealed class ValueStore
{
    /// <summary>The suffix of the previous good file, kept beside the store.</summary>
    public const string CopySuffix = ".copy";

    /// <summary>The suffix under which an unreadable file is set aside, followed by a number.</summary>
    public const string UnreadableSuffix = "unreadable";

    readonly Dictionary<string, StoredValue> values;
    byte[]? inFile;
    byte[]? inCopy;

    ValueStore(string path, Dictionary<string, StoredValue> values, byte[]? inFile, byte[]? inCopy)
    {
        Path = path;
        this.values = values;
        this.inFile = inFile;
        this.inCopy = inCopy;
    }

    public string Path { get; }

    /// <summary>The file could not be read at opening and was set aside as <see cref="SetAsidePath"/>.</summary>
    public bool WasDamaged => SetAsidePath is not null;

    /// <summary>Where the unreadable file went, for the message to the player.</summary>
    public string? SetAsidePath { get; private set; }

    /// <summary>The values came from the copy, because the file itself was missing or unreadable.</summary>
    public bool RecoveredFromCopy { get; private set; }

    /// <summary>Something was set or deleted since the last save that reached the disk, a failed save included.</summary>
    public bool HasUnsavedChanges { get; private set; }

    /// <summary>Why the last save failed; null once a save succeeds.</summary>
    public string? LastSaveError { get; private set; }

    /// <summary>Raised with the reason when a save fails; the changes stay pending and go out with the next save.</summary>
    public event Action<string>? SaveFailed;

    /// <summary>Opens a store by its file name in the data folder, such as "profile.values".</summary>
    public static ValueStore Open(string fileName) => OpenAt(DataFiles.PathOf(fileName));

    internal static ValueStore OpenAt(string path)
    {
        var copyPath = path + CopySuffix;
        string? setAside = null;
        if (File.Exists(path))
        {
            var bytes = File.ReadAllBytes(path);
            if (StoreFormat.Decode(bytes) is { } loaded) return new ValueStore(path, loaded, bytes, null);
            setAside = SetAside(path);
        }

        Dictionary<string, StoredValue>? fromCopy = null;
        byte[]? copyBytes = null;
        Dictionary<string, StoredValue>? salvaged = null;
        if (File.Exists(copyPath))
        {
            copyBytes = File.ReadAllBytes(copyPath);
            fromCopy = StoreFormat.Decode(copyBytes);
            if (fromCopy is null)
            {
                salvaged = StoreFormat.Salvage(copyBytes);
                SetAside(copyPath);
                copyBytes = null;
            }
        }
        if (fromCopy is null && (setAside is not null || salvaged is not null))
        {
            // Neither the file nor its copy reads whole: what can be read of each is kept, the file's first, so that
            // damage to one value, the profile's say, does not take the account's id and the rest with it.
            var fromFile = setAside is null ? new(StringComparer.Ordinal) : StoreFormat.Salvage(File.ReadAllBytes(setAside));
            foreach (var (key, value) in salvaged ?? []) fromFile.TryAdd(key, value);
            salvaged = fromFile;
            Log.Warning($"{path} and its copy could not be read whole; {salvaged.Count} values that could be read were kept.");
        }
        else salvaged = null;
        return new ValueStore(path, fromCopy ?? salvaged ?? new(StringComparer.Ordinal), null, copyBytes)
        {
            SetAsidePath = setAside,
            RecoveredFromCopy = fromCopy is not null,
            HasUnsavedChanges = salvaged is { Count: > 0 },
        };
    }

    public bool HasKey(string key) => values.ContainsKey(key);

    /// <summary>The int stored under <paramref name="key"/>, or the fallback when there is none or it was set as another kind.</summary>
    public int GetInt(string key, int fallback = 0) =>
        values.TryGetValue(key, out var v) && v.Kind == StoredKind.Int ? v.Int : fallback;

    public float GetFloat(string key, float fallback = 0) =>
        values.TryGetValue(key, out var v) && v.Kind == StoredKind.Float ? v.Float : fallback;

    public string GetString(string key, string fallback = "") =>
        values.TryGetValue(key, out var v) && v.Kind == StoredKind.Text ? v.Text ?? "" : fallback;

    /// <summary>
    /// The text under <paramref name="key"/> in the previous good save kept beside the file, for a value that reads
    /// wrongly now; null when there is no readable copy or it holds no text there.
    /// </summary>
    public string? CopiedString(string key)
    {
        byte[]? bytes = inCopy;
        try
        {
            if (bytes is null && File.Exists(Path + CopySuffix)) bytes = File.ReadAllBytes(Path + CopySuffix);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The copy {Path}{CopySuffix} could not be read: {e.Message}");
            return null;
        }
        return bytes is not null && StoreFormat.Decode(bytes) is { } copied && copied.TryGetValue(key, out var v) && v.Kind == StoredKind.Text
            ? v.Text ?? ""
            : null;
    }

    public void SetInt(string key, int value) => Set(key, new StoredValue(StoredKind.Int, Int: value));
    public void SetFloat(string key, float value) => Set(key, new StoredValue(StoredKind.Float, Float: value));
    public void SetString(string key, string value) => Set(key, new StoredValue(StoredKind.Text, Text: value));

    public void DeleteKey(string key)
    {
        if (values.Remove(key)) HasUnsavedChanges = true;
    }

    public void DeleteAll()
    {
        if (values.Count == 0) return;
        values.Clear();
        HasUnsavedChanges = true;
    }

    /// <summary>The suffix under which a file kept before a wipe is set aside, followed by a number.</summary>
    public const string KeptSuffix = "kept";

    /// <summary>
    /// Copies the file as it stands on the disk to an unused name beside it, before the caller wipes what it
    /// holds; returns where it went, or null when there is no file yet.
    /// </summary>
    public string? KeepAside()
    {
        if (!File.Exists(Path)) return null;
        var aside = AtomicFile.UnusedNameBeside(Path, KeptSuffix);
        File.Copy(Path, aside);
        Log.Warning($"{Path} is about to be wiped; its contents were kept in {aside}.");
        return aside;
    }

    /// <summary>
    /// Writes the values if anything changed. Returns false when the disk refused, after logging it and raising
    /// <see cref="SaveFailed"/>; the file and its copy then still hold the last good save.
    /// </summary>
    public bool Save()
    {
        if (!HasUnsavedChanges && inFile is not null) return true;
        var bytes = StoreFormat.Encode(values);
        try
        {
            if (inFile is not null && !ReferenceEquals(inFile, inCopy))
            {
                AtomicFile.Write(Path + CopySuffix, inFile, ownerOnly: true);
                inCopy = inFile;
            }
            AtomicFile.Write(Path, bytes, ownerOnly: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            LastSaveError = $"Could not save {Path}: {e.Message}";
            Log.Warning(LastSaveError);
            SaveFailed?.Invoke(LastSaveError);
            return false;
        }
        inFile = bytes;
        HasUnsavedChanges = false;
        LastSaveError = null;
        return true;
    }

    void Set(string key, StoredValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (values.TryGetValue(key, out var old) && old == value) return;
        values[key] = value;
        HasUnsavedChanges = true;
    }

    static string SetAside(string path)
    {
        var aside = AtomicFile.UnusedNameBeside(path, UnreadableSuffix);
        File.Move(path, aside);
        Log.Warning($"{path} could not be read; it was moved to {aside} and the last good copy is used instead.");
        return aside;
    }
}
