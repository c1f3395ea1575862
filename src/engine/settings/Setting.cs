namespace Farlane.Engine.Settings;

/// <summary>
/// One of the player's whole-number choices about the desktop, declared once with its default and its range and
/// kept in <see cref="DesktopSettings.FileName"/>. A stored value outside the range is set aside and the default holds.
/// </summary>
public sealed class Setting(string key, int fallback, int min, int max)
{
    public string Key { get; } = key;
    public int Default { get; } = Math.Clamp(fallback, min, max);
    public int Min { get; } = min;
    public int Max { get; } = max;

    /// <summary>The stored value, or the default when none is stored; a value set is held to the range.</summary>
    public int Value
    {
        get => DesktopSettings.Read(this);
        set => DesktopSettings.Write(this, Math.Clamp(value, Min, Max));
    }

    /// <summary>For a switch: true for 1.</summary>
    public bool On
    {
        get => Value != 0;
        set => Value = value ? 1 : 0;
    }

    /// <summary>Whether the player (or a last run) chose a value, rather than the default holding.</summary>
    public bool IsStored => DesktopSettings.Holds(this);

    public bool Accepts(int value) => value >= Min && value <= Max;

    public void Reset() => DesktopSettings.Forget(this);

    public static Setting Switch(string key, bool fallback) => new(key, fallback ? 1 : 0, 0, 1);
}
