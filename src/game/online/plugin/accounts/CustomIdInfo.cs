namespace Zelvo.PlayFabPhotonPlugin;

/// <summary>The linked custom id.</summary>
public sealed record CustomIdInfo(string customID) : AccountInfo
{
    public AccountType Type => AccountType.CustomID;
}
