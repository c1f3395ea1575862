using Farlane.Tests.Support;
using Xunit;

namespace Farlane.Tests.Game.Hud;

/// <summary>
/// The hunt's three HUD lessons, each played to its end with the clicks a player makes on what the screen shows: the
/// lit button under its hint, its use dialog, the scope and the thermal button.
/// </summary>
[Trait("Category", "Scenario")]
public class LessonScenarioTests
{
    const int TimeoutSeconds = 300;

    [Fact]
    public void The_recharger_lesson_gives_one_recharger_whose_button_refills_the_thermal_charge() => Isolated.Run(static () => WindowlessScenario.Play("lesson-recharger"), TimeoutSeconds);

    [Fact]
    public void The_boost_lesson_gives_a_crystal_bullet_on_a_tap_of_its_hint_and_loads_it_from_its_button() => Isolated.Run(static () => WindowlessScenario.Play("lesson-boost"), TimeoutSeconds);

    [Fact]
    public void The_thermal_lesson_holds_the_hunt_until_the_scope_and_thermal_vision_are_on() => Isolated.Run(static () => WindowlessScenario.Play("lesson-thermal"), TimeoutSeconds);
}
