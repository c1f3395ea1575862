namespace Farlane.Engine.Audio;

/// <summary>
/// The one software mixer. At the end of every logic step it renders exactly <see cref="FramesPerStep"/> frames:
/// voices into their groups, groups up the tree into <see cref="Master"/>, then through the limiter to the device,
/// to any capture, or nowhere. Playback therefore follows the logic clock, and whether a sound is still playing is
/// the same with a sound card, without one and in tests.
/// </summary>
public static class AudioMixer
{
    public const int SampleRate = AudioClip.SampleRate;
    public const int Channels = 2;
    public const int FramesPerStep = SampleRate / Time.StepsPerSecond;
    public const int DefaultMaxVoices = 32;

    static readonly List<MixerGroup> groups = [];
    static readonly Dictionary<string, MixerGroup> parameters = [];
    static readonly Dictionary<string, MixerSnapshot> snapshots = [];
    static readonly List<(MixerGroup Group, float To)> targets = [];
    static readonly List<AudioCapture> captures = [];
    static readonly SnapshotMove move = new();
    static readonly Limiter limiter = new();

    static AudioMixer()
    {
        Master = new MixerGroup("Master", null);
        groups.Add(Master);
    }

    /// <summary>The root of the group tree; whatever names no group plays here.</summary>
    public static MixerGroup Master { get; }

    public static IReadOnlyList<MixerGroup> Groups => groups;

    /// <summary>How many voices are heard at once; the least important of the rest fall silent but keep time.</summary>
    public static int MaxVoices { get; set; } = DefaultMaxVoices;

    /// <summary>Voices playing or paused, heard or not.</summary>
    public static int PlayingVoices => VoiceTable.Playing;

    public static int AudibleVoices => VoiceTable.Audible;

    /// <summary>The snapshot the mixer was last sent to.</summary>
    public static MixerSnapshot? CurrentSnapshot { get; private set; }

    /// <summary>The frames on their way to the sound device, which attaches to it and reads from its own thread.</summary>
    public static AudioRing Output { get; } = new();

    /// <summary>Adds a group under <paramref name="parent"/> (the master when left out), its volume exposed as <paramref name="volumeParameter"/> if given.</summary>
    public static MixerGroup AddGroup(string name, MixerGroup? parent = null, string? volumeParameter = null)
    {
        if (FindGroup(name) is not null) throw new ArgumentException($"The mixer already has a group named '{name}'.", nameof(name));
        var group = new MixerGroup(name, parent ?? Master);
        groups.Add(group);
        if (volumeParameter is not null) ExposeVolume(group, volumeParameter);
        return group;
    }

    public static MixerGroup? FindGroup(string name)
    {
        foreach (var group in groups)
            if (group.Name == name) return group;
        return null;
    }

    /// <summary>Makes the group's volume reachable by name, for <see cref="SetFloat"/>, <see cref="GetFloat"/> and snapshots.</summary>
    public static void ExposeVolume(MixerGroup group, string parameter)
    {
        if (parameters.TryGetValue(parameter, out var owner) && owner != group)
            throw new ArgumentException($"Mixer parameter '{parameter}' already belongs to group '{owner.Name}'.", nameof(parameter));
        if (group.VolumeParameter is { } old) parameters.Remove(old);
        parameters[parameter] = group;
        group.VolumeParameter = parameter;
    }

    /// <summary>
    /// Sets an exposed parameter in decibels; -80 is silence. The value reads back exactly as written, and a
    /// snapshot on its way stops moving this parameter. False when no parameter has that name.
    /// </summary>
    public static bool SetFloat(string parameter, float decibels)
    {
        if (!parameters.TryGetValue(parameter, out var group)) return false;
        group.VolumeDecibels = decibels;
        return true;
    }

    public static bool TryGetFloat(string parameter, out float decibels)
    {
        var found = parameters.TryGetValue(parameter, out var group);
        decibels = found ? group!.VolumeDecibels : 0f;
        return found;
    }

    public static float GetFloat(string parameter) =>
        TryGetFloat(parameter, out var decibels) ? decibels
            : throw new KeyNotFoundException($"The mixer has no exposed parameter '{parameter}'; expose a group's volume under that name first.");

    public static MixerSnapshot AddSnapshot(string name)
    {
        if (snapshots.ContainsKey(name)) throw new ArgumentException($"The mixer already has a snapshot named '{name}'.", nameof(name));
        var snapshot = new MixerSnapshot(name);
        snapshots.Add(name, snapshot);
        return snapshot;
    }

    public static MixerSnapshot? FindSnapshot(string name) => snapshots.GetValueOrDefault(name);

    /// <summary>
    /// Moves every parameter the snapshot names to its value, linearly in decibels, over <paramref name="seconds"/>
    /// of logic time; 0 jumps at once. A new transition starts from wherever the last one had got to.
    /// </summary>
    public static void TransitionTo(MixerSnapshot snapshot, float seconds)
    {
        targets.Clear();
        foreach (var (parameter, value) in snapshot.Values)
        {
            if (!parameters.TryGetValue(parameter, out var group))
                throw new KeyNotFoundException($"Snapshot '{snapshot.Name}' sets '{parameter}', which no group exposes.");
            targets.Add((group, value));
        }
        CurrentSnapshot = snapshot;
        move.Begin(targets, seconds);
    }

    /// <summary>Starts keeping everything rendered from the next block on.</summary>
    public static AudioCapture Capture()
    {
        var capture = new AudioCapture();
        captures.Add(capture);
        return capture;
    }

    internal static void StopCapture(AudioCapture capture) => captures.Remove(capture);

    internal static void ReleaseFromSnapshot(MixerGroup group) => move.Release(group);

    /// <summary>Renders this step's share of sound. Called once per logic step, after destruction.</summary>
    internal static void Step()
    {
        move.Step();
        for (var i = 0; i < groups.Count; i++)
        {
            groups[i].FollowTriggers();
            Array.Clear(groups[i].Bus);
        }
        VoiceTable.Render(AudioListener.Active, MaxVoices, FramesPerStep);
        for (var i = groups.Count - 1; i >= 0; i--) groups[i].Finish(FramesPerStep);
        limiter.Process(Master.Bus, FramesPerStep);
        if (Output.Attached) Output.Write(Master.Bus, FramesPerStep);
        for (var i = 0; i < captures.Count; i++) captures[i].Append(Master.Bus, FramesPerStep);
    }
}
