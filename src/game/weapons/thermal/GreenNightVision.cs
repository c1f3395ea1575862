using Farlane.Engine;
using Farlane.Engine.Maths;
using Farlane.Engine.Rendering;

namespace Farlane.Weapons;

/// <summary>
/// A green night-vision look over its camera's picture, through the shader "Image Effects/Night Vision", whose
/// flicker follows the material's "time". Until it has started, the picture passes unchanged.
/// </summary>
public sealed class GreenNightVision : ImageEffect
{
    public const string ShaderName = "Image Effects/Night Vision";
    public const string TimeProperty = "time";

    public Shader? shader;
    public Color luminence = new(0.1f, 0.95f, 0.3f, 1f);
    public float noiseFactor = 0.005f;
    public Material? mat;

    protected override void OnStart()
    {
        shader = Shader.Find(ShaderName);
        if (shader is null)
        {
            Log.Warning($"[GreenNightVision] {Name}: no shader \"{ShaderName}\"; the picture stays as it is.");
            return;
        }
        mat = new Material("night vision", shader);
        Material = mat;
    }

    /// <summary>The flicker follows the logic clock and its step, so every frame rate draws the same flicker at the same moment.</summary>
    protected override void OnRenderImage() => mat?.SetFloat(TimeProperty, MathF.Sin(Time.NowF * Time.Delta));
}
