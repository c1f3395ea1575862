using Farlane.Engine.Storage;

namespace Farlane.Engine.Settings;

/// <summary>
/// A web address the game may ask, declared once by name and kept in <see cref="FileName"/> in the data folder. None
/// is set in a shipped build, so nothing is ever sent over the network unless a developer sets one.
/// </summary>
public sealed class WebAddress(string key)
{
    public const string FileName = "addresses.values";

    static ValueStore? store;
    static string? storeFolder;

    public string Key { get; } = key;

    /// <summary>The address, or the empty text when none is set.</summary>
    public string Value
    {
        get => Store?.GetString(Key, "").Trim() ?? "";
        set
        {
            if (Store is not { } s) return;
            if (string.IsNullOrWhiteSpace(value)) s.DeleteKey(Key);
            else s.SetString(Key, value.Trim());
            s.Save();
        }
    }

    public bool IsSet => Value.Length > 0;

    static ValueStore? Store
    {
        get
        {
            if (storeFolder == Host.DataFolder) return store;
            storeFolder = Host.DataFolder;
            store = storeFolder.Length == 0 ? null : ValueStore.OpenAt(Path.Combine(storeFolder, FileName));
            return store;
        }
    }
}
