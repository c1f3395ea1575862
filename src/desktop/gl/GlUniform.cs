using Silk.NET.OpenGL;

namespace Farlane.Desktop.Gl;

/// <summary>One active uniform of a linked program: where it is, what type, and what it holds when nothing sets it.</summary>
sealed class GlUniform(string name, int location, UniformType type, int size, GlBuiltin builtin)
{
    public string Name { get; } = name;
    public int Location { get; } = location;
    public UniformType Type { get; } = type;
    public int Size { get; } = size;
    public GlBuiltin Builtin { get; } = builtin;

    /// <summary>The texture unit of a sampler, fixed at link time.</summary>
    public int Unit { get; set; } = -1;

    /// <summary>The value the source initialises it to, restored when a material leaves it unset.</summary>
    public float[] Default { get; set; } = new float[16];

    public bool IsSampler => Type is UniformType.Sampler2D or UniformType.Sampler2DShadow;
}
