using Farlane.Engine.Audio;

namespace Farlane.AudioFx;

/// <summary>
/// One of the game's two mixers (normal and underwater): a branch of the engine's group tree whose exposed volumes
/// are reached by name. Both mixers expose the same names, so each keeps its own table. Under its root sit a music
/// bus and a sound bus that carry the player's volume sliders, and the five groups sit under those.
/// </summary>
public sealed class SoundMixer
{
    /// <summary>The level a slider at 0 or a mute puts a bus at.</summary>
    public const float SilentDecibels = -80f;

    static readonly List<SoundMixer> mixers = [];

    readonly Dictionary<string, MixerGroup> parameters = [];

    /// <summary>The mixer of that name, made with its two buses the first time it is asked for.</summary>
    public static SoundMixer Named(string name) => mixers.Find(mixer => mixer.Name == name) ?? new SoundMixer(name);

    SoundMixer(string name)
    {
        Name = name;
        Root = AudioMixer.FindGroup(name) ?? AudioMixer.AddGroup(name);
        MusicBus = Group(name + "Music", Root);
        SoundBus = Group(name + "Sounds", Root);
        mixers.Add(this);
    }

    public string Name { get; }
    public MixerGroup Root { get; }

    /// <summary>Carries the music slider.</summary>
    public MixerGroup MusicBus { get; }

    /// <summary>Carries the sound slider: weapon, enemies, background and effects.</summary>
    public MixerGroup SoundBus { get; }

    public static IReadOnlyList<SoundMixer> All => mixers;

    /// <summary>Adds (or finds) a group of this mixer under <paramref name="bus"/>, its volume exposed as <paramref name="parameter"/>.</summary>
    public MixerGroup AddGroup(string name, MixerGroup bus, string? parameter = null)
    {
        var group = Group(name, bus);
        if (parameter is not null) parameters[parameter] = group;
        return group;
    }

    /// <summary>The exposed level in decibels; a parameter this mixer does not expose reads as 0.</summary>
    public float GetFloat(string parameter) => parameters.TryGetValue(parameter, out var group) ? group.VolumeDecibels : 0f;

    public bool SetFloat(string parameter, float decibels)
    {
        if (!parameters.TryGetValue(parameter, out var group)) return false;
        group.VolumeDecibels = decibels;
        return true;
    }

    /// <summary>The mixer a group belongs to; none for groups outside both mixers.</summary>
    public static SoundMixer? Of(MixerGroup? group)
    {
        for (var g = group; g is not null; g = g.Parent)
            foreach (var mixer in mixers)
                if (mixer.Root == g) return mixer;
        return null;
    }

    /// <summary>Sets the slider buses of every mixer: percentages 0..100, a mute silencing both.</summary>
    public static void ApplyVolumes(float musicPercent, float soundPercent, bool mute)
    {
        foreach (var mixer in mixers)
        {
            mixer.MusicBus.VolumeDecibels = mute ? SilentDecibels : SliderDecibels(musicPercent);
            mixer.SoundBus.VolumeDecibels = mute ? SilentDecibels : SliderDecibels(soundPercent);
        }
    }

    /// <summary>A slider's percentage as a level: full at 100, silent at 0, even steps of loudness between.</summary>
    public static float SliderDecibels(float percent)
    {
        var linear = Math.Clamp(percent / 100f, 0f, 1f);
        return linear <= 0f ? SilentDecibels : Math.Max(SilentDecibels, 20f * MathF.Log10(linear));
    }

    static MixerGroup Group(string name, MixerGroup parent) => AudioMixer.FindGroup(name) ?? AudioMixer.AddGroup(name, parent);
}
