using System.Collections;
using System.Security.Cryptography;
using System.Text.Json;
using Farlane.Engine;

namespace Zelvo.GoogleDriveAccess.Internal;

/// <summary>
/// Gets the service account's access token: signs a token of the parameter record with the account's key, trades it
/// at the token service, keeps the answer in memory only and drops it when it runs out. Every attempt ends in a
/// stored token or in <see cref="AuthStatus.AuthFailed"/> with its reason, so a waiting download always hears back.
/// </summary>
public sealed class AuthManager : ToolSingleton<AuthManager>
{
    public enum AuthStatus { NotAuthd = 0, Authing = 1, Authd = 2, AuthFailed = 3, AuthExpired = 4 }

    public enum LogLevel { None = 0, ErrorsOnly = 1, All = 2 }

    public const string TokenPath = "/oauth2/v3/token";
    public const string GrantType = "urn:ietf:params:oauth:grant-type:jwt-bearer";

    /// <summary>The lifetime a token is given when the reply names none, and the most it is ever trusted for.</summary>
    public const int TokenLifetimeSeconds = 3600;

    public const double TokenRequestTimeoutSeconds = 20;

    public LogLevel logLevel = LogLevel.All;
    public AccessTokenInfo? AccessToken;
    public DateTime requestDate;
    public RoutineHandle? authCoroutine, invalidatorCoroutine;
    public JWTParams? jwtParams;

    public AuthStatus Status { get; private set; } = AuthStatus.NotAuthd;
    public string? AuthFailureReason { get; private set; }

    public static event Action? AccessTokenRefreshedEvent;

    /// <summary>Where a developer keeps the parameter record and the key container while working on the tool.</summary>
    public static string EditorAuthParamsPath => Path.Combine(AppContext.BaseDirectory, "Zelvo/GoogleDriveAccess/AuthParams/");
    public static string EditorJWTParamsPath => EditorAuthParamsPath + "jwtParams.json";
    public static string EditorKeyPath => EditorAuthParamsPath + "key.bytes";

    protected override void Init()
    {
        Status = AuthStatus.NotAuthd;
        AccessToken = null;
    }

    public bool IsReadyToRequest() => Status != AuthStatus.Authing && Network.Reachability != NetworkReachability.NotReachable;

    public bool IsTokenValid() => Status == AuthStatus.Authd && AccessToken is not null;

    public bool LogLevelAtLeast(LogLevel level) => logLevel >= level;

    public void ClearToken() => AccessToken = null;

    public void RequestAuth()
    {
        LoadJWTParams();
        if (Network.Reachability == NetworkReachability.NotReachable) { Fail("No net"); return; }
        if (jwtParams is null) { Fail("No JWT params"); return; }
        ClearToken();
        string packed;
        try
        {
            var jwt = new JWT(jwtParams) { issueSeconds = GetIssueTime(), password = SheetSettings.Current.keyPassword };
            jwt.SetCertData(GetCertData());
            packed = jwt.Get();
        }
        catch (CryptographicException e)
        {
            Fail("Key container could not sign: " + e.Message);
            return;
        }
        StopTokenInvalidation();
        StopAuth();
        StartAuth(packed);
    }

    void StartAuth(string packedJWT)
    {
        Status = AuthStatus.Authing;
        requestDate = Farlane.Engine.Host.Clock.UtcNow();
        authCoroutine = RoutineHandle.Start(this, GetAccessCoroutine(packedJWT), null);
        Report(LogLevel.All, "token requested");
    }

    void Fail(string reason)
    {
        Status = AuthStatus.AuthFailed;
        AuthFailureReason = reason;
        Report(LogLevel.ErrorsOnly, "authorisation failed: " + reason.Split('\n')[0]);
    }

    void Report(LogLevel level, string message)
    {
        if (LogLevelAtLeast(level)) Log.Info(GetTag() + message);
    }

    public void LoadJWTParams()
    {
        jwtParams = null;
        var path = SheetSettings.Current.paramsFile;
        if (path.Length == 0 || !File.Exists(path)) return;
        try
        {
            var text = File.ReadAllText(path);
            if (text.Trim().Length == 0) return;
            jwtParams = JsonSerializer.Deserialize<JWTParams>(text, new JsonSerializerOptions { IncludeFields = true });
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException) { jwtParams = null; }
    }

    public byte[]? GetCertData()
    {
        var path = jwtParams?.keyPath is { Length: > 0 } named ? named : EditorKeyPath;
        try { return File.Exists(path) ? File.ReadAllBytes(path) : null; }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return null; }
    }

    public static long GetIssueTime() => (long)Math.Floor((Farlane.Engine.Host.Clock.UtcNow() - DateTime.UnixEpoch).TotalSeconds);

    IEnumerator GetAccessCoroutine(string packedJWT)
    {
        var www = WebRequest.PostForm(SheetSettings.Current.tokenHost + TokenPath,
            [new("grant_type", GrantType), new("assertion", packedJWT)], null, TokenRequestTimeoutSeconds);
        while (!www.IsDone) yield return null;
        if (!string.IsNullOrEmpty(www.Error)) { Fail("WWW error:\n" + www.Error); yield break; }
        var body = www.Text;
        JsonElement reply;
        try
        {
            using var doc = JsonDocument.Parse(body);
            reply = doc.RootElement.Clone();
        }
        catch (JsonException) { Fail("Token reply is not JSON:\n" + body); yield break; }
        if (reply.ValueKind != JsonValueKind.Object || !reply.TryGetProperty("access_token", out var token))
        {
            Fail("No token returned:\n" + body);
            yield break;
        }
        var lifetime = TokenLifetimeSeconds;
        if (reply.TryGetProperty("expires_in", out var expiresIn) && expiresIn.ValueKind == JsonValueKind.Number && expiresIn.TryGetInt32(out var given) && given > 0)
            lifetime = Math.Min(given, TokenLifetimeSeconds);
        AccessToken = new AccessTokenInfo
        {
            Token = token.ValueKind == JsonValueKind.String ? token.GetString() : null,
            ExpirationDate = requestDate.AddSeconds(lifetime),
        };
        Status = AuthStatus.Authd;
        AuthFailureReason = "";
        Report(LogLevel.All, "token stored");
        StartTokenInvalidation();
        AccessTokenRefreshedEvent?.Invoke();
    }

    public void StartTokenInvalidation()
    {
        StopTokenInvalidation();
        invalidatorCoroutine = RoutineHandle.Start(this, TokenInvalidatorCoro(), null);
    }

    public void StopTokenInvalidation()
    {
        invalidatorCoroutine?.Stop();
        invalidatorCoroutine = null;
    }

    public void StopAuth()
    {
        authCoroutine?.Stop();
        authCoroutine = null;
    }

    IEnumerator TokenInvalidatorCoro()
    {
        var time = AccessToken?.ExpirationSeconds ?? 0;
        var start = Time.RealNow;
        while (Time.RealNow < start + time) yield return null;
        Status = AuthStatus.AuthExpired;
        ClearToken();
        Report(LogLevel.All, "token ran out");
    }

    public static IEnumerator WaitForRealSeconds(float time) => RoutineHandle.WaitForRealSeconds(time);
}
