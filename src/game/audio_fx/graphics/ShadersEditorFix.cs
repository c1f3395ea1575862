using Farlane.Engine.Rendering;

namespace Farlane.AudioFx;

/// <summary>Shaders by name, each looked up once: a name that finds nothing is remembered as such.</summary>
public static class ShadersEditorFix
{
    public static readonly Dictionary<string, Shader?> sz_ShaderLookup = new(StringComparer.Ordinal);

    public static Shader? GetShader(string shaderName)
    {
        if (sz_ShaderLookup.TryGetValue(shaderName, out var shader)) return shader;
        shader = Shader.Find(shaderName);
        sz_ShaderLookup[shaderName] = shader;
        return shader;
    }
}
