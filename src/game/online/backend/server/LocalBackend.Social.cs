using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Zelvo.PlayFabPhotonPlugin;

namespace Farlane.Online;

public sealed partial class LocalBackend
{
    /// <summary>How many friends' data one answer carries; the rest are named for a later request.</summary>
    public const int FriendsPage = 2;

    /// <summary>The social service's friends by Facebook id, as it would answer them; held in memory.</summary>
    readonly Dictionary<string, List<string>> facebookFriends = new(StringComparer.Ordinal);

    /// <summary>Makes the social service know these Facebook ids as friends of that one.</summary>
    public void AddFacebookFriends(string facebookId, params string[] friends)
    {
        if (!facebookFriends.TryGetValue(facebookId, out var list)) facebookFriends[facebookId] = list = [];
        list.AddRange(friends);
    }

    /// <summary>Makes an account of another device, with one identity linked, as a test needs. Returns its id.</summary>
    public string AddFixtureAccount(AccountType kind, string identityId, string detail = "")
    {
        var account = new BackendAccount { playerId = RandomHex(PlayerIdBytes), customId = RandomHex(TicketBytes), created = Now };
        foreach (var code in currencyCodes) account.currencies[code] = 0;
        account.identities[kind.ToString()] = new BackendIdentity { id = identityId, detail = detail };
        State.accounts.Add(account);
        Save();
        return account.playerId;
    }

    /// <summary>A value of the player's data, which the flows that move a Facebook link read and copy.</summary>
    public void SetPlayerData(string playerId, string key, string value)
    {
        Player(playerId).data[key] = value;
        Save();
    }

    public IReadOnlyDictionary<string, string> PlayerData(string playerId) => Player(playerId).data;

    public void SetSecondTitleData(string playerId, string soft, string hard, int lv, string avatarId = "", string bestTrophie = "")
    {
        var data = Player(playerId).secondTitle;
        data["soft"] = soft;
        data["hard"] = hard;
        data["lv"] = lv.ToString(System.Globalization.CultureInfo.InvariantCulture);
        data["avatarId"] = avatarId;
        data["bestTrophie"] = bestTrophie;
        Save();
    }

    public IReadOnlyDictionary<string, string> SecondTitleData(string playerId) => Player(playerId).secondTitle;

    /// <summary>What the backend holds of a player, as account information would answer it.</summary>
    public AccountFacts Facts(string playerId) => FactsOf(Player(playerId));

    BackendAccount Player(string playerId) => State.accounts.Find(a => a.playerId == playerId) ?? throw new ArgumentException($"There is no player {playerId}.", nameof(playerId));

    /// <summary>
    /// Reads a player's data for a flow that signed in as that player with its Facebook identity: the envelope carries
    /// the device account's registered ticket and signs with it, and the request acts for the player named.
    /// </summary>
    ScriptResult ForSignedInOther(BackendAccount acting, ScriptRequest request)
    {
        var p = request.Parameter;
        var sent = p.Value<string>("SessionTicket");
        if (AccountOf(sent) is not { } device || !registered.TryGetValue(device.playerId, out var current) || current != sent) return Reply(request, Envelope(WrongTicket));
        if (!TokenHolds(p["Token"], sent!)) return Reply(request, Envelope(BadToken));
        if (p["User"] is not { Type: JTokenType.String } user || user.Value<string>() != acting.playerId)
            return InvalidParameter(request, "User must be the player the request is signed in as.");
        if (request.FunctionName == "GetQuillonUserData") return Reply(request, Envelope(Success, JsonConvert.SerializeObject(SecondTitleJson(acting))));
        var keys = p["Keys"] is JArray list ? list.Where(static k => k.Type == JTokenType.String).Select(static k => k.Value<string>()!) : [];
        var data = new JObject();
        foreach (var key in keys)
            if (acting.data.TryGetValue(key, out var value)) data[key] = value;
        return Reply(request, Envelope(Success, new JObject { ["playfabID"] = acting.playerId, ["data"] = data }.ToString(Formatting.None)));
    }

    /// <summary>
    /// Copies the named keys (the second title's data when none are named) from the account that gave up its Facebook
    /// link to the one that holds it now; no other account's data can be taken this way.
    /// </summary>
    ScriptResult OverrideFacebook(BackendAccount account, ScriptRequest request)
    {
        var p = request.Parameter;
        if (p["PlayFabId"] is not { Type: JTokenType.String } id || State.accounts.Find(a => a.playerId == id.Value<string>()) is not { } other || other == account)
            return InvalidParameter(request, "PlayFabId must name another player.");
        if (!account.identities.TryGetValue(nameof(AccountType.Facebook), out var held) || other.releasedFacebookId.Length == 0 || held.id != other.releasedFacebookId)
            return InvalidParameter(request, "Only the Facebook identity that player gave up lets its data be copied.");
        if (p["Keys"] is JArray keys)
        {
            foreach (var key in keys.Where(static k => k.Type == JTokenType.String).Select(static k => k.Value<string>()!))
                if (other.data.TryGetValue(key, out var value)) account.data[key] = value;
        }
        else
        {
            account.secondTitle = new Dictionary<string, string>(other.secondTitle);
        }
        Save();
        return Reply(request, Envelope(Success));
    }

    /// <summary>
    /// The caller's Facebook friends who play: a page of them with their second title's data, and the ids of the
    /// rest, whose data a later request asks for.
    /// </summary>
    JToken FriendsOf(BackendAccount account, IReadOnlyList<string>? asked)
    {
        var players = asked is null ? FriendAccounts(account) : [.. asked.Select(id => State.accounts.Find(a => a.playerId == id)).OfType<BackendAccount>()];
        var list = new JObject
        {
            ["userList"] = new JArray(players.Take(FriendsPage).Select(SecondTitleJson)),
            ["userWithoutDataList"] = new JArray(players.Skip(FriendsPage).Select(static a => a.playerId)),
        };
        return list.ToString(Formatting.None);
    }

    List<BackendAccount> FriendAccounts(BackendAccount account)
    {
        if (!account.identities.TryGetValue(nameof(AccountType.Facebook), out var own) || !facebookFriends.TryGetValue(own.id, out var friends)) return [];
        return [.. friends.Select(f => Owner(AccountType.Facebook, f)).OfType<BackendAccount>().Distinct()];
    }

    static JObject SecondTitleJson(BackendAccount account)
    {
        var json = new JObject
        {
            ["playfabID"] = account.playerId,
            ["facebookID"] = account.identities.TryGetValue(nameof(AccountType.Facebook), out var facebook) ? facebook.id : "",
            ["lv"] = int.TryParse(account.secondTitle.GetValueOrDefault("lv"), System.Globalization.CultureInfo.InvariantCulture, out var lv) ? lv : 0,
        };
        foreach (var key in new[] { "soft", "hard", "avatarId", "bestTrophie" })
            if (account.secondTitle.TryGetValue(key, out var value)) json[key] = value;
        return json;
    }
}
