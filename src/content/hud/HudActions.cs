using Farlane.Engine.Input;
using Farlane.Engine.Scene;
using Farlane.Missions;
using Farlane.Weapons;

namespace Farlane.Content.Hud;

/// <summary>What the HUD's buttons do: each reaches the live rifle or the player, so one HUD serves every mission.</summary>
static class HudActions
{
    public static void Shoot()
    {
        if (Weapon.instance.IsAlive) Weapon.instance!.gunController?.Shoot();
    }

    public static void Zoom()
    {
        if (Weapon.instance.IsAlive) Weapon.instance!.gunController?.Zoom();
    }

    public static void Reload()
    {
        if (Weapon.instance.IsAlive) Weapon.instance!.gunController?.Reload();
    }

    public static void MoveLeft()
    {
        if (PlayerMoveController.instance.IsAlive) PlayerMoveController.instance!.MoveLeft();
    }

    public static void MoveRight()
    {
        if (PlayerMoveController.instance.IsAlive) PlayerMoveController.instance!.MoveRight();
    }

    public static void MoveStop()
    {
        if (PlayerMoveController.instance.IsAlive) PlayerMoveController.instance!.MoveStop();
    }

    /// <summary>
    /// The pause control opens the pause by the same rules as the back key. Esc itself reaches the pause through the
    /// back key's own path, where a popup over the hunt takes it first, so the control lets that key pass.
    /// </summary>
    public static void Pause()
    {
        if (Controls.GetKeyDown(Key.Escape)) return;
        if (GameController.instance.IsAlive) GameController.instance!.EscapeButtonAction();
    }
}
