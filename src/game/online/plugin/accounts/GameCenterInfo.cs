namespace Zelvo.PlayFabPhotonPlugin;

/// <summary>The linked Game Center player.</summary>
public sealed record GameCenterInfo(string gameCenterID) : AccountInfo
{
    public AccountType Type => AccountType.GameCenter;
}
