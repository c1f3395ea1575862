/*
 * Runs named scenarios of a hunt through WindowlessScenario.Play, which drives the game and holds
 * the actual checks. The tests differ only in the scenario name, so a change in what a hunt must
 * do belongs in the scenario and not here. They share the Scenario category, by which a run can
 * select or leave them out.
 */
using Farlane.Tests.Support;
using Xunit;

namespace Farlane.Tests.Game.Missions;

/// <summary>The ways a hunt ends, each played as a player plays it, once, for its reason, owing its reward.</summary>
[Trait("Category", "Scenario")]
public class HuntEndScenarioTests
{
    /// <summary>
    /// Given to Isolated.Run in seconds for each scenario separately, so one slow hunt does not use
    /// up the time of the next.
    /// </summary>
    const int TimeoutSeconds = 300;

    [Fact]
    public void A_prey_that_flees_after_a_miss_loses_the_hunt() => Isolated.Run(static () => WindowlessScenario.Play("hunt-escape"), TimeoutSeconds);

    [Fact]
    public void A_wanted_prey_that_flees_loses_the_hunt() => Isolated.Run(static () => WindowlessScenario.Play("wanted"), TimeoutSeconds);

    [Fact]
    public void Body_kills_on_a_head_shot_mission_lose_the_hunt() => Isolated.Run(static () => WindowlessScenario.Play("hunt-wrong-zone"), TimeoutSeconds);

    [Fact]
    public void A_long_winning_kill_of_a_zombie_hands_the_end_to_the_kill_cam() => Isolated.Run(static () => WindowlessScenario.Play("zombies"), TimeoutSeconds);

    [Fact]
    public void A_clock_that_runs_out_loses_the_hunt_a_second_later() => Isolated.Run(static () => WindowlessScenario.Play("hunt-timeout"), TimeoutSeconds);

    [Fact]
    public void The_pause_end_hunt_button_gives_the_hunt_up_at_once() => Isolated.Run(static () => WindowlessScenario.Play("hunt-abandon"), TimeoutSeconds);

    [Fact]
    public void A_boss_from_its_bar_and_intro_to_its_kill_pays_the_boss_reward() => Isolated.Run(static () => WindowlessScenario.Play("boss"), TimeoutSeconds);

    [Fact]
    public void A_stun_grenade_only_slows_a_boss_that_already_runs() => Isolated.Run(static () => WindowlessScenario.Play("boss-stun"), TimeoutSeconds);
}
