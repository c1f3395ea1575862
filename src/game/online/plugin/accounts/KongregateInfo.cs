namespace Zelvo.PlayFabPhotonPlugin;

/// <summary>The linked Kongregate account; its id sits in the field named as the iOS device's.</summary>
public sealed record KongregateInfo(string iosDeviceInfoID, string name) : AccountInfo
{
    public AccountType Type => AccountType.Kongregate;
}
