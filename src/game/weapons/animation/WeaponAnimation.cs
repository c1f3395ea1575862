namespace Farlane.Weapons;

/// <summary>
/// The names shared by the rifle's animation state machine and the code that drives it: its states, its parameters
/// and the clip of the put-down camera move. The machine is built by the content from these same names.
/// </summary>
public static class WeaponAnimation
{
    public const string Idle = "WeaponBase.Idle";
    public const string ZoomIn = "WeaponBase.ZoomIn";
    public const string Zoomed = "WeaponBase.Zoomed";
    public const string ZoomOut = "WeaponBase.ZoomOut";
    public const string Shot = "WeaponBase.Shot";
    public const string Bolt = "WeaponBase.Bolt";
    public const string ReloadZoomed = "WeaponBase.ReloadZoomed";
    public const string ReloadUnzoomed = "WeaponBase.ReloadUnzoomed";

    public const string ZoomInTrigger = "ZoomIn";
    public const string ZoomOutTrigger = "ZoomOut";
    public const string ZoomInHelperTrigger = "ZoomInHelper";
    public const string ZoomOutHelperTrigger = "ZoomOutHelper";
    public const string AmmoLeft = "AmmoLeft";
    public const string ForceIdleTrigger = "ForceIdle";
    public const string QTEActive = "QTEActive";
    public const string BoltSpeed = "BoltSpeed";
    public const string ShootSpeed = "ShootSpeed";
    public const string ShootTrigger = "Shoot";
    public const string ReloadSpeed = "ReloadSpeedZoomed";
    public const string ReloadTrigger = "Reload";
    public const string ZoomSpeed = "ZoomSpeed";

    /// <summary>The clip of the put-down animation: the view drops the rifle out of sight.</summary>
    public const string PutDownClip = "camera_weapon_down";
}
