/*
 * Checks that a chosen item of a scrolled list is brought to the middle of its view, in columns
 * and rows, at once or by animation. List builds a fresh screen for each case, CenterOnItem moves
 * the content, and OffCentre measures the distance that is left in the view's own space. The last
 * item is then chosen as well, to see the clamped view stop at the end of its content. Each screen
 * is destroyed before the next case begins.
 */
using System.Numerics;
using Farlane.Core;
using Farlane.Engine.Scene;
using Farlane.Engine.Ui;
using Farlane.Tests.Support;
using Xunit;

namespace Farlane.Tests.Game.Ui;

public class ScrollCentringTests
{
    /// <summary>
    /// Twenty items of 100 make a content 2000 long, far more than the view in either direction, so
    /// there is always way to scroll.
    /// </summary>
    const int Items = 20;
    const float ItemLength = 100f;

    /// <summary>A 400 x 300 view over twenty items of 100 in a row or a column, starting at the top or the left.</summary>
    static (ScrollRectEnsureVisible Centring, RectTransform View, RectTransform[] Items) List(bool vertical)
    {
        var root = new SceneObject("screen");
        root.Add(new Canvas());
        var view = new SceneObject("view", root.Transform);
        var viewRect = view.Add(new RectTransform());
        viewRect.Place(new Vector2(0.5f), Vector2.Zero, new Vector2(400f, 300f));
        view.Add(new RectMask());
        var content = new SceneObject("content", view.Transform);
        var contentRect = content.Add(new RectTransform());
        // Serves as both anchor and pivot of the content, so at offset zero its first edge lies on
        // the view's top or left edge.
        var start = vertical ? new Vector2(0.5f, 1f) : new Vector2(0f, 0.5f);
        contentRect.Place(start, Vector2.Zero, vertical ? new Vector2(400f, Items * ItemLength) : new Vector2(Items * ItemLength, 300f), start);
        var items = new RectTransform[Items];
        for (var i = 0; i < Items; i++)
        {
            items[i] = new SceneObject("item " + i, content.Transform).Add(new RectTransform());
            // The centre of item i, since the items have a middle pivot: 50 for item 0 and 1550
            // for item 15. In a column it is negated, because y grows upwards.
            var along = (i + 0.5f) * ItemLength;
            items[i].Place(start, vertical ? new Vector2(0f, -along) : new Vector2(along, 0f), vertical ? new Vector2(400f, ItemLength) : new Vector2(ItemLength, 300f), new Vector2(0.5f));
        }
        // Clamped movement keeps the content from being pulled past its ends, which the check on
        // the last item relies on.
        view.Add(new ScrollView { Content = contentRect, Viewport = viewRect, Horizontal = !vertical, Vertical = vertical, Movement = ScrollMovement.Clamped });
        return (view.Add(new ScrollRectEnsureVisible { animTime = 0.3f }), viewRect, items);
    }

    /// <summary>How far the item's centre lies from the view's, in the view's space.</summary>
    static Vector2 OffCentre(RectTransform item, RectTransform view)
    {
        // Both centres go through the same conversion into the view's space before they are
        // subtracted, so zero means centred wherever the view's pivot lies.
        var p = ScrollRectEnsureVisible.GetWorldPointInWidget(view, ScrollRectEnsureVisible.GetWidgetWorldPoint(item))
            - ScrollRectEnsureVisible.GetWorldPointInWidget(view, ScrollRectEnsureVisible.GetWidgetWorldPoint(view));
        return new Vector2(p.X, p.Y);
    }

    [Fact]
    public void A_chosen_item_of_a_column_or_a_row_comes_to_the_middle_of_the_view() => Isolated.Run(static () =>
    {
        Headless.Boot();
        foreach (var (vertical, index, instant) in ((bool, int, bool)[])[(true, 15, true), (true, 9, false), (false, 15, true), (false, 9, false)])
        {
            var (centring, view, items) = List(vertical);
            Headless.Steps(1);
            var name = (vertical ? "column, item " : "row, item ") + index;
            // Makes sure there is a way to go. The nearest case is item 9 of the row: its centre
            // is at 950 and the view's at 200, so 750 apart.
            Assert.True(OffCentre(items[index], view).Length() > 500f, name);
            centring.CenterOnItem(items[index], instant);
            // The animation takes 0.3 s, about 18 frames, so 40 are enough for it to end; the
            // instant move gets a single frame.
            Headless.Steps(instant ? 1 : 40);
            Assert.False(centring.isAnimating, name);
            Assert.True(OffCentre(items[index], view).Length() < 0.5f, name + ": " + OffCentre(items[index], view));

            centring.CenterOnItem(items[^1], instant: true);   // the last one cannot come to the middle: the view stops at the end
            Headless.Steps(1);
            var end = OffCentre(items[^1], view);
            // The last centre lies at 1950. A column view stops with its middle at 2000 - 150 =
            // 1850, so the item stays 100 below, which is negative. A row view stops at 2000 - 200
            // = 1800, so it stays 150 to the right.
            Assert.Equal(vertical ? -(300f - ItemLength) / 2 : (400f - ItemLength) / 2, vertical ? end.Y : end.X, 1);
            // The view's parent is the screen root, so destroying it takes the whole list away
            // before the next one is built.
            view.SceneObject.Transform.Parent!.SceneObject.Destroy();
            Headless.Steps(1);
        }
    });
}
