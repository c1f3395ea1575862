namespace Farlane.Economy;

/// <summary>Everything that is granted or priced shares this one id space; the profile keeps amounts by it.</summary>
public enum ItemId
{
    Diamonds = 1,
    XP = 2,
    Gold = 3,
    PowerRecharger = 4,
    FlashGrenade = 5,
    CrystalBullet = 6,
    Energy = 7,
    ExterminationEnergy = 8,
    SniperRifleBlueprint = 9,
    ShotgunBlueprint = 10,
    AssaultRifleBlueprint = 11,
    RareCrate = 12,
    EpicCrate = 13,
    LegendaryCrate = 14,
    TimeWarp = 15,
    ExterminationToken = 16,
    SurvivalPoints = 17,
    FreeCrate = 18,
    UncommonCrate = 19,
}
