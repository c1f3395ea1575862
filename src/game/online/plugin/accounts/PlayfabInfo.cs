namespace Zelvo.PlayFabPhotonPlugin;

/// <summary>The account's user name.</summary>
public sealed record PlayfabInfo(string username) : AccountInfo
{
    public AccountType Type => AccountType.PlayFab;
}
