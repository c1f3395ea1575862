using System.Security.Cryptography;
using Farlane.Engine;
using Farlane.Engine.Storage;
using Newtonsoft.Json;

namespace Farlane.Online;

/// <summary>
/// The backend that the game carries inside itself: accounts by custom id, the title data, display names, time,
/// inventories and currencies, and the server functions of the weekly prize board, all kept in one store of the data
/// folder that only its owner may read. It knows only the players who logged in to it; it invents none. Requests
/// reach it through <see cref="BackendClient"/>, which answers on a later frame; a test can mark a call to fail,
/// stall or answer busy instead.
/// </summary>
public sealed partial class LocalBackend(string titleId, string tokenKey = "")
{
    public const string FileName = "backend.values";
    const string StateKey = "state";
    const int TicketBytes = 24;
    const int PlayerIdBytes = 8;

    readonly Dictionary<string, Queue<BackendFault>> faults = new(StringComparer.Ordinal);

    /// <summary>Live session tickets and their players; tickets live as long as the backend runs.</summary>
    readonly Dictionary<string, string> sessions = new(StringComparer.Ordinal);

    /// <summary>The ticket each player registered last; server functions refuse any other.</summary>
    readonly Dictionary<string, string> registered = new(StringComparer.Ordinal);

    ValueStore? store;
    BackendState? state;

    public string TitleId { get; } = titleId;

    /// <summary>The backend's clock: the host's calendar.</summary>
    public static DateTime Now => Host.Clock.UtcNow();

    /// <summary>Marks the next <paramref name="times"/> calls of that name (a <see cref="BackendCalls"/> name or a server function's) with a fault.</summary>
    public void Inject(string call, BackendFault fault, int times = 1)
    {
        if (!faults.TryGetValue(call, out var queue)) faults[call] = queue = new Queue<BackendFault>();
        for (var i = 0; i < times; i++) queue.Enqueue(fault);
    }

    /// <summary>Lets every stalled call through; each is answered on the next frame as asked.</summary>
    public static void ReleaseStalled() => BackendClient.ReleaseHeld();

    /// <summary>The accounts the backend holds.</summary>
    public int AccountCount => State.accounts.Count;

    internal BackendFault? TakeFault(string call) =>
        faults.TryGetValue(call, out var queue) && queue.TryDequeue(out var fault) ? fault : null;

    BackendState State
    {
        get
        {
            if (state is not null) return state;
            store = ValueStore.Open(FileName);
            var json = store.GetString(StateKey);
            state = json.Length > 0 ? JsonConvert.DeserializeObject<BackendState>(json, JsonSettings) ?? new BackendState() : new BackendState();
            return state;
        }
    }

    static readonly JsonSerializerSettings JsonSettings = new()
    {
        TypeNameHandling = TypeNameHandling.None,
        DateTimeZoneHandling = DateTimeZoneHandling.Utc,
        Culture = System.Globalization.CultureInfo.InvariantCulture,
    };

    /// <summary>Writes the whole state; a refused write is logged by the store and goes out with the next.</summary>
    void Save()
    {
        _ = State;
        store!.SetString(StateKey, JsonConvert.SerializeObject(state, JsonSettings));
        store.Save();
    }

    BackendAccount? AccountOf(string? ticket) =>
        ticket is not null && sessions.TryGetValue(ticket, out var player) ? State.accounts.Find(a => a.playerId == player) : null;

    static BackendError NotAuthenticated() => new(BackendErrorCode.NotAuthenticated, "This request needs a logged-in session.");

    static BackendError InvalidParams(string details) => new(BackendErrorCode.InvalidParams, details);

    /// <summary>Tickets and ids are drawn from the cryptographic generator: either one lets whoever guesses it act as the player.</summary>
    static string RandomHex(int bytes) => Convert.ToHexString(RandomNumberGenerator.GetBytes(bytes));
}
