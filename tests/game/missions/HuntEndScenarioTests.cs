using Farlane.Dev;
using Farlane.Tests.Support;
using Xunit;

namespace Farlane.Tests.Game.Missions;

public class HuntEndScenarioTests
{
    [Theory]
    [InlineData("hunt-escape")]
    [InlineData("wanted")]
    [InlineData("zombies")]
    [InlineData("hunt-wrong-zone")]
    public void A_hunt_ends_once_for_its_reason_owing_its_reward(string scenario) => Isolated.Run(() =>
    {
        using var host = WindowlessHost.Boot(seed: 1);
        Scenarios.Play(Scenarios.Get(scenario), host.Step);
    }, timeoutSeconds: 300);
}
