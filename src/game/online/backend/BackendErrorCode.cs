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
    public const int StatisticNotFound = 1195;
    public const int RequestRateExceeded = 1199;
    public const int DataUpdateRateExceeded = 1287;
}
