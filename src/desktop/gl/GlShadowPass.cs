using Farlane.Engine.Rendering;
using Silk.NET.OpenGL;

namespace Farlane.Desktop.Gl;

/// <summary>
/// Draws the sun's maps: the cached map of static casters only when the plan says it changed, the map of moving
/// casters every picture (or not at all while it stays empty), and keeps both bound on their fixed units.
/// </summary>
sealed class GlShadowPass(GL gl, GlState state, GlDrawer drawer) : IDisposable
{
    /// <summary>Slope-scaled and constant depth bias while drawing casters, against acne on lit faces.</summary>
    const float SlopeBias = 1.6f, ConstantBias = 2f;

    readonly GlViewValues view = new();
    GlShadowMap? staticMap, dynamicMap;

    public void Draw(SunShadows plan, GlViewValues world)
    {
        staticMap = Ensure(staticMap, plan.Static.Size);
        dynamicMap = Ensure(dynamicMap, plan.Dynamic.Size);
        if (plan.Strength > 0f)
        {
            if (plan.StaticChanged || !staticMap.Valid)
            {
                Fill(staticMap, plan.Static, world);
                staticMap.Valid = true;
                RenderStats.StaticShadowDraws++;
            }
            if (plan.Dynamic.HasCasters || !dynamicMap.Empty) Fill(dynamicMap, plan.Dynamic, world);
        }
        state.BindTexture(GlBuiltins.ShadowStaticUnit, staticMap.Texture);
        state.BindTexture(GlBuiltins.ShadowDynamicUnit, dynamicMap.Texture);
    }

    GlShadowMap Ensure(GlShadowMap? map, int size)
    {
        size = Math.Max(1, size);
        if (map is not null && map.Size == size) return map;
        map?.Dispose();
        state.Reset();
        var made = new GlShadowMap(gl, size);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, made.Framebuffer);
        gl.Viewport(0, 0, (uint)size, (uint)size);
        state.PrepareClear();
        gl.Clear(ClearBufferMask.DepthBufferBit);
        made.Empty = true;
        return made;
    }

    void Fill(GlShadowMap map, ShadowMap plan, GlViewValues world)
    {
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, map.Framebuffer);
        gl.Viewport(0, 0, (uint)map.Size, (uint)map.Size);
        gl.Disable(EnableCap.ScissorTest);
        // The maps are about to be written: unbind them so no unit samples what is being drawn.
        state.BindTexture(GlBuiltins.ShadowStaticUnit, 0);
        state.BindTexture(GlBuiltins.ShadowDynamicUnit, 0);
        state.PrepareClear();
        gl.Clear(ClearBufferMask.DepthBufferBit);
        map.Empty = !plan.HasCasters;
        if (map.Empty) return;
        Copy(world);
        view.SetShadowView(plan.ViewProjection);
        gl.Enable(EnableCap.PolygonOffsetFill);
        gl.PolygonOffset(SlopeBias, ConstantBias);
        foreach (var caster in plan.Casters)
        {
            var mesh = caster.ShadowCasterMesh!;
            var materials = caster.Materials;
            var slots = Math.Min(materials.Length, mesh.SubMeshes.Length);
            for (var slot = 0; slot < slots; slot++)
            {
                var material = materials[slot];
                if (material is null || !material.CastsShadows || material.IsTransparent || mesh.SubMeshes[slot].Length == 0) continue;
                var triangles = drawer.Draw(new DrawItem(caster, mesh, slot, material, 0f), view, shadowCaster: true);
                RenderStats.ShadowDrawCalls++;
                RenderStats.ShadowTriangles += triangles;
            }
        }
        gl.Disable(EnableCap.PolygonOffsetFill);
        state.ForgetOffset();
    }

    void Copy(GlViewValues world)
    {
        view.CameraPos = world.CameraPos;
        view.CameraRight = world.CameraRight;
        view.CameraUp = world.CameraUp;
        view.CameraForward = world.CameraForward;
        view.SunDir = world.SunDir;
        view.SunColor = world.SunColor;
        view.Time = world.Time;
        view.Shadow = world.Shadow with { X = 0 };
    }

    public void Dispose()
    {
        staticMap?.Dispose();
        dynamicMap?.Dispose();
    }
}
