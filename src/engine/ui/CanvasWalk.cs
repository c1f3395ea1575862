/*
 * Flattens a canvas's subtree into the shared vertex sink and fills the canvas's hit and watch
 * lists on the way. Visit recurses depth first, so a parent's graphics come before its children's
 * and a later sibling lands over an earlier one. Inherited is passed by value, so what one branch
 * narrows doesn't reach its siblings. Draw opens each graphic with its clip and stencil state,
 * then lets it populate itself.
 */
using System.Numerics;
using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;

namespace Farlane.Engine.Ui;

/// <summary>
/// One rebuild's walk down a canvas: what each level hands its children (alpha, clips, stencil depth, blocking), and
/// the masks' stencil marks drawn before their children and erased after them.
/// </summary>
internal readonly struct CanvasWalk(Canvas canvas, CanvasVertices vertices, Matrix4x4 worldToCanvas)
{
    public readonly record struct Inherited(float Alpha, Rect Clip, Rect HitClip, int StencilDepth, bool Blocks);

    public void Visit(Transform t, Inherited s)
    {
        var o = t.SceneObject;
        if (!o.ActiveInHierarchy || canvas.IsBatchRoot(o)) return;
        // A nested canvas that draws itself has its own rebuild, so its branch is skipped. The
        // walked canvas passes the same test, hence the exception for its own transform.
        if (t != canvas.Transform && o.GetComponent<Canvas>() is { IsActiveAndEnabled: true, DrawsItself: true }) return;

        if (o.GetComponent<CanvasGroup>() is { IsActiveAndEnabled: true } group)
            s = s with { Alpha = s.Alpha * group.Alpha, Blocks = s.Blocks && group.BlocksPointer };
        var rect = o.GetComponent<RectTransform>();
        if (rect is not null && o.GetComponent<RectMask>() is { IsActiveAndEnabled: true })
        {
            var r = CanvasRect(rect);
            s = s with { Clip = s.Clip.Intersect(r), HitClip = s.HitClip.Intersect(r) };
        }
        var mask = o.GetComponent<Mask>() is { IsActiveAndEnabled: true } m ? m : null;
        var maskGraphic = mask is null ? null : o.GetComponent<Graphic>() is { IsActiveAndEnabled: true } g ? g : null;

        var components = o.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.IsActiveAndEnabled) continue;
            if (c is Graphic graphic)
            {
                var toCanvas = graphic.Transform.LocalToWorld * worldToCanvas;
                // A mask's graphic is drawn even at zero alpha, because its stencil mark is what
                // lets children show. At depth 0 it raises matching pixels to 1, and children then
                // draw only where the stencil equals 1.
                if (graphic == maskGraphic)
                    Draw(graphic, toCanvas, s, new StencilState(s.StencilDepth, StencilCompare.Equal, StencilOp.IncrementSaturate), mask!.ShowGraphic);
                else if (s.Alpha > 0f)
                    Draw(graphic, toCanvas, s, Inside(s.StencilDepth), true);
                // Added at zero alpha too, so an invisible graphic can still be hit. Entries
                // follow draw order.
                canvas.hits.Add(new HitEntry(graphic, s.HitClip, s.Blocks));
                canvas.watched.Add((graphic.Transform, graphic.Transform.Version));
            }
            else if (c is CanvasMesh mesh)
            {
                vertices.Break(mesh.Renderer);
                canvas.watched.Add((mesh.Transform, mesh.Transform.Version));
            }
        }

        var inner = s;
        // The stencil trims pixels to the mask's shape, but hits are trimmed only to its
        // rectangle.
        if (maskGraphic is not null && rect is not null)
            inner = s with { StencilDepth = s.StencilDepth + 1, HitClip = s.HitClip.Intersect(CanvasRect(rect)) };
        for (var i = 0; i < t.ChildCount; i++) Visit(t.GetChild(i), inner);

        // Draws the same shape again at the children's depth, taking 1 back to 0 so that later
        // siblings aren't masked.
        if (maskGraphic is not null)
        {
            var toCanvas = maskGraphic.Transform.LocalToWorld * worldToCanvas;
            Draw(maskGraphic, toCanvas, s, new StencilState(s.StencilDepth + 1, StencilCompare.Equal, StencilOp.DecrementSaturate), false);
        }
    }

    void Draw(Graphic graphic, Matrix4x4 toCanvas, Inherited s, StencilState stencil, bool colorWrite)
    {
        vertices.Begin(graphic, toCanvas, s.Alpha, s.Clip, stencil, colorWrite);
        try
        {
            graphic.Populate(vertices);
        }
        catch (Exception e)
        {
            // Caught per graphic, so one failure doesn't stop the walk before enclosing masks are
            // erased.
            Log.Exception(e, $"drawing {graphic}");
        }
    }

    static StencilState Inside(int depth) => depth == 0 ? StencilState.Off : StencilState.Inside(depth);

    /// <summary>
    /// Gives the bounding box in canvas space, so a 100 x 100 square turned by 45 degrees clips to
    /// about 141 x 141.
    /// </summary>
    Rect CanvasRect(RectTransform rect)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var corner in corners)
        {
            var p = Vector3.Transform(corner, worldToCanvas);
            min = Vector2.Min(min, new Vector2(p.X, p.Y));
            max = Vector2.Max(max, new Vector2(p.X, p.Y));
        }
        return Rect.FromMinMax(min, max);
    }
}
