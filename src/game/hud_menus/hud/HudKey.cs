using Farlane.Engine.Input;

namespace Farlane.HudMenus;

/// <summary>A desktop key or mouse button and the HUD control it presses, with the cap the control shows.</summary>
public readonly record struct HudKey(int Slot, Key Key, MouseButton? Button, string Cap)
{
    public static HudKey Of(int slot, Key key, string cap) => new(slot, key, null, cap);

    public static HudKey Of(int slot, MouseButton button, string cap) => new(slot, Key.None, button, cap);

    public bool Down() => Button is { } b ? Controls.GetMouseButtonDown(b) : Controls.GetKeyDown(Key);

    public bool Up() => Button is { } b ? Controls.GetMouseButtonUp(b) : Controls.GetKeyUp(Key);
}
