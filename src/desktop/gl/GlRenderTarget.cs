using Farlane.Engine.Rendering;
using Silk.NET.OpenGL;

namespace Farlane.Desktop.Gl;

/// <summary>
/// A framebuffer to draw a picture into. Either a render texture's (an sRGB colour texture that materials sample, with
/// a depth and stencil buffer) or the multisampled picture of high quality (renderbuffers, resolved by a blit).
/// </summary>
sealed unsafe class GlRenderTarget : IDisposable
{
    readonly GL gl;
    TextureFilter filter = (TextureFilter)(-1);
    TextureWrap wrap = (TextureWrap)(-1);

    public GlRenderTarget(GL gl, int width, int height, bool depth, int samples = 1, bool linear = false)
    {
        this.gl = gl;
        Width = width;
        Height = height;
        Samples = samples;
        // A target is made when first drawn into or first sampled, which can be in the middle of another view's draws:
        // those must go on into the framebuffer they were going into.
        gl.GetInteger(GetPName.DrawFramebufferBinding, out var drawingInto);
        gl.GetInteger(GetPName.ReadFramebufferBinding, out var readingFrom);
        Framebuffer = gl.GenFramebuffer();
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, Framebuffer);
        if (samples > 1)
        {
            ColorBuffer = gl.GenRenderbuffer();
            gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, ColorBuffer);
            gl.RenderbufferStorageMultisample(RenderbufferTarget.Renderbuffer, (uint)samples, InternalFormat.Rgba8, (uint)width, (uint)height);
            gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0, RenderbufferTarget.Renderbuffer, ColorBuffer);
        }
        else
        {
            ColorTexture = gl.GenTexture();
            gl.BindTexture(TextureTarget.Texture2D, ColorTexture);
            // Transparent black until its camera draws: sampled before that, it shows nothing rather than stale memory.
            fixed (byte* clear = new byte[width * height * 4])
                gl.TexImage2D(TextureTarget.Texture2D, 0, linear ? InternalFormat.Rgba8 : InternalFormat.Srgb8Alpha8, (uint)width, (uint)height, 0, PixelFormat.Rgba, PixelType.UnsignedByte, clear);
            GlTextures.ApplySampling(gl, TextureFilter.Bilinear, TextureWrap.Clamp, mipmaps: false);
            gl.FramebufferTexture2D(FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0, TextureTarget.Texture2D, ColorTexture, 0);
        }
        if (depth)
        {
            DepthBuffer = gl.GenRenderbuffer();
            gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, DepthBuffer);
            if (samples > 1)
                gl.RenderbufferStorageMultisample(RenderbufferTarget.Renderbuffer, (uint)samples, InternalFormat.Depth24Stencil8, (uint)width, (uint)height);
            else
                gl.RenderbufferStorage(RenderbufferTarget.Renderbuffer, InternalFormat.Depth24Stencil8, (uint)width, (uint)height);
            gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, FramebufferAttachment.DepthStencilAttachment, RenderbufferTarget.Renderbuffer, DepthBuffer);
        }
        var status = gl.CheckFramebufferStatus(FramebufferTarget.Framebuffer);
        if (status != GLEnum.FramebufferComplete)
            throw new InvalidOperationException($"A {width}x{height} render target with {samples} samples is incomplete: {status}.");
        gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, (uint)drawingInto);
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, (uint)readingFrom);
    }

    public uint Framebuffer { get; }
    public uint ColorTexture { get; }
    public uint ColorBuffer { get; }
    public uint DepthBuffer { get; }
    public int Width { get; }
    public int Height { get; }
    public int Samples { get; }

    /// <summary>The picture in which a camera last drew into it or a material sampled it.</summary>
    public long LastUsed { get; set; }

    public void ApplySampling(TextureFilter newFilter, TextureWrap newWrap)
    {
        if (ColorTexture == 0 || (newFilter == filter && newWrap == wrap)) return;
        filter = newFilter;
        wrap = newWrap;
        gl.BindTexture(TextureTarget.Texture2D, ColorTexture);
        GlTextures.ApplySampling(gl, newFilter, newWrap, mipmaps: false);
    }

    public void Dispose()
    {
        gl.DeleteFramebuffer(Framebuffer);
        if (ColorTexture != 0) gl.DeleteTexture(ColorTexture);
        if (ColorBuffer != 0) gl.DeleteRenderbuffer(ColorBuffer);
        if (DepthBuffer != 0) gl.DeleteRenderbuffer(DepthBuffer);
    }
}
