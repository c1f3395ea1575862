using System.Numerics;
using Farlane.Engine;
using Farlane.Engine.Rendering;

namespace Farlane.Desktop.Gl;

/// <summary>The per-view uniforms of one camera or shadow map, worked out once and uploaded to each program that draws.</summary>
sealed class GlViewValues
{
    static int lastStamp;

    /// <summary>Unique across all views, so that a program knows whose values it holds.</summary>
    public int Stamp;
    public Matrix4x4 ViewProj, View, InverseViewProj, ShadowStatic, ShadowDynamic, ShadowStaticToDynamic;
    public Vector3 CameraPos, CameraRight, CameraUp, CameraForward, SunDir, SunColor;
    public Vector3 Zenith, Horizon, Ground, SkyAmbient, GroundAmbient;
    public Vector4 ScreenSize, ShadowTexel, SkyParams;
    public float Time, Rim, Exposure, Grain;

    /// <summary>Strength and texel sizes of the shadows, the per-draw uniform's values before the receive flag.</summary>
    public Vector4 Shadow;

    public void SetCamera(Matrix4x4 view, Matrix4x4 projection, Vector3 position, System.Numerics.Quaternion rotation, int width, int height)
    {
        Stamp = ++lastStamp;
        View = view;
        ViewProj = view * projection;
        InverseViewProj = Matrix4x4.Invert(ViewProj, out var inverse) ? inverse : Matrix4x4.Identity;
        CameraPos = position;
        CameraRight = Vector3.Transform(Vector3.UnitX, rotation);
        CameraUp = Vector3.Transform(Vector3.UnitY, rotation);
        CameraForward = Vector3.Transform(Vector3.UnitZ, rotation);
        ScreenSize = new Vector4(width, height, 1f / Math.Max(1, width), 1f / Math.Max(1, height));
    }

    /// <summary>A shadow map's view: its projection, with the focus camera's position kept for lighting maths.</summary>
    public void SetShadowView(Matrix4x4 viewProjection)
    {
        Stamp = ++lastStamp;
        ViewProj = viewProjection;
        InverseViewProj = Matrix4x4.Invert(ViewProj, out var inverse) ? inverse : Matrix4x4.Identity;
    }

    public void SetWorld(SunShadows shadows)
    {
        var sun = Light.Sun;
        if (sun is not null)
        {
            SunDir = -sun.Transform.Forward;
            SunColor = sun.Color.ToVector3() * sun.Intensity;
        }
        else
        {
            SunDir = Vector3.UnitY;
            SunColor = Vector3.Zero;
        }
        Zenith = Atmosphere.Zenith.ToVector3();
        Horizon = Atmosphere.Horizon.ToVector3();
        Ground = Atmosphere.Ground.ToVector3();
        SkyAmbient = Atmosphere.SkyAmbient.ToVector3();
        GroundAmbient = Atmosphere.GroundAmbient.ToVector3();
        Rim = Atmosphere.Rim;
        Exposure = Atmosphere.Exposure;
        Grain = Atmosphere.Grain;
        Time = Engine.Time.NowF;
        var wind = Atmosphere.Wind * (Time / 1500f);
        SkyParams = new Vector4(Atmosphere.CloudCover, Atmosphere.SunSize * Farlane.Engine.Maths.Angles.Deg2Rad, wind.X, wind.Y);
        ShadowStatic = shadows.Static.TextureMatrix;
        ShadowDynamic = shadows.Dynamic.TextureMatrix;
        ShadowStaticToDynamic = (Matrix4x4.Invert(ShadowStatic, out var fromStatic) ? fromStatic : Matrix4x4.Identity) * ShadowDynamic;
        Shadow = new Vector4(shadows.Strength, shadows.Static.TexelMetres, shadows.Dynamic.TexelMetres, 0);
        ShadowTexel = new Vector4(1f / Math.Max(1, shadows.Static.Size), 1f / Math.Max(1, shadows.Dynamic.Size), shadows.FadeStart, shadows.FadeEnd);
    }
}
