using Farlane.Tests.Support;
using Xunit;

namespace Farlane.Tests.Game.Missions;

/// <summary>The reef's daily hunts, launched by the developer start and played as a player plays them.</summary>
[Trait("Category", "Scenario")]
public class UnderwaterScenarioTests
{
    const int TimeoutSeconds = 300;

    [Fact]
    public void A_daily_hunt_under_water_is_won_once_and_paid_in_diamonds() => Isolated.Run(static () => WindowlessScenario.Play("underwater"), TimeoutSeconds);

    [Fact]
    public void A_wave_swimmer_that_charges_is_beaten_in_the_tap_duel() => Isolated.Run(static () => WindowlessScenario.Play("qte-win-underwater"), TimeoutSeconds);
}
