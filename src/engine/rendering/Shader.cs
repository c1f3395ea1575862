namespace Farlane.Engine.Rendering;

/// <summary>
/// A GLSL 330 program given as source text. Keywords switch variants: each enabled keyword becomes a #define.
/// </summary>
public sealed class Shader(string name, string vertexSource, string fragmentSource)
{
    static readonly Dictionary<string, Shader> byName = new(StringComparer.Ordinal);

    public string Name { get; } = name;
    public string VertexSource { get; } = vertexSource;
    public string FragmentSource { get; } = fragmentSource;

    public static Shader Register(Shader shader)
    {
        byName[shader.Name] = shader;
        return shader;
    }

    public static Shader? Find(string name) => byName.GetValueOrDefault(name);

    public override string ToString() => Name;
}
