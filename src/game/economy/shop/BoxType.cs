namespace Farlane.Economy;

/// <summary>The crates the shop shows; the crate roll's own type is this less one.</summary>
public enum BoxType
{
    FreeBox = 0,
    UncommonBox = 1,
    LootBoxRare = 2,
    LootBoxEpic = 3,
    LootBoxLegendary = 4,
}
