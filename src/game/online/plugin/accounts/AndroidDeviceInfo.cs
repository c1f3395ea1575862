namespace Zelvo.PlayFabPhotonPlugin;

/// <summary>The linked Android device.</summary>
public sealed record AndroidDeviceInfo(string deviceID) : AccountInfo
{
    public AccountType Type => AccountType.AndroidDeviceID;
}
