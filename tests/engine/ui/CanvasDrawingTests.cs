/*
 * Builds small scenes and checks what a canvas makes of them: how often it rebuilds its meshes,
 * how it splits graphics into runs, and how groups, masks and scrolling change the result. Each
 * test runs inside Isolated.Run and calls Headless.Boot before it makes scene objects. Changes and
 * queued input take effect in Headless.Steps, so the counts, batches and positions are read after
 * a step. Literal pointer positions rest on a 1920 x 1080 screen, whose centre is (960, 540).
 */
using System.Numerics;
using Farlane.Engine;
using Farlane.Engine.Input;
using Farlane.Engine.Scene;
using Farlane.Engine.Ui;
using Farlane.Tests.Support;
using Xunit;

namespace Farlane.Tests.Engine.Ui;

public class CanvasDrawingTests
{
    [Fact]
    public void An_unchanged_canvas_keeps_its_meshes_and_a_change_rebuilds_them_once() => Isolated.Run(() =>
    {
        Headless.Boot();
        var canvas = new SceneObject("canvas").Add(new Canvas());
        var o = new SceneObject("label", canvas.Transform);
        o.Add(new RectTransform { SizeDelta = new Vector2(300, 60) });
        var text = o.Add(new Text { Content = "Hunt" });
        // The first frames let the initial build settle. The count after them is a baseline, so
        // the test fixes the growth from here and not how many builds the start takes.
        Headless.Steps(3);
        var built = canvas.RebuildCount;
        Headless.Steps(5);
        Assert.Equal(built, canvas.RebuildCount);
        // A grey fade sets its material every frame; the same material again is no change.
        text.Material = null;
        Headless.Steps(3);
        Assert.Equal(built, canvas.RebuildCount);
        // Three frames follow but one rebuild is expected, so a canvas that stayed dirty after
        // rebuilding would fail here.
        text.Content = "Hunt again";
        Headless.Steps(3);
        Assert.Equal(built + 1, canvas.RebuildCount);
        // Scaling leaves the content alone, yet it must rebuild the canvas too. The expected
        // counts add up from the same baseline, hence plus two.
        o.Transform.LocalScale = new Vector3(2f);
        Headless.Steps(3);
        Assert.Equal(built + 2, canvas.RebuildCount);
    });

    [Fact]
    public void A_hidden_group_hides_the_canvases_nested_under_it() => Isolated.Run(() =>
    {
        Headless.Boot();
        var page = new SceneObject("page").Add(new Canvas());
        var group = page.SceneObject.Add(new CanvasGroup());
        var row = new SceneObject("row", page.Transform);
        row.Add(new RectTransform { SizeDelta = new Vector2(200, 50) });
        // A canvas on the row collects the slot's image itself, so its single run is counted apart
        // from those of the page.
        var inner = row.Add(new Canvas());
        var slot = new SceneObject("slot", row.Transform);
        slot.Add(new RectTransform { SizeDelta = new Vector2(50, 50) });
        slot.Add(new Image());
        Headless.Steps(2);
        Assert.Equal(1, inner.RunCount);

        // The group sits on the outer canvas, so its alpha has to reach across the nested one. At
        // zero the inner canvas must have no run at all, not a transparent one.
        group.Alpha = 0f;
        Headless.Steps(2);
        Assert.Equal(0, inner.RunCount);

        group.Alpha = 1f;
        Headless.Steps(2);
        Assert.Equal(1, inner.RunCount);
    });

    [Fact]
    public void Runs_split_where_texture_or_stencil_changes_and_a_mask_erases_its_mark() => Isolated.Run(() =>
    {
        Headless.Boot();
        var canvas = new SceneObject("canvas").Add(new Canvas());
        var panel = new SceneObject("panel", canvas.Transform);
        panel.Add(new RectTransform { SizeDelta = new Vector2(400, 400) });
        panel.Add(new Image());
        panel.Add(new Mask());
        var inside = new SceneObject("inside", panel.Transform);
        inside.Add(new RectTransform { SizeDelta = new Vector2(100, 100) });
        inside.Add(new Image());
        // A sibling of the panel and not its child, so the mask must not touch it. It shows
        // whether the stencil is back to normal once the panel's children are drawn.
        var after = new SceneObject("after", canvas.Transform);
        after.Add(new RectTransform { SizeDelta = new Vector2(100, 100) });
        after.Add(new Image());
        Headless.Steps(1);

        // Mask mark, the masked child, the erase, then the plain image after.
        Assert.Equal(4, canvas.RunCount);
        var b = canvas.Batches;
        // The panel's image raises the stencil, the child draws where it stands at 1, and the
        // third batch lowers it again. Without that last step the mark would stay for whatever is
        // drawn later.
        Assert.Equal(Farlane.Engine.Rendering.StencilOp.IncrementSaturate, b[0].Material!.Stencil.Pass);
        Assert.Equal(Farlane.Engine.Rendering.StencilState.Inside(1), b[1].Material!.Stencil);
        Assert.Equal(Farlane.Engine.Rendering.StencilOp.DecrementSaturate, b[2].Material!.Stencil.Pass);
        // The erase covers the panel's shape again, so writing colour would paint over the child
        // just drawn.
        Assert.False(b[2].Material!.ColorWrite);
        Assert.True(b[3].Material!.Stencil.IsOff);
        Assert.True(b[0].SortingOrder < b[1].SortingOrder && b[2].SortingOrder < b[3].SortingOrder);
    });

    [Fact]
    public void Buttons_apart_share_one_run_for_frames_and_one_for_labels_but_an_overlap_keeps_its_order() => Isolated.Run(() =>
    {
        Headless.Boot();
        var canvas = new SceneObject("canvas").Add(new Canvas());
        SceneObject Add(string name, Transform parent, Vector2 at, Vector2 size)
        {
            var o = new SceneObject(name, parent);
            o.Add(new RectTransform { AnchoredPosition = at, SizeDelta = size });
            return o;
        }
        // At 80 tall and 200 apart the buttons span 160 to 240, -40 to 40 and -240 to -160. None
        // touch, so the labels can wait until every frame is drawn without changing the picture.
        foreach (var y in new[] { 200f, 0f, -200f })
        {
            var button = Add("button", canvas.Transform, new Vector2(0, y), new Vector2(300, 80));
            button.Add(new Image());
            Add("label", button.Transform, Vector2.Zero, new Vector2(280, 60)).Add(new Text { Content = "Hunt" });
        }
        Headless.Steps(1);

        // Three frames in the first run, every label in the second.
        Assert.Equal(2, canvas.RunCount);
        // Four vertices for each of the three frames.
        Assert.Equal(12, canvas.Batches[0].Mesh!.VertexCount);
        Assert.Equal(canvas.Batches[0].Material!.Name, canvas.Batches[1].Material!.Name);

        // A bar over the last label must draw after it, so it takes a run of its own.
        Add("bar", canvas.Transform, new Vector2(0, -200), new Vector2(280, 60)).Add(new Image());
        Headless.Steps(1);
        Assert.Equal(3, canvas.RunCount);
        // The bar's own four vertices and nothing else. Joined to the run of frames, it would have
        // been drawn beneath the label it covers.
        Assert.Equal(4, canvas.Batches[2].Mesh!.VertexCount);
        Assert.True(canvas.Batches[1].SortingOrder < canvas.Batches[2].SortingOrder);
    });

    [Fact]
    public void A_scroll_view_stops_the_wheel_at_its_edges_and_springs_back_from_a_pull() => Isolated.Run(() =>
    {
        Headless.Boot();
        var canvas = new SceneObject("canvas").Add(new Canvas());
        var view = new SceneObject("view", canvas.Transform);
        var viewRect = view.Add(new RectTransform { SizeDelta = new Vector2(200, 100) });
        view.Add(new Image());
        view.Add(new RectMask());
        var content = new SceneObject("content", view.Transform);
        // Anchored to the view's top edge with its pivot at its own top, so the anchored Y is the
        // distance scrolled: 0 shows the top of the content, 200 its end.
        var contentRect = content.Add(new RectTransform { AnchorMin = new Vector2(0, 1), AnchorMax = Vector2.One, Pivot = new Vector2(0.5f, 1), SizeDelta = new Vector2(0, 300) });
        var scroll = view.Add(new ScrollView { Content = contentRect, Viewport = viewRect, WheelStep = 60 });
        Headless.Steps(1);
        // Normalized runs against the anchored position: 1 at the top, 0 once the content has
        // travelled all the way.
        Assert.Equal(1f, scroll.Normalized.Y, 3);

        // The content can travel 300 - 100 = 200 up; wheel towards the player moves it 60 a notch, stopping at 200.
        for (var i = 0; i < 4; i++)
        {
            Controls.Queue(new InputEvent(InputEventKind.Wheel, Position: new Vector2(960, 540), Delta: new Vector2(0, -1)));
            Controls.Queue(new InputEvent(InputEventKind.MouseMove, Position: new Vector2(960, 540)));
            Headless.Steps(1);
        }
        // Four notches ask for 4 x 60 = 240. The wheel stops at the edge and gives no rubber band,
        // unlike the drag below.
        Assert.Equal(200f, contentRect.AnchoredPosition.Y, 3);
        Assert.Equal(0f, scroll.Normalized.Y, 3);

        // The drag starts where it passed the threshold, at 560, so it pulls 80 past the edge:
        // the rubber band gives (1 - 1 / (80 x 0.55 / 100 + 1)) x 100 = 30.56 of it.
        Controls.Queue(new InputEvent(InputEventKind.MouseDown, Position: new Vector2(960, 540)));
        Headless.Steps(1);
        // The first move lies 20 from the press and only starts the drag. The other two pull 40
        // and then 80 from there.
        foreach (var y in new[] { 560f, 600f, 640f })
        {
            Controls.Queue(new InputEvent(InputEventKind.MouseMove, Position: new Vector2(960, y)));
            Headless.Steps(1);
        }
        // The 200 already scrolled plus the 30.56 that the rubber band gives.
        Assert.Equal(230.56f, contentRect.AnchoredPosition.Y, 1);
        Controls.Queue(new InputEvent(InputEventKind.MouseUp, Position: new Vector2(960, 640)));
        // Sixty frames leave the spring time to settle within three decimals of the edge.
        Headless.Steps(60);
        Assert.Equal(200f, contentRect.AnchoredPosition.Y, 3);
    });

    [Fact]
    public void The_sample_screen_builds_lays_out_and_draws_its_text_without_an_error() => Isolated.Run(() =>
    {
        Headless.Boot();
        var screen = SampleScreen.Build();
        Headless.Steps(2);
        Assert.Equal(0, Farlane.Engine.Log.ErrorCount);
        var canvas = screen.Require<Canvas>();
        Assert.True(canvas.RunCount > 3);
        var title = screen.GetComponentsInChildren<Text>()[0];
        Assert.Equal("Interface sample", title.Content);
        Assert.True(title.RectTransform.Rect.Height >= title.Size);
        var glyphs = 0;
        // Counts vertices and not glyphs, over every visible batch, images included. A hidden
        // batch adds 0 without its mesh being read.
        foreach (var batch in canvas.Batches) glyphs += batch.Visible ? batch.Mesh!.VertexCount : 0;
        Assert.True(glyphs > 400);
    });
}
