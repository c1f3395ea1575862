namespace Farlane.Missions;

public sealed partial class MissionRequirements
{
    /// <summary>What the lock check answers; the checks themselves never answer LockTier.</summary>
    public enum RequirementsStatus
    {
        NoWeapon = 0,
        Fullfilled = 1,
        LockTier = 2,
        NeedUpgrade = 3,
        BuyGun = 4,
        EquipGun = 5,
    }
}
