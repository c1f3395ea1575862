/*
 * Checks three helpers that fit interface elements to the screen: scaling by aspect ratio, sizing
 * a frame by its item count, and holding an element under a height given in inches. Each runs on a
 * table of inputs with the expected size or position worked out by hand. The screen size is set
 * before the helper runs, since its result depends on it.
 */
using System.Numerics;
using Farlane.Core;
using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;
using Farlane.Engine.Ui;
using Farlane.Online;
using Farlane.Tests.Support;
using Xunit;
using Zelvo.Helpers;

namespace Farlane.Tests.Game.Ui;

public class LayoutHelperTests
{
    [Fact]
    public void An_element_scales_by_how_much_wider_the_screen_is_than_its_design() => Isolated.Run(static () =>
    {
        Headless.Boot();
        // 1024 x 768 is 4:3, and 4/3 divided by 16/9 gives 0.75. An axis choice leaves the other
        // axis at 1, while z is scaled in either case.
        var cases = new (int Width, int Height, ScreenRatio Design, AutoScaleResizer.Axisy Axis, Vector3 Scale)[]
        {
            (1920, 1080, ScreenRatio.Ratio169, AutoScaleResizer.Axisy.all, Vector3.One),
            (1080, 1920, ScreenRatio.Ratio169, AutoScaleResizer.Axisy.all, Vector3.One),             // portrait alike
            (1024, 768, ScreenRatio.Ratio169, AutoScaleResizer.Axisy.vertical, new(1f, 0.75f, 0.75f)),
            (1024, 768, ScreenRatio.Ratio169, AutoScaleResizer.Axisy.horizontal, new(0.75f, 1f, 0.75f)),
            (1024, 768, ScreenRatio.RatioUnset, AutoScaleResizer.Axisy.all, new(0.75f)),              // unset means 16:9
            (1024, 768, ScreenRatio.Ratio43, AutoScaleResizer.Axisy.all, Vector3.One),
        };
        foreach (var (width, height, design, axis, scale) in cases)
        {
            Screen.SetPixelSize(width, height);
            var o = new SceneObject("resized");
            var resizer = o.Add(new AutoScaleResizer { baseRatio = design, axis = axis, priority = AutoScaleResizer.EPriority.atStart });
            resizer.Resize();
            Assert.True(Vector3.Distance(scale, o.Transform.LocalScale) < 1e-4f, $"{width}x{height} {design} {axis}: {o.Transform.LocalScale}");
        }
    });

    [Fact]
    public void A_list_frame_grows_with_its_items_within_its_limits() => Isolated.Run(static () =>
    {
        Headless.Boot();
        var o = new SceneObject("frame");
        var rect = o.Add(new RectTransform { SizeDelta = new Vector2(300f, 10f) });
        var resizer = o.Add(new AddonResizer { content = rect, offset = 20f, itemSize = 100f, minSize = 100f, maxSize = 250f });
        // Height is items x 100 + 20, held between 100 and 250: three items give 320, cut to 250,
        // and none give 20, raised to 100. Going from many to few shows that each size comes from
        // the count and not from the size before. The width stays at 300.
        foreach (var (items, height) in new[] { (3, 250f), (0, 100f), (1, 120f) })
        {
            resizer.CalculateSize(items);
            Assert.Equal(new Vector2(300f, height), rect.SizeDelta);
        }
    });

    [Fact]
    public void An_element_is_held_under_its_height_in_inches_and_drags_the_move_buttons_down_once_low_enough() => Isolated.Run(static () =>
    {
        Headless.Boot();
        Screen.SetPixelSize(1000, 2000);
        // 20 units of height over 2000 pixels: a unit is 100 pixels, an inch (300 pixels) is 3 units.
        var cam = new SceneObject("camera").Add(new Camera { Orthographic = true, OrthographicSize = 10f });
        cam.Transform.Position = new Vector3(0f, 0f, -10f);
        var buttons = new SceneObject("move buttons");
        buttons.Transform.Position = new Vector3(1f, -2f, 0f);
        // The view's lower edge is at -10, so 4 inches, or 12 units, end at y = 2. Below a
        // progress of 0.5 the buttons go from -2 towards -6 by the share 1 - progress / 0.5: at
        // 3/11 that is 0.4545 of 4 units, giving -3.818.
        var cases = new (float Y, float MaxInches, float MinY, float Fitted, float Buttons)[]
        {
            (8f, 4f, -10f, 2f, -2f),      // 18 units up = 6 inches: held at 4 inches; still above the start share
            (8f, 1f, -10f, -7f, -3.818f), // held at 1 inch, 3 units up: progress 3/11 pulls the buttons almost half-way
            (8f, 1f, -5f, -5f, -6f),      // never below the lowest world height; at progress 0 the buttons reach their lowest
            (-5f, 4f, -10f, -5f, -2.364f), // already low enough: it stays, the buttons a little down at progress 5/11
        };
        foreach (var (y, maxInches, minY, fitted, expected) in cases)
        {
            // Earlier rows have moved the buttons, and each row's expected height counts from this
            // base.
            buttons.Transform.Position = new Vector3(1f, -2f, 0f);
            var o = new SceneObject("knob");
            o.Transform.Position = new Vector3(3f, y, 0f);
            // The position is read right after this with no frame step, so the adjustment has to
            // happen while the component is being added.
            var limiter = o.Add(new UIVerticalLimiter
            {
                cam = cam, maxInchY = maxInches, minWorldY = minY, destroyAfterAdjust = false,
                moveButtonsTransform = buttons.Transform, moveButtonStartProgress = 0.5f, moveButtonsMinWorldY = -6f,
            });
            var at = o.Transform.Position;
            Assert.True(MathF.Abs(at.Y - fitted) < 1e-3f && MathF.Abs(at.X - 3f) < 1e-3f, $"from {y} under {maxInches} in: at {at}");
            Assert.True(MathF.Abs(buttons.Transform.Position.Y - expected) < 1e-2f, $"from {y} under {maxInches} in: buttons at {buttons.Transform.Position}");
            Assert.Equal(1f, buttons.Transform.Position.X);
            Assert.True(limiter.IsAlive);
        }

        // Half-way below the start share, half-way down; at or above it, at base.
        var half = new SceneObject("knob").Add(new UIVerticalLimiter { autoAdjust = false, moveButtonsTransform = buttons.Transform, moveButtonStartProgress = 0.5f, moveButtonsMinWorldY = -6f });
        // With autoAdjust off the test supplies the base itself, and MoveButtons works from it:
        // progress 0.25 is half of the 0.5 start share, so the buttons stand half-way from -2 to
        // -6, at -4.
        half.moveButtonsBaseWorldPos = new Vector3(1f, -2f, 0f);
        half.MoveButtons(0.25f);
        Assert.Equal(-4f, buttons.Transform.Position.Y, 3);
        half.MoveButtons(0.8f);
        Assert.Equal(-2f, buttons.Transform.Position.Y, 3);

        // Leaves destroyAfterAdjust unset, unlike the rows above, and one frame later the
        // component is gone. It also has no buttons to move.
        var once = new SceneObject("knob").Add(new UIVerticalLimiter { cam = cam, maxInchY = 4f, minWorldY = -10f });
        Headless.Steps(1);
        Assert.False(once.IsAlive, "a limiter told to leave stayed");
    });
}
