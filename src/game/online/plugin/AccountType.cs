namespace Zelvo.PlayFabPhotonPlugin;

/// <summary>The login or link provider. The member name is part of the store key of a saved id, so names are fixed.</summary>
public enum AccountType
{
    AndroidDeviceID = 0,
    CustomID = 1,
    EmailAddress = 2,
    Facebook = 3,
    GameCenter = 4,
    GoogleAccount = 5,
    IOSDeviceID = 6,
    Kongregate = 7,
    PlayFab = 8,
    Steam = 9,
    Twitch = 10,
}
