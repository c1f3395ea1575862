using Farlane.Dev;
using Farlane.Tests.Support;
using Xunit;

namespace Farlane.Tests.Game.Missions;

public class FirstShotScenarioTests
{
    [Fact]
    public void A_mission_loads_and_its_hunt_starts_as_a_player_starts_it() => Isolated.Run(static () =>
    {
        using var host = WindowlessHost.Boot(seed: 1);
        Scenarios.Play(Scenarios.Get("first-shot"), host.Step);
    }, timeoutSeconds: 240);
}
