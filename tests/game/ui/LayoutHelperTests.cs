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
        foreach (var (items, height) in new[] { (3, 250f), (0, 100f), (1, 120f) })
        {
            resizer.CalculateSize(items);
            Assert.Equal(new Vector2(300f, height), rect.SizeDelta);
        }
    });
}
