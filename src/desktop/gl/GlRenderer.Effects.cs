using System.Numerics;
using Farlane.Engine.Rendering;
using Silk.NET.OpenGL;

namespace Farlane.Desktop.Gl;

/// <summary>Passes over whole pictures: blits into render textures, and the image effects of cameras.</summary>
public sealed partial class GlRenderer
{
    static readonly Vector4 WholeSource = new(0, 0, 1, 1);

    // Two pictures per size, holding display colour as drawn (so effects read and write display colour), for a camera with image effects to draw into and for its effects to hand on between them.
    readonly Dictionary<(int, int), (GlRenderTarget A, GlRenderTarget B)> effectTargets = [];

    void RunBlits()
    {
        var blits = Graphics.Pending;
        if (blits.Count == 0) return;
        gl.BindVertexArray(emptyVao);
        foreach (var blit in blits)
        {
            var target = textures.Target(blit.Target, frame);
            var source = textures.Handle(blit.Source, frame);
            gl.BindFramebuffer(FramebufferTarget.Framebuffer, target.Framebuffer);
            gl.Viewport(0, 0, (uint)target.Width, (uint)target.Height);
            drawer.CurrentTarget = blit.Target;
            drawer.FullScreen(blit.Material, source, WholeSource, view);
            drawer.CurrentTarget = null;
            RenderStats.DrawCalls++;
        }
        Graphics.ClearPending();
    }

    /// <summary>Draws a camera; one with image effects draws aside first, and its effects then draw where it would have.</summary>
    void DrawCamera(CameraView cameraView, uint framebuffer, int x, int y, int width, int height)
    {
        var effects = cameraView.Camera.ImageEffects;
        if (effects.Count == 0)
        {
            DrawView(cameraView, framebuffer, x, y, width, height);
            return;
        }
        var (a, b) = EffectTargets(width, height);
        var camera = cameraView.Camera;
        if (camera.Clear is CameraClear.DepthOnly or CameraClear.Nothing)
        {
            // The camera draws over what the cameras before it drew: its effects must see that too.
            gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, framebuffer);
            gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, a.Framebuffer);
            gl.BlitFramebuffer(x, y, x + width, y + height, 0, 0, width, height, ClearBufferMask.ColorBufferBit, BlitFramebufferFilter.Nearest);
        }
        DrawView(cameraView, a.Framebuffer, 0, 0, width, height);

        var vp = camera.Viewport;
        var vx = (int)MathF.Round(vp.X * width);
        var vy = (int)MathF.Round(vp.Y * height);
        var vw = Math.Max(1, (int)MathF.Round(vp.Width * width));
        var vh = Math.Max(1, (int)MathF.Round(vp.Height * height));
        var part = new Vector4(vp.X, vp.Y, vp.Width, vp.Height);
        gl.BindVertexArray(emptyVao);
        gl.Disable(EnableCap.ScissorTest);
        var (from, to) = (a, b);
        for (var i = 0; i < effects.Count; i++)
        {
            var effect = effects[i];
            effect.RenderImage();
            var last = i == effects.Count - 1;
            if (last)
            {
                gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
                gl.Viewport(x + vx, y + vy, (uint)vw, (uint)vh);
            }
            else
            {
                gl.BindFramebuffer(FramebufferTarget.Framebuffer, to.Framebuffer);
                gl.Viewport(vx, vy, (uint)vw, (uint)vh);
            }
            drawer.FullScreen(effect.Material ?? CopyMaterial, from.ColorTexture, part, view);
            RenderStats.DrawCalls++;
            (from, to) = (to, from);
        }
    }

    Material CopyMaterial => field ??= new Material("Copy", BuiltinShaders.Copy);

    (GlRenderTarget A, GlRenderTarget B) EffectTargets(int width, int height)
    {
        if (effectTargets.TryGetValue((width, height), out var pair)) return pair;
        pair = (new GlRenderTarget(gl, width, height, depth: true, linear: true), new GlRenderTarget(gl, width, height, depth: false, linear: true));
        effectTargets[(width, height)] = pair;
        return pair;
    }

    void DisposeEffectTargets()
    {
        foreach (var (a, b) in effectTargets.Values)
        {
            a.Dispose();
            b.Dispose();
        }
        effectTargets.Clear();
    }
}
