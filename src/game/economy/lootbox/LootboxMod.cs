namespace Farlane.Economy;

/// <summary>The running tally of one mod quality during a crate's mod draw.</summary>
public sealed class LootboxMod
{
    public int modId;
    public float chance;
    public int guaranted;
    public int maxDrop;
    public int currentAmount;

    public bool Full => currentAmount >= maxDrop;
}
