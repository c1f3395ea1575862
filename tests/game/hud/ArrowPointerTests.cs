/*
 * Covers the arrow that hangs over a target: its phases in time, its size under zoom, its bob by
 * distance and the clock behind that bob. The Arrow helper sets up a mission with the two times, a
 * target and a started arrow; the tests then step the world and read the arrow's state. The bob
 * tests need no mission or target.
 */
using System.Numerics;
using Farlane.Content.Hud;
using Farlane.Engine.Maths;
using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;
using Farlane.HudMenus;
using Farlane.Missions;
using Farlane.Tests.Support;
using Xunit;

namespace Farlane.Tests.Game.Hud;

public class ArrowPointerTests
{
    /// <summary>
    /// The two times reach the arrow only through the static mission instance, so that is set
    /// before StartTimer. An arrow is returned with its timer already started, if the times allow
    /// one.
    /// </summary>
    static ArrowPointer Arrow(float steady, float blink, Vector3 at = default)
    {
        MissionInitializer.instance = new SceneObject("mission").Add(new MissionInitializer
        {
            thisMission = new GameMissionData(new Mission { targetArrowTime = steady, targetArrowBlinkTime = blink }, MissionModes.Mission),
        });
        var target = new SceneObject("enemy");
        target.Transform.Position = at;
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
        // With 3 s steady and 2 s blinking the changes fall at 3 s and 5 s. The checks at 2.9, 4.9
        // and 5.2 s keep at least 0.1 s clear of them, so a step of rounding cannot matter.
        var arrow = Arrow(3f, 2f);
        (float Until, ArrowPointer.ArrowPhase Phase)[] timeline = [(2.9f, ArrowPointer.ArrowPhase.Normal), (4.9f, ArrowPointer.ArrowPhase.Blinking), (5.2f, ArrowPointer.ArrowPhase.Hidden)];
        var elapsed = 0f;
        foreach (var (until, phase) in timeline)
        {
            // The elapsed time carries over from row to row, so each loop runs only the steps
            // still missing.
            for (; elapsed < until; elapsed += Farlane.Engine.Time.Delta) Headless.Steps(1);
            Assert.True(phase == arrow.phase, $"at {until} s: {arrow.phase}");
        }
        Assert.False(arrow.timerActive);

        // With both times zero the arrow is hidden straight from StartTimer, before any step has
        // run.
        var never = Arrow(0f, 0f);
        Assert.Equal(ArrowPointer.ArrowPhase.Hidden, never.phase);
        Assert.False(never.timerActive);
    });

    /// <summary>
    /// A scope narrows the player's field, which would blow the arrow up over the quarry it marks: through any zoom
    /// its top and its foot stand as far from the target, in shares of the view's height, as in the open view.
    /// </summary>
    [Fact]
    public void Through_a_scope_the_arrow_covers_as_much_of_the_view_as_in_the_open_view() => Isolated.Run(static () =>
    {
        Headless.Boot(withContent: true);
        var (_, _, eye) = HudFixture.Make();
        const float distance = 40f;
        var arrow = Arrow(30f, 5f, new Vector3(0f, 0f, distance));
        // Without this the bob would move the picture between two measurements and drown the 0.005
        // tolerance.
        arrow.maxOscilate = 0f;
        var picture = arrow.arrowTr!.SceneObject.Require<SpriteRenderer>();

        (float Top, float Foot) Seen(float field)
        {
            eye.FieldOfView = field;
            // The arrow needs steps after the field changes to take its new size and place before
            // it is measured.
            Headless.Steps(2);
            // The view's height at the target: 2 x 40 x tan 30 = 46.2 m at 60 degrees, but about
            // 3.5 m at 5 degrees. The target stands at height 0, so the box's heights are already
            // distances from it.
            var view = 2f * distance * MathF.Tan(field * Angles.Deg2Rad / 2f);
            var box = picture.WorldBounds;
            return (box.Max.Y / view, box.Min.Y / view);
        }

        var open = Seen(60f);
        // The open view's field, then the scope's at about 2x, 4x and 12x.
        foreach (var field in (float[])[60f, 32f, 16f, 5f])
        {
            var seen = Seen(field);
            Assert.True(MathF.Abs(seen.Top - open.Top) < 0.005f && MathF.Abs(seen.Foot - open.Foot) < 0.005f,
                $"at {field} degrees the arrow spans {seen.Foot:0.000} to {seen.Top:0.000} of the view over its target, in the open view {open.Foot:0.000} to {open.Top:0.000}");
        }
    });

    [Fact]
    public void Far_targets_bob_more_from_10_m_up_to_200_m() => Isolated.Run(static () =>
    {
        Headless.Boot(withContent: true);
        var arrow = Templates.Instantiate(HudTemplates.TargetArrow).Require<ArrowPointer>();
        // In steps of the arrow's own bob.
        (float Distance, float Amplitude)[] rows = [(5f, 1f), (10f, 1f), (50f, 5f), (200f, 20f), (300f, 20f)];
        // The amplitude is the distance over 10, with the distance held between 10 and 200 m: 50 m
        // gives 5 and 300 m gives 20, as 200 m does.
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
        // Reading the clock must not advance it, or arrows asking in the same step would bob
        // apart. One step of 1/60 s adds half of that.
        Assert.Equal(first, second);
        Assert.Equal(0.5f / 60f, first - before, 5);
    });
}
