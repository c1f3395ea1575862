using Farlane.Dev;
using Farlane.Tests.Support;
using Xunit;

namespace Farlane.Tests.Game.Economy;

public class CratesScenarioTests
{
    [Fact]
    public void The_crates_scenario_opens_the_free_box_and_every_crate_and_finds_it_all_after_a_restart() => Isolated.Run(static () =>
    {
        using var host = WindowlessHost.Boot(seed: 1);
        Scenarios.Play(Scenarios.Get("crates"), host.Step);
    }, timeoutSeconds: 400);
}
