/*
 * Plays the scripted "daily" scenario by handing Scenarios.Play the Step of a seeded windowless
 * host, inside Isolated.Run with a limit of 400 seconds.
 */
using Farlane.Dev;
using Farlane.Tests.Support;
using Xunit;

namespace Farlane.Tests.Game.Missions;

[Trait("Category", "Scenario")]
public class DailyScenarioTests
{
    [Fact]
    public void The_daily_scenario_claims_the_calendar_and_a_goal_across_midnight_and_wins_the_daily_hunt_with_the_lent_rifle() => Isolated.Run(static () =>
    {
        using var host = WindowlessHost.Boot(seed: 1);
        Scenarios.Play(Scenarios.Get("daily"), host.Step);
    }, timeoutSeconds: 400);
}
