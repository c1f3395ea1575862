using SkiaSharp;

namespace Farlane.Content.Screens;

/// <summary>Draws a path while it is still being built, so the drawing code reads as the shape it makes.</summary>
static class PathDrawing
{
    public static void DrawPath(this SKCanvas canvas, SKPathBuilder builder, SKPaint paint)
    {
        using var path = builder.Snapshot();
        canvas.DrawPath(path, paint);
    }
}
