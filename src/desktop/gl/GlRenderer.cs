using System.Diagnostics;
using Farlane.Engine.Maths;
using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;
using Silk.NET.OpenGL;

namespace Farlane.Desktop.Gl;

/// <summary>
/// The OpenGL 3.3 backend. <see cref="Render"/> draws every camera of the scene into the letterboxed 16:9 picture
/// inside a window (or any framebuffer) of the given size, black bars around it: cameras into textures first, then
/// the screen's, each by depth. The host calls it once a picture with the context current, then swaps. A window made
/// without depth and stencil buffers still works (the picture is then drawn aside and copied in), but asking SDL for
/// 24 depth and 8 stencil bits saves that copy in low quality.
/// </summary>
public sealed unsafe partial class GlRenderer : IDisposable
{
    readonly GL gl;
    readonly GlState state;
    readonly GlMeshes meshes;
    readonly GlTextures textures;
    readonly GlPrograms programs;
    readonly GlDrawer drawer;
    readonly GlShadowPass shadowPass;
    readonly RenderPlan plan = new();
    readonly SunShadows shadows = new();
    readonly GlViewValues view = new();
    readonly uint emptyVao;
    GlRenderTarget? pictureTarget;
    bool? windowHasDepthStencil;
    long frame;
    uint outputFramebuffer;
    GlProgram? skyProgram;
    int skyKeywords = -1;
    LoadedScene? lastScene;
    long sceneShownAt = long.MinValue / 2;

    /// <summary>Pictures after a scene change within which what the new scene still draws has been drawn once.</summary>
    const int SceneSettleFrames = 120;

    public GlRenderer(GL gl)
    {
        this.gl = gl;
        BuiltinShaders.EnsureRegistered();
        state = new GlState(gl);
        meshes = new GlMeshes(gl);
        textures = new GlTextures(gl);
        programs = new GlPrograms(gl);
        drawer = new GlDrawer(gl, state, programs, meshes, textures);
        ShaderVariantCollection.Compiler = (shader, keywords) => programs.Variant(shader, keywords, null, shadowCaster: false);
        shadowPass = new GlShadowPass(gl, state, drawer);
        emptyVao = gl.GenVertexArray();
        // Attributes a mesh lacks read these: no normal points up, no colour is white.
        gl.VertexAttrib3(GlMesh.Normal, 0f, 1f, 0f);
        gl.VertexAttrib4(GlMesh.Color, 1f, 1f, 1f, 1f);
        gl.VertexAttrib4(GlMesh.BoneWeights, 1f, 0f, 0f, 0f);
    }

    /// <summary>Where the last picture lies in the output, in pixels from the bottom left.</summary>
    public (int X, int Y, int Width, int Height) Picture { get; private set; }

    /// <summary>Whether the renderer holds a GPU copy of the mesh, for tests.</summary>
    internal bool HoldsCopyOf(Mesh mesh) => meshes.Holds(mesh);

    /// <summary>Whether the renderer holds a target for the render texture, for tests.</summary>
    internal bool HoldsTargetOf(RenderTexture texture) => textures.HoldsTargetOf(texture);

    /// <summary>The scene side of the last picture, for tests and tools.</summary>
    public SunShadows Shadows => shadows;

    /// <summary>Draws every camera into <paramref name="framebuffer"/> (0: the window) of the given size.</summary>
    public void Render(int outputWidth, int outputHeight, uint framebuffer = 0)
    {
        frame++;
        drawer.Frame = frame;
        outputFramebuffer = framebuffer;
        RenderStats.BeginPicture();
        ShaderGlobals.SetKeyword(RenderSettings.HighQualityKeyword, RenderSettings.Quality == RenderQuality.High);
        Picture = Letterbox(outputWidth, outputHeight);
        Screen.SetPixelSize(Picture.Width, Picture.Height);
        state.Reset();
        gl.FrontFace(FrontFaceDirection.CW);
        gl.DepthFunc(DepthFunction.Lequal);
        gl.Disable(EnableCap.ScissorTest);
        gl.Disable(EnableCap.FramebufferSrgb);

        var started = Stopwatch.GetTimestamp();
        textures.DropReleased();
        plan.Build();
        var focus = Camera.Main ?? FirstScreenCamera();
        shadows.Build(Light.Sun, focus, Renderer.All);
        if (focus is not null) SetCameraValues(focus, Picture.Width, Picture.Height);
        view.SetWorld(shadows);
        var planned = Stopwatch.GetTimestamp();
        shadowPass.Draw(shadows, view);
        RunBlits();
        var shadowed = Stopwatch.GetTimestamp();
        RenderStats.PlanMs = Stopwatch.GetElapsedTime(started, planned).TotalMilliseconds;
        RenderStats.ShadowMs = Stopwatch.GetElapsedTime(planned, shadowed).TotalMilliseconds;

        var samples = RenderSettings.Multisamples;
        var screen = PrepareScreen(outputWidth, outputHeight, samples);
        for (var i = 0; i < plan.Count; i++)
        {
            var cameraView = plan[i];
            var camera = cameraView.Camera;
            if (camera.Target is { } target)
            {
                var rt = textures.Target(target, frame);
                drawer.CurrentTarget = target;
                DrawCamera(cameraView, rt.Framebuffer, 0, 0, rt.Width, rt.Height);
                drawer.CurrentTarget = null;
            }
            else DrawCamera(cameraView, screen.Framebuffer, screen.X, screen.Y, Picture.Width, Picture.Height);
            camera.Rendered();
            RenderStats.Cameras++;
        }
        if (pictureTarget is not null) Resolve();
        RenderStats.CamerasMs = Stopwatch.GetElapsedTime(shadowed).TotalMilliseconds;
        RenderStats.Programs = programs.Count;
        if (Scenes.Active != lastScene) (lastScene, sceneShownAt) = (Scenes.Active, frame);
        if (frame == sceneShownAt + SceneSettleFrames) SweepAfterSceneChange();
        else if (frame % 300 == 0) Sweep();
    }

    /// <summary>The last picture as 8-bit RGBA rows from the top, opaque; after <see cref="Render"/>.</summary>
    public byte[] ReadPixels() => Read(Picture.X, Picture.Y, Picture.Width, Picture.Height);

    /// <summary>The whole output with its black bars, as rows from the top; for screenshots of odd window shapes.</summary>
    public byte[] ReadOutput(int outputWidth, int outputHeight) => Read(0, 0, outputWidth, outputHeight);

    byte[] Read(int x, int y, int w, int h)
    {
        var rows = new byte[w * h * 4];
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, outputFramebuffer);
        gl.PixelStore(PixelStoreParameter.PackAlignment, 1);
        fixed (byte* p = rows) gl.ReadPixels(x, y, (uint)w, (uint)h, PixelFormat.Rgba, PixelType.UnsignedByte, p);
        var top = new byte[rows.Length];
        var stride = w * 4;
        for (var row = 0; row < h; row++) Array.Copy(rows, (h - 1 - row) * stride, top, row * stride, stride);
        for (var i = 3; i < top.Length; i += 4) top[i] = 255;
        return top;
    }

    static Camera? FirstScreenCamera()
    {
        foreach (var camera in Camera.All)
            if (camera.Target is null) return camera;
        return Camera.All.Count > 0 ? Camera.All[0] : null;
    }

    /// <summary>The largest 16:9 rectangle centred in the output.</summary>
    public static (int X, int Y, int Width, int Height) Letterbox(int width, int height)
    {
        width = Math.Max(1, width);
        height = Math.Max(1, height);
        var w = Math.Min(width, (int)MathF.Round(height * Screen.Aspect));
        var h = Math.Min(height, (int)MathF.Round(w / Screen.Aspect));
        return ((width - w) / 2, (height - h) / 2, w, h);
    }

    (uint Framebuffer, int X, int Y) PrepareScreen(int outputWidth, int outputHeight, int samples)
    {
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, outputFramebuffer);
        gl.Viewport(0, 0, (uint)outputWidth, (uint)outputHeight);
        state.PrepareClear();
        gl.ClearColor(0, 0, 0, 1);
        gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit | ClearBufferMask.StencilBufferBit);
        // Draw straight into the output when it can hold the picture; else into a target of our own, blitted after:
        // for multisampling, and for a window made without a depth or stencil buffer.
        if (samples <= 1 && OutputHasDepthStencil())
        {
            pictureTarget?.Dispose();
            pictureTarget = null;
            return (outputFramebuffer, Picture.X, Picture.Y);
        }
        if (pictureTarget is null || pictureTarget.Width != Picture.Width || pictureTarget.Height != Picture.Height || pictureTarget.Samples != samples)
        {
            pictureTarget?.Dispose();
            pictureTarget = new GlRenderTarget(gl, Picture.Width, Picture.Height, depth: true, samples);
        }
        return (pictureTarget.Framebuffer, 0, 0);
    }

    bool OutputHasDepthStencil()
    {
        if (outputFramebuffer != 0) return true;
        if (windowHasDepthStencil is { } known) return known;
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        gl.GetFramebufferAttachmentParameter(FramebufferTarget.Framebuffer, (FramebufferAttachment)GLEnum.Depth, FramebufferAttachmentParameterName.DepthSize, out int depth);
        gl.GetFramebufferAttachmentParameter(FramebufferTarget.Framebuffer, (FramebufferAttachment)GLEnum.Stencil, FramebufferAttachmentParameterName.StencilSize, out int stencil);
        windowHasDepthStencil = depth >= 16 && stencil >= 8;
        return windowHasDepthStencil.Value;
    }

    void Resolve()
    {
        var (x, y, w, h) = Picture;
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, pictureTarget!.Framebuffer);
        gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, outputFramebuffer);
        gl.BlitFramebuffer(0, 0, w, h, x, y, x + w, y + h, ClearBufferMask.ColorBufferBit, BlitFramebufferFilter.Nearest);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, outputFramebuffer);
    }

    void SetCameraValues(Camera camera, int width, int height)
    {
        var t = camera.Transform;
        view.SetCamera(camera.View, camera.Projection, t.Position, t.Rotation, width, height);
    }

    void DrawView(CameraView cameraView, uint framebuffer, int x, int y, int width, int height)
    {
        var camera = cameraView.Camera;
        var vp = camera.Viewport;
        var vx = x + (int)MathF.Round(vp.X * width);
        var vy = y + (int)MathF.Round(vp.Y * height);
        var vw = Math.Max(1, (int)MathF.Round(vp.Width * width));
        var vh = Math.Max(1, (int)MathF.Round(vp.Height * height));
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        gl.Viewport(vx, vy, (uint)vw, (uint)vh);
        var (dx, dy, dw, dh) = DrawnPixels(camera, vx, vy, vw, vh);
        Clear(camera, dx, dy, dw, dh);
        // Only a part is drawn: the rest of the viewport keeps what lay there, and costs no pixel work.
        if (camera.DrawsPart)
        {
            gl.Enable(EnableCap.ScissorTest);
            gl.Scissor(dx, dy, (uint)dw, (uint)dh);
        }

        var t = camera.Transform;
        view.SetCamera(cameraView.View, cameraView.Projection, cameraView.Position, t.Rotation, vw, vh);
        var sinceFlush = 0;
        for (var i = 0; i < cameraView.Opaque.Count; i++)
        {
            var triangles = drawer.Draw(cameraView.Opaque[i], view, false);
            Count(triangles);
            // A software rasteriser starts on what it has been given only at a flush: hand it the near, opaque part of
            // the picture early, so that its threads shade while this one goes on setting up triangles.
            sinceFlush += triangles;
            if (RenderSettings.FlushEveryTriangles <= 0 || sinceFlush < RenderSettings.FlushEveryTriangles) continue;
            gl.Flush();
            sinceFlush = 0;
        }
        if (camera.Clear == CameraClear.Sky && !camera.Orthographic) DrawSky();
        for (var i = 0; i < cameraView.Transparent.Count; i++) Count(drawer.Draw(cameraView.Transparent[i], view, false));
        if (camera.DrawsPart) gl.Disable(EnableCap.ScissorTest);
    }

    /// <summary>The pixels of the viewport that the camera's <see cref="Camera.DrawnArea"/> covers, rounded outwards.</summary>
    static (int X, int Y, int Width, int Height) DrawnPixels(Camera camera, int vx, int vy, int vw, int vh)
    {
        if (!camera.DrawsPart) return (vx, vy, vw, vh);
        var a = camera.DrawnArea;
        var left = Math.Clamp((int)MathF.Floor(a.X * vw), 0, vw);
        var bottom = Math.Clamp((int)MathF.Floor(a.Y * vh), 0, vh);
        var right = Math.Clamp((int)MathF.Ceiling((a.X + a.Width) * vw), left, vw);
        var top = Math.Clamp((int)MathF.Ceiling((a.Y + a.Height) * vh), bottom, vh);
        return (vx + left, vy + bottom, right - left, top - bottom);
    }

    static void Count(int triangles)
    {
        if (triangles == 0) return;
        RenderStats.DrawCalls++;
        RenderStats.Triangles += triangles;
    }

    void Clear(Camera camera, int x, int y, int w, int h)
    {
        if (camera.Clear == CameraClear.Nothing) return;
        gl.Enable(EnableCap.ScissorTest);
        gl.Scissor(x, y, (uint)w, (uint)h);
        state.PrepareClear();
        var mask = ClearBufferMask.DepthBufferBit | ClearBufferMask.StencilBufferBit;
        if (camera.Clear is CameraClear.Color or CameraClear.Sky)
        {
            var c = camera.Clear == CameraClear.Sky ? Atmosphere.Horizon : camera.Background;
            gl.ClearColor(Color.ToSrgb(c.R), Color.ToSrgb(c.G), Color.ToSrgb(c.B), c.A);
            mask |= ClearBufferMask.ColorBufferBit;
        }
        gl.ClearDepth(1.0);
        gl.ClearStencil(0);
        gl.Clear(mask);
        gl.Disable(EnableCap.ScissorTest);
    }

    void DrawSky()
    {
        if (skyKeywords != ShaderGlobals.KeywordVersion || skyProgram is null)
        {
            skyProgram = programs.Variant(BuiltinShaders.Sky, ShaderGlobals.Keywords, null, false);
            skyKeywords = ShaderGlobals.KeywordVersion;
        }
        var program = skyProgram;
        if (program is null) return;
        drawer.Use(program, view);
        drawer.Globals(program);
        drawer.Samplers(program, null, null);
        state.Blend(BlendMode.Opaque);
        state.Cull(CullMode.Off);
        state.Depth(true, false);
        state.ColorWrite(true);
        state.Offset(0);
        state.Stencil(StencilState.Off);
        var dome = meshes.Get(SkyDome.Mesh, frame);
        dome.Bind();
        dome.Draw(0);
        RenderStats.DrawCalls++;
    }

    void Sweep()
    {
        var released = meshes.Sweep(frame) | textures.Sweep(frame);
        if (released) NativeHeap.Trim();
        if (frame % 3600 == 0) programs.ForgetChoices();
    }

    /// <summary>
    /// A little while after a scene has come up, lets go at once of the copies that it has not drawn: the last map's
    /// ground and props would otherwise sit beside the new one's for <see cref="GlMeshes"/>' whole keeping time, and the
    /// software rasteriser keeps every copy in main memory. What comes back later is simply uploaded again.
    /// </summary>
    void SweepAfterSceneChange()
    {
        var released = meshes.Sweep(frame, SceneSettleFrames) | textures.Sweep(frame, SceneSettleFrames);
        if (released) NativeHeap.Trim();
    }

    public void Dispose()
    {
        ShaderVariantCollection.Compiler = null;
        shadowPass.Dispose();
        pictureTarget?.Dispose();
        DisposeEffectTargets();
        meshes.Dispose();
        textures.Dispose();
        programs.Dispose();
        gl.DeleteVertexArray(emptyVao);
    }
}
