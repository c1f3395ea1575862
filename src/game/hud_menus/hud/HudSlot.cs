namespace Farlane.HudMenus;

/// <summary>The HUD controls by their number in the element array, which the HUD template builds in this order.</summary>
public static class HudSlot
{
    public const int CrystalBullet = 0;
    public const int ThirdItem = 1;
    public const int PowerRecharger = 2;
    public const int MoveLeft = 3;
    public const int MoveRight = 4;
    public const int Zoom = 5;
    public const int Shoot = 6;
    public const int Reload = 7;
    public const int ThermalVision = 8;
    public const int Pause = 9;
    public const int ZoomKnob = 10;
    public const int Count = 11;

    /// <summary>What stays on while the rifle zooms in or out.</summary>
    public static readonly int[] KeptWhileZooming = [CrystalBullet, ThirdItem, PowerRecharger, Pause];

    /// <summary>What stays on during a reload.</summary>
    public static readonly int[] KeptWhileReloading = [CrystalBullet, ThirdItem, PowerRecharger, Zoom, Pause];

    /// <summary>What stays on after a shot.</summary>
    public static readonly int[] KeptAfterShot = [CrystalBullet, ThirdItem, PowerRecharger, MoveLeft, MoveRight, Zoom, Pause];
}
