namespace Farlane.Economy;

/// <summary>The four kinds of special offer, in the order the rotation visits them.</summary>
public enum OfferType
{
    GunPremium = 0,
    Gun = 1,
    Currency = 2,
    Items = 3,
}
