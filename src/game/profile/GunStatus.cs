namespace Farlane.Profile;

/// <summary>A gun's standing in the profile. Only NotOwned and Owned are ever stored; FullyUpgraded closes a gun to level-ups.</summary>
public enum GunStatus
{
    NotOwned = 0,
    Owned = 1,
    FullyUpgraded = 2,
    Importing = 3,
    Ready = 4,
}
