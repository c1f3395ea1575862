using Farlane.Tests.Support;
using Xunit;

namespace Farlane.Tests.Game.Killcam;

/// <summary>A long scoped heart shot, played as a player plays it, plays the kill-cam and wins.</summary>
[Trait("Category", "Scenario")]
public class KillCamScenarioTests
{
    [Fact]
    public void A_long_kill_on_a_small_creature_plays_the_kill_cam_and_wins() => Isolated.Run(static () => WindowlessScenario.Play("kill-cam"), timeoutSeconds: 240);

    [Fact]
    public void A_long_kill_on_a_large_creature_plays_the_kill_cam_and_wins() => Isolated.Run(static () => WindowlessScenario.Play("kill-cam-large"), timeoutSeconds: 240);

    /// <summary>After such a win, with no video to be had, neither video offer pays and each leaves the player where they were.</summary>
    [Fact]
    public void The_won_hunts_video_offers_pay_nothing_without_a_video_and_give_the_screen_back() => Isolated.Run(static () => WindowlessScenario.Play("postgame-videos"), timeoutSeconds: 240);
}
