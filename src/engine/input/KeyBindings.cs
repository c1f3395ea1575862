using Farlane.Engine.Settings;

namespace Farlane.Engine.Input;

/// <summary>
/// The keys of the controls table, each movable by the player to another physical key. The game keeps asking for a
/// control by the key it stands on at first (reload is <see cref="Key.R"/> wherever it lies now); the input queue
/// turns the physical key pressed into that key, and a key whose control moved away presses nothing. Giving a
/// control a key that another holds swaps the two, so no control is ever left without a key.
/// </summary>
public static class KeyBindings
{
    /// <summary>The movable controls, by the key each stands on at first.</summary>
    public static readonly Key[] Controls = [Key.R, Key.E, Key.Digit1, Key.Digit2, Key.Digit3, Key.A, Key.D, Key.Space, Key.Escape, Key.F11];

    static readonly Setting[] settings = Declare();

    /// <summary>The physical key of each control, in the order of <see cref="Controls"/>; null until first asked.</summary>
    static Key[]? bound;

    /// <summary>The control waiting for the player to press its new key, or none.</summary>
    public static Key Listening { get; private set; }

    /// <summary>Counts every change of a binding, so that what shows a key's name can tell when to draw it again.</summary>
    public static int Version { get; private set; }

    /// <summary>The physical key that presses <paramref name="control"/> now; any other key is its own.</summary>
    public static Key KeyOf(Key control)
    {
        var i = Array.IndexOf(Controls, control);
        return i < 0 ? control : Bound()[i];
    }

    /// <summary>What a physical key presses: the control moved onto it, none when its own control moved away, else itself.</summary>
    public static Key Route(Key physical)
    {
        var keys = Bound();
        for (var i = 0; i < keys.Length; i++)
            if (keys[i] == physical) return Controls[i];
        return Array.IndexOf(Controls, physical) >= 0 ? Key.None : physical;
    }

    /// <summary>Puts <paramref name="control"/> on <paramref name="physical"/>; the control that held that key takes the old one.</summary>
    public static void Bind(Key control, Key physical)
    {
        var i = Array.IndexOf(Controls, control);
        if (i < 0) throw new ArgumentException($"{control} is not a control whose key can move; the movable ones are {string.Join(", ", Controls)}.", nameof(control));
        if (physical == Key.None) throw new ArgumentException($"{control} needs a key to move to.", nameof(physical));
        var keys = Bound();
        var old = keys[i];
        if (old == physical) return;
        var other = Array.IndexOf(keys, physical);
        if (other >= 0) Store(other, old);
        Store(i, physical);
        Log.Info($"{Name(control)} is now on {Name(physical)}.");
    }

    /// <summary>Every control back on its first key.</summary>
    public static void Reset()
    {
        Listening = Key.None;
        foreach (var setting in settings) setting.Reset();
        Forget();
    }

    /// <summary>The next key pressed becomes <paramref name="control"/>'s; Esc gives up waiting.</summary>
    public static void Listen(Key control)
    {
        if (Array.IndexOf(Controls, control) < 0) throw new ArgumentException($"{control} is not a control whose key can move.", nameof(control));
        Listening = control;
        Version++;
    }

    public static void StopListening()
    {
        if (Listening == Key.None) return;
        Listening = Key.None;
        Version++;
    }

    /// <summary>Takes a key pressed while a control waits for one: true when the press was used for that and goes no further.</summary>
    internal static bool TakeForListening(Key physical)
    {
        if (Listening == Key.None || physical == Key.None) return false;
        var control = Listening;
        Listening = Key.None;
        if (physical != Key.Escape) Bind(control, physical);
        Version++;
        return true;
    }

    /// <summary>The name a key cap shows, short and in capitals: "R", "1", "ESC", "SPACE", "F11".</summary>
    public static string Name(Key key) => key switch
    {
        >= Key.A and <= Key.Z => ((char)('A' + (key - Key.A))).ToString(),
        >= Key.Digit0 and <= Key.Digit9 => ((char)('0' + (key - Key.Digit0))).ToString(),
        >= Key.F1 and <= Key.F12 => $"F{key - Key.F1 + 1}",
        _ => names.GetValueOrDefault(key, ""),
    };

    static readonly Dictionary<Key, string> names = Names(
    [
        (Key.Escape, "ESC"), (Key.Enter, "ENTER"), (Key.Space, "SPACE"), (Key.Tab, "TAB"),
        (Key.Backspace, "BACKSPACE"), (Key.Delete, "DEL"), (Key.Insert, "INS"), (Key.Home, "HOME"), (Key.End, "END"),
        (Key.PageUp, "PG UP"), (Key.PageDown, "PG DN"), (Key.Left, "LEFT"), (Key.Right, "RIGHT"), (Key.Up, "UP"),
        (Key.Down, "DOWN"), (Key.LeftShift, "L SHIFT"), (Key.RightShift, "R SHIFT"), (Key.LeftControl, "L CTRL"),
        (Key.RightControl, "R CTRL"), (Key.LeftAlt, "L ALT"), (Key.RightAlt, "R ALT"), (Key.Minus, "-"),
        (Key.Equals, "="), (Key.LeftBracket, "["), (Key.RightBracket, "]"), (Key.Backslash, "\\"),
        (Key.Semicolon, ";"), (Key.Apostrophe, "'"), (Key.Grave, "`"), (Key.Comma, ","), (Key.Period, "."),
        (Key.Slash, "/"),
    ]);

    static Dictionary<Key, string> Names((Key Key, string Name)[] pairs)
    {
        var byKey = new Dictionary<Key, string>();
        foreach (var (key, name) in pairs) byKey[key] = name;
        return byKey;
    }

    /// <summary>Drops what was read from the settings, which have changed under it.</summary>
    internal static void Forget()
    {
        bound = null;
        Version++;
    }

    static Key[] Bound()
    {
        if (bound is not null) return bound;
        var keys = new Key[Controls.Length];
        for (var i = 0; i < keys.Length; i++) keys[i] = (Key)settings[i].Value;
        // Two controls on one key can only come from a file edited by hand: the later one goes back to its own key,
        // or, when that is taken as well, the first free one of the controls' own keys.
        for (var i = 1; i < keys.Length; i++)
            if (Array.IndexOf(keys, keys[i], 0, i) >= 0)
                keys[i] = Array.IndexOf(keys, Controls[i]) < 0 ? Controls[i] : FirstFree(keys);
        return bound = keys;
    }

    static Key FirstFree(Key[] keys)
    {
        foreach (var key in Controls)
            if (Array.IndexOf(keys, key) < 0) return key;
        return Key.None;
    }

    static void Store(int index, Key physical)
    {
        var setting = settings[index];
        if (physical == Controls[index]) setting.Reset();
        else setting.Value = (int)physical;
        bound = null;
    }

    static Setting[] Declare()
    {
        var declared = new Setting[Controls.Length];
        for (var i = 0; i < Controls.Length; i++)
            declared[i] = new Setting($"key_{Controls[i]}", (int)Controls[i], (int)Key.A, (int)Key.Slash);
        return declared;
    }
}
