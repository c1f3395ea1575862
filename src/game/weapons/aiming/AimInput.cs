namespace Farlane.Weapons;

/// <summary>Where a look input comes from: a finger's smoothed drag, or the captured mouse's raw counts.</summary>
public enum AimInput
{
    Touch = 0,
    Mouse = 1,
}
