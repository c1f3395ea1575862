namespace Farlane.Online;

/// <summary>
/// An account as the backend describes it. The embedded backend knows custom ids only, so every other identity is
/// absent.
/// </summary>
public sealed record AccountFacts(string PlayerId, string? CustomId, string? DisplayName, string? UserName = null, string? ContactEmail = null);
