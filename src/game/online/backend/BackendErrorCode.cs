namespace Farlane.Online;

/// <summary>The backend's error codes that the game tells apart; any other code is a plain failure.</summary>
public static class BackendErrorCode
{
    /// <summary>No backend answered: none is in place, or the link failed on the way.</summary>
    public const int Unreachable = 2;

    /// <summary>The request carried no live session ticket.</summary>
    public const int NotAuthenticated = 3;

    /// <summary>A currency would go below zero.</summary>
    public const int InsufficientFunds = 4;

    /// <summary>The backend failed inside while answering; the request was not carried out.</summary>
    public const int Internal = 1;

    public const int InvalidParams = 1000;
    public const int AccountNotFound = 1001;
    public const int NameNotAvailable = 1009;

    /// <summary>The account already has an identity of that kind linked.</summary>
    public const int AccountAlreadyLinked = 1011;

    /// <summary>The identity is linked to another account.</summary>
    public const int LinkedAccountAlreadyClaimed = 1012;

    /// <summary>The other service does not know the token or ticket.</summary>
    public const int InvalidIdentityToken = 1013;

    /// <summary>The account has no identity of that kind to unlink.</summary>
    public const int AccountNotLinked = 1014;

    public const int UsernameNotAvailable = 1058;
    public const int StatisticNotFound = 1195;
    public const int RequestRateExceeded = 1199;
    public const int DataUpdateRateExceeded = 1287;
}
