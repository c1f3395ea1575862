using System.Numerics;
using Farlane.Engine.Maths;
using Farlane.Engine.Ui;

namespace Farlane.Devtools;

/// <summary>
/// One line of a live chart drawn over its rectangle: points in the chart's own space, x from −aspect to +aspect
/// across the width and y from 0 at the bottom to 1 at the top, joined by a band of <see cref="Width"/> pixels.
/// </summary>
public sealed class ChartLine : Graphic
{
    Vector3[] positions = [];

    public float Width { get; set { field = value; SetDirty(); } } = 3f;
    public Color StartColor { get; set { field = value; SetDirty(); } } = Color.White;
    public Color EndColor { get; set { field = value; SetDirty(); } } = Color.White;

    /// <summary>The span of x on either side of the middle; the screen's aspect, as a chart sets it.</summary>
    public float Aspect { get; set { field = value; SetDirty(); } } = 16f / 9f;

    public int PositionCount
    {
        get => positions.Length;
        set { Array.Resize(ref positions, Math.Max(0, value)); SetDirty(); }
    }

    public Vector3 GetPosition(int index) => positions[index];

    public void SetPosition(int index, Vector3 position)
    {
        positions[index] = position;
        SetDirty();
    }

    protected override bool Hits(Vector2 local) => false;

    protected override void Populate(CanvasVertices vertices)
    {
        var rect = RectTransform.Rect;
        for (var i = 0; i + 1 < positions.Length; i++)
        {
            var a = ToRect(rect, positions[i]);
            var b = ToRect(rect, positions[i + 1]);
            var along = b - a;
            if (along.LengthSquared() < 1e-6f) continue;
            var side = Vector2.Normalize(new Vector2(-along.Y, along.X)) * (Width * 0.5f);
            var ca = Color.Lerp(StartColor, EndColor, i / (float)Math.Max(1, positions.Length - 1));
            var cb = Color.Lerp(StartColor, EndColor, (i + 1) / (float)Math.Max(1, positions.Length - 1));
            var v0 = vertices.AddVertex(a - side, Vector2.Zero, ca);
            var v1 = vertices.AddVertex(a + side, Vector2.Zero, ca);
            var v2 = vertices.AddVertex(b + side, Vector2.Zero, cb);
            var v3 = vertices.AddVertex(b - side, Vector2.Zero, cb);
            vertices.AddTriangle(v0, v1, v2);
            vertices.AddTriangle(v0, v2, v3);
        }
    }

    Vector2 ToRect(Rect rect, Vector3 p) =>
        new(rect.X + (p.X + Aspect) / (2f * Aspect) * rect.Width, rect.Y + Math.Clamp(p.Y, -0.1f, 1.1f) * rect.Height);
}
