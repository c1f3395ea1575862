using Farlane.Engine.Scene;

namespace Farlane.Content.Creatures;

/// <summary>A clip event's call: hands its cue to the <see cref="CreatureEvents"/> on the creature that plays the clip.</summary>
public sealed record CueCall(CreatureCue Cue, float Strength)
{
    public void Send(SceneObject creature) => creature.GetComponent<CreatureEvents>()?.Raise(Cue, Strength);
}
