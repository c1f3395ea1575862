using Farlane.Engine.Input;
using Farlane.Engine.Rendering;
using Farlane.Engine.Storage;

namespace Farlane.Engine.Settings;

/// <summary>
/// What the player sets for the desktop: the window, the picture quality, the look and the keys. Kept in their own
/// file apart from the profile, so that a damaged profile never costs them and they never travel with a save. Every
/// change is written at once: a setting is chosen by a click, never dragged.
/// </summary>
public static class DesktopSettings
{
    public const string FileName = "window.values";

    public const int SmallestWidth = 480;
    public const int SmallestHeight = 270;

    /// <summary>No display is larger than this; a stored size beyond it is damage, not a choice.</summary>
    public const int LargestSide = 16384;

    public static readonly Setting Width = new("width", 1280, SmallestWidth, LargestSide);
    public static readonly Setting Height = new("height", 720, SmallestHeight, LargestSide);
    public static readonly Setting Fullscreen = Setting.Switch("fullscreen", false);

    /// <summary>High or low picture quality. Until the player chooses, the host picks by the graphics it finds.</summary>
    public static readonly Setting HighQuality = Setting.Switch("quality_high", false);

    /// <summary>Moving the mouse or stick up looks down, as in a flight stick.</summary>
    public static readonly Setting InvertLook = Setting.Switch("invert_look", false);

    /// <summary>The hunt's round buttons drawn on the screen; hidden, their keys still press them.</summary>
    public static readonly Setting OnScreenButtons = Setting.Switch("on_screen_buttons", true);

    /// <summary>The display's usable area as the window found it, or 0 x 0 without a window: the sizes worth offering.</summary>
    public static (int Width, int Height) DisplayArea { get; internal set; }

    /// <summary>Values kept for this run alone when there is no data folder (tests and tools without one).</summary>
    static readonly Dictionary<string, int> unsaved = new(StringComparer.Ordinal);

    static ValueStore? store;
    static string? storeFolder;

    /// <summary>Raised after any setting changed, with the setting.</summary>
    public static event Action<Setting>? Changed;

    /// <summary>The picture quality as the player chose it, or else as the graphics suggest.</summary>
    public static RenderQuality QualityFor(bool softwareRasteriser) =>
        HighQuality.IsStored ? (HighQuality.On ? RenderQuality.High : RenderQuality.Low) : softwareRasteriser ? RenderQuality.Low : RenderQuality.High;

    /// <summary>Chooses the picture quality: the renderer takes it from the next picture on.</summary>
    public static void ChooseQuality(RenderQuality quality)
    {
        HighQuality.On = quality == RenderQuality.High;
        RenderSettings.Quality = quality;
    }

    /// <summary>Writes what changed; a refusal is logged by the store and tried again at the next save.</summary>
    public static void Save() => Store?.Save();

    internal static int Read(Setting setting)
    {
        var s = Store;
        if (s is null) return unsaved.TryGetValue(setting.Key, out var kept) ? kept : setting.Default;
        if (!s.HasKey(setting.Key)) return setting.Default;
        var value = s.GetInt(setting.Key, int.MinValue);
        if (setting.Accepts(value)) return value;
        Log.Warning($"{FileName}: \"{setting.Key}\" holds {Shown(s, setting.Key)}, outside {setting.Min} to {setting.Max}; it is set aside and {setting.Default} holds.");
        s.DeleteKey(setting.Key);
        s.Save();
        return setting.Default;
    }

    /// <summary>
    /// Keeps a value that the system reports rather than the player chooses, such as the size the window was
    /// dragged to: written with the next <see cref="Save"/>, not at once.
    /// </summary>
    internal static void Note(Setting setting, int value) => Write(setting, Math.Clamp(value, setting.Min, setting.Max), save: false);

    internal static void Write(Setting setting, int value, bool save = true)
    {
        var s = Store;
        if (s is null)
        {
            if (unsaved.TryGetValue(setting.Key, out var was) && was == value) return;
            unsaved[setting.Key] = value;
        }
        else
        {
            if (s.HasKey(setting.Key) && s.GetInt(setting.Key, int.MinValue) == value) return;
            s.SetInt(setting.Key, value);
            if (save) s.Save();
        }
        KeyBindings.Forget();
        Changed?.Invoke(setting);
    }

    internal static bool Holds(Setting setting) => Store is { } s ? s.HasKey(setting.Key) && setting.Accepts(s.GetInt(setting.Key, int.MinValue)) : unsaved.ContainsKey(setting.Key);

    internal static void Forget(Setting setting)
    {
        var s = Store;
        if (s is null)
        {
            if (!unsaved.Remove(setting.Key)) return;
        }
        else
        {
            if (!s.HasKey(setting.Key)) return;
            s.DeleteKey(setting.Key);
            s.Save();
        }
        KeyBindings.Forget();
        Changed?.Invoke(setting);
    }

    static string Shown(ValueStore s, string key) => s.GetString(key, "") is { Length: > 0 } text ? $"\"{text}\"" : s.GetInt(key, 0).ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The file in the data folder the engine was booted with; opened again when a new boot names another.</summary>
    static ValueStore? Store
    {
        get
        {
            if (storeFolder == Host.DataFolder) return store;
            storeFolder = Host.DataFolder;
            store = storeFolder.Length == 0 ? null : ValueStore.OpenAt(Path.Combine(storeFolder, FileName));
            if (store is { WasDamaged: true }) Log.Warning($"{FileName} could not be read and was set aside as {Path.GetFileName(store.SetAsidePath)}; the window starts as it does the first time.");
            KeyBindings.Forget();
            return store;
        }
    }
}
