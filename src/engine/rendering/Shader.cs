using System.Text;
using System.Text.RegularExpressions;

namespace Farlane.Engine.Rendering;

/// <summary>
/// A GLSL 330 program given as source text, without the #version line. Keywords switch variants: each keyword that
/// the source tests (#ifdef, #ifndef or defined()) and that the material, the globals or the renderer enables becomes
/// a #define. Sources may pull in registered pieces with <c>#include "name"</c>.
/// <para>
/// A shader that tests <c>SHADOW_CASTER</c> draws its own shadows (for vertex motion such as swaying leaves); any other
/// casts through the built-in depth shader.
/// </para>
/// </summary>
public sealed partial class Shader
{
    static readonly Dictionary<string, Shader> byName = new(StringComparer.Ordinal);
    static readonly Dictionary<string, string> includes = new(StringComparer.Ordinal);
    HashSet<string>? keywords;
    string? vertexExpanded;
    string? fragmentExpanded;

    public Shader(string name, string vertexSource, string fragmentSource)
    {
        Name = name;
        VertexSource = vertexSource;
        FragmentSource = fragmentSource;
    }

    public string Name { get; }
    public string VertexSource { get; }
    public string FragmentSource { get; }

    /// <summary>Names that describe what the shader is for; a camera's replacement shader picks what it redraws by them.</summary>
    public HashSet<string> Tags { get; } = new(StringComparer.Ordinal);

    /// <summary>The vertex source with its includes pasted in.</summary>
    public string ExpandedVertexSource => vertexExpanded ??= Expand(VertexSource, Name, 0);

    public string ExpandedFragmentSource => fragmentExpanded ??= Expand(FragmentSource, Name, 0);

    /// <summary>Every keyword the source tests; only these make variants.</summary>
    public IReadOnlySet<string> Keywords => keywords ??= FindKeywords();

    public bool HasOwnShadowCaster => Keywords.Contains(BuiltinKeywords.ShadowCaster);

    public static Shader Register(Shader shader)
    {
        byName[shader.Name] = shader;
        return shader;
    }

    public static Shader? Find(string name) => byName.GetValueOrDefault(name);

    /// <summary>Makes a piece of GLSL available to <c>#include "name"</c> in any shader.</summary>
    public static void RegisterInclude(string name, string source) => includes[name] = source;

    public static bool HasInclude(string name) => includes.ContainsKey(name);

    public override string ToString() => Name;

    static string Expand(string source, string where, int depth)
    {
        if (depth > 8) throw new InvalidOperationException($"Shader {where}: includes nest deeper than 8; is one including itself?");
        if (!source.Contains("#include", StringComparison.Ordinal)) return source;
        var text = new StringBuilder(source.Length * 2);
        foreach (var line in source.Split('\n'))
        {
            var match = IncludeLine().Match(line);
            if (!match.Success)
            {
                text.Append(line).Append('\n');
                continue;
            }
            var name = match.Groups[1].Value;
            if (!includes.TryGetValue(name, out var piece))
                throw new InvalidOperationException($"Shader {where}: #include \"{name}\" names no registered include.");
            text.Append(Expand(piece, where, depth + 1)).Append('\n');
        }
        return text.ToString();
    }

    HashSet<string> FindKeywords()
    {
        var found = new HashSet<string>(StringComparer.Ordinal);
        foreach (var source in (ReadOnlySpan<string>)[ExpandedVertexSource, ExpandedFragmentSource])
            foreach (Match match in KeywordTest().Matches(source))
                found.Add(match.Groups[1].Success ? match.Groups[1].Value : match.Groups[2].Value);
        return found;
    }

    [GeneratedRegex("""^\s*#\s*include\s+"([^"]+)"\s*$""")]
    private static partial Regex IncludeLine();

    [GeneratedRegex("""#\s*if(?:n?def)\s+([A-Za-z_][A-Za-z0-9_]*)|defined\s*\(?\s*([A-Za-z_][A-Za-z0-9_]*)""")]
    private static partial Regex KeywordTest();
}
