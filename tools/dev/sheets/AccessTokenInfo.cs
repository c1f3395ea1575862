namespace Zelvo.GoogleDriveAccess;

/// <summary>The access token, held in memory only, and when it runs out (UTC).</summary>
public sealed class AccessTokenInfo
{
    public string? Token;
    public DateTime ExpirationDate;

    /// <summary>Whole seconds until the token runs out, never below 0.</summary>
    public int ExpirationSeconds => (int)Math.Max(0, Math.Floor((ExpirationDate - Farlane.Engine.Host.Clock.UtcNow()).TotalSeconds));
}
