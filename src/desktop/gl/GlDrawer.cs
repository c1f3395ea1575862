/*
 * Turns draw items and full-screen passes into OpenGL calls. Draw and FullScreen take the same
 * path: find the program variant, make it current through Use, upload uniforms, bind textures, set
 * the state, then draw. Uniform values stay in a program between draws, so each GlProgram carries
 * stamps of the view, material and frame last uploaded, and Use, Properties and Globals skip what
 * those show to be current. The caller has to keep Frame and CurrentTarget up to date, since the
 * stamps and the texture lookup rely on them.
 */
using System.Numerics;
using Farlane.Engine.Rendering;
using Silk.NET.OpenGL;
using Texture = Farlane.Engine.Rendering.Texture;

namespace Farlane.Desktop.Gl;

/// <summary>
/// Issues one draw: picks the variant, uploads what changed (view values, the object's matrices and bones, the
/// material's properties under the renderer's overrides and the globals), binds textures and sets state.
/// </summary>
sealed unsafe class GlDrawer(GL gl, GlState state, GlPrograms programs, GlMeshes meshes, GlTextures textures)
{
    /// <summary>
    /// Scratch space reused by each skinned draw: 12 floats a bone, as three rows of four.
    /// </summary>
    readonly float[] bones = new float[SkinnedMeshRenderer.MaxBones * 12];

    /// <summary>
    /// Also the stamp for the shader globals: a program that keeps its material uploads them once a
    /// frame, so a global changed in mid-frame may not show until the next.
    /// </summary>
    public long Frame { get; set; }

    /// <summary>The render texture being drawn into; a material that samples it reads white instead of itself.</summary>
    public RenderTexture? CurrentTarget { get; set; }

    /// <summary>Draws one item with the view values given; returns the triangles drawn.</summary>
    public int Draw(in DrawItem item, GlViewValues view, bool shadowCaster)
    {
        var renderer = item.Renderer;
        var material = item.Material;
        var program = programs.For(material, renderer.DrawKeyword, shadowCaster, item.Replacement);
        // No variant to draw with: the item is skipped and counts no triangles.
        if (program is null) return 0;
        Use(program, view);
        PerDraw(program, item, view);
        Properties(program, material, renderer.Overrides);
        Samplers(program, material, renderer.Overrides);
        if (shadowCaster)
        {
            // A shadow caster takes only its cull mode from the material; blending, depth and
            // stencil are fixed.
            state.Blend(BlendMode.Opaque);
            state.Cull(material.Cull);
            state.Depth(true, true);
            state.Stencil(StencilState.Off);
        }
        else state.Apply(material);
        var gpu = meshes.Get(item.Mesh, Frame);
        gpu.Bind();
        gpu.Draw(item.SubMesh);
        // Three indices make a triangle: a submesh of 36 counts 12.
        return item.Mesh.SubMeshes[item.SubMesh].Length / 3;
    }

    /// <summary>
    /// Kept between calls to save an allocation. It is never empty when Properties sees it, so a
    /// full-screen pass uploads its properties each time, and the next draw with that program does
    /// too.
    /// </summary>
    readonly MaterialOverrides fullScreen = new();

    /// <summary>
    /// Draws the bound vertex array's one triangle over the viewport through <paramref name="material"/>, with the GPU
    /// texture <paramref name="source"/> as <c>_MainTex</c> and <paramref name="sourceRect"/> the part of it read.
    /// </summary>
    public void FullScreen(Material material, uint source, System.Numerics.Vector4 sourceRect, GlViewValues view)
    {
        var program = programs.Variant(material.Shader, material.Keywords, null, false);
        if (program is null) return;
        Use(program, view);
        fullScreen.SetVector(SourceRectName, sourceRect);
        // The source is bound by hand below, so the lookup meets a stand-in under its name.
        fullScreen.SetTexture(SourceName, BuiltinTextures.White);
        Properties(program, material, fullScreen);
        Samplers(program, material, fullScreen);
        // Comes after Samplers, which has just bound the white texture to this unit; the other way
        // round, the source would be lost.
        foreach (var u in program.Samplers)
            if (u.Name == SourceName) state.BindTexture(u.Unit, source);
        // Set in full, so that nothing left by the draw before, such as a depth test or a colour
        // mask, can hide the triangle.
        state.Blend(BlendMode.Opaque);
        state.Cull(CullMode.Off);
        state.Depth(false, false);
        state.ColorWrite(true);
        state.Offset(0);
        state.Stencil(StencilState.Off);
        gl.DrawArrays(PrimitiveType.Triangles, 0, 3);
    }

    const string SourceName = "_MainTex";
    const string SourceRectName = "_SourceRect";

    /// <summary>Makes a program current with this view's values in it.</summary>
    public void Use(GlProgram program, GlViewValues view)
    {
        // Needed even when the view values are current: the uniform calls that follow write to
        // whichever program is in use.
        state.UseProgram(program.Handle);
        // An equal stamp is taken to mean equal values, so a view whose values change needs a new
        // stamp.
        if (program.ViewStamp == view.Stamp) return;
        program.ViewStamp = view.Stamp;
        foreach (var u in program.PerView) SetView(u, view);
    }

    void SetView(GlUniform u, GlViewValues v)
    {
        switch (u.Builtin)
        {
            case GlBuiltin.ViewProj: Matrix(u, v.ViewProj); break;
            case GlBuiltin.View: Matrix(u, v.View); break;
            case GlBuiltin.InverseViewProj: Matrix(u, v.InverseViewProj); break;
            case GlBuiltin.ShadowMatrixStatic: Matrix(u, v.ShadowStatic); break;
            case GlBuiltin.ShadowMatrixDynamic: Matrix(u, v.ShadowDynamic); break;
            case GlBuiltin.ShadowStaticToDynamic: Matrix(u, v.ShadowStaticToDynamic); break;
            // Each value travels as a Vector4, and Vector sends as many components as the shader
            // declares. Positions and directions carry 0 in W, colours 1.
            case GlBuiltin.CameraPos: Vector(u, new Vector4(v.CameraPos, 0)); break;
            case GlBuiltin.CameraRight: Vector(u, new Vector4(v.CameraRight, 0)); break;
            case GlBuiltin.CameraUp: Vector(u, new Vector4(v.CameraUp, 0)); break;
            case GlBuiltin.CameraForward: Vector(u, new Vector4(v.CameraForward, 0)); break;
            // A single number fills all four components.
            case GlBuiltin.Time: Vector(u, new Vector4(v.Time)); break;
            case GlBuiltin.ScreenSize: Vector(u, v.ScreenSize); break;
            case GlBuiltin.SunDir: Vector(u, new Vector4(v.SunDir, 0)); break;
            case GlBuiltin.SunColor: Vector(u, new Vector4(v.SunColor, 1)); break;
            case GlBuiltin.SkyZenith: Vector(u, new Vector4(v.Zenith, 1)); break;
            case GlBuiltin.SkyHorizon: Vector(u, new Vector4(v.Horizon, 1)); break;
            case GlBuiltin.SkyGround: Vector(u, new Vector4(v.Ground, 1)); break;
            case GlBuiltin.SkyAmbient: Vector(u, new Vector4(v.SkyAmbient, 1)); break;
            case GlBuiltin.GroundAmbient: Vector(u, new Vector4(v.GroundAmbient, 1)); break;
            case GlBuiltin.RimStrength: Vector(u, new Vector4(v.Rim)); break;
            case GlBuiltin.Exposure: Vector(u, new Vector4(v.Exposure)); break;
            case GlBuiltin.Grain: Vector(u, new Vector4(v.Grain)); break;
            case GlBuiltin.ShadowTexel: Vector(u, v.ShadowTexel); break;
            case GlBuiltin.SkyParams: Vector(u, v.SkyParams); break;
        }
    }

    void PerDraw(GlProgram program, in DrawItem item, GlViewValues view)
    {
        var renderer = item.Renderer;
        // No stamp guards these: matrices and bones belong to the object, so they are sent for
        // each draw.
        foreach (var u in program.PerDraw)
            switch (u.Builtin)
            {
                case GlBuiltin.ObjectToWorld: Matrix(u, renderer.DrawMatrix); break;
                case GlBuiltin.NormalMatrix: NormalMatrix(u, renderer.DrawMatrix); break;
                case GlBuiltin.Bones: Bones(u, renderer.BonePaletteFor(item.Mesh)); break;
                case GlBuiltin.ShadowParams:
                    // An object that takes no shadows gets the view's values with X at 0; the
                    // other three stay as they are.
                    Vector(u, renderer.ReceiveShadows ? view.Shadow : view.Shadow with { X = 0 });
                    break;
            }
    }

    /// <summary>Material values under the renderer's overrides, over the globals, else the source's defaults.</summary>
    void Properties(GlProgram program, Material material, MaterialOverrides overrides)
    {
        var hasOverrides = !overrides.IsEmpty;
        // Overrides have no version to compare, so a draw that has them always uploads. The draw
        // after it must upload too, even with the same material, or it would show the last
        // object's overrides.
        if (program.LastMaterial == material && program.LastMaterialVersion == material.Version && !hasOverrides
            && !program.LastHadOverrides && program.LastGlobalsStamp == Frame) return;
        program.LastMaterial = material;
        program.LastMaterialVersion = material.Version;
        program.LastHadOverrides = hasOverrides;
        program.LastGlobalsStamp = Frame;
        foreach (var u in program.Properties)
        {
            if (u.Type == UniformType.FloatMat4)
            {
                // Matrices come from the material, then the globals; overrides are not asked for
                // them.
                if (material.Matrices.TryGetValue(u.Name, out var m) || ShaderGlobals.Matrices.TryGetValue(u.Name, out m)) Matrix(u, m);
                else Default(u);
                continue;
            }
            // The first source that has the name wins and the rest are not asked: a colour set in
            // both the overrides and the material comes from the overrides.
            if ((hasOverrides && overrides.TryGetVector(u.Name, out var v)) || material.Vectors.TryGetValue(u.Name, out v)
                || ShaderGlobals.Vectors.TryGetValue(u.Name, out v))
                Vector(u, v);
            else Default(u);
        }
    }

    /// <summary>The globals alone, for a program drawn without a material (the sky): the haze and the like.</summary>
    public void Globals(GlProgram program)
    {
        if (program.LastMaterial is null && program.LastGlobalsStamp == Frame) return;
        // Clearing the material makes the next Properties call on this program upload again, since
        // its comparison with a real material fails.
        program.LastMaterial = null;
        program.LastHadOverrides = false;
        program.LastGlobalsStamp = Frame;
        foreach (var u in program.Properties)
        {
            if (u.Type == UniformType.FloatMat4)
            {
                if (ShaderGlobals.Matrices.TryGetValue(u.Name, out var m)) Matrix(u, m);
                else Default(u);
            }
            else if (ShaderGlobals.Vectors.TryGetValue(u.Name, out var v)) Vector(u, v);
            else Default(u);
        }
    }

    /// <summary>Binds each sampler's texture: the renderer's, the material's, the global one, else a built-in.</summary>
    public void Samplers(GlProgram program, Material? material, MaterialOverrides? overrides)
    {
        // Runs in full for each draw, unlike Properties: texture units are shared by all programs,
        // so another draw may have rebound them.
        foreach (var u in program.Samplers)
        {
            Texture? texture = null;
            if (overrides is not null && !overrides.IsEmpty) overrides.Textures.TryGetValue(u.Name, out texture);
            if (texture is null && material is not null) material.Textures.TryGetValue(u.Name, out texture);
            if (texture is null) ShaderGlobals.Textures.TryGetValue(u.Name, out texture);
            texture ??= u.Name == BuiltinTextures.NoiseName ? BuiltinTextures.Noise : BuiltinTextures.White;
            // OpenGL leaves the result undefined when a draw samples the texture it is writing to.
            if (ReferenceEquals(texture, CurrentTarget)) texture = BuiltinTextures.White;
            state.BindTexture(u.Unit, textures.Handle(texture, Frame));
        }
    }

    void Vector(GlUniform u, Vector4 v)
    {
        // Sends only the components the uniform's type holds. Integers and booleans take X cut
        // towards zero, so 1.9 becomes 1; a type not listed here is left alone.
        switch (u.Type)
        {
            case UniformType.Float: gl.Uniform1(u.Location, v.X); break;
            case UniformType.FloatVec2: gl.Uniform2(u.Location, v.X, v.Y); break;
            case UniformType.FloatVec3: gl.Uniform3(u.Location, v.X, v.Y, v.Z); break;
            case UniformType.FloatVec4: gl.Uniform4(u.Location, v.X, v.Y, v.Z, v.W); break;
            case UniformType.Int:
            case UniformType.Bool: gl.Uniform1(u.Location, (int)v.X); break;
        }
    }

    void Default(GlUniform u)
    {
        // A matrix needs 16 floats in its default; other types outside the integer cases need at
        // least four, even a single float, because four are read before Vector trims them.
        var d = u.Default;
        switch (u.Type)
        {
            case UniformType.FloatMat4:
                fixed (float* p = d) gl.UniformMatrix4(u.Location, 1, false, p);
                break;
            case UniformType.Int:
            case UniformType.Bool:
                gl.Uniform1(u.Location, (int)d[0]);
                break;
            default:
                Vector(u, new Vector4(d[0], d[1], d[2], d[3]));
                break;
        }
    }

    // System.Numerics stores rows; GLSL reads columns, so the raw upload hands GLSL the transpose, and GLSL's
    // M * v then equals the engine's row-vector v * M.
    void Matrix(GlUniform u, Matrix4x4 m) => gl.UniformMatrix4(u.Location, 1, false, (float*)&m);

    void NormalMatrix(GlUniform u, Matrix4x4 world)
    {
        // The inverse transpose keeps normals at right angles to a surface under uneven scale: a
        // scale of (2, 1, 1) gives (0.5, 1, 1). A matrix without an inverse, such as one with a
        // zero scale, falls back to the identity.
        var inverse = Matrix4x4.Invert(world, out var inv) ? inv : Matrix4x4.Identity;
        var n = Matrix4x4.Transpose(inverse);
        // Rows go out in order, as in Matrix, so GLSL reads them as columns and its M * v fits the
        // engine's v * M.
        var m3 = stackalloc float[] { n.M11, n.M12, n.M13, n.M21, n.M22, n.M23, n.M31, n.M32, n.M33 };
        gl.UniformMatrix3(u.Location, 1, false, m3);
    }

    void Bones(GlUniform u, ReadOnlySpan<Matrix4x4> palette)
    {
        // Bones past the maximum are dropped, which keeps the writes inside the scratch array.
        var count = Math.Min(palette.Length, SkinnedMeshRenderer.MaxBones);
        for (var b = 0; b < count; b++)
        {
            // Each four floats are one column of the engine's matrix, so the dot product of the
            // first four with (x, y, z, 1) gives the moved x. The last column, (0, 0, 0, 1) in an
            // affine matrix, is not sent. Bone 2 starts at float 24.
            var m = palette[b];
            var o = b * 12;
            (bones[o], bones[o + 1], bones[o + 2], bones[o + 3]) = (m.M11, m.M21, m.M31, m.M41);
            (bones[o + 4], bones[o + 5], bones[o + 6], bones[o + 7]) = (m.M12, m.M22, m.M32, m.M42);
            (bones[o + 8], bones[o + 9], bones[o + 10], bones[o + 11]) = (m.M13, m.M23, m.M33, m.M43);
        }
        if (count == 0) return;
        // The count is in vectors of four, three a bone: two bones send 6 vectors, or 24 floats,
        // and later entries in the shader's array keep their old values.
        fixed (float* p = bones) gl.Uniform4(u.Location, (uint)(count * 3), p);
    }
}
