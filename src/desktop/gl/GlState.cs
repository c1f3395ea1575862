/*
 * Drops GL calls that would set what is already set. Apply sends a material's settings through the
 * separate setters, which the sky pass calls one by one; programs and texture units are remembered
 * the same way. A setter compares, stores, then calls GL, so the memory holds true only while
 * changes go through here or are followed by Reset or ForgetOffset. The renderer calls Reset at
 * the start of a picture.
 */
using Farlane.Engine.Rendering;
using Silk.NET.OpenGL;

namespace Farlane.Desktop.Gl;

/// <summary>
/// The fixed-function state as last set, so that a draw changes only what differs from the one before. Anything
/// outside the renderer that touches GL state must call <see cref="Reset"/>.
/// </summary>
sealed class GlState(GL gl)
{
    const int Units = 16;
    readonly uint[] textures = new uint[Units];
    /// <summary>
    /// Null means unknown: it equals no requested value, so the next setter call reaches GL.
    /// </summary>
    BlendMode? blend;
    CullMode? cull;
    bool? depthTest, depthWrite, colorWrite;
    float? depthOffset;
    StencilState? stencil;
    uint program = uint.MaxValue;

    /// <summary>
    /// Makes no GL call, only forgets, so the next setters send their values again. Also needed
    /// after deleting a bound texture, as when the shadow pass resizes a map: GL may reuse the
    /// name, and a stale entry would skip the new bind.
    /// </summary>
    public void Reset()
    {
        blend = null;
        cull = null;
        depthTest = depthWrite = colorWrite = null;
        depthOffset = null;
        stencil = null;
        program = uint.MaxValue;
        // 0 is a real request, to unbind, so unknown needs another value.
        Array.Fill(textures, uint.MaxValue);
    }

    public void Apply(Material m)
    {
        Blend(m.Blend);
        Cull(m.Cull);
        Depth(m.DepthTest, m.DepthWrite);
        ColorWrite(m.ColorWrite);
        Offset(m.DepthOffset);
        Stencil(m.Stencil);
    }

    public void Blend(BlendMode mode)
    {
        if (blend == mode) return;
        blend = mode;
        if (mode == BlendMode.Opaque)
        {
            gl.Disable(EnableCap.Blend);
            return;
        }
        gl.Enable(EnableCap.Blend);
        switch (mode)
        {
            case BlendMode.Alpha:
                // Alpha has its own factors so that coverage adds up: 0.5 drawn over 0.5 stores
                // 0.5 + 0.5 * 0.5 = 0.75, where SrcAlpha would give 0.5.
                gl.BlendFuncSeparate(BlendingFactor.SrcAlpha, BlendingFactor.OneMinusSrcAlpha, BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
                break;
            case BlendMode.Additive:
                gl.BlendFuncSeparate(BlendingFactor.SrcAlpha, BlendingFactor.One, BlendingFactor.Zero, BlendingFactor.One);
                break;
            case BlendMode.Premultiplied:
                gl.BlendFuncSeparate(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha, BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
                break;
        }
    }

    public void Cull(CullMode mode)
    {
        if (cull == mode) return;
        cull = mode;
        if (mode == CullMode.Off)
        {
            gl.Disable(EnableCap.CullFace);
            return;
        }
        gl.Enable(EnableCap.CullFace);
        gl.CullFace(mode == CullMode.Back ? TriangleFace.Back : TriangleFace.Front);
    }

    public void Depth(bool test, bool write)
    {
        if (depthTest != test)
        {
            depthTest = test;
            if (test) gl.Enable(EnableCap.DepthTest); else gl.Disable(EnableCap.DepthTest);
        }
        if (depthWrite != write)
        {
            depthWrite = write;
            // GL writes no depth while the depth test is disabled, whatever this mask says.
            gl.DepthMask(write);
        }
    }

    public void ColorWrite(bool write)
    {
        if (colorWrite == write) return;
        colorWrite = write;
        gl.ColorMask(write, write, write, write);
    }

    public void Offset(float units)
    {
        if (depthOffset == units) return;
        depthOffset = units;
        if (units == 0f)
        {
            gl.Disable(EnableCap.PolygonOffsetFill);
            return;
        }
        gl.Enable(EnableCap.PolygonOffsetFill);
        // One value serves as both slope factor and constant units; above zero pushes the surface
        // away from the viewer, below zero pulls it nearer.
        gl.PolygonOffset(units, units);
    }

    public void Stencil(StencilState s)
    {
        if (stencil == s) return;
        stencil = s;
        if (s.IsOff)
        {
            gl.Disable(EnableCap.StencilTest);
            return;
        }
        gl.Enable(EnableCap.StencilTest);
        gl.StencilFunc(Compare(s.Compare), s.Reference, (uint)s.ReadMask);
        gl.StencilOp(Op(s.Fail), Op(s.DepthFail), Op(s.Pass));
        gl.StencilMask((uint)s.WriteMask);
    }

    /// <summary>Opens every mask so that a clear reaches all of colour, depth and stencil.</summary>
    public void PrepareClear()
    {
        ColorWrite(true);
        if (depthWrite != true)
        {
            depthWrite = true;
            gl.DepthMask(true);
        }
        gl.StencilMask(0xFF);
        // The mask just opened may differ from the remembered state's; without this, a draw asking
        // for that same state would be skipped and write through 0xFF.
        stencil = null;
    }

    /// <summary>Forgets the polygon offset, after a pass that set its own.</summary>
    public void ForgetOffset() => depthOffset = null;

    public void UseProgram(uint handle)
    {
        if (program == handle) return;
        program = handle;
        gl.UseProgram(handle);
    }

    public void BindTexture(int unit, uint handle)
    {
        // A skipped bind leaves the active unit as it was, so callers can't count on it being this
        // one. A unit outside 0 to 15 throws.
        if (textures[unit] == handle) return;
        textures[unit] = handle;
        gl.ActiveTexture(TextureUnit.Texture0 + unit);
        gl.BindTexture(TextureTarget.Texture2D, handle);
    }

    static StencilFunction Compare(StencilCompare c) => c switch
    {
        StencilCompare.Never => StencilFunction.Never,
        StencilCompare.Less => StencilFunction.Less,
        StencilCompare.LessEqual => StencilFunction.Lequal,
        StencilCompare.Equal => StencilFunction.Equal,
        StencilCompare.GreaterEqual => StencilFunction.Gequal,
        StencilCompare.Greater => StencilFunction.Greater,
        StencilCompare.NotEqual => StencilFunction.Notequal,
        _ => StencilFunction.Always,
    };

    /// <summary>
    /// In an 8-bit buffer Incr stops at 255, while IncrWrap goes from 255 to 0. Unlisted operations
    /// keep the stored value.
    /// </summary>
    static Silk.NET.OpenGL.StencilOp Op(Farlane.Engine.Rendering.StencilOp op) => op switch
    {
        Farlane.Engine.Rendering.StencilOp.Zero => Silk.NET.OpenGL.StencilOp.Zero,
        Farlane.Engine.Rendering.StencilOp.Replace => Silk.NET.OpenGL.StencilOp.Replace,
        Farlane.Engine.Rendering.StencilOp.IncrementSaturate => Silk.NET.OpenGL.StencilOp.Incr,
        Farlane.Engine.Rendering.StencilOp.DecrementSaturate => Silk.NET.OpenGL.StencilOp.Decr,
        Farlane.Engine.Rendering.StencilOp.Invert => Silk.NET.OpenGL.StencilOp.Invert,
        Farlane.Engine.Rendering.StencilOp.IncrementWrap => Silk.NET.OpenGL.StencilOp.IncrWrap,
        Farlane.Engine.Rendering.StencilOp.DecrementWrap => Silk.NET.OpenGL.StencilOp.DecrWrap,
        _ => Silk.NET.OpenGL.StencilOp.Keep,
    };
}
