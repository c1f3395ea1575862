namespace Zelvo.PlayFabPhotonPlugin;

/// <summary>The answer of an account information request: the display name and the linked identities, in a fixed order.</summary>
public sealed record UserData(string displayName, IReadOnlyList<AccountInfo> accountInfoList);
