using Farlane.Engine;
using Farlane.Online;
using Farlane.Tests.Support;
using Xunit;
using Zelvo.PlayFabPhotonPlugin;

namespace Farlane.Tests.Game.Online;

/// <summary>Starts a headless run against the embedded backend and steps it while answers are on their way.</summary>
static class LocalBackendRun
{
    public const int AnswerSteps = 600;

    /// <summary>Boots, puts the embedded backend in place and sets the facade up, which starts the first login; a fault may meet that login.</summary>
    public static SteppedClock Start(BackendFault? onFirstLogin = null)
    {
        var clock = Headless.Boot();
        BackendStart.UseLocal();
        BackendClient.Server = new LocalBackend(PlayFabConnection.DefaultAppID);
        if (onFirstLogin is { } fault) BackendClient.Server.Inject(BackendCalls.Login, fault);
        BackendStart.InitIfAsked();
        return clock;
    }

    /// <summary>Start, then wait until the new account is made, logged in and named.</summary>
    public static SteppedClock StartLoggedIn()
    {
        var clock = Start();
        Until(static () => PlayFabAuthentication.LoggedIn && PlayFabConnection.GetPlayerName().StartsWith(PlayFabConnection.RandomNamePrefix, StringComparison.Ordinal));
        return clock;
    }

    public static LocalBackend Server => BackendClient.Server!;

    /// <summary>Steps until the condition holds and nothing is left on its way, failing after ten seconds of frames.</summary>
    public static void Until(Func<bool> condition, int maxSteps = AnswerSteps)
    {
        for (var i = 0; i < maxSteps; i++)
        {
            if (condition() && BackendClient.Outstanding == 0) return;
            Loop.Step();
        }
        Assert.Fail($"Still waiting after {maxSteps} steps, with {BackendClient.Outstanding} requests on their way.");
    }

    /// <summary>Steps until every request is answered.</summary>
    public static void Settle(int maxSteps = AnswerSteps) => Until(static () => true, maxSteps);
}
