namespace Farlane.Online;

/// <summary>
/// An account as the backend describes it: its custom id, user name and contact e-mail, and each identity linked to
/// it, absent while that kind is not linked.
/// </summary>
public sealed record AccountFacts(string PlayerId, string? CustomId, string? DisplayName, string? UserName = null, string? ContactEmail = null)
{
    public LinkedIdentity? AndroidDevice { get; init; }

    /// <summary>The social account: its id and the player's full name there.</summary>
    public LinkedIdentity? Facebook { get; init; }

    public LinkedIdentity? GameCenter { get; init; }

    /// <summary>The Google account: its id and its e-mail.</summary>
    public LinkedIdentity? Google { get; init; }

    public LinkedIdentity? IosDevice { get; init; }

    /// <summary>The Kongregate account: its id and the player's name there.</summary>
    public LinkedIdentity? Kongregate { get; init; }

    public LinkedIdentity? Steam { get; init; }
}

/// <summary>One identity linked to an account: its id and, for the kinds that have one, a name or e-mail beside it.</summary>
public sealed record LinkedIdentity(string Id, string Detail = "");
