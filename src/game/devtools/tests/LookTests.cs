using Farlane.AudioFx;
using Farlane.Engine;
using Farlane.Engine.Input;
using Farlane.Engine.Maths;
using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;

namespace Farlane.Devtools;

/// <summary>
/// A surface that burns away once clicked while the pointer is over it. Nothing tells it the pointer is over it, so
/// in the game it never starts.
/// </summary>
public sealed class DissolveOnClick : Component
{
    /// <summary>The burn ends once the power reads below this.</summary>
    const float EndPower = 0.2f;

    public Shader? dissolveShader;
    public Texture? dissolvePattern;
    public Color dissolveEmissionColor;
    public float dissolveSpeed = 0.1f;
    public float sliceAmount;
    public bool mouseOver;
    public bool dissolve;

    public override void OnUpdate()
    {
        if (mouseOver && Controls.GetMouseButtonUp(MouseButton.Left)) Begin();
        if (!dissolve || GetComponent<Renderer>()?.OwnMaterial() is not { } material) return;
        sliceAmount = DissolveShading.Step(sliceAmount, dissolveSpeed);
        material.SetFloat(DissolveShading.Power, DissolveShading.PowerOf(sliceAmount));
        if (material.GetFloat(DissolveShading.Power) < EndPower) dissolve = false;
    }

    void Begin()
    {
        if (GetComponent<Renderer>()?.OwnMaterial() is not { } material) return;
        DissolveShading.SetUp(material, dissolveShader, dissolveEmissionColor, dissolvePattern);
        material.SetVector(DissolveShading.Pattern + "_ST", new System.Numerics.Vector4(1f, 1f, Rng.Shared.Range(1f, 10f), Rng.Shared.Range(1f, 10f)));
        dissolve = true;
    }
}

/// <summary>A camera that draws through the thermal replacement shader, by the tag "InfraType", while asked to.</summary>
public sealed class TestCamera : Component
{
    public const string ReplacementTag = "InfraType";

    public Camera? cam;
    public Shader? shader;
    public bool useReplacement;

    public override void OnUpdate()
    {
        if (!cam.IsAlive) return;
        if (useReplacement && shader is not null) cam!.SetReplacementShader(shader, ReplacementTag);
        else cam!.ResetReplacementShader();
    }
}

/// <summary>A camera that draws through the infravision shader, by the tag "VisibleInfravision", from the start.</summary>
public sealed class InfravisionTest : Component
{
    public const string ReplacementTag = "VisibleInfravision";

    public Camera? _camera;
    public Shader? infravisionShader;

    protected override void OnStart()
    {
        if (_camera.IsAlive && infravisionShader is not null) _camera!.SetReplacementShader(infravisionShader, ReplacementTag);
    }
}

/// <summary>Thermal vision on a camera, switched by <see cref="Click"/>, with the glow's brightness set by <see cref="Init"/>.</summary>
public sealed class InfravisionTester : Component
{
    public const string LuminanceColor = "_Luminance";

    public Camera? cam;
    public Shader? infravisionShader;
    public Color luminance = Color.White;
    public bool infravisionActive;

    public void Init() => ShaderGlobals.SetColor(LuminanceColor, luminance);

    public void Click()
    {
        infravisionActive = !infravisionActive;
        if (infravisionActive) TurnOnInfravision();
        else TurnOffInravision();
    }

    public void TurnOnInfravision()
    {
        if (cam.IsAlive && infravisionShader is not null) cam!.SetReplacementShader(infravisionShader, Weapons.ReplacementShaderHandler.ReplacementTag);
    }

    public void TurnOffInravision()
    {
        if (cam.IsAlive) cam!.ResetReplacementShader();
    }
}

/// <summary>Gives the materials of two renderers one mask value when the scene starts.</summary>
public sealed class ReplacementTest : Component
{
    public const string MaskProperty = "_Mask";

    public Renderer? inner, outer;
    public float i;

    protected override void OnStart()
    {
        foreach (var renderer in new[] { inner, outer })
            if (renderer.IsAlive && renderer!.Material is not null) renderer.OwnMaterial().SetFloat(MaskProperty, i);
    }
}
