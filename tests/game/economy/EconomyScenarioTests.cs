using Farlane.Tests.Support;
using Xunit;

namespace Farlane.Tests.Game.Economy;

/// <summary>Level-ups and boosts as a player meets them in and after a hunt, ending on the profile a restart reads.</summary>
[Trait("Category", "Scenario")]
public class EconomyScenarioTests
{
    const int TimeoutSeconds = 300;

    [Fact]
    public void Three_level_ups_after_one_hunt_each_pay_once_and_are_saved() => Isolated.Run(static () => WindowlessScenario.Play("level-up"), TimeoutSeconds);

    [Fact]
    public void Boosts_used_and_bought_through_their_keys_are_spent_and_saved() => Isolated.Run(static () => WindowlessScenario.Play("boosts"), TimeoutSeconds);
}
