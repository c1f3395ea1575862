using Newtonsoft.Json.Linq;
using Zelvo.Q733.Cryptography;

namespace Farlane.Online;

public sealed partial class LocalBackend
{
    /// <summary>The reply envelope's result types that these functions answer.</summary>
    public const int Success = 0, WrongBoard = 1, BusyResult = 6, WrongTicket = 7, BadToken = 28, NoReward = 35, RewardPending = 36;

    /// <summary>
    /// How old a token may be: a call resent after the longest rate-limit back-off still carries the token it was
    /// signed with first.
    /// </summary>
    const int TokenMaxAgeSeconds = 600;

    /// <summary>How far ahead of the backend's clock a device's clock may run.</summary>
    const int TokenMaxLeadSeconds = 30;

    const int NonceLength = 16;
    const int SignatureLength = 44;

    internal ScriptResult Busy(string function) => Reply(new ScriptRequest(function, [], null), Envelope(BusyResult));

    internal BackendAnswer<ScriptResult> ExecuteScript(string? ticket, ScriptRequest request)
    {
        if (AccountOf(ticket) is not { } account) return NotAuthenticated();
        var p = request.Parameter;
        if (request.FunctionName is "GetUserData" or "GetQuillonUserData") return ForSignedInOther(account, request);
        if (!TokenHolds(p["Token"], ticket!)) return Reply(request, Envelope(BadToken));
        var sent = p.Value<string>("SessionTicket");
        if (request.FunctionName == "SetSessionTicket")
        {
            if (sent != ticket) return Reply(request, Envelope(WrongTicket));
            registered[account.playerId] = ticket!;
            return Reply(request, Envelope(Success));
        }
        if (sent is null || !registered.TryGetValue(account.playerId, out var current) || current != sent) return Reply(request, Envelope(WrongTicket));
        return request.FunctionName switch
        {
            "CheckSessionTicket" => Reply(request, Envelope(Success)),
            "RegionEnable" => Reply(request, Envelope(Success, "false")),
            "SubmitScore" => WithBoard(request, board => SubmitScore(board, account, p["Score"])),
            "GetPlayers" => WithBoard(request, board => Envelope(Success, PlayersOf(board, account))),
            "GetPrizeLeaderboardData" => Reply(request, Envelope(Success, BoardsFor(account))),
            "ClaimReward" => WithBoard(request, board => Claim(board, account)),
            "OverrideFacebook" => OverrideFacebook(account, request),
            "GetFacebookFriends" => Reply(request, Envelope(Success, FriendsOf(account, null))),
            "GetFacebookFriendsUserData" => request.Parameter["Users"] is JArray users && users.All(static u => u.Type == JTokenType.String)
                ? Reply(request, Envelope(Success, FriendsOf(account, [.. users.Select(static u => u.Value<string>()!)])))
                : InvalidParameter(request, "Users must be a list of ids."),
            _ => Reply(request, null, new ScriptError("CloudScriptNotFound", $"No function \"{request.FunctionName}\" is deployed.", "")),
        };
    }

    /// <summary>Runs a board function: an unknown board is result 1, and a parameter of the wrong kind is refused as invalid.</summary>
    ScriptResult WithBoard(ScriptRequest request, Func<BoardState, JObject?> run)
    {
        if (request.Parameter["LeaderboardName"] is not { Type: JTokenType.String } name) return InvalidParameter(request, "LeaderboardName must be text.");
        if (Board(name.Value<string>()!) is not { } board) return Reply(request, Envelope(WrongBoard));
        return run(board) is { } reply ? Reply(request, reply) : InvalidParameter(request, "Score must be a whole number from 0 on.");
    }

    /// <summary>
    /// A token is the nonce and the HMAC of the session ticket over the nonce, the version and the second it was
    /// signed in; any second of the last ten minutes will do.
    /// </summary>
    bool TokenHolds(JToken? token, string ticket)
    {
        if (token is not JObject { } signed || signed["v"] is not { Type: JTokenType.Integer } v || signed["sig"] is not { Type: JTokenType.String } sig) return false;
        var signature = sig.Value<string>()!;
        if (signature.Length != SignatureLength) return false;
        var nonce = signature[..NonceLength];
        var version = v.Value<int>();
        var now = Now;
        for (var age = -TokenMaxLeadSeconds; age <= TokenMaxAgeSeconds; age++)
            if (TOTPSigner.SignAppVersion(version, tokenKey, ticket, now.AddSeconds(-age), 0, nonce).sig == signature) return true;
        return false;
    }

    static JObject Envelope(int result, JToken? value = null)
    {
        var reply = new JObject { ["ResultType"] = result };
        if (value is not null) reply["Value"] = value;
        return reply;
    }

    static ScriptResult Reply(ScriptRequest request, JObject? result, ScriptError? error = null, IReadOnlyList<ScriptLogLine>? logs = null) =>
        new(request.FunctionName, result, error, logs ?? [], request);

    /// <summary>A parameter the function cannot use fails as a refused backend call would, with its details in the script's log.</summary>
    static ScriptResult InvalidParameter(ScriptRequest request, string details) =>
        Reply(request, null, new ScriptError("JavascriptException", "Invalid input parameters", ""),
            [new ScriptLogLine("Error", "Invalid input parameters", new JObject { ["apiError"] = new JObject { ["errorCode"] = BackendErrorCode.InvalidParams, ["errorDetails"] = details } })]);
}
