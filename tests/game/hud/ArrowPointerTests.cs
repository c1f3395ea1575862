using Farlane.Content.Hud;
using Farlane.Engine.Scene;
using Farlane.HudMenus;
using Farlane.Missions;
using Farlane.Tests.Support;
using Xunit;

namespace Farlane.Tests.Game.Hud;

public class ArrowPointerTests
{
    static ArrowPointer Arrow(float steady, float blink)
    {
        MissionInitializer.instance = new SceneObject("mission").Add(new MissionInitializer
        {
            thisMission = new GameMissionData(new Mission { targetArrowTime = steady, targetArrowBlinkTime = blink }, MissionModes.Mission),
        });
        var target = new SceneObject("enemy");
        var arrow = Templates.Instantiate(HudTemplates.TargetArrow).Require<ArrowPointer>();
        arrow.SetupArrow(target.Transform);
        arrow.StartTimer();
        return arrow;
    }

    [Fact]
    public void An_arrow_is_steady_for_the_missions_arrow_time_then_blinks_then_goes() => Isolated.Run(static () =>
    {
        Headless.Boot(withContent: true);
        HudFixture.Make();
        var arrow = Arrow(3f, 2f);
        (float Until, ArrowPointer.ArrowPhase Phase)[] timeline = [(2.9f, ArrowPointer.ArrowPhase.Normal), (4.9f, ArrowPointer.ArrowPhase.Blinking), (5.2f, ArrowPointer.ArrowPhase.Hidden)];
        var elapsed = 0f;
        foreach (var (until, phase) in timeline)
        {
            for (; elapsed < until; elapsed += Farlane.Engine.Time.Delta) Headless.Steps(1);
            Assert.True(phase == arrow.phase, $"at {until} s: {arrow.phase}");
        }
        Assert.False(arrow.timerActive);

        var never = Arrow(0f, 0f);
        Assert.Equal(ArrowPointer.ArrowPhase.Hidden, never.phase);
        Assert.False(never.timerActive);
    });

    [Fact]
    public void Far_targets_bob_more_from_10_m_up_to_200_m() => Isolated.Run(static () =>
    {
        Headless.Boot(withContent: true);
        var arrow = Templates.Instantiate(HudTemplates.TargetArrow).Require<ArrowPointer>();
        // In steps of the arrow's own bob.
        (float Distance, float Amplitude)[] rows = [(5f, 1f), (10f, 1f), (50f, 5f), (200f, 20f), (300f, 20f)];
        foreach (var (distance, amplitude) in rows) Assert.Equal(amplitude * arrow.maxOscilate, arrow.BobAmplitude(distance), 4);
    });

    [Fact]
    public void All_arrows_bob_on_one_clock_that_moves_once_a_step_at_half_pace() => Isolated.Run(static () =>
    {
        Headless.Boot(withContent: true);
        var before = ArrowTimer.GetTime();
        Headless.Steps(1);
        var first = ArrowTimer.GetTime();
        var second = ArrowTimer.GetTime();
        Assert.Equal(first, second);
        Assert.Equal(0.5f / 60f, first - before, 5);
    });
}
