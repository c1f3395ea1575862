/*
 * Ties the names of shader uniforms to the values the renderer fills in itself. The order of the
 * enum carries meaning: IsPerView tests a range of it, so a new value has to stand in its own
 * group and needs its name in the table as well.
 */
namespace Farlane.Desktop.Gl;

/// <summary>Uniforms that the renderer fills itself, by name; every other uniform is a material property.</summary>
enum GlBuiltin
{
    /// <summary>
    /// Has to stay the zero value, since Find returns the default for a name it does not know.
    /// </summary>
    None,
    // per draw
    ObjectToWorld, NormalMatrix, Bones, ShadowParams,
    // per view
    ViewProj, View, InverseViewProj, CameraPos, CameraRight, CameraUp, CameraForward, Time, ScreenSize,
    SunDir, SunColor, SkyZenith, SkyHorizon, SkyGround, SkyAmbient, GroundAmbient, RimStrength, Exposure, Grain,
    ShadowMatrixStatic, ShadowMatrixDynamic, ShadowStaticToDynamic, ShadowTexel, SkyParams,
    // fixed texture units
    ShadowStatic, ShadowDynamic,
}

static class GlBuiltins
{
    public const int FirstPerView = (int)GlBuiltin.ViewProj;
    /// <summary>
    /// The two shadow maps have a unit each, so one draw can sample both.
    /// </summary>
    public const int ShadowStaticUnit = 14;
    public const int ShadowDynamicUnit = 15;

    /// <summary>
    /// Names match by exact case. OpenGL lists an array uniform under its first element, so the
    /// bones are known with and without the index.
    /// </summary>
    static readonly Dictionary<string, GlBuiltin> byName = new(StringComparer.Ordinal)
    {
        ["_ObjectToWorld"] = GlBuiltin.ObjectToWorld,
        ["_NormalMatrix"] = GlBuiltin.NormalMatrix,
        ["_Bones[0]"] = GlBuiltin.Bones,
        ["_Bones"] = GlBuiltin.Bones,
        ["_ShadowParams"] = GlBuiltin.ShadowParams,
        ["_ViewProj"] = GlBuiltin.ViewProj,
        ["_View"] = GlBuiltin.View,
        ["_InverseViewProj"] = GlBuiltin.InverseViewProj,
        ["_CameraPos"] = GlBuiltin.CameraPos,
        ["_CameraRight"] = GlBuiltin.CameraRight,
        ["_CameraUp"] = GlBuiltin.CameraUp,
        ["_CameraForward"] = GlBuiltin.CameraForward,
        ["_Time"] = GlBuiltin.Time,
        ["_ScreenSize"] = GlBuiltin.ScreenSize,
        ["_SunDir"] = GlBuiltin.SunDir,
        ["_SunColor"] = GlBuiltin.SunColor,
        ["_SkyZenith"] = GlBuiltin.SkyZenith,
        ["_SkyHorizon"] = GlBuiltin.SkyHorizon,
        ["_SkyGround"] = GlBuiltin.SkyGround,
        ["_SkyAmbient"] = GlBuiltin.SkyAmbient,
        ["_GroundAmbient"] = GlBuiltin.GroundAmbient,
        ["_RimStrength"] = GlBuiltin.RimStrength,
        ["_Exposure"] = GlBuiltin.Exposure,
        ["_Grain"] = GlBuiltin.Grain,
        ["_ShadowMatrixStatic"] = GlBuiltin.ShadowMatrixStatic,
        ["_ShadowMatrixDynamic"] = GlBuiltin.ShadowMatrixDynamic,
        ["_ShadowStaticToDynamic"] = GlBuiltin.ShadowStaticToDynamic,
        ["_ShadowTexel"] = GlBuiltin.ShadowTexel,
        ["_SkyParams"] = GlBuiltin.SkyParams,
        ["_ShadowStatic"] = GlBuiltin.ShadowStatic,
        ["_ShadowDynamic"] = GlBuiltin.ShadowDynamic,
    };

    public static GlBuiltin Find(string name) => byName.GetValueOrDefault(name);

    /// <summary>
    /// The range runs from ViewProj (5) to SkyParams (28); the shadow samplers after it are
    /// textures and hold no view value.
    /// </summary>
    public static bool IsPerView(GlBuiltin b) => (int)b >= FirstPerView && b < GlBuiltin.ShadowStatic;
}
