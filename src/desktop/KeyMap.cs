/*
 * Translates SDL's physical key codes into the engine's keys through a table built once, when the
 * class is first used. Build fills the table by scancode and Of only reads it, so each lookup is a
 * bounds check and an array read. HostInput uses it for key presses and releases, and DesktopHost
 * to recognise the full screen key.
 */
using Farlane.Engine.Input;
using SDL;

namespace Farlane.Desktop;

/// <summary>The game's keys by physical position; keys the game has no name for are ignored.</summary>
static class KeyMap
{
    static readonly Key[] byScancode = Build();

    /// <summary>
    /// The cast to uint turns a negative code into a huge number, so one comparison guards both
    /// ends of the array.
    /// </summary>
    public static Key Of(SDL_Scancode scancode) => (uint)scancode < (uint)byScancode.Length ? byScancode[(int)scancode] : Key.None;

    static Key[] Build()
    {
        // Entries that nothing below fills keep the enum's zero value, so Key.None has to stay
        // zero for unnamed keys to be dropped.
        var map = new Key[(int)SDL_Scancode.SDL_SCANCODE_COUNT];
        // Adding i works only while the letters run in the same unbroken order in both enums: i =
        // 2 pairs SDL_SCANCODE_C with Key.C. Reordering Key would silently swap keys.
        for (var i = 0; i < 26; i++) map[(int)SDL_Scancode.SDL_SCANCODE_A + i] = Key.A + i;
        // The scancodes run 1 to 9 and then 0, as the keys sit on the top row.
        for (var i = 0; i < 9; i++) map[(int)SDL_Scancode.SDL_SCANCODE_1 + i] = Key.Digit1 + i;
        // Set by itself because the loop's next step would give Key.Digit1 + 9, not Key.Digit0.
        map[(int)SDL_Scancode.SDL_SCANCODE_0] = Key.Digit0;
        // Twelve is as far as this run goes, since SDL numbers F13 and later elsewhere.
        for (var i = 0; i < 12; i++) map[(int)SDL_Scancode.SDL_SCANCODE_F1 + i] = Key.F1 + i;
        (SDL_Scancode, Key)[] named =
        [
            (SDL_Scancode.SDL_SCANCODE_ESCAPE, Key.Escape), (SDL_Scancode.SDL_SCANCODE_RETURN, Key.Enter),
            (SDL_Scancode.SDL_SCANCODE_SPACE, Key.Space), (SDL_Scancode.SDL_SCANCODE_TAB, Key.Tab),
            (SDL_Scancode.SDL_SCANCODE_BACKSPACE, Key.Backspace), (SDL_Scancode.SDL_SCANCODE_DELETE, Key.Delete),
            (SDL_Scancode.SDL_SCANCODE_INSERT, Key.Insert), (SDL_Scancode.SDL_SCANCODE_HOME, Key.Home),
            (SDL_Scancode.SDL_SCANCODE_END, Key.End), (SDL_Scancode.SDL_SCANCODE_PAGEUP, Key.PageUp),
            (SDL_Scancode.SDL_SCANCODE_PAGEDOWN, Key.PageDown), (SDL_Scancode.SDL_SCANCODE_LEFT, Key.Left),
            (SDL_Scancode.SDL_SCANCODE_RIGHT, Key.Right), (SDL_Scancode.SDL_SCANCODE_UP, Key.Up),
            (SDL_Scancode.SDL_SCANCODE_DOWN, Key.Down), (SDL_Scancode.SDL_SCANCODE_LSHIFT, Key.LeftShift),
            (SDL_Scancode.SDL_SCANCODE_RSHIFT, Key.RightShift), (SDL_Scancode.SDL_SCANCODE_LCTRL, Key.LeftControl),
            (SDL_Scancode.SDL_SCANCODE_RCTRL, Key.RightControl), (SDL_Scancode.SDL_SCANCODE_LALT, Key.LeftAlt),
            (SDL_Scancode.SDL_SCANCODE_RALT, Key.RightAlt), (SDL_Scancode.SDL_SCANCODE_MINUS, Key.Minus),
            (SDL_Scancode.SDL_SCANCODE_EQUALS, Key.Equals), (SDL_Scancode.SDL_SCANCODE_LEFTBRACKET, Key.LeftBracket),
            (SDL_Scancode.SDL_SCANCODE_RIGHTBRACKET, Key.RightBracket), (SDL_Scancode.SDL_SCANCODE_BACKSLASH, Key.Backslash),
            (SDL_Scancode.SDL_SCANCODE_SEMICOLON, Key.Semicolon), (SDL_Scancode.SDL_SCANCODE_APOSTROPHE, Key.Apostrophe),
            (SDL_Scancode.SDL_SCANCODE_GRAVE, Key.Grave), (SDL_Scancode.SDL_SCANCODE_COMMA, Key.Comma),
            (SDL_Scancode.SDL_SCANCODE_PERIOD, Key.Period), (SDL_Scancode.SDL_SCANCODE_SLASH, Key.Slash),
        ];
        // Runs last, so a pair listed here would replace an entry set by the loops above.
        foreach (var (scancode, key) in named) map[(int)scancode] = key;
        return map;
    }
}
