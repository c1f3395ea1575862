namespace Zelvo.PlayFabPhotonPlugin;

/// <summary>The linked iOS device.</summary>
public sealed record IosDeviceInfo(string iosDeviceInfoID) : AccountInfo
{
    public AccountType Type => AccountType.IOSDeviceID;
}
