using Farlane.Engine.Scene;

namespace Farlane.AudioFx;

/// <summary>Marks what kind of object a shader fix applies to; it does nothing itself.</summary>
public sealed class ShaderReplacer : Component
{
    public enum FixType { Renderer = 0, Particles = 1 }

    public FixType type;
}
