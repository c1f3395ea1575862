namespace Farlane.Engine.Audio;

/// <summary>
/// A bus in the mixer's tree: every voice routed to it and every child group sum here, then pass through its volume
/// to its parent, up to <see cref="AudioMixer.Master"/>. Level changes ramp across one block, so a slider never zips.
/// </summary>
public sealed class MixerGroup
{
    /// <summary>No group is lifted above this, whatever its volume says.</summary>
    const float MaxBoostDecibels = 20f;

    readonly List<MixerGroup> children = [];
    readonly List<Duck> ducks = [];
    internal readonly float[] Bus = new float[AudioMixer.FramesPerStep * AudioMixer.Channels];
    float gain = 1f;
    float volumeDecibels;

    internal MixerGroup(string name, MixerGroup? parent)
    {
        Name = name;
        Parent = parent;
        parent?.children.Add(this);
    }

    public string Name { get; }
    public MixerGroup? Parent { get; }
    public IReadOnlyList<MixerGroup> Children => children;

    /// <summary>
    /// The group's own level in decibels; -80 is silence. Its exposed parameter, if it has one, is this value.
    /// Writing it takes the group out of a snapshot transition on its way, so what was written is what reads back.
    /// </summary>
    public float VolumeDecibels
    {
        get => volumeDecibels;
        set
        {
            volumeDecibels = value;
            AudioMixer.ReleaseFromSnapshot(this);
        }
    }

    /// <summary>The name under which <see cref="AudioMixer.SetFloat"/> reaches <see cref="VolumeDecibels"/>, if exposed.</summary>
    public string? VolumeParameter { get; internal set; }

    public bool Mute { get; set; }

    /// <summary>How far ducking holds this group down right now, in decibels (0 or below).</summary>
    public float DuckingDecibels
    {
        get
        {
            var sum = 0f;
            for (var i = 0; i < ducks.Count; i++) sum += ducks[i].Decibels;
            return sum;
        }
    }

    /// <summary>The loudest sample this group passed to its parent in the last block, after its own volume.</summary>
    public float Peak { get; private set; }

    /// <summary>
    /// Lowers this group by <paramref name="amountDecibels"/> while <paramref name="trigger"/> sounds above
    /// <paramref name="thresholdDecibels"/>, reaching the full amount in <paramref name="attackSeconds"/> and coming
    /// back in <paramref name="releaseSeconds"/>: music under gunfire, effects under a voice line.
    /// </summary>
    public void DuckUnder(MixerGroup trigger, float amountDecibels, float attackSeconds, float releaseSeconds, float thresholdDecibels = -40f)
    {
        if (trigger == this) throw new ArgumentException($"Mixer group '{Name}' cannot duck under itself.", nameof(trigger));
        ducks.Add(new Duck(trigger, -MathF.Abs(amountDecibels), attackSeconds, releaseSeconds, Decibels.ToGain(thresholdDecibels)));
    }

    public override string ToString() => Name;

    /// <summary>Where a snapshot transition moves the volume, without leaving the transition.</summary>
    internal void MoveVolume(float decibels) => volumeDecibels = decibels;

    internal void FollowTriggers()
    {
        for (var i = 0; i < ducks.Count; i++) ducks[i].Follow();
    }

    /// <summary>Applies the group's level to its bus, ramping from the last block's, and adds the result to the parent.</summary>
    internal void Finish(int frames)
    {
        var target = Mute ? 0f : Decibels.ToGain(MathF.Min(MaxBoostDecibels, VolumeDecibels + DuckingDecibels));
        var step = (target - gain) / frames;
        var peak = 0f;
        for (var i = 0; i < frames; i++)
        {
            var g = gain + step * i;
            var left = Bus[2 * i] *= g;
            var right = Bus[2 * i + 1] *= g;
            peak = MathF.Max(peak, MathF.Max(MathF.Abs(left), MathF.Abs(right)));
        }
        gain = target;
        Peak = peak;
        if (Parent is null) return;
        var into = Parent.Bus;
        for (var i = 0; i < 2 * frames; i++) into[i] += Bus[i];
    }
}
