using Farlane.Dev;
using Farlane.Tests.Support;
using Xunit;

namespace Farlane.Tests.Game.Boot;

public class BootScenarioTests
{
    [Fact]
    public void A_new_player_boots() => Isolated.Run(() => Play("boot"));

    [Fact]
    public void A_returning_player_boots_in_the_chosen_language() => Isolated.Run(() => Play("boot-returning"));

    [Fact]
    public void A_new_player_boots_under_a_German_culture() => Isolated.Run(() => Play("boot-german"));

    [Fact]
    public void A_returning_player_boots_under_a_Turkish_culture() => Isolated.Run(() => Play("boot-turkish"));

    static void Play(string name)
    {
        using var host = WindowlessHost.Boot(seed: 1);
        Scenarios.Play(Scenarios.Get(name), host.Step);
    }
}
