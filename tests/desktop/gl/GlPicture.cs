/*
 * Draws the engine's scene into an offscreen framebuffer and lets a test read the colour at a
 * point of the screen or the world. A test builds its scene, partly with the static helpers here,
 * steps the engine itself, calls Render and then reads. The reading methods work on the bytes that
 * the last Render copied, so a change to the scene shows only after another Render.
 */
using System.Numerics;
using Farlane.Desktop.Gl;
using Farlane.Engine.Maths;
using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;

namespace Farlane.Tests.Desktop.Gl;

/// <summary>An offscreen context and renderer for pixel tests, with helpers to read what a world point became.</summary>
sealed class GlPicture : IDisposable
{
    readonly OffscreenContext context;

    public GlPicture(int width = 320, int height = 180)
    {
        context = new OffscreenContext(width, height);
        Renderer = new GlRenderer(context.Gl);
    }

    public GlRenderer Renderer { get; }
    /// <summary>
    /// Four bytes a pixel, top row first. It is empty until the first Render, so reading a colour
    /// before that fails.
    /// </summary>
    public byte[] Pixels { get; private set; } = [];
    public int Width => Renderer.Picture.Width;
    public int Height => Renderer.Picture.Height;

    /// <summary>
    /// Draws without stepping the engine, so several frames show the same moment. Framebuffer 0 is
    /// the context's own window, and the pixels are read once, after the last frame.
    /// </summary>
    public void Render(int frames = 1, bool intoWindow = false)
    {
        for (var i = 0; i < frames; i++) Renderer.Render(context.Width, context.Height, intoWindow ? 0u : context.Framebuffer);
        Pixels = Renderer.ReadPixels();
    }

    /// <summary>The picture's colour (sRGB bytes) at a point of the logical screen, origin bottom left.</summary>
    public (int R, int G, int B) AtScreen(float x, float y)
    {
        var px = Math.Clamp((int)(x / Screen.Width * Width), 0, Width - 1);
        // Screen y runs up and rows run down: in 180 rows, y = 540 of 1080 gives row 89. The top
        // edge would give -1, which the clamp makes 0.
        var row = Math.Clamp(Height - 1 - (int)(y / Screen.Height * Height), 0, Height - 1);
        var i = (row * Width + px) * 4;
        return (Pixels[i], Pixels[i + 1], Pixels[i + 2]);
    }

    /// <summary>
    /// Reads whatever is in front at that point. A point outside the view is clamped to the
    /// picture's edge and gives no error.
    /// </summary>
    public (int R, int G, int B) AtWorld(Camera camera, Vector3 world)
    {
        var p = camera.WorldToScreenPoint(world);
        return AtScreen(p.X, p.Y);
    }

    /// <summary>
    /// A plain sum from 0 to 765, without weights for the eye.
    /// </summary>
    public static int Brightness((int R, int G, int B) c) => c.R + c.G + c.B;

    public void Save(string name) => PngFile.Save(Path.Combine(Path.GetTempPath(), name), Width, Height, Pixels);

    public void Dispose()
    {
        // The renderer goes first, while the context it was built on still exists.
        Renderer.Dispose();
        context.Dispose();
    }

    public static Camera Camera(Vector3 position, Vector3 target, CameraClear clear = CameraClear.Color, Color? background = null)
    {
        var obj = new SceneObject("camera") { Tag = "MainCamera" };
        obj.Transform.Position = position;
        obj.Transform.LookAt(target);
        return obj.Add(new Camera { FieldOfView = 50f, Near = 0.3f, Far = 300f, Clear = clear, Background = background ?? Color.Black });
    }

    public static Light Sun(Vector3 euler, float intensity = 2.5f)
    {
        var obj = new SceneObject("sun");
        obj.Transform.Rotation = Angles.FromEuler(euler);
        return obj.Add(new Light { Intensity = intensity, ShadowDistance = 60f });
    }

    /// <summary>A flat square of ground at y = 0, built of a grid so that per-vertex lighting has vertices to work on.</summary>
    public static MeshRenderer Ground(float size, Color color, bool isStatic = true)
    {
        var cells = 16;
        var step = size / cells;
        var positions = new List<Vector3>();
        var indices = new List<int>();
        for (var j = 0; j <= cells; j++)
            for (var i = 0; i <= cells; i++)
                positions.Add(new Vector3(-size / 2 + i * step, 0, -size / 2 + j * step));
        for (var j = 0; j < cells; j++)
            for (var i = 0; i < cells; i++)
            {
                // The corner of a cell in rows of 17 vertices: cell i = 2, j = 1 starts at 19 and
                // gives triangles 19, 36, 37 and 19, 37, 20, both wound to face up like the
                // normals.
                var v = j * (cells + 1) + i;
                indices.AddRange([v, v + cells + 1, v + cells + 2, v, v + cells + 2, v + 1]);
            }
        var mesh = new Mesh("ground")
        {
            Positions = [.. positions],
            Normals = positions.Select(_ => Vector3.UnitY).ToArray(),
            Colors = positions.Select(_ => color).ToArray(),
            Indices = [.. indices],
        };
        mesh.RecalculateBounds();
        return new SceneObject("ground").Add(new MeshRenderer { Mesh = mesh, Material = BuiltinMaterials.Lit("ground", Color.White), Static = isStatic });
    }
}
