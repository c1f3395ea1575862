using Farlane.Engine;
using Farlane.Engine.Rendering;
using Silk.NET.OpenGL;
using Shader = Farlane.Engine.Rendering.Shader;

namespace Farlane.Desktop.Gl;

/// <summary>
/// Compiled shader variants, one per shader and set of keywords that its source tests, each compiled on first use
/// and kept. A material's choice is cached until its keywords or the global keywords change.
/// </summary>
sealed class GlPrograms(GL gl) : IDisposable
{
    readonly Dictionary<(Shader, string), GlProgram?> programs = [];
    readonly Dictionary<(Material, string?, bool, Shader?), Choice> choices = [];
    readonly List<string> keywords = [];

    sealed class Choice
    {
        public int MaterialVersion = -1;
        public int GlobalsVersion = -1;
        public GlProgram? Program;
    }

    public int Count => programs.Count;

    /// <summary>The variant that draws <paramref name="material"/>, or null when it does not compile (logged once).</summary>
    public GlProgram? For(Material material, string? drawKeyword, bool shadowCaster, Shader? replacement = null)
    {
        var key = (material, drawKeyword, shadowCaster, replacement);
        if (!choices.TryGetValue(key, out var choice))
        {
            choice = new Choice();
            choices[key] = choice;
        }
        if (choice.MaterialVersion == material.Version && choice.GlobalsVersion == ShaderGlobals.KeywordVersion) return choice.Program;
        choice.MaterialVersion = material.Version;
        choice.GlobalsVersion = ShaderGlobals.KeywordVersion;
        var own = replacement ?? material.Shader;
        var shader = shadowCaster && !own.HasOwnShadowCaster ? BuiltinShaders.ShadowCaster : own;
        choice.Program = Variant(shader, material.Keywords, drawKeyword, shadowCaster);
        return choice.Program;
    }

    /// <summary>A variant by explicit keywords, for the renderer's own passes such as the sky.</summary>
    public GlProgram? Variant(Shader shader, IReadOnlySet<string> materialKeywords, string? drawKeyword, bool shadowCaster)
    {
        var tested = shader.Keywords;
        keywords.Clear();
        foreach (var k in materialKeywords) if (tested.Contains(k)) keywords.Add(k);
        foreach (var k in ShaderGlobals.Keywords) if (tested.Contains(k) && !keywords.Contains(k)) keywords.Add(k);
        if (drawKeyword is not null && tested.Contains(drawKeyword) && !keywords.Contains(drawKeyword)) keywords.Add(drawKeyword);
        if (shadowCaster && tested.Contains(BuiltinKeywords.ShadowCaster) && !keywords.Contains(BuiltinKeywords.ShadowCaster))
            keywords.Add(BuiltinKeywords.ShadowCaster);
        keywords.Sort(StringComparer.Ordinal);
        var id = string.Join(' ', keywords);
        if (programs.TryGetValue((shader, id), out var program)) return program;
        program = GlProgram.Build(gl, shader, keywords, out var error);
        if (program is null) Log.Error(error);
        programs[(shader, id)] = program;
        return program;
    }

    /// <summary>Forgets the choices made for materials no longer drawn, so that their entries do not pile up.</summary>
    public void ForgetChoices() => choices.Clear();

    public void Dispose()
    {
        foreach (var program in programs.Values) program?.Dispose();
        programs.Clear();
        choices.Clear();
    }
}
