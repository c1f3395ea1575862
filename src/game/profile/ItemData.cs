namespace Farlane.Profile;

/// <summary>One item counter of the profile.</summary>
public sealed class ItemData
{
    public int amount;
}
