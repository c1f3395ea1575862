using Farlane.Dev;

namespace Farlane.Tests.Support;

/// <summary>
/// Plays one named scenario on a new windowless game of seed 1, as `./dev run` does; run it isolated. A test that
/// plays a shipped scenario whole, just as `./dev run NAME` does, carries the category "Scenario": CI plays every
/// scenario through `./dev run` and leaves those tests out, so that no scenario is played twice in one run.
/// </summary>
public static class WindowlessScenario
{
    public static void Play(string name)
    {
        using var host = WindowlessHost.Boot(seed: 1);
        Scenarios.Play(Scenarios.Get(name), host.Step);
    }
}
