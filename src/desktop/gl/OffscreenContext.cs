using SDL;
using Silk.NET.OpenGL;
using static SDL.SDL3;

namespace Farlane.Desktop.Gl;

/// <summary>
/// A hidden SDL window with an OpenGL 3.3 core context and a framebuffer of the size asked for, for tests, pictures
/// and the benchmark. It works with SDL_VIDEO_DRIVER=offscreen (no X server) or under Xvfb.
/// <code>
/// using var context = new OffscreenContext(1280, 720);
/// using var renderer = new GlRenderer(context.Gl);
/// renderer.Render(context.Width, context.Height, context.Framebuffer);
/// PngFile.Save("shot.png", renderer.Picture.Width, renderer.Picture.Height, renderer.ReadPixels());
/// </code>
/// </summary>
public sealed unsafe class OffscreenContext : IDisposable
{
    readonly SDL_Window* window;
    readonly SDL_GLContextState* context;
    readonly uint colorBuffer, depthBuffer;

    public GL Gl { get; }
    public int Width { get; }
    public int Height { get; }

    /// <summary>The framebuffer to render into: RGBA8 colour with a 24-bit depth and 8-bit stencil buffer.</summary>
    public uint Framebuffer { get; }

    /// <summary>The renderer string, such as "llvmpipe (LLVM 15.0.6, 256 bits)".</summary>
    public string Renderer { get; }

    public OffscreenContext(int width, int height)
    {
        Width = width;
        Height = height;
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO))
            throw new InvalidOperationException($"SDL could not start its video: {SDL_GetError()}");
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 24);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DOUBLEBUFFER, 1);
        window = SDL_CreateWindow("Farlane (offscreen)", width, height, SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_HIDDEN);
        if (window is null) throw new InvalidOperationException($"SDL could not make a hidden OpenGL window: {SDL_GetError()}");
        context = SDL_GL_CreateContext(window);
        if (context is null) throw new InvalidOperationException($"SDL could not make an OpenGL 3.3 core context: {SDL_GetError()}");
        SDL_GL_MakeCurrent(window, context);
        SDL_GL_SetSwapInterval(0);
        Gl = GL.GetApi(name => SDL_GL_GetProcAddress(name));
        Renderer = Gl.GetStringS(StringName.Renderer) ?? "unknown";
        Framebuffer = Gl.GenFramebuffer();
        Gl.BindFramebuffer(FramebufferTarget.Framebuffer, Framebuffer);
        colorBuffer = Gl.GenRenderbuffer();
        Gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, colorBuffer);
        Gl.RenderbufferStorage(RenderbufferTarget.Renderbuffer, InternalFormat.Rgba8, (uint)width, (uint)height);
        Gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0, RenderbufferTarget.Renderbuffer, colorBuffer);
        depthBuffer = Gl.GenRenderbuffer();
        Gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, depthBuffer);
        Gl.RenderbufferStorage(RenderbufferTarget.Renderbuffer, InternalFormat.Depth24Stencil8, (uint)width, (uint)height);
        Gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, FramebufferAttachment.DepthStencilAttachment, RenderbufferTarget.Renderbuffer, depthBuffer);
        if (Gl.CheckFramebufferStatus(FramebufferTarget.Framebuffer) != GLEnum.FramebufferComplete)
            throw new InvalidOperationException($"The offscreen {width}x{height} framebuffer is incomplete.");
    }

    /// <summary>Waits until every command sent has been carried out, for timing.</summary>
    public void Finish() => Gl.Finish();

    public void Dispose()
    {
        Gl.DeleteFramebuffer(Framebuffer);
        Gl.DeleteRenderbuffer(colorBuffer);
        Gl.DeleteRenderbuffer(depthBuffer);
        SDL_GL_DestroyContext(context);
        SDL_DestroyWindow(window);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
    }
}
