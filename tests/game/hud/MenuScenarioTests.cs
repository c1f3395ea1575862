/*
 * Plays two scripted menu scenarios through Isolated.Run, each with its own time limit: 300
 * seconds for "menu", 600 for the longer "hunt".
 */
using Farlane.Tests.Support;
using Xunit;

namespace Farlane.Tests.Game.Hud;

[Trait("Category", "Scenario")]
public class MenuScenarioTests
{
    [Fact]
    public void A_story_mission_is_chosen_paid_won_and_the_next_one_opens() => Isolated.Run(static () => WindowlessScenario.Play("menu"), timeoutSeconds: 300);

    [Fact]
    public void Three_story_missions_on_three_maps_are_won_one_after_another_from_the_menu() => Isolated.Run(static () => WindowlessScenario.Play("hunt"), timeoutSeconds: 600);
}
