namespace Zelvo.PlayFabPhotonPlugin;

/// <summary>One identity to link to the account, with what proves it.</summary>
public interface LinkData
{
    AccountType Type { get; }
}

public sealed record AndroidDeviceLinkData(string deviceId) : LinkData
{
    public AccountType Type => AccountType.AndroidDeviceID;
}

public sealed record FacebookLinkData(string accessToken) : LinkData
{
    public AccountType Type => AccountType.Facebook;
    public override string ToString() => nameof(FacebookLinkData);
}

public sealed record GameCenterLinkData(string gameCenterId) : LinkData
{
    public AccountType Type => AccountType.GameCenter;
}

/// <summary>The token is sent as the Google server authorisation code.</summary>
public sealed record GoogleAccountLinkData(string accessToken) : LinkData
{
    public AccountType Type => AccountType.GoogleAccount;
    public override string ToString() => nameof(GoogleAccountLinkData);
}

public sealed record IOSDeviceLinkData(string deviceId) : LinkData
{
    public AccountType Type => AccountType.IOSDeviceID;
}

public sealed record KongregateLinkData(string kongregateID, string authTicket) : LinkData
{
    public AccountType Type => AccountType.Kongregate;
    public override string ToString() => nameof(KongregateLinkData) + " " + kongregateID;
}

/// <summary>A user name and password; the password goes to the backend only and is printed nowhere.</summary>
public sealed record PlayFabLinkData(string userName, string email, string password) : LinkData
{
    public AccountType Type => AccountType.PlayFab;
    public override string ToString() => nameof(PlayFabLinkData) + " " + userName;
}

public sealed record SteamLinkData(string steamTicket) : LinkData
{
    public AccountType Type => AccountType.Steam;
    public override string ToString() => nameof(SteamLinkData);
}

/// <summary>The backend has no Twitch link: such an entry always fails.</summary>
public sealed record TwitchLinkData(string accessToken) : LinkData
{
    public AccountType Type => AccountType.Twitch;
    public override string ToString() => nameof(TwitchLinkData);
}

/// <summary>Why one entry of a link or unlink batch did not go through: the backend's code (0 when it was never asked) and message.</summary>
public sealed record LinkFailure(AccountType Type, ErrorType Error, int Code, string Message);
