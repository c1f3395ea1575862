namespace Zelvo.Q733.Cryptography;

/// <summary>The token sent with every server call: the app version number and its time-stepped signature.</summary>
public readonly record struct SignedVersion(int v, string sig);
