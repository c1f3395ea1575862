namespace Zelvo.PlayFabPhotonPlugin;

/// <summary>The linked Steam account.</summary>
public sealed record SteamInfo(string steamId) : AccountInfo
{
    public AccountType Type => AccountType.Steam;
}
