/*
 * Plays the "first-shot" scenario on a windowless host seeded with 1, handing it host.Step to
 * advance the game, with 480 seconds allowed.
 */
using Farlane.Dev;
using Farlane.Tests.Support;
using Xunit;

namespace Farlane.Tests.Game.Missions;

[Trait("Category", "Scenario")]
public class FirstShotScenarioTests
{
    [Fact]
    public void A_hunt_through_the_scope_strikes_each_zone_for_the_tables_label_damage_and_gold_and_a_wall_stops_the_bullet() => Isolated.Run(static () =>
    {
        using var host = WindowlessHost.Boot(seed: 1);
        Scenarios.Play(Scenarios.Get("first-shot"), host.Step);
    }, timeoutSeconds: 480);
}
