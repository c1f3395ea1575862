namespace Farlane.Economy;

/// <summary>The groups of the shop catalogue. Special offers are rows of the catalogue but of no shop group.</summary>
public enum ShopItemTypes
{
    Boosts = 0,
    Gold = 1,
    Energy = 2,
    Diamonds = 3,
    ShopDiamondsDiscounted = 4,
    FreeResources = 5,
    SpecialOffer = 6,
    Crates = 7,
}
