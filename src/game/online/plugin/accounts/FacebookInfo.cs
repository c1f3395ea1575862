/*
 * Carries a linked Facebook identity's id and full name, tagged AccountType.Facebook.
 */
namespace Zelvo.PlayFabPhotonPlugin;

/// <summary>The linked social account.</summary>
public sealed record FacebookInfo(string facebookID, string facebookFullName) : AccountInfo
{
    public AccountType Type => AccountType.Facebook;
}
