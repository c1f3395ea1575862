using System.Numerics;
using Farlane.Core;
using Farlane.Engine.Input;
using Farlane.Engine.Physics;
using Farlane.Engine.Scene;
using Farlane.Weapons;

namespace Farlane.HudMenus;

/// <summary>
/// The desktop's keys press the HUD controls they stand for, exactly as a finger on the control would: a control
/// that is switched off, hidden or locked refuses its key too. The mouse buttons shoot and scope only while the
/// mouse aims; a free mouse is a finger like any other. They ask whether the mouse aims now, not whether it is
/// captured yet: the player refreshes the capture in its update, the hunt's window button starts the hunt after the
/// updates, and in the next step these keys may come before the refresh and would lose the hunt's first right-click.
/// </summary>
public sealed class HudKeys : Component
{
    /// <summary>Finger numbers for keys, clear of real touches, one per control.</summary>
    const int FirstKeyFinger = 1000;

    /// <summary>The desktop layout, by the key each control stands on at first; the player may move the keys.</summary>
    public static readonly HudKey[] Layout =
    [
        HudKey.Of(HudSlot.Shoot, MouseButton.Left, "LMB"),
        HudKey.Of(HudSlot.Zoom, MouseButton.Right, "RMB"),
        HudKey.Of(HudSlot.Reload, Key.R),
        HudKey.Of(HudSlot.ThermalVision, Key.E),
        HudKey.Of(HudSlot.CrystalBullet, Key.Digit1),
        HudKey.Of(HudSlot.ThirdItem, Key.Digit2),
        HudKey.Of(HudSlot.PowerRecharger, Key.Digit3),
        HudKey.Of(HudSlot.Pause, Key.Escape),
        HudKey.Of(HudSlot.MoveLeft, Key.A),
        HudKey.Of(HudSlot.MoveRight, Key.D),
    ];

    /// <summary>Which controls a key is holding down, so that its release reaches the control it pressed.</summary>
    readonly AbstractButton?[] held = new AbstractButton?[Layout.Length];

    /// <summary>The cap a control shows: its mouse button, or the name of the physical key that presses it now.</summary>
    public static string? CapFor(int slot)
    {
        foreach (var key in Layout)
            if (key.Slot == slot) return key.Button is null ? KeyBindings.Name(KeyBindings.KeyOf(key.Key)) : key.Cap;
        return null;
    }

    public override void OnUpdate()
    {
        var hud = GameGUI.instance;
        if (!hud.IsAlive) return;
        for (var i = 0; i < Layout.Length; i++)
        {
            var key = Layout[i];
            var element = hud!.elements[key.Slot];
            // A mouse button aims the rifle only while the mouse aims; a lesson that holds the hunt still and asks
            // for this very control lets its button through.
            if (key.Button is not null && !FPSInputController.MouseAims && !AskedByLesson(key.Slot, element)) continue;
            if (key.Down()) Press(i, element);
            else if (key.Up()) Release(i);
        }
    }

    /// <summary>
    /// A control a lesson has unlocked, or the scope button the thermal lesson lights over its held hunt: that step
    /// only enables the button, so its receiver takes a touch, and the right button is the desktop's touch of it.
    /// </summary>
    static bool AskedByLesson(int slot, GUIElement element) => Reachable(element, out var button)
        && (button!.unlockForTutorial || slot == HudSlot.Zoom && TutorialManager.infravisionStep == InfravisionTutStep.TouchZoomButton);

    /// <summary>Presses the control's receiver when a touch could reach it now; false when it is locked.</summary>
    public bool Press(int index, GUIElement element)
    {
        if (!Reachable(element, out var button)) return false;
        held[index] = button;
        button!.Clicked(Centre(button), FirstKeyFinger + index);
        return true;
    }

    public void Release(int index)
    {
        var button = held[index];
        held[index] = null;
        if (button.IsAlive) button!.Released(Centre(button!), FirstKeyFinger + index);
    }

    /// <summary>A finger reaches a control whose touch area is on and shown; the receiver then decides as for a touch.</summary>
    static bool Reachable(GUIElement element, out AbstractButton? button)
    {
        (button, var area) = element switch
        {
            GUIElementBtn b => (b.button, b.btnCollider),
            GUIElementKnob k => (k.button, k.btnCollider),
            _ => (null, (Collider2D?)null),
        };
        return button.IsAlive && button!.SceneObject.ActiveInHierarchy && area.IsAlive && area!.IsActiveAndEnabled;
    }

    /// <summary>Where on the screen a finger would have touched the control.</summary>
    static Vector2 Centre(AbstractButton button)
    {
        var hud = CameraHolder.instance.IsAlive ? CameraHolder.instance!.guiCamera : null;
        if (!hud.IsAlive) return Vector2.Zero;
        var screen = hud!.WorldToScreenPoint(button.Transform.Position);
        return new Vector2(screen.X, screen.Y);
    }
}
