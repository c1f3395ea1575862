/*
 * Builds a signed token in three parts: Get encodes the fixed header and the claims, has
 * GetSignature sign the two joined by a dot, and appends the signature. The fields are mutable and
 * read at the moment of the call, so user, scope, aud, issueSeconds, certData and password must be
 * set before Get. The key container is opened and disposed again for each signature; nothing is
 * cached between calls.
 */
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using System.Text;
using System.Text.Json;

namespace Zelvo.GoogleDriveAccess.Internal;

/// <summary>The signed token that the tool trades for an access token: header, claims and an RS256 signature.</summary>
public sealed class JWT
{
    /// <summary>
    /// The "alg" named here must agree with the SHA-256 and PKCS#1 padding chosen in GetSignature,
    /// or a verifier rejects the token.
    /// </summary>
    public const string Header = "{\"alg\":\"RS256\",\"typ\":\"JWT\"}";
    public const int DefaultExpirationSeconds = 3600;

    public string user = "", scope = "", aud = "";
    /// <summary>
    /// Seconds since 1970 UTC, as JWT times are counted; expireSeconds is a length added to this,
    /// not a moment.
    /// </summary>
    public long issueSeconds;
    public long expireSeconds = DefaultExpirationSeconds;
    public byte[]? certData;

    /// <summary>The password of the key container; the developer's setting.</summary>
    public string password = "";

    public JWT() { }

    public JWT(string user, string scope, string aud, long startSeconds) : this(user, scope, aud, startSeconds, DefaultExpirationSeconds) { }

    public JWT(string user, string scope, string aud, long startSeconds, long expireSeconds)
    {
        this.user = user;
        this.scope = scope;
        this.aud = aud;
        issueSeconds = startSeconds;
        this.expireSeconds = expireSeconds;
    }

    /// <summary>
    /// Takes the record's lifetime even when it is 0, in place of the 3600 default. issueSeconds
    /// stays 0 and certData null until the caller sets them.
    /// </summary>
    public JWT(JWTParams p)
    {
        user = p.user;
        scope = p.scope;
        aud = p.aud;
        expireSeconds = p.expireSeconds;
    }

    public JWT SetUser(string value) { user = value; return this; }
    public JWT SetScope(string value) { scope = value; return this; }
    public void SetCertData(byte[]? value) => certData = value;

    public string Get()
    {
        var base64Header = EncodeToBase64Url(Header);
        var base64Claim = EncodeToBase64Url(GetClaimJson());
        return base64Header + "." + base64Claim + "." + EncodeToBase64Url(GetSignature(base64Header, base64Claim));
    }

    public string GetClaimJson()
    {
        using var stream = new MemoryStream();
        // The writer buffers, so this inner block must close and flush it before the stream is
        // read below.
        using (var w = new Utf8JsonWriter(stream))
        {
            w.WriteStartObject();
            w.WriteString("iss", user);
            w.WriteString("scope", scope);
            w.WriteString("aud", aud);
            // Issued at 1000 with a lifetime of 3600 gives an "exp" of 4600.
            w.WriteNumber("exp", issueSeconds + expireSeconds);
            w.WriteNumber("iat", issueSeconds);
            w.WriteEndObject();
        }
        return Encoding.UTF8.GetString(stream.ToArray());
    }

    public byte[] GetSignature(string base64Header, string base64Claim)
    {
        using var certificate = LoadCertificate();
        using var key = GetKey(certificate);
        // The signature covers the encoded text, dot included, not the raw JSON; URL-safe Base64
        // is pure ASCII, so no character is lost here.
        return key.SignData(Encoding.ASCII.GetBytes(base64Header + "." + base64Claim), HashAlgorithmName.SHA256, RSASignaturePadding.Pkcs1);
    }

    /// <summary>Opens the key container; a missing or unreadable one is a <see cref="CryptographicException"/>.</summary>
    public X509Certificate2 LoadCertificate()
    {
        if (certData is not { Length: > 0 }) throw new CryptographicException("there is no key container");
        // GetKey exports the private key, which needs Exportable; EphemeralKeySet keeps the key in
        // memory instead of a key store on disk.
        return X509CertificateLoader.LoadPkcs12(certData, password, X509KeyStorageFlags.Exportable | X509KeyStorageFlags.EphemeralKeySet);
    }

    /// <summary>A fresh RSA key holding a copy of the container's private key; any other kind of key is refused.</summary>
    public static RSA GetKey(X509Certificate2 certificate)
    {
        using var held = certificate.GetRSAPrivateKey() ?? throw new CryptographicException("the key container holds no RSA private key");
        // The copy does not depend on the certificate's own key, which is disposed on return; the
        // caller disposes the copy.
        var copy = RSA.Create();
        copy.ImportParameters(held.ExportParameters(includePrivateParameters: true));
        return copy;
    }

    public static string EncodeToBase64Url(string text) => EncodeToBase64Url(Encoding.UTF8.GetBytes(text));

    /// <summary>
    /// The bytes FB FF are "+/8=" in plain Base64 and "-_8" here.
    /// </summary>
    public static string EncodeToBase64Url(byte[] textBytes) =>
        Convert.ToBase64String(textBytes).Replace("=", "").Replace('+', '-').Replace('/', '_');

    /// <summary>Reads URL-safe Base64 (with or without its padding) back into text.</summary>
    public static string DecodeFromBase64Url(string base64EncodedData)
    {
        var s = base64EncodedData.Replace('-', '+').Replace('_', '/');
        // Restores the padding to a multiple of four: length 3 gains one '=', length 2 gains two,
        // and the outer remainder keeps length 4 from gaining four.
        s = s.PadRight(s.Length + (4 - s.Length % 4) % 4, '=');
        return Encoding.UTF8.GetString(Convert.FromBase64String(s));
    }
}
