using System.Security.Cryptography;
using System.Text;
using Farlane.Data;
using Farlane.Engine.Storage;
using Farlane.Profile;

namespace Farlane.Dev;

/// <summary>
/// What a session that may be killed at any moment writes down for the one that checks it: the profile it loaded,
/// and each save it saw reach the disk, by a hash of the profile's text and the time the store file was written,
/// in ticks, as the last field of each line. A line is written only after the fact, so a kill can leave a save
/// unrecorded but never record one that did not happen. The time tells a newer save that repeats an older text, as
/// a tutorial started again does, from the store put back as it was.
/// </summary>
sealed class SaveJournal(string path)
{
    public const string Loaded = "loaded";
    public const string Saved = "saved";
    public const string Damaged = "damaged";

    bool loadedNoted;
    long lastLength = -1;
    DateTime lastWrite;
    string? lastHash;

    /// <summary>Looks once a step: the profile just loaded, or a store file that changed since the last look.</summary>
    public void AfterStep()
    {
        if (!loadedNoted && Global.prefsLoaded)
        {
            loadedNoted = true;
            lastHash = HashOf(PlayerPrefsController.tmpJson ?? "");
            var store = Prefs.Store;
            Append($"{Loaded} {lastHash} damaged={store.WasDamaged} copy={store.RecoveredFromCopy} {WrittenAt(store.Path)}");
        }
        var file = new FileInfo(Prefs.Store.Path);
        if (!loadedNoted || !file.Exists || (file.Length == lastLength && file.LastWriteTimeUtc == lastWrite)) return;
        lastLength = file.Length;
        lastWrite = file.LastWriteTimeUtc;
        if (SnapshotIn(File.ReadAllBytes(file.FullName)) is not { } text) return;
        var hash = HashOf(text);
        if (hash == lastHash) return;
        lastHash = hash;
        Append($"{Saved} {hash} {lastWrite.Ticks}");
    }

    /// <summary>Notes the profile's text as the harm done before the start left it, which the start must then load.</summary>
    public void AfterDamage() =>
        Append($"{Damaged} {HashOf(Prefs.Store.GetString(PlayerPrefsController.fullPrefsName))} {WrittenAt(Prefs.Store.Path)}");

    /// <summary>When the store file was last written, in ticks; 0 while there is none.</summary>
    public static long WrittenAt(string storeFile) => File.Exists(storeFile) ? File.GetLastWriteTimeUtc(storeFile).Ticks : 0;

    /// <summary>The profile's text in a store file's bytes; "" when the file holds none; null when the file is not whole.</summary>
    public static string? SnapshotIn(byte[] bytes) =>
        StoreFormat.Decode(bytes) is { } values
            ? values.TryGetValue(PlayerPrefsController.fullPrefsName, out var value) ? value.Text ?? "" : ""
            : null;

    public static string HashOf(string text) => Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(text)))[..16];

    void Append(string line)
    {
        using var stream = new FileStream(path, FileMode.Append, FileAccess.Write);
        stream.Write(Encoding.UTF8.GetBytes(line + "\n"));
        stream.Flush(flushToDisk: false);
    }
}
