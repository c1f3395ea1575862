using Farlane.Engine.Maths;
using Farlane.Engine.Scene;

namespace Farlane.Engine.Rendering;

/// <summary>
/// The sun: a directional light shining along its object's forward, with the ambient terms of sky and ground.
/// The first active one lights the scene and casts its shadows.
/// </summary>
public sealed class Light : Component
{
    static readonly List<Light> active = [];

    public static Light? Sun => active.Count > 0 ? active[0] : null;

    public Color Color { get; set; } = new(1f, 0.95f, 0.85f);
    public float Intensity { get; set; } = 1f;
    public bool Shadows { get; set; } = true;

    /// <summary>How far from the camera shadows reach, in metres.</summary>
    public float ShadowDistance { get; set; } = 150f;

    protected override void OnEnabled() => active.Add(this);
    protected override void OnDisabled() => active.Remove(this);
}
