namespace Farlane.Content.Guns;

/// <summary>What sits on the end of the barrel.</summary>
public enum MuzzleDevice
{
    /// <summary>A bare crowned muzzle.</summary>
    Crown,

    /// <summary>A slim ported brake.</summary>
    Brake,

    /// <summary>A blocky brake with two great side windows, for the heaviest cartridges.</summary>
    HeavyBrake,

    /// <summary>A long can that hides the flash.</summary>
    Suppressor,
}
