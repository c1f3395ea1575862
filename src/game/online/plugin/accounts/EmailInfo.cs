namespace Zelvo.PlayFabPhotonPlugin;

/// <summary>The contact e-mail of the account's private information.</summary>
public sealed record EmailInfo(string email) : AccountInfo
{
    public AccountType Type => AccountType.EmailAddress;
}
