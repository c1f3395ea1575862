using Farlane.Engine.Input;
using Farlane.Engine.Scene;
using Farlane.Missions;
using Farlane.Profile;
using Farlane.Tests.Support;
using Farlane.Weapons;
using Xunit;
using Zelvo.ProjectModificators;
using Zelvo.ProjectPluginParameters;

namespace Farlane.Tests.Game.Weapons;

public class WheelZoomTests
{
    [Fact]
    public void The_wheel_turns_the_zoom_knob_while_scoped_and_lets_go_once_it_rests() => Isolated.Run(() =>
    {
        var (rifle, knob, changes, _) = ZoomKnobTests.ScopedKnob();
        rifle.CurrentZoom = 6f;
        rifle.zoomStatus = ZoomStatus.UnZoomed;
        new SceneObject("player").AddComponent<FPSInputController>();
        Headless.Steps(1);

        // Unscoped, the knob ignores the wheel.
        Controls.Queue(new InputEvent(InputEventKind.Wheel, Delta: new(0f, 1f)));
        Headless.Steps(20);
        Assert.Empty(changes);

        rifle.zoomStatus = ZoomStatus.Zoomed;
        Controls.Queue(new InputEvent(InputEventKind.Wheel, Delta: new(0f, 1f)));
        Headless.Steps(1);
        Controls.Queue(new InputEvent(InputEventKind.Wheel, Delta: new(0f, -2f)));
        Headless.Steps(1);
        // The press, then one notch of the gun's zoom speed each way, as a finger dragging 40 units per notch.
        Assert.Equal([0f, 1f, -2f], changes);
        Assert.Equal(5f, rifle.CurrentZoom);
        Assert.True(knob.click);
        Headless.Steps(12);
        Assert.False(knob.click);
    });
}
