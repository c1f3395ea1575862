namespace Farlane.Online;

/// <summary>
/// A successful login: the ticket that later requests carry, whether the account was made by this login, and the
/// account and title data the login asked back.
/// </summary>
public sealed record LoginResult(string SessionTicket, bool NewlyCreated, AccountFacts Account, IReadOnlyDictionary<string, string> TitleData);
