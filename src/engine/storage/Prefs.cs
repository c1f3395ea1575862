namespace Farlane.Engine.Storage;

/// <summary>
/// The game's one key-value store of settings and progress, the file "prefs.values" in the data folder, opened on
/// first use. Values reach the disk only with an explicit <see cref="ValueStore.Save"/>.
/// </summary>
public static class Prefs
{
    public const string FileName = "prefs.values";

    static ValueStore? store;

    public static ValueStore Store => store ??= ValueStore.Open(FileName);
}
