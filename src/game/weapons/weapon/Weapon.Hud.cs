using Farlane.Engine.Scene;
using Farlane.HudMenus;
using Farlane.Missions;

namespace Farlane.Weapons;

// What the rifle's moves do to the HUD: which controls stay usable while it is busy, and the zoom button's hint.
public sealed partial class Weapon
{
    static bool HasHud => GameGUI.instance.IsAlive;

    /// <summary>The mission's camera rig, play flow and shooting spot, when the scene has them; a bare range has none.</summary>
    static CameraHolder? Rig => CameraHolder.instance.IsAlive ? CameraHolder.instance : null;
    static GameController? Flow => GameController.instance.IsAlive ? GameController.instance : null;
    static PlayerMoveController? Spot => PlayerMoveController.instance.IsAlive ? PlayerMoveController.instance : null;
    FPSController? Look => fpsController.IsAlive ? fpsController : null;

    /// <summary>Dims every control but <paramref name="kept"/> until the rifle is idle again.</summary>
    static void KeepOnly(int[] kept)
    {
        if (HasHud) GameGUI.DisableGUIElements(kept);
    }

    static void EnableGUIElements()
    {
        if (HasHud) GameGUI.EnableGUIElements();
    }

    static void EnableAllGUIElements()
    {
        if (HasHud) GameGUI.EnableAllGUIElements();
    }

    /// <summary>The zoom control may queue a zoom only while it is usable.</summary>
    static bool ZoomButtonOn => !HasHud || GameGUI.GetElementState(HudSlot.Zoom);

    static void ShowZoomButtonHint(bool on)
    {
        var button = HasHud ? GameGUI.instance!.zoomBtn : null;
        if (!button.IsAlive) return;
        if (on) button!.Activate();
        else button!.Deactivate();
    }

    /// <summary>Gives the HUD back once the rifle is idle.</summary>
    void WaitForIdle() => WaitForIdle(EnableAllGUIElements, null);
}
