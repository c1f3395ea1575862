namespace Farlane.Economy;

/// <summary>One shop entry by its group and its number in the group.</summary>
public readonly struct ShopItemContentData(ShopItemTypes type, int id)
{
    public readonly ShopItemTypes type = type;
    public readonly int id = id;
}
