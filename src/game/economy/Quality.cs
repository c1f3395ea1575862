namespace Farlane.Economy;

/// <summary>The quality of a weapon mod; <see cref="All"/> matches any.</summary>
public enum Quality
{
    All = -1,
    Common = 1,
    Uncommon = 2,
    Rare = 3,
    Epic = 4,
    Legendary = 5,
}
