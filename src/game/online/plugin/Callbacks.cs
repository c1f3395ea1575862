namespace Zelvo.PlayFabPhotonPlugin;

// The callbacks of the plugin's operations. Every operation returns at once and later calls exactly one of its two
// callbacks, once; an absent callback means nothing is called in its place.

/// <summary>Plain success.</summary>
public delegate void EmptyResult();

/// <summary>The usual failure callback: the kind and the message, empty for checks made inside the plugin.</summary>
public delegate void Error(ErrorType errorType, string msg);

public delegate void StringResult(string text);

public delegate void BoolResult(bool value);

/// <summary>The backend's current time, in UTC.</summary>
public delegate void DateTimeResult(DateTime dateTime);

/// <summary>Supplies the date for token signing.</summary>
public delegate DateTime DateResult();

/// <summary>Answers whether the device is online.</summary>
public delegate bool InternetConnectionResult();

/// <summary>An internal success step that carries the caller's data back unchanged.</summary>
public delegate void CustomDataResult(object? customData);

/// <summary>The failure of a cloud-script call or an internal step, with the caller's data back.</summary>
public delegate void CustomDataError(ErrorType errorType, string msg, object? customData);

/// <summary>The success of a cloud-script call: the reply's "Value" (a parsed JSON value, or none).</summary>
public delegate void CloudScriptResult(object? value, object? customData);

public delegate void UserDataResult(UserData userData);

/// <summary>
/// The end of a link or unlink batch: the kinds that went through and those that did not, each in the order they
/// finished, and for every kind that did not, why.
/// </summary>
public delegate void AccountTypeListResult(List<AccountType> successAccounts, List<AccountType> failAccounts, List<LinkFailure> failures);

/// <summary>The failure of a Facebook link; with the other account's data when the identity belongs to it.</summary>
public delegate void LinkFacebookError(ErrorType errorType, string msg, FacebookUserData? userData);

public delegate void LinkFacebookQuillonError(ErrorType errorType, string msg, FacebookUserQuillonData? userData);

public delegate void FacebookUserQuillonDataListResult(List<FacebookUserQuillonData> playerLeaderboardList);
