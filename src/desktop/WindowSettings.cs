using Farlane.Engine.Storage;

namespace Farlane.Desktop;

/// <summary>The window's size and full-screen state from the last run, kept in their own file apart from the profile.</summary>
sealed class WindowSettings
{
    public const string FileName = "window.values";
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;

    readonly ValueStore? store;

    WindowSettings(ValueStore? store) => this.store = store;

    /// <summary>Settings in the data folder, or none to remember when the host runs without one.</summary>
    public static WindowSettings Load(string dataFolder) =>
        new(dataFolder.Length == 0 ? null : ValueStore.OpenAt(Path.Combine(dataFolder, FileName)));

    public int Width => store?.GetInt("width", DefaultWidth) ?? DefaultWidth;
    public int Height => store?.GetInt("height", DefaultHeight) ?? DefaultHeight;
    public bool Fullscreen => store?.GetInt("fullscreen") == 1;

    public void RememberSize(int width, int height)
    {
        store?.SetInt("width", width);
        store?.SetInt("height", height);
    }

    public void RememberFullscreen(bool fullscreen) => store?.SetInt("fullscreen", fullscreen ? 1 : 0);

    public void Save() => store?.Save();
}
