/*
 * Draws a sprite or a flat colour by turning the element's rectangle into quads or a triangle fan.
 * When the canvas rebuilds, Populate takes the area from DrawnRect and hands it to Sliced, Linear
 * or Radial, or adds one quad itself. Property setters only mark the canvas dirty, so several
 * changes before a rebuild are drawn together. A new Sprite also marks the layout, because the
 * preferred size comes from it.
 */
using System.Numerics;
using Farlane.Engine.Rendering;

namespace Farlane.Engine.Ui;

/// <summary>
/// A sprite, or plain colour without one, drawn over the rectangle: stretched, sliced in nine, or filled part way.
/// Its preferred size is the sprite's.
/// </summary>
public sealed class Image : Graphic, ILayoutSource
{
    /// <summary>
    /// Sizes the angle buffer in Radial: four corners plus the start and end of the sweep.
    /// </summary>
    const int RadialCorners = 4;

    /// <summary>
    /// The only property here that also calls RelayOut, since the others leave the preferred size
    /// unchanged.
    /// </summary>
    public Sprite? Sprite { get; set { if (field == value) return; field = value; SetDirty(); RelayOut(); } }
    public ImageKind Kind { get; set { field = value; SetDirty(); } }
    public FillMethod Fill { get; set { field = value; SetDirty(); } }

    /// <summary>How much of a filled image shows, 0..1.</summary>
    public float FillAmount { get; set { var v = Math.Clamp(value, 0f, 1f); if (field == v) return; field = v; SetDirty(); } } = 1f;

    /// <summary>Fills from the right (the left in a mirrored layout), the top, or anticlockwise.</summary>
    public bool FillFromEnd { get; set { field = value; SetDirty(); } }

    /// <summary>Keeps the sprite's proportions, centred in the rectangle, for simple and filled images.</summary>
    public bool PreserveAspect { get; set { field = value; SetDirty(); } }

    public override Texture MainTexture => Sprite?.Texture ?? UiMaterials.White;

    /// <summary>
    /// Axis 0 is width and any other value is height. Minimum and flexible are zero, so the image
    /// asks for no guaranteed room and no share of what is left over.
    /// </summary>
    public void GetLayoutSize(int axis, out float min, out float preferred, out float flexible)
    {
        min = 0f;
        flexible = 0f;
        preferred = Sprite is null ? 0f : axis == 0 ? Sprite.Size.X : Sprite.Size.Y;
    }

    protected internal override void Populate(CanvasVertices vertices)
    {
        var r = DrawnRect();
        var uvMin = Sprite?.UvMin ?? Vector2.Zero;
        var uvMax = Sprite?.UvMax ?? Vector2.One;
        switch (Kind)
        {
            // A sliced image without a sprite, or whose sprite has no border, drops to the default
            // case and is stretched as one quad.
            case ImageKind.Sliced when Sprite is not null && Sprite.Border != Vector4.Zero:
                Sliced(vertices, r, Sprite);
                break;
            case ImageKind.Filled when Fill == FillMethod.Radial:
                Radial(vertices, r, uvMin, uvMax);
                break;
            case ImageKind.Filled:
                Linear(vertices, r, uvMin, uvMax);
                break;
            default:
                vertices.AddQuad(r.Min, r.Max, uvMin, uvMax, Color);
                break;
        }
    }

    Rect DrawnRect()
    {
        var r = RectTransform.Rect;
        // The height checks also protect the two divisions below from zero.
        if (!PreserveAspect || Sprite is null || Kind == ImageKind.Sliced || Sprite.Size.Y <= 0 || r.Height <= 0) return r;
        var aspect = Sprite.Size.X / Sprite.Size.Y;
        // Fits the sprite inside the rectangle. A 200 by 100 sprite (aspect 2) in a 300 by 300
        // rectangle has 1 > 2 false, so it becomes 300 by 150 with 75 free above and below.
        var size = r.Width / r.Height > aspect ? new Vector2(r.Height * aspect, r.Height) : new Vector2(r.Width, r.Width / aspect);
        var min = r.Center - size * 0.5f;
        return new Rect(min.X, min.Y, size.X, size.Y);
    }

    void Sliced(CanvasVertices vertices, Rect r, Sprite sprite)
    {
        var b = sprite.Border / sprite.PixelsPerUnit;
        // Borders wider than the rectangle shrink together so they never cross. Left and right
        // borders of 20 in a width of 30 give 30 / 40 = 0.75, so each becomes 15 and the middle
        // column vanishes. The 1e-3 floor avoids dividing by zero when an axis has no border.
        var shrinkX = MathF.Min(1f, r.Width / MathF.Max(1e-3f, b.X + b.Z));
        var shrinkY = MathF.Min(1f, r.Height / MathF.Max(1e-3f, b.Y + b.W));
        ReadOnlySpan<float> xs = [r.X, r.X + b.X * shrinkX, r.XMax - b.Z * shrinkX, r.XMax];
        ReadOnlySpan<float> ys = [r.Y, r.Y + b.Y * shrinkY, r.YMax - b.W * shrinkY, r.YMax];
        var region = sprite.Region;
        var border = sprite.Border;
        // Texture cuts use the unshrunk border as a fraction of the region, so a squeezed corner
        // still shows its whole artwork.
        ReadOnlySpan<float> us = [0f, border.X / region.Width, 1f - border.Z / region.Width, 1f];
        ReadOnlySpan<float> vs = [0f, border.Y / region.Height, 1f - border.W / region.Height, 1f];
        for (var j = 0; j < 3; j++)
            for (var i = 0; i < 3; i++)
            {
                if (xs[i + 1] - xs[i] <= 0 || ys[j + 1] - ys[j] <= 0) continue;
                vertices.AddQuad(new Vector2(xs[i], ys[j]), new Vector2(xs[i + 1], ys[j + 1]),
                    sprite.Uv(new Vector2(us[i], vs[j])), sprite.Uv(new Vector2(us[i + 1], vs[j + 1])), Color);
            }
    }

    void Linear(CanvasVertices vertices, Rect r, Vector2 uvMin, Vector2 uvMax)
    {
        if (FillAmount <= 0f) return;
        var axis = Fill == FillMethod.Horizontal ? 0 : 1;
        // A mirrored layout fills across from the right, as it reads.
        var fromEnd = FillFromEnd != (axis == 0 && RectTransform.Mirrored);
        // With FillAmount 0.25 from the end, the span is 0.75 to 1, which on a width of 200 covers
        // 150 to 200.
        float from = fromEnd ? 1f - FillAmount : 0f, to = fromEnd ? 1f : FillAmount;
        var min = r.Min;
        var max = r.Max;
        var uv0 = uvMin;
        var uv1 = uvMax;
        // Position and texture coordinates are cut by the same fractions, so the sprite is
        // uncovered rather than squeezed.
        if (axis == 0)
        {
            (min.X, max.X) = (r.X + r.Width * from, r.X + r.Width * to);
            (uv0.X, uv1.X) = (float.Lerp(uvMin.X, uvMax.X, from), float.Lerp(uvMin.X, uvMax.X, to));
        }
        else
        {
            (min.Y, max.Y) = (r.Y + r.Height * from, r.Y + r.Height * to);
            (uv0.Y, uv1.Y) = (float.Lerp(uvMin.Y, uvMax.Y, from), float.Lerp(uvMin.Y, uvMax.Y, to));
        }
        vertices.AddQuad(min, max, uv0, uv1, Color);
    }

    /// <summary>A fan from the centre, sweeping from twelve o'clock, through each corner it passes.</summary>
    void Radial(CanvasVertices vertices, Rect r, Vector2 uvMin, Vector2 uvMax)
    {
        if (FillAmount <= 0f) return;
        var half = r.Size * 0.5f;
        var end = FillAmount * MathF.Tau;
        // Angle from straight up to the upper right corner: a square gives an eighth of a turn, a
        // wider rectangle more. The other corners follow by symmetry, in rising order.
        var corner = MathF.Atan2(half.X, half.Y);
        Span<float> angles = stackalloc float[RadialCorners + 2];
        var count = 0;
        angles[count++] = 0f;
        ReadOnlySpan<float> corners = [corner, MathF.PI - corner, MathF.PI + corner, MathF.Tau - corner];
        // Only corners the sweep has passed are kept. Half a turn on a square gives the angles 0,
        // π/4, 3π/4 and π, hence three triangles.
        foreach (var c in corners)
            if (c < end) angles[count++] = c;
        angles[count++] = end;
        // Indices are positions within the current run, so the texture must not be switched
        // between this vertex and the last triangle.
        var center = vertices.AddVertex(r.Center, Vector2.Lerp(uvMin, uvMax, new Vector2(0.5f)), Color);
        var previous = -1;
        for (var i = 0; i < count; i++)
        {
            var a = FillFromEnd ? -angles[i] : angles[i];
            var d = new Vector2(MathF.Sin(a), MathF.Cos(a));
            // Distance from the centre to the nearest side along d. A direction almost parallel to
            // a pair of sides never meets them, so that pair counts as infinitely far.
            var t = MathF.Min(MathF.Abs(d.X) < 1e-6f ? float.MaxValue : half.X / MathF.Abs(d.X), MathF.Abs(d.Y) < 1e-6f ? float.MaxValue : half.Y / MathF.Abs(d.Y));
            var p = r.Center + d * t;
            var fraction = (p - r.Min) / Vector2.Max(r.Size, new Vector2(1e-6f));
            var index = vertices.AddVertex(p, Vector2.Lerp(uvMin, uvMax, fraction), Color);
            if (previous >= 0)
            {
                // Negated angles run anticlockwise, so the last two vertices are swapped to keep
                // the triangle clockwise.
                if (FillFromEnd) vertices.AddTriangle(center, index, previous);
                else vertices.AddTriangle(center, previous, index);
            }
            previous = index;
        }
    }

    void RelayOut()
    {
        // Setters can run in an object initializer, before there is an owner. Unlike SetDirty,
        // this also marks the layout while the image is disabled.
        if (Owner is not null && !IsDestroyed) GetComponent<RectTransform>()?.MarkDirty();
    }
}
