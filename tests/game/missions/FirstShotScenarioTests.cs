using Farlane.Dev;
using Farlane.Tests.Support;
using Xunit;

namespace Farlane.Tests.Game.Missions;

public class FirstShotScenarioTests
{
    [Theory]
    [InlineData("first-shot")]
    [InlineData("wall-shot")]
    public void A_hunt_played_through_the_scope_hits_each_zone_as_the_table_says_and_never_through_a_wall(string scenario) => Isolated.Run(() =>
    {
        using var host = WindowlessHost.Boot(seed: 1);
        Scenarios.Play(Scenarios.Get(scenario), host.Step);
    }, timeoutSeconds: 240);
}
