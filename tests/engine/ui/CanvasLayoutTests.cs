using System.Numerics;
using Farlane.Engine;
using Farlane.Engine.Scene;
using Farlane.Engine.Ui;
using Farlane.Tests.Support;
using Xunit;

namespace Farlane.Tests.Engine.Ui;

public class CanvasLayoutTests
{
    static RectTransform Child(Transform parent, string name, Vector2 size)
    {
        var o = new SceneObject(name, parent);
        return o.Add(new RectTransform { SizeDelta = size });
    }

    [Fact]
    public void Anchors_and_pivot_place_the_rectangle_in_its_parent() => Isolated.Run(() =>
    {
        Headless.Boot();
        var canvas = new SceneObject("canvas").Add(new Canvas());
        // Stretched over the right half with a 10-unit inset and the pivot at its top right corner.
        var panel = Child(canvas.Transform, "panel", new Vector2(-20, -20));
        panel.AnchorMin = new Vector2(0.5f, 0f);
        panel.AnchorMax = Vector2.One;
        panel.Pivot = Vector2.One;
        panel.AnchoredPosition = new Vector2(-10, -10);
        // A 100 x 50 box pinned to the panel's bottom left with its pivot in its centre, 30 right and 20 up.
        var box = Child(panel.Transform, "box", new Vector2(100, 50));
        box.AnchorMin = box.AnchorMax = Vector2.Zero;
        box.AnchoredPosition = new Vector2(30, 20);
        Headless.Steps(1);

        // Panel: width 960 - 20 = 940, height 1080 - 20 = 1060; pivot at (1920 - 10, 1080 - 10).
        Assert.Equal(new Rect(-940, -1060, 940, 1060), panel.Rect);
        Assert.Equal(new Vector3(1910, 1070, 0), panel.Transform.Position);
        // Panel's bottom left is at (970, 10); the box's centre 30 right and 20 up of it.
        Assert.Equal(new Rect(-50, -25, 100, 50), box.Rect);
        Span<Vector3> corners = stackalloc Vector3[4];
        box.GetWorldCorners(corners);
        Assert.Equal(new Vector3(950, 5, 0), corners[0]);
        Assert.Equal(new Vector3(1050, 55, 0), corners[2]);
    });

    [Fact]
    public void A_row_gives_preferred_widths_then_shares_the_rest_by_flexible_size() => Isolated.Run(() =>
    {
        Headless.Boot();
        var canvas = new SceneObject("canvas").Add(new Canvas());
        var row = Child(canvas.Transform, "row", new Vector2(500, 100));
        row.SceneObject.Add(new HorizontalLayoutGroup { Padding = new Padding(10), Spacing = 20, ChildAlignment = Alignment.MiddleLeft });
        var a = Child(row.Transform, "a", default);
        a.SceneObject.Add(new LayoutElement { PreferredWidth = 100, PreferredHeight = 40 });
        var b = Child(row.Transform, "b", default);
        b.SceneObject.Add(new LayoutElement { PreferredWidth = 50, FlexibleWidth = 1, PreferredHeight = 30 });
        var c = Child(row.Transform, "c", default);
        c.SceneObject.Add(new LayoutElement { PreferredWidth = 50, FlexibleWidth = 3, PreferredHeight = 30, FlexibleHeight = 1 });
        Headless.Steps(1);

        // Inner width 480; preferred 100 + 50 + 50 + 2 x 20 = 240, so 240 left: b gets 60 more, c 180.
        // Heights: a and b take their preferred, c is flexible and fills the inner 80. Row's bottom left is (710, 490).
        Assert.Equal(new Rect(720, 520, 100, 40), WorldRect(a));
        Assert.Equal(new Rect(840, 525, 110, 30), WorldRect(b));
        Assert.Equal(new Rect(970, 500, 230, 80), WorldRect(c));
    });

    [Fact]
    public void A_column_stacks_from_the_top_and_a_fitter_sizes_it_to_its_children() => Isolated.Run(() =>
    {
        Headless.Boot();
        var canvas = new SceneObject("canvas").Add(new Canvas());
        var column = Child(canvas.Transform, "column", new Vector2(300, 0));
        column.Pivot = new Vector2(0.5f, 1f);
        column.SceneObject.Add(new VerticalLayoutGroup { Padding = new Padding(5, 5, 8, 12), Spacing = 4, ChildAlignment = Alignment.UpperCenter, ControlChildWidth = false });
        column.SceneObject.Add(new ContentSizeFitter { VerticalFit = FitMode.PreferredSize });
        var a = Child(column.Transform, "a", new Vector2(100, 0));
        a.SceneObject.Add(new LayoutElement { PreferredHeight = 50 });
        var b = Child(column.Transform, "b", new Vector2(200, 0));
        b.SceneObject.Add(new LayoutElement { PreferredHeight = 30 });
        var ignored = Child(column.Transform, "ignored", new Vector2(10, 10));
        ignored.SceneObject.Add(new LayoutElement { IgnoreLayout = true, PreferredHeight = 500 });
        Headless.Steps(1);

        // Height 8 + 50 + 4 + 30 + 12 = 104, hanging from the screen's centre (960, 540).
        Assert.Equal(new Rect(810, 436, 300, 104), WorldRect(column));
        // Kept widths, centred in the inner 290; a from 532 down to 482, b 4 below it.
        Assert.Equal(new Rect(910, 482, 100, 50), WorldRect(a));
        Assert.Equal(new Rect(860, 448, 200, 30), WorldRect(b));
        Assert.Equal(new Rect(955, 483, 10, 10), WorldRect(ignored));
    });

    [Fact]
    public void A_flexible_grid_fits_the_columns_its_width_holds_and_rows_follow() => Isolated.Run(() =>
    {
        Headless.Boot();
        var canvas = new SceneObject("canvas").Add(new Canvas());
        var grid = Child(canvas.Transform, "grid", new Vector2(250, 0));
        grid.SceneObject.Add(new GridLayoutGroup { CellSize = new Vector2(60, 40), Spacing = new Vector2(10, 5), Padding = new Padding(10), ChildAlignment = Alignment.UpperLeft });
        grid.SceneObject.Add(new ContentSizeFitter { VerticalFit = FitMode.PreferredSize });
        var cells = new RectTransform[5];
        for (var i = 0; i < cells.Length; i++) cells[i] = Child(grid.Transform, $"cell{i}", default);
        Headless.Steps(1);

        // (250 - 20 + 10) / 70 = 3.4: three columns, two rows; height 10 + 40 + 5 + 40 + 10 = 105, centred on 540.
        Assert.Equal(new Rect(835, 487.5f, 250, 105), WorldRect(grid));
        Assert.Equal(new Rect(845, 542.5f, 60, 40), WorldRect(cells[0]));
        Assert.Equal(new Rect(985, 542.5f, 60, 40), WorldRect(cells[2]));
        Assert.Equal(new Rect(915, 497.5f, 60, 40), WorldRect(cells[4]));
    });

    [Fact]
    public void Right_to_left_mirrors_places_and_rows_across_their_parents_but_where_kept() => Isolated.Run(() =>
    {
        Headless.Boot();
        var canvas = new SceneObject("canvas").Add(new Canvas());
        // A 400-wide panel 100 from the screen's left edge; its label hugs its left side, 10 in, its value its right.
        var panel = Child(canvas.Transform, "panel", new Vector2(400, 100));
        panel.Place(new Vector2(0f, 0.5f), new Vector2(100, 0), new Vector2(400, 100));
        var label = Child(panel.Transform, "label", default);
        label.Place(new Vector2(0f, 0.5f), new Vector2(10, 0), new Vector2(150, 40));
        var value = Child(panel.Transform, "value", default);
        value.Place(new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(50, 40));
        // A row of an icon and its text, laid from the left by its group.
        var row = Child(panel.Transform, "row", new Vector2(300, 40));
        row.SceneObject.Add(new HorizontalLayoutGroup { Spacing = 10, ChildAlignment = Alignment.MiddleLeft, ControlChildHeight = false });
        var icon = Child(row.Transform, "icon", default);
        icon.SceneObject.Add(new LayoutElement { PreferredWidth = 40 });
        var text = Child(row.Transform, "text", default);
        text.SceneObject.Add(new LayoutElement { PreferredWidth = 100 });
        // Placed from a screen point, with a part of it on its left edge.
        var box = Child(canvas.Transform, "box", new Vector2(200, 100));
        box.Place(Vector2.Zero, new Vector2(300, 300), new Vector2(200, 100));
        box.KeepsSides = true;
        var edge = Child(box.Transform, "edge", default);
        edge.Place(new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(20, 20));

        var cases = new (bool rightToLeft, float panel, float label, float value, float icon, float text, float box, float edge)[]
        {
            (false, 100, 110, 450, 150, 200, 300, 300),
            // The panel's 100..500 of the screen is 1420..1820; in it the label's 10..160 is 240..390, the value
            // the first 50, and in the centred row the icon comes last, at 260..300 of its 300.
            (true, 1420, 1660, 1420, 1730, 1620, 300, 300),
            (false, 100, 110, 450, 150, 200, 300, 300),
        };
        foreach (var c in cases)
        {
            Canvases.RightToLeft = c.rightToLeft;
            Headless.Steps(1);
            var seen = (WorldRect(panel).X, WorldRect(label).X, WorldRect(value).X, WorldRect(icon).X, WorldRect(text).X, WorldRect(box).X, WorldRect(edge).X);
            Assert.Equal((c.panel, c.label, c.value, c.icon, c.text, c.box, c.edge), seen);
            Assert.Equal(c.rightToLeft, label.Mirrored);
            Assert.False(edge.Mirrored);
        }
    });

    static Rect WorldRect(RectTransform rect)
    {
        Span<Vector3> c = stackalloc Vector3[4];
        rect.GetWorldCorners(c);
        return new Rect(c[0].X, c[0].Y, c[2].X - c[0].X, c[2].Y - c[0].Y);
    }
}
