/*
 * Plays the "survival" scenario on a newly booted windowless host, whose Step moves the game on,
 * with 400 seconds allowed.
 */
using Farlane.Dev;
using Farlane.Tests.Support;
using Xunit;

namespace Farlane.Tests.Game.Missions;

[Trait("Category", "Scenario")]
public class SurvivalScenarioTests
{
    [Fact]
    public void The_survival_scenario_opens_the_pane_from_the_map_and_is_paid_its_points_and_their_gold() => Isolated.Run(static () =>
    {
        using var host = WindowlessHost.Boot(seed: 1);
        Scenarios.Play(Scenarios.Get("survival"), host.Step);
    }, timeoutSeconds: 400);
}
