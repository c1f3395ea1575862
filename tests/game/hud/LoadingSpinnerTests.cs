/*
 * Checks that the boss loader's spinner keeps turning in fixed steps while the global timeline is
 * stopped, and that its picture follows the angle it counts.
 */
using Farlane.Core;
using Farlane.Engine.Scene;
using Farlane.HudMenus;
using Farlane.Missions;
using Farlane.Tests.Support;
using Xunit;

namespace Farlane.Tests.Game.Hud;

public class LoadingSpinnerTests
{
    [Fact]
    public void The_boss_loaders_indicator_turns_a_step_each_tenth_of_a_second_while_the_games_time_stands() => Isolated.Run(static () =>
    {
        Headless.Boot(withContent: true);
        var loader = Templates.Instantiate(BossMapLoader.TemplateName).Require<BossMapLoader>();
        var spinner = loader.loadingAnimation!.GetComponentInChildren<LoadingAnimation>(includeInactive: true)
            ?? throw new Exception("the boss loader's loading indicator does not turn");
        TimeManager.Instance?.SetTimeScale(TimeManager.Timelines.Global, 0f);
        Headless.Steps(1);
        // Read after one step with the time scale at zero, so the difference below holds only
        // turning done while the game's time stood still.
        var first = spinner.angle;
        Headless.Steps(60);
        // A second holds nine or ten steps of a tenth of a second, whatever the frame the first one fell on.
        Assert.InRange((spinner.angle - first) / spinner.stepRotation, 9f, 10f);
        // A quaternion and its negative are the same rotation, so the absolute value of the dot
        // product is compared: near 1 means the two orientations agree.
        var shown = System.Numerics.Quaternion.Dot(spinner.circles!.LocalRotation, Farlane.Engine.Maths.Angles.FromEuler(new System.Numerics.Vector3(0f, 0f, spinner.angle)));
        Assert.True(MathF.Abs(shown) > 0.9999f, "the circles do not stand at the indicator's angle");
    });
}
