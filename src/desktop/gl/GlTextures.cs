using Farlane.Engine.Rendering;
using Silk.NET.OpenGL;
using Texture = Farlane.Engine.Rendering.Texture;

namespace Farlane.Desktop.Gl;

/// <summary>
/// GPU copies of textures and the render targets behind render textures. Colour pictures and render targets are
/// sRGB, so that shaders read linear light from them; data textures are read as stored. Rows are flipped on upload so
/// that uv (0, 0) is the picture's bottom left, as in render targets.
/// </summary>
sealed unsafe class GlTextures(GL gl) : IDisposable
{
    const int KeepFrames = 900;

    /// <summary>The unit that uploads bind on, which no sampler uses, so that the draw's bindings stay as cached.</summary>
    public const TextureUnit ScratchUnit = TextureUnit.Texture12;

    sealed class Entry
    {
        public uint Handle;
        public int Version = int.MinValue;
        public TextureFilter Filter = (TextureFilter)(-1);
        public TextureWrap Wrap = (TextureWrap)(-1);
        public long LastUsed;
    }

    readonly Dictionary<Texture2D, Entry> pictures = new(ReferenceEqualityComparer.Instance);
    readonly Dictionary<RenderTexture, GlRenderTarget> targets = new(ReferenceEqualityComparer.Instance);
    readonly List<Texture2D> stale = [];
    readonly List<RenderTexture> released = [];
    byte[] flipped = [];

    public uint Handle(Texture texture, long frame) => texture switch
    {
        Texture2D picture => Picture(picture, frame),
        RenderTexture target => Target(target, frame).ColorTexture,
        _ => throw new NotSupportedException($"No GPU copy for texture {texture}."),
    };

    public GlRenderTarget Target(RenderTexture texture, long frame)
    {
        gl.ActiveTexture(ScratchUnit);
        if (!targets.TryGetValue(texture, out var target))
        {
            target = new GlRenderTarget(gl, texture.Width, texture.Height, texture.HasDepth, linear: texture.Linear);
            targets[texture] = target;
        }
        target.ApplySampling(texture.Filter, texture.Wrap);
        target.LastUsed = frame;
        return target;
    }

    uint Picture(Texture2D texture, long frame)
    {
        if (!pictures.TryGetValue(texture, out var entry))
        {
            entry = new Entry { Handle = gl.GenTexture() };
            pictures[texture] = entry;
        }
        entry.LastUsed = frame;
        if (entry.Version == texture.Version && entry.Filter == texture.Filter && entry.Wrap == texture.Wrap) return entry.Handle;
        gl.ActiveTexture(ScratchUnit);
        gl.BindTexture(TextureTarget.Texture2D, entry.Handle);
        if (entry.Version != texture.Version) Upload(texture);
        entry.Version = texture.Version;
        entry.Filter = texture.Filter;
        entry.Wrap = texture.Wrap;
        ApplySampling(gl, texture.Filter, texture.Wrap, texture.Mipmaps);
        return entry.Handle;
    }

    void Upload(Texture2D texture)
    {
        var (w, h) = (texture.Width, texture.Height);
        var row = w * 4;
        if (flipped.Length < row * h) flipped = new byte[row * h];
        for (var y = 0; y < h; y++) Array.Copy(texture.Pixels, (h - 1 - y) * row, flipped, y * row, row);
        gl.PixelStore(PixelStoreParameter.UnpackAlignment, 1);
        var format = texture.Linear ? InternalFormat.Rgba8 : InternalFormat.Srgb8Alpha8;
        fixed (byte* p = flipped)
            gl.TexImage2D(TextureTarget.Texture2D, 0, format, (uint)w, (uint)h, 0, PixelFormat.Rgba, PixelType.UnsignedByte, p);
        if (texture.Mipmaps) gl.GenerateMipmap(TextureTarget.Texture2D);
    }

    public static void ApplySampling(GL gl, TextureFilter filter, TextureWrap wrap, bool mipmaps)
    {
        var min = filter switch
        {
            TextureFilter.Point => mipmaps ? GLEnum.NearestMipmapNearest : GLEnum.Nearest,
            TextureFilter.Bilinear => mipmaps ? GLEnum.LinearMipmapNearest : GLEnum.Linear,
            _ => mipmaps ? GLEnum.LinearMipmapLinear : GLEnum.Linear,
        };
        var mag = filter == TextureFilter.Point ? GLEnum.Nearest : GLEnum.Linear;
        var mode = wrap == TextureWrap.Repeat ? GLEnum.Repeat : GLEnum.ClampToEdge;
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, (int)min);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMagFilter, (int)mag);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapS, (int)mode);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapT, (int)mode);
    }

    /// <summary>
    /// Lets go of the copies of pictures not drawn in the last <paramref name="keepFrames"/> pictures (a while, unless
    /// asked for less) and tells whether any went.
    /// </summary>
    public bool Sweep(long frame, int keepFrames = KeepFrames)
    {
        stale.Clear();
        foreach (var (texture, entry) in pictures)
            if (frame - entry.LastUsed > keepFrames) stale.Add(texture);
        foreach (var texture in stale)
        {
            gl.DeleteTexture(pictures[texture].Handle);
            pictures.Remove(texture);
        }
        // Render targets stay until their texture is released: a portrait drawn once must still be there when a screen
        // shows it minutes later.
        return stale.Count > 0;
    }

    /// <summary>Gives back the targets of the render textures let go since the last picture.</summary>
    public void DropReleased()
    {
        RenderTexture.TakeReleased(released);
        foreach (var texture in released)
            if (targets.Remove(texture, out var target)) target.Dispose();
        released.Clear();
    }

    public bool HoldsTargetOf(RenderTexture texture) => targets.ContainsKey(texture);

    public void Dispose()
    {
        foreach (var entry in pictures.Values) gl.DeleteTexture(entry.Handle);
        foreach (var target in targets.Values) target.Dispose();
        pictures.Clear();
        targets.Clear();
    }
}
