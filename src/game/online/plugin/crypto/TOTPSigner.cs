using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Zelvo.Q733.Cryptography;

/// <summary>
/// Signs the app version for one time step, so that the backend can tell a fresh call of this session from a replayed
/// or forged one. The signature is a 16-character nonce followed by the Base64 of an HMAC-SHA1 keyed with the secret
/// and the session id over the nonce, the version and the step counter, 44 characters in all.
/// </summary>
public static class TOTPSigner
{
    const int NonceBytes = 12;

    public static SignedVersion SignAppVersion(int version, string secret, string id, DateTime date, int interval) =>
        SignAppVersion(version, secret, id, date, interval, NewNonce());

    /// <summary>Signs with a given nonce; the backend uses it to check a signature it received.</summary>
    public static SignedVersion SignAppVersion(int version, string secret, string id, DateTime date, int interval, string nonce)
    {
        var key = Encoding.ASCII.GetBytes(secret + id);
        var message = Encoding.ASCII.GetBytes(nonce + version.ToString(CultureInfo.InvariantCulture) + Counter(date, interval).ToString(CultureInfo.InvariantCulture));
        return new SignedVersion(version, nonce + Convert.ToBase64String(HMACSHA1.HashData(key, message)));
    }

    /// <summary>Whole seconds since 1970 divided by the step; a step of 0 counts as 1.</summary>
    public static long Counter(DateTime date, int interval) =>
        (long)(date - DateTime.UnixEpoch).TotalSeconds / Math.Max(1, interval);

    /// <summary>
    /// The nonce makes every signature of one step different. It comes from the cryptographic generator: a nonce
    /// that can be predicted lets a captured call be replayed under a new signature.
    /// </summary>
    static string NewNonce() => Convert.ToBase64String(RandomNumberGenerator.GetBytes(NonceBytes));
}
