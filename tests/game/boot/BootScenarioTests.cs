/*
 * Plays whole boot scenarios by name, each in isolation and without a window. The tests assert
 * nothing themselves, so a failure has to come out of Play as an exception.
 */
using Farlane.Tests.Support;
using Xunit;

namespace Farlane.Tests.Game.Boot;

[Trait("Category", "Scenario")]
public class BootScenarioTests
{
    [Fact]
    public void A_new_player_boots() => Isolated.Run(() => WindowlessScenario.Play("boot"));

    [Fact]
    public void A_returning_player_boots_in_the_chosen_language() => Isolated.Run(() => WindowlessScenario.Play("boot-returning"));

    [Fact]
    public void A_new_player_boots_under_a_German_culture() => Isolated.Run(() => WindowlessScenario.Play("boot-german"));

    [Fact]
    public void A_returning_player_boots_under_a_Turkish_culture() => Isolated.Run(() => WindowlessScenario.Play("boot-turkish"));
}
