using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;

namespace Farlane.AudioFx;

/// <summary>The enemy body shaders of a scene, plain and outlined, that the body set-up swaps between.</summary>
public sealed class SceneShaders : Component
{
    public static SceneShaders? Instance;

    public Shader? baseDinoShader;
    public Shader? baseOutlinedDinoShader;
    public Shader? infraDinoShader;
    public Shader? infraOutlinedDinoShader;

    public void Init() => Instance = this;
}
