/*
 * Measures and places a grid of equal cells, one axis at a time. CalculateSizes gathers the
 * children and reports the size of the grid; PlaceChildren then drives each child from that same
 * list, so it must run after it. The width must be settled before heights are measured, because a
 * flexible grid's row count follows from its columns.
 */
using System.Numerics;

namespace Farlane.Engine.Ui;

/// <summary>
/// Puts its children in cells of one size, row by row from the top left. A flexible grid fits as many columns as
/// its width holds.
/// </summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    public Vector2 CellSize { get; set { field = value; Changed(); } } = new(100f);
    public Vector2 Spacing { get; set { field = value; Changed(); } }
    public GridConstraint Constraint { get; set { field = value; Changed(); } }

    /// <summary>The columns, or the rows, that a fixed constraint asks for.</summary>
    public int ConstraintCount { get; set { field = Math.Max(1, value); Changed(); } } = 2;

    internal override void CalculateSizes(RectTransform self, int axis)
    {
        GatherChildren();
        var n = children.Count;
        var cell = axis == 0 ? CellSize.X : CellSize.Y;
        var gap = axis == 0 ? Spacing.X : Spacing.Y;
        int minCount, preferredCount;
        if (axis == 0)
        {
            minCount = Constraint switch
            {
                GridConstraint.FixedColumnCount => ConstraintCount,
                GridConstraint.FixedRowCount => CeilDiv(n, ConstraintCount),
                _ => 1,
            };
            // A flexible grid prefers a roughly square shape: 10 children ask for 4 columns,
            // though 1 is its minimum.
            preferredCount = Constraint == GridConstraint.Flexible ? (int)MathF.Ceiling(MathF.Sqrt(n)) : minCount;
        }
        else minCount = preferredCount = CeilDiv(n, Columns(self));
        self.minSize[axis] = Padding.Total(axis) + Span(minCount, cell, gap);
        self.preferredSize[axis] = Padding.Total(axis) + Span(Math.Max(minCount, preferredCount), cell, gap);
        self.flexibleSize[axis] = 0f;
    }

    internal override void PlaceChildren(RectTransform self, int axis)
    {
        var columns = Columns(self);
        // Counts only occupied columns, so a single short row is aligned by the cells it really
        // has.
        var count = axis == 0 ? Math.Min(columns, children.Count) : CeilDiv(children.Count, columns);
        var cell = axis == 0 ? CellSize.X : CellSize.Y;
        var gap = axis == 0 ? Spacing.X : Spacing.Y;
        var inner = self.RectSizeOn(axis) - Padding.Total(axis);
        var start = Padding.Start(axis) + (inner - Span(count, cell, gap)) * ChildAlignment.OnAxis(axis);
        for (var i = 0; i < children.Count; i++)
        {
            var index = axis == 0 ? i % columns : i / columns;
            Drive(self, children[i], axis, start + index * (cell + gap), cell);
        }
    }

    int Columns(RectTransform self)
    {
        // Counting at least one child keeps the result above zero, as callers divide by it.
        var n = Math.Max(1, children.Count);
        // A row of n cells has n - 1 gaps, so one gap is added before dividing: 320 inside, cells
        // of 100 and gaps of 10 give 330 / 110 = 3. The 0.001 keeps rounding from losing a column
        // that fits exactly.
        return Constraint switch
        {
            GridConstraint.FixedColumnCount => ConstraintCount,
            GridConstraint.FixedRowCount => CeilDiv(n, ConstraintCount),
            _ => Math.Max(1, (int)MathF.Floor((self.RectSizeOn(0) - Padding.Horizontal + Spacing.X + 0.001f) / (CellSize.X + Spacing.X))),
        };
    }

    static float Span(int count, float cell, float gap) => count <= 0 ? 0f : count * cell + (count - 1) * gap;
    /// <summary>
    /// Rounds up for positive b: 7 children in 3 columns need 3 rows.
    /// </summary>
    static int CeilDiv(int a, int b) => (a + b - 1) / b;
}
