/*
 * Carries a linked Google identity's id and mail, tagged AccountType.GoogleAccount.
 */
namespace Zelvo.PlayFabPhotonPlugin;

/// <summary>The linked Google account.</summary>
public sealed record GoogleInfo(string googleID, string mail) : AccountInfo
{
    public AccountType Type => AccountType.GoogleAccount;
}
