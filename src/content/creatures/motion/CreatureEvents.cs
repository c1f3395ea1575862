using Farlane.Engine.Scene;

namespace Farlane.Content.Creatures;

/// <summary>
/// Sits beside a creature's clip player and passes on what its clips cue: steps, roars, the bite, the fall. The
/// clips are shared by every creature of a species, so each cue arrives here and goes to whoever listens to this one.
/// </summary>
public sealed class CreatureEvents : Component
{
    public event Action<CreatureCue, float>? Heard;

    public void Raise(CreatureCue cue, float strength) => Heard?.Invoke(cue, strength);
}
