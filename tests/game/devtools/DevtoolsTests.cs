/*
 * Exercises the developer tools: angle helpers, the turn curve, the chart, the frame rate reading,
 * the immediate-mode controls and the developer menu. The pure calculations are called directly.
 * The tests that need a running scene go through Isolated.Run, call Headless.Boot before they
 * build objects, and move time on with Headless.Steps. Mouse input travels from ClickAt or Mouse
 * into the Controls queue, a later step consumes it, and the result is read back from the fields
 * of the nested Screen.
 */
using System.Numerics;
using Farlane.Devtools;
using Farlane.Engine;
using Farlane.Engine.Input;
using Farlane.Engine.Maths;
using Farlane.Engine.Scene;
using Farlane.Engine.Ui.Immediate;
using Farlane.Tests.Support;
using Xunit;

namespace Farlane.Tests.Game.Devtools;

public class DevtoolsTests
{
    /// <summary>
    /// A full turn is added or taken away before clamping: 400 becomes 40, and -400.7 lands near
    /// -40, which the lower limit lifts to -20. Limits are cut to whole degrees as well, so 90
    /// against a maximum of 80.9 gives 80.
    /// </summary>
    [Theory]
    [InlineData(-400.7f, -20f, 80f, -20f)]
    [InlineData(45.9f, -20f, 80f, 45f)]
    [InlineData(400f, -20f, 80f, 40f)]
    [InlineData(90f, -20.5f, 80.9f, 80f)]
    public void The_orbit_camera_clamps_whole_degrees(float angle, float min, float max, float expected) =>
        Assert.Equal(expected, SpawnerTest.ClampAngle(angle, min, max));

    /// <summary>
    /// The expected value is the arctangent of rise over distance: 4 down across 3 gives
    /// atan(-4/3), about -0.92730. Both points are shifted by (1, 2, 3), so an answer that depended
    /// on the origin would fail. The last row is the case where rise and distance are both zero and
    /// the ratio has no value.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 0f, MathF.PI / 2f)]
    [InlineData(3f, -4f, 0f, -0.9272952f)]
    [InlineData(2f, 0f, 5f, 0f)]
    [InlineData(0f, 0f, 0f, 0f)]
    public void The_angle_test_gives_the_rise_in_radians_and_zero_for_one_point(float x, float y, float z, float expected) =>
        Assert.Equal(expected, AngleTest.CalculateAngle(new Vector3(1f, 2f, 3f), new Vector3(1f + x, 2f + y, 3f + z)), 5);

    [Fact]
    public void The_turn_curve_peaks_where_the_lines_cross_and_parallel_or_upright_lines_do_not_break_it()
    {
        var o = new SceneObject("turn");
        var test = o.Add(new PointTestOld { p0 = new(0, 0), p1 = new(2, 2), p2 = new(8, 2), p3 = new(10, 0) });
        o.Transform.Position = new Vector3(8, 0, 5);
        Assert.True(test.CalculateSpeedCurve());
        Assert.Equal(new Vector2(4, 0), test.maxPoint);
        // The middle key's time matches the peak's X as a share of the span from p0 to p3: 4 of 10
        // is 0.4.
        Assert.Equal(0.4f, test.speedCurve.Keys[1].Time, 4);

        // Upright lines cross where a slope would be endless.
        Assert.Equal(new Vector2(3, 6), PointTestOld.GetCrossPoint(PointTestOld.GetLine(new(3, 0), new(3, 9)), PointTestOld.GetLine(new(0, 0), new(1, 2))));
        // Parallel ones never cross: the curve stays as it was.
        var before = test.speedCurve;
        // Once the three points have moved, p0 and p1 lie on x = 0 while p2 and p3 lie on x = 8,
        // so the lines are parallel and upright at once.
        test.p1 = new(0, 2);
        test.p3 = new(8, 4);
        test.p2 = new(8, 2);
        Assert.False(test.CalculateSpeedCurve());
        // Compares references, so a refused calculation may not even swap in an equal curve.
        Assert.Same(before, test.speedCurve);
        Assert.False(float.IsNaN(test.maxPoint.X) || float.IsInfinity(test.maxPoint.X));
    }

    [Fact]
    public void A_chart_keeps_its_newest_points_and_a_flat_first_update_leaves_the_scale_finite() => Isolated.Run(static () =>
    {
        Headless.Boot();
        var chart = new SceneObject("chart").Add(new Chart());
        // A point for a name that was not added is dropped and must not create a chart.
        chart.AddPoint("none", 1f, update: true);
        Assert.Empty(chart.charts);
        chart.AddChart("c", Color.White, 3, 1f, changeScale: true, privateScale: false);
        // Updated while it holds no points, the chart has no largest value to divide by, and the
        // target scale must still be finite.
        chart.UpdateChart("c");
        Assert.True(float.IsFinite(chart.desiredYScale));
        // The chart holds three points, so the fourth pushes out the oldest, 1.
        foreach (var v in new[] { 1f, 2f, 3f, 4f }) chart.AddPoint("c", v, update: true);
        Assert.Equal([2f, 3f, 4f], chart.charts["c"].queue);
        // The shared scale starts flat, so the first points set no target; once it has grown, the largest one does.
        Headless.Steps(120);
        chart.UpdateChart("c");
        Assert.Equal(0.9f / 4f, chart.desiredYScale, 4);
        Headless.Steps(240);
        // The shared scale moves towards its target over the steps rather than jumping: 0.9 / 4 is
        // 0.225, and the range leaves room for the last bit of approach.
        Assert.InRange(Chart.yScale, 0.22f, 0.23f);
        // A chart without points that shares the scale must leave the target set by the other
        // chart's largest value, 4, alone.
        chart.AddChart("empty", Color.Red, 4, 1f, changeScale: true, privateScale: false);
        chart.UpdateChart("empty");
        Assert.Equal(0.9f / 4f, chart.desiredYScale, 4);
    });

    [Fact]
    public void The_frame_rate_reading_takes_its_colour_and_decimals()
    {
        var window = new HUDFPSGUI();
        // One window serves the three readings, so each Read has to replace both the text and the
        // colour left by the one before.
        foreach (var (fps, text, colour) in new[] { (45f, "45.0", Color.Green), (20f, "20.0", Color.Red), (8f, "8.0", new Color(1f, 0.92f, 0.016f)) })
        {
            window.Read(fps);
            Assert.Equal((text, colour), (window.sFPS, window.color));
        }
        // Twelve decimals are asked for and ten come out, so the setting is capped when the text
        // is made.
        window.nbDecimal = 12;
        window.Read(30f);
        Assert.Equal("30.0000000000", window.sFPS);
    }

    /// <summary>A screen of one grid button, one text field, one slider and one draggable window, clicked by the mouse.</summary>
    sealed class Screen : GuiBehaviour
    {
        public int clicks;
        public string text = "";
        public float value = 0.5f;
        public GuiRect window = new(600, 600, 300, 200);

        /// <summary>
        /// Each control is given the current value and returns the new one, so typing, sliding and
        /// dragging last from pass to pass because the results are stored back into the fields.
        /// </summary>
        protected override void OnGui()
        {
            if (GUIGrid.Button(2, 3, "grid")) clicks++;
            text = Gui.TextField(new GuiRect(0, 700, 300, 50), text);
            value = Gui.HorizontalSlider(new GuiRect(1000, 100, 400, 40), value, 0f, 10f);
            window = Gui.Window(1, window, _ => Gui.DragWindow(), "win");
        }
    }

    /// <summary>
    /// Callers give positions measured from the top, as the Gui rectangles are, while input events
    /// count Y from the bottom of a 1080-high screen: (500, 400) is queued as (500, 680).
    /// </summary>
    static void Mouse(InputEventKind kind, Vector2 topDown) =>
        Controls.Queue(new InputEvent(kind, Position: new Vector2(topDown.X, 1080 - topDown.Y), Button: MouseButton.Left));

    /// <summary>
    /// The move comes first so that the press lands on the control under the new position. The
    /// events are only queued here; the four steps let the passes consume them before the caller
    /// looks at the result.
    /// </summary>
    static void ClickAt(Vector2 topDown)
    {
        Mouse(InputEventKind.MouseMove, topDown);
        Mouse(InputEventKind.MouseDown, topDown);
        Mouse(InputEventKind.MouseUp, topDown);
        Headless.Steps(4);
    }

    [Fact]
    public void Immediate_controls_stand_where_they_are_drawn_and_answer_the_mouse_and_keys() => Isolated.Run(static () =>
    {
        Headless.Boot();
        var screen = new SceneObject("screen").Add(new Screen());
        Headless.Steps(2);
        var grid = Scenes.FindAll<GuiControl>().Single(c => c.Text == "grid");
        // A cell of the 1920 x 1080 grid is 213 x 108; column 2, row 3 from the top left.
        Assert.Equal(new GuiRect(426, 324, 213, 108), grid.Place);
        // The same cell measured from the bottom: its lower edge is 324 + 108 = 432 from the top,
        // which puts it at 1080 - 432 = 648.
        Assert.Equal(new Farlane.Engine.Ui.Rect(426, 1080 - 432, 213, 108), grid.ScreenRect);

        ClickAt(new Vector2(500, 400));
        ClickAt(new Vector2(10, 10));
        Assert.Equal(1, screen.clicks);
        // Pressed on the button and let go elsewhere is no click.
        Mouse(InputEventKind.MouseMove, new Vector2(500, 400));
        Mouse(InputEventKind.MouseDown, new Vector2(500, 400));
        // The step lets the press register on the button before the pointer leaves it.
        Headless.Steps(1);
        Mouse(InputEventKind.MouseMove, new Vector2(5, 5));
        Mouse(InputEventKind.MouseUp, new Vector2(5, 5));
        Headless.Steps(4);
        Assert.Equal(1, screen.clicks);

        ClickAt(new Vector2(100, 720));
        // Backspace takes off the x and Enter ends the editing, so the 9 that follows must not
        // reach the field. The click before it, inside the field's rectangle, gives it the focus.
        Controls.Queue(new InputEvent(InputEventKind.Text, Text: "42x"));
        Headless.Steps(2);
        Controls.Queue(new InputEvent(InputEventKind.KeyDown, Key: Key.Backspace));
        Controls.Queue(new InputEvent(InputEventKind.KeyUp, Key: Key.Backspace));
        Controls.Queue(new InputEvent(InputEventKind.KeyDown, Key: Key.Enter));
        Controls.Queue(new InputEvent(InputEventKind.KeyUp, Key: Key.Enter));
        Controls.Queue(new InputEvent(InputEventKind.Text, Text: "9"));
        Headless.Steps(8);
        Assert.Equal("42", screen.text);

        // The slider starts at 1000 and is 400 wide, so 1300 is three quarters along, which is 7.5
        // on a range of 0 to 10.
        ClickAt(new Vector2(1300, 120));
        Assert.Equal(7.5f, screen.value, 2);

        // The pointer travels 100 right and 50 down between press and release, and the window's
        // corner moves by the same amount, from (600, 600) to (700, 650). Steps between the events
        // let the drag see both positions.
        Mouse(InputEventKind.MouseMove, new Vector2(650, 650));
        Mouse(InputEventKind.MouseDown, new Vector2(650, 650));
        Headless.Steps(1);
        Mouse(InputEventKind.MouseMove, new Vector2(750, 700));
        Headless.Steps(1);
        Mouse(InputEventKind.MouseUp, new Vector2(750, 700));
        Headless.Steps(6);
        Assert.Equal((700f, 650f), (screen.window.X, screen.window.Y));

        // A control the pass no longer draws is hidden.
        screen.Enabled = false;
        Headless.Steps(2);
        Assert.DoesNotContain(Scenes.FindAll<GuiControl>(), c => c.Text == "grid");
    });

    [Fact]
    public void Only_a_developers_game_has_the_developer_menu() => Isolated.Run(static () =>
    {
        Headless.Boot();
        App.DeveloperMode = false;
        DebugMenu.CreateForDeveloper();
        Assert.Null(Scenes.FindFirst<DebugMenu>());
        App.DeveloperMode = true;
        DebugMenu.CreateForDeveloper();
        // The repeated call must find the menu already there; the single result below would fail
        // on a second one.
        DebugMenu.CreateForDeveloper();
        Assert.Single(Scenes.FindAll<DebugMenu>());
    });
}
