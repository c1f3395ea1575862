using Farlane.Dev;

namespace Farlane.Tests.Support;

/// <summary>Plays one named scenario on a new windowless game of seed 1, as `./dev run` does; run it isolated.</summary>
public static class WindowlessScenario
{
    public static void Play(string name)
    {
        using var host = WindowlessHost.Boot(seed: 1);
        Scenarios.Play(Scenarios.Get(name), host.Step);
    }
}
