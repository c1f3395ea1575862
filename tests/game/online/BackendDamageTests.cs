/*
 * Checks that the local backend goes on answering when its stored state cannot be read or when a
 * caller's callback throws. The first test writes one damaged text after another into the store,
 * puts a new backend in place and sends a login, a score and an inventory request. The second
 * sends two time requests, the first with a callback that throws. Answers collect in seen, which
 * the tests wait on.
 */
using Farlane.Engine.Storage;
using Farlane.Online;
using Farlane.Profile;
using Farlane.Tests.Support;
using Xunit;
using Zelvo.PlayFabPhotonPlugin;

namespace Farlane.Tests.Game.Online;

/// <summary>A backend file whose checksum holds but whose state text is damaged, and answers that throw.</summary>
public class BackendDamageTests
{
    static readonly List<string> seen = [];

    /// <summary>State texts a hand edit or another version might leave; the second element of each is the player's own account.</summary>
    static readonly string[] Damaged =
    [
        "{\"accounts\":[",
        "not json at all",
        "null",
        "{\"accounts\":\"lots\",\"boards\":7}",
        "{\"accounts\":[null,{\"playerId\":\"P1\",\"customId\":\"C1\",\"currencies\":\"lots\",\"items\":null,\"displayName\":null}]}",
        "{\"boards\":[{\"name\":\"ExterminationLeaderboard\",\"entries\":[null,{\"score\":\"high\"}],\"pending\":{\"x\":null}}]}",
    ];

    [Fact]
    public void A_damaged_state_is_kept_aside_every_request_is_answered_and_the_player_told() => Isolated.Run(static () =>
    {
        LocalBackendRun.StartLoggedIn();
        foreach (var text in Damaged)
        {
            // Writing through ValueStore keeps the file itself valid, so just the state text is
            // bad. The save has to come before the new LocalBackend, which replaces the one still
            // holding the good state in memory.
            var store = ValueStore.Open(LocalBackend.FileName);
            store.SetString("state", text);
            store.Save();
            BackendClient.Server = new LocalBackend(PlayFabConnection.DefaultAppID);
            seen.Clear();
            PlayFabConnection.Instance.Login(static () => seen.Add("login"), static (e, _) => seen.Add(e.ToString()));
            // The login is awaited alone, because the other two requests need a logged-in player;
            // the count then goes from 1 to 3.
            LocalBackendRun.Until(static () => seen.Count > 0);
            PlayFabConnection.Instance.SubmitScore(PlayFabConnection.ExterminationBoard, 10, static () => seen.Add("score"), static (e, m) => seen.Add($"{e} {m}"));
            BackendClient.GetInventory(static (r, _) => seen.Add($"inventory {r.Currencies.Count}"), static (e, _) => seen.Add(e.ToString()), null);
            LocalBackendRun.Until(static () => seen.Count == 3);
            // The same three answers are expected for every text: even where the currencies were
            // damaged, the inventory comes back with two of them.
            Assert.True(seen.SequenceEqual(["login", "score", "inventory 2"]), $"{text}: {string.Join(" | ", seen)}");
            // The text must be kept unchanged under its own key, so the unreadable state is not
            // lost when a new one is saved.
            Assert.True(ValueStore.Open(LocalBackend.FileName).GetString(LocalBackend.UnreadableStateKey) == text, $"{text}: not kept aside");
        }
        Assert.Contains(LocalBackend.SetAsideText, SaveNotices.Pending);
    });

    [Fact]
    public void An_answer_that_throws_costs_its_own_request_alone() => Isolated.Run(static () =>
    {
        LocalBackendRun.StartLoggedIn();
        // Both requests are sent before anything is awaited, so the second is still waiting for
        // its answer when the first one's callback throws.
        BackendClient.GetTime(static (_, _) => throw new InvalidOperationException("a broken caller"), static (_, _) => { }, null);
        BackendClient.GetTime(static (_, _) => seen.Add("second"), static (e, _) => seen.Add(e.ToString()), null);
        LocalBackendRun.Until(static () => seen.Count > 0);
        Assert.Equal(["second"], seen);
        // The exception must not vanish either: exactly one error is logged, and it carries the
        // message thrown above.
        var (errors, first) = Farlane.Engine.Log.TakeErrors();
        Assert.True(errors == 1 && first!.Contains("a broken caller"), $"{errors} errors logged, the first {first}");
    });
}
