namespace Farlane.Online;

/// <summary>The player's backend inventory: item ids with their counts, and currency codes with their balances.</summary>
public sealed record InventoryResult(IReadOnlyDictionary<string, int> Items, IReadOnlyDictionary<string, int> Currencies);
