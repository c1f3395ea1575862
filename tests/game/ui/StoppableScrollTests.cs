using System.Numerics;
using Farlane.Core;
using Farlane.Engine.Rendering;
using Farlane.Engine.Input;
using Farlane.Engine.Scene;
using Farlane.Engine.Ui;
using Farlane.Tests.Support;
using Xunit;

namespace Farlane.Tests.Game.Ui;

public class StoppableScrollTests
{
    /// <summary>A 400 x 300 view in the middle of the screen over a column 1200 high, without a flick's coasting.</summary>
    static (ScrollView View, RectTransform Content) Column(bool stoppable)
    {
        var root = new SceneObject("screen");
        root.Add(new Canvas());
        var view = new SceneObject("view", root.Transform);
        var viewRect = view.Add(new RectTransform());
        viewRect.Place(new Vector2(0.5f), Vector2.Zero, new Vector2(400f, 300f));
        view.Add(new Image());
        view.Add(new RectMask());
        var content = new SceneObject("content", view.Transform);
        var contentRect = content.Add(new RectTransform());
        contentRect.Place(new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(400f, 1200f), new Vector2(0.5f, 1f));
        ScrollView scroll = stoppable ? new StoppableScroll() : new ScrollView();
        scroll.Content = contentRect;
        scroll.Viewport = viewRect;
        scroll.Movement = ScrollMovement.Clamped;
        scroll.Inertia = false;
        view.Add(scroll);
        Headless.Steps(1);
        return (scroll, contentRect);
    }

    static void Mouse(InputEventKind kind, float y)
    {
        Controls.Queue(new InputEvent(kind, Position: new Vector2(Screen.Width / 2f, y)));
        Headless.Steps(1);
    }

    /// <summary>
    /// A stopped drag lets go of the finger: the content stays where it was, and the drag that begins on the next
    /// movement takes the finger from there, so the content never jumps to catch up with the whole way the finger went.
    /// </summary>
    [Fact]
    public void A_stopped_drag_lets_go_and_the_next_drag_takes_the_finger_from_where_it_is() => Isolated.Run(() =>
    {
        Headless.Boot();
        var moved = new List<float>();
        foreach (var stoppable in new[] { true, false })
        {
            var (scroll, content) = Column(stoppable);
            var y = Screen.Height / 2f;
            Mouse(InputEventKind.MouseDown, y);
            Mouse(InputEventKind.MouseMove, y += 20f);     // past the threshold: the drag begins here
            Mouse(InputEventKind.MouseMove, y += 30f);
            var followed = content.AnchoredPosition.Y;
            (scroll as StoppableScroll)?.StopDrag();
            Mouse(InputEventKind.MouseMove, y += 40f);
            if (stoppable) Assert.Equal(followed, content.AnchoredPosition.Y);
            Mouse(InputEventKind.MouseMove, y += 25f);
            Mouse(InputEventKind.MouseMove, y += 10f);
            Mouse(InputEventKind.MouseUp, y);
            moved.Add(content.AnchoredPosition.Y - followed);
            Assert.True(followed > 0f, "the content followed the finger before the stop");
            scroll.SceneObject.Transform.Parent!.SceneObject.Destroy();
            Headless.Steps(1);
        }
        Assert.Equal(10f, moved[0], 2);                    // only the way since the new drag began
        Assert.Equal(75f, moved[1], 2);                    // a plain view follows the finger all the way

        var (again, column) = Column(stoppable: true);
        ((StoppableScroll)again).StopDrag();
        var at = Screen.Height / 2f;
        Mouse(InputEventKind.MouseDown, at);
        Mouse(InputEventKind.MouseMove, at += 20f);
        Mouse(InputEventKind.MouseMove, at += 30f);
        Assert.True(column.AnchoredPosition.Y > 0f, "a stop asked for before a drag begins is forgotten when it begins");
    });
}
