namespace Farlane.Engine.Audio;

/// <summary>
/// A named set of parameter values, such as "hunt", "paused" or "kill cam", that the mixer moves to over a
/// transition time. Parameters a snapshot leaves out keep their values.
/// </summary>
public sealed class MixerSnapshot
{
    readonly Dictionary<string, float> values = [];

    internal MixerSnapshot(string name) => Name = name;

    public string Name { get; }
    public IReadOnlyDictionary<string, float> Values => values;

    /// <summary>Sets the value, in decibels, that this snapshot gives an exposed parameter.</summary>
    public MixerSnapshot Set(string parameter, float decibels)
    {
        values[parameter] = decibels;
        return this;
    }

    /// <summary>Moves the mixer to this snapshot; see <see cref="AudioMixer.TransitionTo"/>.</summary>
    public void TransitionTo(float seconds) => AudioMixer.TransitionTo(this, seconds);

    public override string ToString() => Name;
}
