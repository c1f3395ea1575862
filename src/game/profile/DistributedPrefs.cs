using Farlane.Engine.Storage;

namespace Farlane.Profile;

/// <summary>
/// The profile's keys in the game's one key-value store, beside the language and the session flags. Nothing is
/// durable until <see cref="Save"/>; the store writes beside itself and keeps the last good file as a copy. There is
/// no cloud store on the desktop, so every call goes to the local store.
/// </summary>
public static class DistributedPrefs
{
    public static bool useDistributedStorage => false;

    /// <summary>The local store. Small flags outside the profile go here directly.</summary>
    public static ValueStore Local => Prefs.Store;

    /// <summary>Whether the store's file was unreadable at opening, set aside, and the kept copy loaded in its place.</summary>
    public static bool WasDamaged => Local.WasDamaged;

    /// <summary>Only a cloud store needs setting up, and the desktop has none.</summary>
    public static void Init() { }

    public static void SetInt(string key, int value) => Local.SetInt(key, value);
    public static void SetFloat(string key, float value) => Local.SetFloat(key, value);
    public static void SetString(string key, string value) => Local.SetString(key, value);
    public static void DeleteKey(string key) => Local.DeleteKey(key);
    public static bool HasKey(string key) => Local.HasKey(key);
    public static int GetInt(string key, int fallback = 0) => Local.GetInt(key, fallback);
    public static float GetFloat(string key, float fallback = 0) => Local.GetFloat(key, fallback);
    public static string GetString(string key, string fallback = "") => Local.GetString(key, fallback);

    /// <summary>
    /// Makes every change durable. A refusing disk is logged by the store and told to the player; the profile is then
    /// marked dirty again, so that the periodic save tries once more until the changes land.
    /// </summary>
    public static void Save()
    {
        var landed = Local.Save();
        if (!landed) PlayerPrefsController.prefsDirty = true;
        SaveNotices.Saved(landed);
    }

    /// <summary>Keeps a copy of the store's file beside it, for a wipe that may take a player's progress.</summary>
    public static string? SetAsideFile() => Local.KeepAside();

    /// <summary>A new player's profile in memory first, then every key of the store.</summary>
    public static void DeleteAll()
    {
        PlayerPrefsController.ResetPrefs();
        Local.DeleteAll();
    }
}
