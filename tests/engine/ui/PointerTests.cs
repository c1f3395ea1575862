/*
 * Checks which graphic lies under a point and which handlers a press, a release and a drag reach.
 * Box lays out the graphics, Mouse sends one event and runs one frame, and the handlers write to
 * static records that the tests compare at the end. Raycasts need a step after the scene or a
 * sorting order changes.
 */
using System.Numerics;
using Farlane.Engine;
using Farlane.Engine.Input;
using Farlane.Engine.Scene;
using Farlane.Engine.Ui;
using Farlane.Tests.Support;
using Xunit;

namespace Farlane.Tests.Engine.Ui;

public class PointerTests
{
    /// <summary>
    /// Implements all the press and drag handlers, so the order of its entries shows which events
    /// arrived and when. Each entry starts with the component's name, as in "list.down".
    /// </summary>
    sealed class Recorder : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
    {
        /// <summary>
        /// Static, so a click handler with no recorder in its scene can add to it as well. The
        /// tests never clear it and expect it empty at first, which leaves keeping them apart to
        /// Isolated.Run.
        /// </summary>
        public static readonly List<string> Calls = [];
        public void OnPointerDown(PointerEvent e) => Calls.Add($"{Name}.down");
        public void OnPointerUp(PointerEvent e) => Calls.Add($"{Name}.up");
        public void OnPointerClick(PointerEvent e) => Calls.Add($"{Name}.click");
        public void OnBeginDrag(PointerEvent e) => Calls.Add($"{Name}.begin");
        public void OnDrag(PointerEvent e) => Calls.Add($"{Name}.drag");
        public void OnEndDrag(PointerEvent e) => Calls.Add($"{Name}.end");
    }

    /// <summary>
    /// Anchored at the parent's bottom left with a centred pivot, so the centre is measured from
    /// that corner: (50, 50) in a 100 x 100 parent is its middle.
    /// </summary>
    static Image Box(Transform parent, string name, Vector2 center, Vector2 size)
    {
        var o = new SceneObject(name, parent);
        o.Add(new RectTransform()).Place(Vector2.Zero, center, size, new Vector2(0.5f));
        return o.Add(new Image());
    }

    /// <summary>
    /// One frame for each event, so no two moves or buttons are handled in the same step.
    /// </summary>
    static void Mouse(InputEventKind kind, float x, float y)
    {
        Controls.Queue(new InputEvent(kind, Position: new Vector2(x, y)));
        Headless.Steps(1);
    }

    [Fact]
    public void The_topmost_graphic_is_hit_through_sorting_order_masks_and_blocking_groups() => Isolated.Run(() =>
    {
        Headless.Boot();
        // The order decides and not the name or the order of creation: this canvas at 5 lies above
        // the other at -1 until it drops to -5.
        var low = new SceneObject("low").Add(new Canvas { SortingOrder = 5 });
        var back = Box(low.Transform, "back", new Vector2(500, 500), new Vector2(400, 400));
        var high = new SceneObject("high").Add(new Canvas { SortingOrder = -1 });
        var under = Box(high.Transform, "under", new Vector2(500, 500), new Vector2(100, 100));
        // A clipping frame whose child reaches beyond it, and a group that lets the pointer through.
        var frame = Box(low.Transform, "frame", new Vector2(500, 500), new Vector2(100, 100));
        frame.SceneObject.Add(new RectMask());
        // Spans 350 to 650 across the screen, while its frame shows only 450 to 550. At x = 600 it
        // is there but clipped.
        var wide = Box(frame.Transform, "wide", new Vector2(50, 50), new Vector2(300, 100));
        // Covers 600 to 700 in height, still inside the back image, which reaches 700. The point
        // at 650 therefore lies on both.
        var ghost = Box(low.Transform, "ghost", new Vector2(500, 650), new Vector2(100, 100));
        ghost.SceneObject.Add(new CanvasGroup { BlocksPointer = false });
        Headless.Steps(1);

        Assert.Same(wide, EventSystem.Raycast(new Vector2(500, 500)));  // the later sibling on the higher canvas
        Assert.Same(back, EventSystem.Raycast(new Vector2(600, 500)));  // the wide child is clipped by its frame there
        Assert.Same(back, EventSystem.Raycast(new Vector2(500, 650)));  // the ghost lets the pointer through
        Assert.Null(EventSystem.Raycast(new Vector2(900, 900)));
        low.SortingOrder = -5;
        Headless.Steps(1);
        Assert.Same(under, EventSystem.Raycast(new Vector2(500, 500)));
    });

    [Fact]
    public void A_button_clicks_only_when_released_over_itself() => Isolated.Run(() =>
    {
        Headless.Boot();
        var canvas = new SceneObject("canvas").Add(new Canvas());
        var image = Box(canvas.Transform, "button", new Vector2(500, 500), new Vector2(100, 60));
        // Lies over the button's middle, so the presses at (500, 500) land on the label and must
        // find their way up to the button.
        var label = Box(image.Transform, "label", new Vector2(50, 30), new Vector2(80, 40));
        var button = image.SceneObject.Add(new Button());
        button.Clicked += static () => Recorder.Calls.Add("clicked");
        Headless.Steps(1);

        Mouse(InputEventKind.MouseDown, 500, 500);
        // The button ends at x = 550, so this release is well outside it and must not click.
        Mouse(InputEventKind.MouseMove, 700, 500);
        Mouse(InputEventKind.MouseUp, 700, 500);
        Assert.Empty(Recorder.Calls);
        Mouse(InputEventKind.MouseDown, 500, 500);
        Assert.Empty(Recorder.Calls);
        Mouse(InputEventKind.MouseUp, 520, 510);  // over the label, a child of the button
        Assert.Equal(["clicked"], Recorder.Calls);
        button.Interactable = false;
        Mouse(InputEventKind.MouseDown, 500, 500);
        Mouse(InputEventKind.MouseUp, 500, 500);
        Assert.Equal(["clicked"], Recorder.Calls);
        // Disabling the button greys the graphics beneath it too, not just its own image.
        Assert.True(label.Greyed);
    });

    [Fact]
    public void Drag_begins_past_the_threshold_and_cancels_the_press_beneath() => Isolated.Run(() =>
    {
        Headless.Boot();
        var canvas = new SceneObject("canvas").Add(new Canvas());
        var list = Box(canvas.Transform, "list", new Vector2(500, 500), new Vector2(400, 400));
        list.SceneObject.Add(new Recorder());
        // Its middle is (500, 500) on the screen, since the list's bottom left is at (300, 300).
        var item = Box(list.Transform, "item", new Vector2(200, 200), new Vector2(100, 100));
        // The item handles clicks alone, so the press on it goes on to the list for the down and
        // drag events.
        item.SceneObject.AddComponent<ClickOnly>();
        Headless.Steps(1);

        Mouse(InputEventKind.MouseDown, 500, 500);
        // Nine from the press is still too near to begin a drag, so the list has seen only the
        // press.
        Mouse(InputEventKind.MouseMove, 500, 509);
        Assert.Equal(["list.down"], Recorder.Calls);
        Mouse(InputEventKind.MouseMove, 500, 510);
        Mouse(InputEventKind.MouseMove, 500, 530);
        Mouse(InputEventKind.MouseUp, 500, 530);
        // The list handles clicks too, yet none is recorded once a drag has begun. The release
        // comes before the end of the drag.
        Assert.Equal(["list.down", "list.begin", "list.drag", "list.up", "list.end"], Recorder.Calls);
        // The pointer was released at y = 530, still over the item, which reaches 550. Only the
        // drag can have taken its click away.
        Assert.Equal(0, ClickOnly.Clicks);
    });

    sealed class ClickOnly : Component, IPointerClickHandler
    {
        public static int Clicks;
        public void OnPointerClick(PointerEvent e) => Clicks++;
    }
}
