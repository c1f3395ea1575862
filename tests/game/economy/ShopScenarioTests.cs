/*
 * Plays the "shop" and "offers" scenarios, each in its own Isolated.Run with a limit of 300
 * seconds; neither test asserts anything itself, so a failure has to come out of that call.
 */
using Farlane.Tests.Support;
using Xunit;

namespace Farlane.Tests.Game.Economy;

[Trait("Category", "Scenario")]
public class ShopScenarioTests
{
    [Fact]
    public void Gold_diamonds_energy_a_boost_and_a_crate_are_bought_once_each_and_are_all_there_after_a_restart() =>
        Isolated.Run(static () => WindowlessScenario.Play("shop"), timeoutSeconds: 300);

    [Fact]
    public void A_special_offer_greets_the_player_is_bought_once_ends_and_the_rotation_brings_the_next() =>
        Isolated.Run(static () => WindowlessScenario.Play("offers"), timeoutSeconds: 300);
}
