namespace Farlane.HudMenus;

/// <summary>A label of a HUD button naming the controller key it answers to; kept with the template, read by nothing.</summary>
public enum GameInputKey
{
    Back = 0,
    Accept = 1,
    Shoot = 2,
    Reload = 3,
    Zoom = 4,
    LifeDetection = 5,
    Pause = 6,
    ItemCrystal = 7,
    ItemTimeWarp = 8,
    ItemRecharger = 9,
    None = 10,
}
