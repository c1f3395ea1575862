using Farlane.Engine.Scene;

namespace Farlane.Engine.Audio;

/// <summary>
/// The ears, usually on the player's camera. 3D sources are heard from the active listener: the one enabled last
/// of those still enabled. With none, every source plays as 2D.
/// </summary>
public sealed class AudioListener : Component
{
    static readonly List<AudioListener> enabled = [];

    public static AudioListener? Active => enabled.Count > 0 ? enabled[^1] : null;

    protected override void OnEnabled() => enabled.Add(this);

    protected override void OnDisabled() => enabled.Remove(this);
}
