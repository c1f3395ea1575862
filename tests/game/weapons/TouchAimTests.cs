using System.Numerics;
using Farlane.Engine.Input;
using Farlane.Engine.Ui;
using Farlane.Tests.Support;
using Farlane.Weapons;
using Xunit;

namespace Farlane.Tests.Game.Weapons;

public class TouchAimTests
{
    [Fact]
    public void The_first_finger_aims_by_half_the_remaining_gap_each_frame_and_a_second_never_takes_over() => Isolated.Run(() =>
    {
        HuntBoot.Boot();
        var touch = new TouchScreenVal(new Rect(0, 0, 1920, 1080), null);
        var read = Vector2.Zero;
        void Frame() { Headless.Steps(1); read = touch.OnDragDirection(); }

        Controls.Queue(new InputEvent(InputEventKind.TouchDown, Position: new Vector2(960, 540), Finger: 1));
        Frame();
        Assert.Equal(Vector2.Zero, read);
        Controls.Queue(new InputEvent(InputEventKind.TouchDown, Position: new Vector2(200, 200), Finger: 2));
        Controls.Queue(new InputEvent(InputEventKind.TouchMove, Position: new Vector2(1060, 540), Finger: 1));
        Frame();
        // 100 pixels away, half of it this frame, through the screen density 300 and the factor 0.1.
        Assert.Equal(50f * 0.1f / 300f, read.X, 6);
        Frame();
        Assert.Equal(25f * 0.1f / 300f, read.X, 6);

        Controls.Queue(new InputEvent(InputEventKind.TouchUp, Position: new Vector2(1060, 540), Finger: 1));
        Frame();
        Controls.Queue(new InputEvent(InputEventKind.TouchMove, Position: new Vector2(400, 200), Finger: 2));
        Frame();
        Assert.Equal(Vector2.Zero, read);
        Assert.Equal(-1, touch.rotationFingerId);
    });
}
