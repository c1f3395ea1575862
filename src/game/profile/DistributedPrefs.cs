using Farlane.Engine.Storage;

namespace Farlane.Profile;

/// <summary>
/// The profile's keys in the device's key-value store, which is one file of the data folder. Nothing is durable
/// until <see cref="Save"/>; the store writes beside itself and keeps the last good file as a copy.
/// </summary>
public static class DistributedPrefs
{
    /// <summary>The store's file in the data folder.</summary>
    public const string FileName = "profile.values";

    static ValueStore? store;

    /// <summary>There is no cloud store on the desktop, so this stays false and every call goes to the local store.</summary>
    public static bool useDistributedStorage => false;

    /// <summary>The local store, opened on first use. Small flags outside the profile go here directly.</summary>
    public static ValueStore Local => store ??= ValueStore.Open(FileName);

    /// <summary>Whether the store's file was unreadable at opening, set aside, and the kept copy loaded in its place.</summary>
    public static bool WasDamaged => Local.WasDamaged;

    public static void Init() { }

    public static void SetInt(string key, int value) => Local.SetInt(key, value);
    public static void SetFloat(string key, float value) => Local.SetFloat(key, value);
    public static void SetString(string key, string value) => Local.SetString(key, value);
    public static void DeleteKey(string key) => Local.DeleteKey(key);
    public static bool HasKey(string key) => Local.HasKey(key);
    public static int GetInt(string key, int fallback = 0) => Local.GetInt(key, fallback);
    public static float GetFloat(string key, float fallback = 0) => Local.GetFloat(key, fallback);
    public static string GetString(string key, string fallback = "") => Local.GetString(key, fallback);

    /// <summary>Makes every change durable. A refusing disk is logged by the store and tried again at the next save.</summary>
    public static void Save() => Local.Save();

    /// <summary>A new player's profile in memory first, then every key of the store.</summary>
    public static void DeleteAll()
    {
        PlayerPrefsController.ResetPrefs();
        Local.DeleteAll();
    }
}
