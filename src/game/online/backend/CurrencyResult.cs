namespace Farlane.Online;

/// <summary>A currency's balance after a change, and the change made.</summary>
public sealed record CurrencyResult(string Currency, int Balance, int Change);
