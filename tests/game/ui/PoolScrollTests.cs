/*
 * Checks the scrolling lists that show many entries through a few recycled rows. Small subclasses
 * supply numbered entries and rows that remember what they were given, so a row showing the wrong
 * entry is noticed. Lists are filled with PopElement, then moved by MoveBy or by their own speed,
 * with frame steps in between. The tests cover recycling, the clamps at both ends, the pinned twin
 * of a followed row, and the decay of inertia.
 */
using Farlane.Core;
using Farlane.Engine.Scene;
using Farlane.Engine.Ui;
using Farlane.Tests.Support;
using Xunit;

namespace Farlane.Tests.Game.Ui;

public class PoolScrollTests
{
    public sealed class Entry(int number)
    {
        public int Number { get; } = number;
    }

    public sealed class Row : DynamicScrollElement<Entry>
    {
        public Entry? Shown;
        /// <summary>
        /// Keeps the last entry handed over, so a row that was recycled without a refresh would
        /// still show its old number.
        /// </summary>
        public override void RefreshData(Entry data, int index) => Shown = data;
    }

    public sealed class Numbers : PoolScroll<Row, Entry>
    {
        public int Length;
        /// <summary>
        /// Null outside 0 to Length - 1 tells the list where it ends. A new entry is made on each
        /// call, so rows are compared by Number and not by reference.
        /// </summary>
        public override Entry? GetData(int no) => no >= 0 && no < Length ? new Entry(no) : null;
    }

    public sealed class Following : FollowScroll<Row, Entry>
    {
        public int Length;
        public override Entry? GetData(int no) => no >= 0 && no < Length ? new Entry(no) : null;
    }

    /// <summary>
    /// Must equal itemHeight + spacing as set on the lists below, 40 + 10, because the expected
    /// positions are multiples of it.
    /// </summary>
    const int Pitch = 50;

    static Numbers Make(int length, int rows)
    {
        // Templates are kept by name, so the row is registered only if the name is not there yet.
        if (!Templates.Exists("test row"))
            Templates.Register("test row", static () =>
            {
                var o = new SceneObject("row");
                o.Add(new RectTransform());
                o.Add(new Row());
                return o;
            });
        var root = new SceneObject("list");
        root.Add(new Canvas());
        var content = new SceneObject("content", root.Transform).Add(new RectTransform());
        var list = root.Add(new Numbers
        {
            Length = length, content = content, rowTemplate = Templates.Get("test row"),
            itemHeight = 40, spacing = 10, maxItems = rows, damp = 2f, dragPower = 1f,
        });
        // Fills the view from the top before any movement. Where the list is shorter than the
        // view, the later numbers have no entry.
        for (var i = 0; i < rows; i++) list.PopElement(i, addLast: true);
        return list;
    }

    /// <summary>The live rows must be consecutive numbers, one pitch apart, each showing its own entry.</summary>
    static void AssertConsistent(Numbers list)
    {
        var rows = list.scrollableElements;
        for (var k = 0; k < rows.Count; k++)
        {
            // The index must run on without gaps from the first live row, whatever that is, so the
            // check holds at any scroll position.
            Assert.Equal(rows[0].index + k, rows[k].index);
            Assert.Equal(rows[k].index, rows[k].Shown!.Number);
            Assert.Equal(rows[0].GetAnchorPosition().Y - k * Pitch, rows[k].GetAnchorPosition().Y, 3);
            Assert.True(rows[k].SceneObject.ActiveSelf);
        }
        Assert.Same(rows[0], list.first);
        Assert.Same(rows[^1], list.last);
    }

    [Fact]
    public void Scrolling_a_long_list_recycles_a_fixed_set_of_rows_that_always_show_their_own_entries() => Isolated.Run(static () =>
    {
        Headless.Boot();
        var list = Make(length: 200, rows: 6);
        Headless.Steps(1);
        AssertConsistent(list);
        // Taken once the first band of rows is complete; the later limit allows two more objects,
        // however far the list moves.
        var made = list.content!.Transform.ChildCount;
        for (var i = 0; i < 300; i++)
        {
            list.MoveBy(23f);
            Headless.Steps(1);
            AssertConsistent(list);
        }
        // 300 x 23 = 6900 units = 138 pitches down the list, with no row made beyond the first band.
        Assert.InRange(list.first!.index, 136, 139);
        Assert.True(list.content.Transform.ChildCount <= made + 2);
        // 200 x 40 = 8000 units back, more than the 6900 covered, so the list is pushed against
        // its top.
        for (var i = 0; i < 200; i++)
        {
            list.MoveBy(-40f);
            Headless.Steps(1);
        }
        Assert.Equal(0, list.first!.index);                    // clamped at the first entry, laid out from the top
        Assert.Equal(0f, list.first.GetAnchorPosition().Y);
        Assert.Equal(0f, list.currentSpeed);
        AssertConsistent(list);
    });

    [Fact]
    public void A_list_shorter_than_its_view_snaps_to_its_bottom_and_top_layouts() => Isolated.Run(static () =>
    {
        Headless.Boot();
        var list = Make(length: 3, rows: 6);
        Headless.Steps(1);
        // With three entries in a view of six, the first and the last are both in sight, so both
        // clamps hold at once and the direction of the move decides which layout is taken.
        Assert.True(list.clampFirst && list.clampLast);
        list.MoveBy(30f);
        // Laid out from the bottom: the last at endOffset - itemHeight x maxItems = -240, one pitch per row above.
        Assert.Equal([-140f, -190f, -240f], list.scrollableElements.ConvertAll(static r => r.GetAnchorPosition().Y));
        list.MoveBy(-30f);
        Assert.Equal([0f, -50f, -100f], list.scrollableElements.ConvertAll(static r => r.GetAnchorPosition().Y));
    });

    [Fact]
    public void The_pinned_twin_shows_until_the_followed_row_scrolls_in_above_it_and_then_keeps_its_state() => Isolated.Run(static () =>
    {
        Headless.Boot();
        var root = new SceneObject("list");
        root.Add(new Canvas());
        var content = new SceneObject("content", root.Transform).Add(new RectTransform());
        var template = new Template("follow row", static () =>
        {
            var o = new SceneObject("row");
            o.Add(new RectTransform());
            o.Add(new Row());
            return o;
        });
        // A child of the root and not of the content, so it keeps its place while the rows move
        // behind it.
        var twin = template.Instantiate(root.Transform).GetComponent<Row>()!;
        twin.SetAnchorPosition(new System.Numerics.Vector2(0f, -5 * Pitch));   // over the bottom place of six
        var list = root.Add(new Following
        {
            Length = 100, content = content, rowTemplate = template, followElement = twin,
            itemHeight = 40, spacing = 10, maxItems = 6, damp = 2f, dragPower = 1f,
        });
        // Chosen before the rows are filled; row 30 is far below the first six, so the twin starts
        // out visible.
        list.SetFollowElement(30);
        for (var i = 0; i < 6; i++) list.PopElement(i, addLast: true);
        Headless.Steps(1);
        Assert.True(twin.SceneObject.ActiveSelf);
        Assert.Equal(7 * Pitch, list.GetEndEdge());            // one place more, so the last rows clear the twin

        // Row 30 stands at -1500; it shows above the twin once it passes -250.
        for (var s = 0; s < 1260; s += 10) { list.MoveBy(10f); Headless.Steps(1); }
        Assert.Equal(30, list.listFollowElement!.index);
        Assert.False(twin.SceneObject.ActiveSelf);
        Assert.Equal(6 * Pitch, list.GetEndEdge());

        // Three moves back put the row at -270, below the twin's place again.
        for (var s = 0; s < 30; s += 10) { list.MoveBy(-10f); Headless.Steps(1); }
        Assert.True(twin.SceneObject.ActiveSelf);               // row 30 slid back under it

        for (var s = 0; s < 200; s += 10) { list.MoveBy(10f); Headless.Steps(1); }
        Assert.False(twin.SceneObject.ActiveSelf);
        // Together with the 200 before, this carries the row from -270 to 730, far out of the
        // view, so it is recycled. The end edge grows back to seven places although the twin stays
        // hidden.
        for (var s = 0; s < 800; s += 10) { list.MoveBy(10f); Headless.Steps(1); }
        Assert.Null(list.listFollowElement);                    // row 30 went back to the pool far above
        Assert.False(twin.SceneObject.ActiveSelf);              // and the twin kept the state it had
        Assert.Equal(7 * Pitch, list.GetEndEdge());
    });

    [Fact]
    public void Inertia_decays_by_the_damping_every_frame_and_stops_dead_below_a_tenth() => Isolated.Run(static () =>
    {
        Headless.Boot();
        var list = Make(length: 200, rows: 6);
        // With a damp of 2 the speed halves in each frame: 1.6, 0.8, 0.4, 0.2, 0.1. The next half,
        // 0.05, is under a tenth and becomes exactly 0.
        list.currentSpeed = 1.6f;
        Headless.Steps(1);                                     // 0.8
        Assert.Equal(0.8f, list.currentSpeed, 4);
        Headless.Steps(3);                                     // 0.4, 0.2, then 0.1 is not below a tenth
        Assert.Equal(0.1f, list.currentSpeed, 4);
        Headless.Steps(1);
        Assert.Equal(0f, list.currentSpeed);
    });
}
