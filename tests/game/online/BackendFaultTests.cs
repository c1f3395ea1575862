/*
 * Submits scores to an in-process backend that has been told to misbehave, and checks when and how
 * the caller hears back. Submit writes each answer with its delay since sentAt into seen, so set
 * sentAt before submitting. Time passes by stepping the headless engine, 60 steps to a second.
 * Isolated.Run gives each test its own process, which is why nothing clears the static fields.
 */
using System.Security.Cryptography;
using System.Text;
using Farlane.Engine;
using Farlane.Online;
using Farlane.Tests.Support;
using Xunit;
using Zelvo.PlayFabPhotonPlugin;
using Zelvo.Q733.Cryptography;

namespace Farlane.Tests.Game.Online;

public class BackendFaultTests
{
    static readonly List<string> seen = [];
    static double sentAt;

    static void Submit(int score) => PlayFabConnection.Instance.SubmitScore(PlayFabConnection.ExterminationBoard, score,
        static () => seen.Add($"ok after {Time.Now - sentAt:0.0}"), static (e, m) => seen.Add($"{e} '{m}' after {Time.Now - sentAt:0}"));

    [Fact]
    public void A_busy_backend_is_asked_again_after_half_a_second_to_a_second_and_a_half_each_time() => Isolated.Run(static () =>
    {
        LocalBackendRun.StartLoggedIn();
        LocalBackendRun.Server.Inject("SubmitScore", BackendFault.Busy, 3);
        sentAt = Time.Now;
        Submit(10);
        // The limit of 360 steps is six seconds, enough for the slowest permitted answer.
        LocalBackendRun.Until(static () => seen.Count > 0, 60 * 6);
        var waited = double.Parse(Assert.Single(seen)["ok after ".Length..], System.Globalization.CultureInfo.InvariantCulture);
        // Three waits of 0.5 to 1.5 seconds add up to 1.5 to 4.5; the extra tenth leaves room for
        // rounding and whole steps.
        Assert.InRange(waited, 1.5, 4.6);
    });

    [Fact]
    public void Rate_limits_back_off_for_about_428_seconds_and_the_thirteenth_gives_up() => Isolated.Run(static () =>
    {
        LocalBackendRun.StartLoggedIn();
        LocalBackendRun.Server.Inject("SubmitScore", BackendFault.RateLimited, 13);
        sentAt = Time.Now;
        Submit(10);
        LocalBackendRun.Until(static () => seen.Count > 0, 60 * 440);
        Assert.Equal(["RequestRateLimitExceeded '' after 428"], seen);
    }, timeoutSeconds: 300);

    [Fact]
    public void A_stalled_call_answers_nothing_until_released_and_then_once() => Isolated.Run(static () =>
    {
        LocalBackendRun.StartLoggedIn();
        LocalBackendRun.Server.Inject("SubmitScore", BackendFault.Stall);
        sentAt = Time.Now;
        Submit(10);
        Headless.Steps(600);
        Assert.Empty(seen);
        Assert.Equal(1, BackendClient.Outstanding);
        LocalBackend.ReleaseStalled();
        LocalBackendRun.Settle();
        // A second answer would turn up during these steps and break the single-entry check.
        Headless.Steps(60);
        Assert.Equal(["ok after 10.0"], seen);
    });

    [Fact]
    public void A_token_signs_the_nonce_the_version_and_the_time_step() => Isolated.Run(static () =>
    {
        const string nonce = "AAAAAAAAAAAAAAAA";
        var at = DateTime.UnixEpoch.AddSeconds(5);
        static string Expected(string message) => nonce + Convert.ToBase64String(HMACSHA1.HashData(Encoding.ASCII.GetBytes("keyticket"), Encoding.ASCII.GetBytes(message)));
        // The signed text is nonce, version 0, then the time: second 5 with step 0 stays 5, and
        // with step 2 becomes 5 / 2 = 2.
        Assert.Equal(new SignedVersion(0, Expected(nonce + "05")), TOTPSigner.SignAppVersion(0, "key", "ticket", at, 0, nonce));
        Assert.Equal(new SignedVersion(0, Expected(nonce + "02")), TOTPSigner.SignAppVersion(0, "key", "ticket", at, 2, nonce));

        // The nonce is new for every signature, whatever the seeded generator was set to.
        Rng.Shared.Reseed(3);
        var first = TOTPSigner.SignAppVersion(0, "", "ticket", at, 0).sig;
        Rng.Shared.Reseed(3);
        Assert.NotEqual(first[..16], TOTPSigner.SignAppVersion(0, "", "ticket", at, 0).sig[..16]);
        // 16 nonce characters plus 28 of Base64 for the 20-byte hash.
        Assert.Equal(44, first.Length);
    });

    [Fact]
    public void The_backend_refuses_a_stale_token_and_a_call_without_a_live_session() => Isolated.Run(static () =>
    {
        var clock = LocalBackendRun.StartLoggedIn();
        PlayFabPluginSettings.GetDate = static () => Host.Clock.UtcNow().AddMinutes(-11);
        sentAt = Time.Now;
        Submit(10);
        LocalBackendRun.Until(static () => seen.Count > 0);
        // Back to the normal date, so the second refusal can't come from a stale token.
        PlayFabPluginSettings.GetDate = null;

        // A backend that restarted has forgotten every ticket.
        BackendClient.Server = new LocalBackend(PlayFabConnection.DefaultAppID);
        Submit(10);
        LocalBackendRun.Until(static () => seen.Count > 1);
        Assert.Equal("InvalidToken '' after 0", seen[0]);
        Assert.StartsWith("PlayFab 'This request needs a logged-in session.'", seen[1]);
    });
}
