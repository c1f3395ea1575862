namespace Zelvo.PlayFabPhotonPlugin;

/// <summary>One identity linked to the account, as account information lists them.</summary>
public interface AccountInfo
{
    AccountType Type { get; }
}
