/*
 * Build turns a shader and a keyword list into a linked program, or returns null with an error
 * text. It compiles both stages through Compile, links them, then has Introspect sort the active
 * uniforms into per-draw, per-view, material property and sampler lists, giving samplers their
 * texture units once. GlPrograms calls it once per shader and keyword set and keeps the result,
 * failures included. The stamps and Last properties are only stored here: uniform values stay in a
 * program until overwritten, so the code that uploads them must keep these in step.
 */
using System.Text;
using Farlane.Engine.Rendering;
using Silk.NET.OpenGL;
using Shader = Farlane.Engine.Rendering.Shader;

namespace Farlane.Desktop.Gl;

/// <summary>
/// One compiled variant of a shader: its program and its uniforms sorted by who fills them. It remembers what was
/// last uploaded, so that consecutive draws with the same material set only what moves.
/// </summary>
sealed unsafe class GlProgram : IDisposable
{
    readonly GL gl;

    GlProgram(GL gl, uint handle, string label)
    {
        this.gl = gl;
        Handle = handle;
        Label = label;
    }

    public uint Handle { get; }
    public string Label { get; }
    public GlUniform[] PerDraw { get; private set; } = [];
    public GlUniform[] PerView { get; private set; } = [];
    public GlUniform[] Properties { get; private set; } = [];
    public GlUniform[] Samplers { get; private set; } = [];

    /// <summary>The view whose uniforms this program holds now.</summary>
    public int ViewStamp { get; set; } = -1;

    /// <summary>The material, its version and whether overrides were laid over it, as last uploaded.</summary>
    public Material? LastMaterial { get; set; }
    public int LastMaterialVersion { get; set; } = -1;
    public bool LastHadOverrides { get; set; }
    public long LastGlobalsStamp { get; set; } = -1;

    /// <summary>Compiles and links a variant; the error names the shader and its keywords.</summary>
    public static GlProgram? Build(GL gl, Shader shader, IReadOnlyList<string> keywords, out string error)
    {
        var label = keywords.Count == 0 ? shader.Name : $"{shader.Name} [{string.Join(' ', keywords)}]";
        // The version directive has to come first, so the keyword defines go between it and the
        // shader's source.
        var header = new StringBuilder("#version 330 core\n");
        foreach (var keyword in keywords) header.Append("#define ").Append(keyword).Append(" 1\n");
        // Restarts line numbering, so that compile errors count from the shader's source whatever
        // the number of defines above it.
        header.Append("#line 1\n");
        var vs = Compile(gl, ShaderType.VertexShader, header + shader.ExpandedVertexSource, out var vsError);
        var fs = Compile(gl, ShaderType.FragmentShader, header + shader.ExpandedFragmentSource, out var fsError);
        // Both stages are compiled before this test, so one error text can report faults in each.
        // A handle of 0 means failure, and the stage that did succeed must be deleted here.
        if (vs == 0 || fs == 0)
        {
            if (vs != 0) gl.DeleteShader(vs);
            if (fs != 0) gl.DeleteShader(fs);
            error = $"Shader {label} does not compile:\n{vsError}{fsError}";
            return null;
        }
        var handle = gl.CreateProgram();
        gl.AttachShader(handle, vs);
        gl.AttachShader(handle, fs);
        // Takes effect only at the next link, so it has to precede LinkProgram.
        gl.BindFragDataLocation(handle, 0, "o_Color");
        gl.LinkProgram(handle);
        // The linked program keeps its own executable. An attached shader would only be marked for
        // deletion, so detaching first lets DeleteShader free it.
        gl.DetachShader(handle, vs);
        gl.DetachShader(handle, fs);
        gl.DeleteShader(vs);
        gl.DeleteShader(fs);
        gl.GetProgram(handle, ProgramPropertyARB.LinkStatus, out var linked);
        if (linked == 0)
        {
            // The log belongs to the program and must be read before the program is deleted.
            error = $"Shader {label} does not link:\n{gl.GetProgramInfoLog(handle)}";
            gl.DeleteProgram(handle);
            return null;
        }
        var program = new GlProgram(gl, handle, label);
        program.Introspect();
        error = "";
        return program;
    }

    static uint Compile(GL gl, ShaderType type, string source, out string error)
    {
        var handle = gl.CreateShader(type);
        gl.ShaderSource(handle, source);
        gl.CompileShader(handle);
        gl.GetShader(handle, ShaderParameterName.CompileStatus, out var ok);
        if (ok != 0)
        {
            error = "";
            return handle;
        }
        // The stage name leads the message, so the two logs that Build joins can be told apart.
        error = $"{type}: {gl.GetShaderInfoLog(handle)}\n";
        gl.DeleteShader(handle);
        return 0;
    }

    void Introspect()
    {
        gl.GetProgram(Handle, ProgramPropertyARB.ActiveUniforms, out var count);
        var perDraw = new List<GlUniform>();
        var perView = new List<GlUniform>();
        var properties = new List<GlUniform>();
        var samplers = new List<GlUniform>();
        var nextUnit = 0;
        // Uniform1 below writes to the current program. This one stays current when the method
        // returns.
        gl.UseProgram(Handle);
        for (uint i = 0; i < count; i++)
        {
            var name = gl.GetActiveUniform(Handle, i, out var size, out var type);
            var location = gl.GetUniformLocation(Handle, name);
            // Active uniforms without a location, such as members of uniform blocks, cannot be set
            // one by one.
            if (location < 0) continue;
            var builtin = GlBuiltins.Find(name);
            // GL reports an array by its first element, so "name[0]" is stored as "name", with
            // size holding the element count.
            var uniform = new GlUniform(name.EndsWith("[0]", StringComparison.Ordinal) ? name[..^3] : name, location, type, size, builtin);
            if (uniform.IsSampler)
            {
                // The shadow maps have fixed units; other samplers take 0, 1, 2 and so on in the
                // order GL lists them. A different built-in sampler also uses up a number, though
                // it is left out of Samplers.
                uniform.Unit = builtin switch
                {
                    GlBuiltin.ShadowStatic => GlBuiltins.ShadowStaticUnit,
                    GlBuiltin.ShadowDynamic => GlBuiltins.ShadowDynamicUnit,
                    _ => nextUnit++,
                };
                // The unit is stored in the program, so draws need only bind textures to it.
                gl.Uniform1(location, uniform.Unit);
                if (builtin == GlBuiltin.None) samplers.Add(uniform);
                continue;
            }
            if (builtin == GlBuiltin.None)
            {
                // Read straight after linking, before any draw uploads a value, so this is the
                // initializer written in the shader, or zero without one.
                fixed (float* d = uniform.Default) gl.GetUniform(Handle, location, d);
                properties.Add(uniform);
            }
            else if (GlBuiltins.IsPerView(builtin)) perView.Add(uniform);
            else perDraw.Add(uniform);
        }
        PerDraw = [.. perDraw];
        PerView = [.. perView];
        Properties = [.. properties];
        Samplers = [.. samplers];
    }

    public void Dispose() => gl.DeleteProgram(Handle);
}
