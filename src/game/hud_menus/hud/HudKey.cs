using Farlane.Engine.Input;

namespace Farlane.HudMenus;

/// <summary>
/// A desktop key or mouse button and the HUD control it presses. A key is named by the one it stands on at first
/// (the input queue delivers a moved key as that one); a mouse button carries the cap the control shows.
/// </summary>
public readonly record struct HudKey(int Slot, Key Key, MouseButton? Button, string Cap)
{
    public static HudKey Of(int slot, Key key) => new(slot, key, null, "");

    public static HudKey Of(int slot, MouseButton button, string cap) => new(slot, Key.None, button, cap);

    public bool Down() => Button is { } b ? Controls.GetMouseButtonDown(b) : Controls.GetKeyDown(Key);

    public bool Up() => Button is { } b ? Controls.GetMouseButtonUp(b) : Controls.GetKeyUp(Key);
}
