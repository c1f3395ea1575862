using System.Security.Cryptography;
using Zelvo.PlayFabPhotonPlugin;

namespace Farlane.Online;

public sealed partial class LocalBackend
{
    const int SaltBytes = 16;
    const int HashBytes = 32;
    const int HashIterations = 100_000;
    const int UserNameMin = 3;
    const int UserNameMax = 20;
    const int PasswordMin = 6;

    /// <summary>
    /// What the other services would answer for a token or ticket: the identity it stands for. Held in memory only,
    /// since a token is a credential.
    /// </summary>
    readonly Dictionary<(AccountType Kind, string Token), BackendIdentity> outside = [];

    /// <summary>
    /// Makes a token or ticket of another service (Facebook, Google, Kongregate, Steam) stand for an identity there,
    /// as that service would confirm it. For Facebook, <paramref name="detail"/> is the full name.
    /// </summary>
    public void AddOutsideIdentity(AccountType kind, string token, string id, string detail = "") =>
        outside[(kind, token)] = new BackendIdentity { id = id, detail = detail };

    /// <summary>
    /// Links an identity: a device or Game Center id stands for itself, a token or ticket for what the other service
    /// confirms. An account holds one of each kind (1011), and an identity belongs to one account (1012).
    /// </summary>
    internal BackendAnswer<bool> LinkIdentity(string? ticket, AccountType kind, string credential, string claimedId)
    {
        if (AccountOf(ticket) is not { } account) return NotAuthenticated();
        if (Resolve(kind, credential, claimedId) is not { } identity) return new BackendError(BackendErrorCode.InvalidIdentityToken, $"The {kind} credential was not accepted.");
        var key = kind.ToString();
        if (Owner(kind, identity.id) is { } owner && owner != account)
            return new BackendError(BackendErrorCode.LinkedAccountAlreadyClaimed, $"That {kind} identity is linked to another account.");
        if (account.identities.ContainsKey(key)) return new BackendError(BackendErrorCode.AccountAlreadyLinked, $"The account already has a {kind} link.");
        account.identities[key] = identity;
        Save();
        return true;
    }

    internal BackendAnswer<bool> UnlinkIdentity(string? ticket, AccountType kind)
    {
        if (AccountOf(ticket) is not { } account) return NotAuthenticated();
        if (!account.identities.Remove(kind.ToString(), out var removed)) return new BackendError(BackendErrorCode.AccountNotLinked, $"The account has no {kind} link.");
        if (kind == AccountType.Facebook) account.releasedFacebookId = removed.id;
        Save();
        return true;
    }

    /// <summary>Adds a user name and password: the password is kept as a salted hash, never as it was given.</summary>
    internal BackendAnswer<string> AddUsernamePassword(string? ticket, string userName, string email, string password)
    {
        if (AccountOf(ticket) is not { } account) return NotAuthenticated();
        if (account.userName.Length > 0) return new BackendError(BackendErrorCode.AccountAlreadyLinked, "The account already has a user name.");
        if (userName.Length is < UserNameMin or > UserNameMax || !userName.All(char.IsAsciiLetterOrDigit))
            return InvalidParams($"A user name has {UserNameMin} to {UserNameMax} letters and digits.");
        if (password.Length < PasswordMin) return InvalidParams($"A password has {PasswordMin} characters or more.");
        if (email.Length > 0 && (email.IndexOf('@') is <= 0 || email.EndsWith('@'))) return InvalidParams("That is no e-mail address.");
        if (State.accounts.Exists(a => string.Equals(a.userName, userName, StringComparison.OrdinalIgnoreCase)))
            return new BackendError(BackendErrorCode.UsernameNotAvailable, "User name not available.");
        var salt = RandomNumberGenerator.GetBytes(SaltBytes);
        account.userName = userName;
        account.email = email;
        account.passwordSalt = Convert.ToBase64String(salt);
        account.passwordHash = Convert.ToBase64String(HashOf(password, salt));
        Save();
        return userName;
    }

    /// <summary>Logs in as the account that holds the Facebook identity; it never makes one.</summary>
    internal BackendAnswer<LoginResult> LoginWithFacebook(string title, string token)
    {
        if (title != TitleId) return InvalidParams($"There is no title \"{title}\" here.");
        if (Resolve(AccountType.Facebook, token, "") is not { } identity) return new BackendError(BackendErrorCode.InvalidIdentityToken, "The Facebook credential was not accepted.");
        if (Owner(AccountType.Facebook, identity.id) is not { } account) return new BackendError(BackendErrorCode.AccountNotFound, "User not found.");
        return LoginAs(account, created: false);
    }

    LoginResult LoginAs(BackendAccount account, bool created)
    {
        var ticket = RandomHex(TicketBytes);
        sessions[ticket] = account.playerId;
        return new LoginResult(ticket, created, FactsOf(account), titleData);
    }

    BackendIdentity? Resolve(AccountType kind, string credential, string claimedId)
    {
        if (credential.Length == 0) return null;
        switch (kind)
        {
            case AccountType.AndroidDeviceID or AccountType.IOSDeviceID or AccountType.GameCenter:
                return new BackendIdentity { id = credential };
            case AccountType.Facebook or AccountType.GoogleAccount or AccountType.Steam or AccountType.Kongregate:
                if (!outside.TryGetValue((kind, credential), out var known)) return null;
                if (kind == AccountType.Kongregate && known.id != claimedId) return null;
                return new BackendIdentity { id = known.id, detail = known.detail };
            default:
                return null;
        }
    }

    BackendAccount? Owner(AccountType kind, string id) =>
        State.accounts.Find(a => a.identities.TryGetValue(kind.ToString(), out var held) && held.id == id);

    static byte[] HashOf(string password, byte[] salt) =>
        Rfc2898DeriveBytes.Pbkdf2(password, salt, HashIterations, HashAlgorithmName.SHA256, HashBytes);
}
