/*
 * Plays the windowless "crates" scenario inside an isolated run that is given 400 seconds to
 * finish.
 */
using Farlane.Tests.Support;
using Xunit;

namespace Farlane.Tests.Game.Economy;

[Trait("Category", "Scenario")]
public class CratesScenarioTests
{
    [Fact]
    public void The_crates_scenario_opens_the_free_box_and_every_crate_and_finds_it_all_after_a_restart() => Isolated.Run(static () => WindowlessScenario.Play("crates"), timeoutSeconds: 400);
}
