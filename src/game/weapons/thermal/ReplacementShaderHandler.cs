using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;

namespace Farlane.Weapons;

/// <summary>Lets its camera redraw what carries the thermal tag through one replacement shader, and nothing else.</summary>
public sealed class ReplacementShaderHandler : Component
{
    /// <summary>The tag of the shaders that have a thermal replacement.</summary>
    public const string ReplacementTag = "InfravisionOn";

    public Shader? replacementShader;

    public void ReplaceShader()
    {
        if (replacementShader is not null && SceneObject.GetComponent<Camera>() is { } camera)
            camera.SetReplacementShader(replacementShader, ReplacementTag);
    }
}
