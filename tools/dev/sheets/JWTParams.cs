using System.Globalization;

namespace Zelvo.GoogleDriveAccess.Internal;

/// <summary>The service account's parameter record, read from the developer's parameter file.</summary>
public sealed class JWTParams
{
    public string user = "";
    public string scope = "";
    public string aud = "";
    public int expireSeconds;
    public string keyPath = "";

    public override string ToString() => string.Format(CultureInfo.InvariantCulture,
        "[JWTParams: user={0}, scope={1}, aud={2}, expireSeconds={3}, keyPath={4}]", user, scope, aud, expireSeconds, keyPath);
}
