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

    /// <summary>Where a state text that cannot be read is kept, so that nothing the backend held is overwritten.</summary>
    public const string UnreadableStateKey = "stateUnreadable";

    /// <summary>The text that tells the player the backend's data was set aside.</summary>
    public const string SetAsideText = "backend_set_aside";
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
            state = Read(store.GetString(StateKey));
            return state;
        }
    }

    /// <summary>
    /// The stored state; a new one when there is none. A text that passes the store's checksum can still be no state,
    /// or hold a value of the wrong kind or a hole where a record belongs: then the text is kept aside under
    /// <see cref="UnreadableStateKey"/>, what can be read of it is kept, and the player is told, so that a hand edit
    /// or another version's file costs what it damaged, never the online features.
    /// </summary>
    BackendState Read(string json)
    {
        if (json.Length == 0) return new BackendState();
        var faults = new List<string>();
        BackendState? read = null;
        try
        {
            var tree = Newtonsoft.Json.Linq.JToken.Parse(json);
            var lenient = new JsonSerializerSettings(JsonSettings)
            {
                Error = (_, e) =>
                {
                    if (ReferenceEquals(e.CurrentObject, e.ErrorContext.OriginalObject))
                        faults.Add($"{e.ErrorContext.Path}: {e.ErrorContext.Error.Message}");
                    e.ErrorContext.Handled = true;
                },
            };
            read = tree.ToObject<BackendState>(JsonSerializer.Create(lenient));
            if (read is null) faults.Add("the text holds no state");
        }
        catch (JsonException e)
        {
            faults.Add(e.Message);
        }
        var whole = read ?? new BackendState();
        var holes = whole.FillHoles();
        if (holes > 0) faults.Add($"{holes} records were missing or empty");
        if (faults.Count == 0) return whole;
        Log.Warning($"The backend's {FileName} could not be read whole ({string.Join("; ", faults)}); its text was kept under \"{UnreadableStateKey}\".");
        store!.SetString(UnreadableStateKey, json);
        store.SetString(StateKey, JsonConvert.SerializeObject(whole, JsonSettings));
        store.Save();
        Profile.SaveNotices.Tell(SetAsideText);
        return whole;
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
