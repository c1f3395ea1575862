using System.Numerics;
using Farlane.Engine.Scene;

namespace Farlane.Engine.Audio;

/// <summary>
/// Plays a clip from its object, in 2D or in 3D around the active <see cref="AudioListener"/>, through a mixer
/// group. It holds one clip voice, which <see cref="Play"/> starts, and any number of one-shots, which overlap and
/// which Play leaves alone. Settings apply to what is playing from the next block on.
/// </summary>
public sealed class AudioSource : Component
{
    public const int DefaultPriority = 128;

    /// <summary>How far a 3D sound pans at most: a sound at one side still reaches the other ear a little.</summary>
    const float SpatialPanWidth = 0.8f;

    const float MaxPitch = 8f;

    readonly List<Voice> oneShots = [];
    Voice? voice;
    AudioClip? clip;

    /// <summary>Changing the clip stops the clip voice; one-shots go on.</summary>
    public AudioClip? Clip
    {
        get => clip;
        set
        {
            if (clip == value) return;
            EndClipVoice();
            clip = value;
        }
    }

    /// <summary>0..1.</summary>
    public float Volume { get; set; } = 1f;

    /// <summary>Playback rate: 2 plays twice as fast and an octave up. 0..8.</summary>
    public float Pitch { get; set; } = 1f;

    public bool Loop { get; set; }
    public bool Mute { get; set; }

    /// <summary>Where this source plays; the master when unset.</summary>
    public MixerGroup? Group { get; set; }

    /// <summary>0 is 2D (volume and <see cref="StereoPan"/> only), 1 is fully 3D (distance and direction), between blends.</summary>
    public float SpatialBlend { get; set; }

    /// <summary>-1 left .. 1 right, for the 2D part of the sound.</summary>
    public float StereoPan { get; set; }

    public RollOff RollOff { get; set; } = RollOff.Logarithmic;

    /// <summary>For <see cref="RollOff.Custom"/>: from distance over <see cref="MaxDistance"/>, clamped to 0..1, to gain.</summary>
    public Func<float, float>? CustomRollOff { get; set; }

    /// <summary>Metres within which a 3D sound is at full level.</summary>
    public float MinDistance { get; set; } = 1f;

    /// <summary>Metres beyond which a 3D sound grows no quieter (and the linear curve is silent).</summary>
    public float MaxDistance { get; set; } = 500f;

    /// <summary>0 is the most important; over the voice limit the highest numbers fall silent first.</summary>
    public int Priority { get; set; } = DefaultPriority;

    /// <summary>Plays the clip each time the source is enabled: ambience and music beds.</summary>
    public bool PlayOnEnable { get; set; }

    /// <summary>True while the clip voice plays: not when paused, stopped or past the end of an unlooped clip.</summary>
    public bool IsPlaying => voice is { State: VoiceState.Playing };

    public bool IsPaused => voice is { State: VoiceState.Paused };

    public int OneShotsPlaying => oneShots.Count;

    /// <summary>Position of the clip voice in seconds; setting it seeks, with a short fade.</summary>
    public float Time
    {
        get => TimeSamples / (float)AudioClip.SampleRate;
        set => TimeSamples = (int)MathF.Round(value * AudioClip.SampleRate);
    }

    /// <summary>Position of the clip voice in sample frames of the clip.</summary>
    public int TimeSamples
    {
        get => voice is null ? 0 : (int)voice.Position;
        set
        {
            if (voice is null || clip is null) return;
            VoiceTable.FadeOut(voice);
            voice.Position = Math.Clamp(value, 0, clip.Frames - 1);
            if (voice.Audible) voice.FadeIn();
        }
    }

    /// <summary>Resumes the clip if paused; otherwise starts it from the beginning, cutting off what was playing.</summary>
    public void Play()
    {
        if (IsPaused) { UnPause(); return; }
        if (!CanSound("play")) return;
        if (voice is not null)
        {
            VoiceTable.FadeOut(voice);
            voice.Restart();
            return;
        }
        voice = VoiceTable.Take(this, clip!, oneShot: false, volumeScale: 1f);
        Aim(voice, null);
    }

    /// <summary>Holds the clip voice and the one-shots where they are; <see cref="UnPause"/> or <see cref="Play"/> goes on from there.</summary>
    public void Pause()
    {
        if (voice is not null) Hold(voice);
        foreach (var shot in oneShots) Hold(shot);
    }

    public void UnPause()
    {
        if (voice is { State: VoiceState.Paused }) voice.State = VoiceState.Playing;
        foreach (var shot in oneShots)
            if (shot.State == VoiceState.Paused) shot.State = VoiceState.Playing;
    }

    /// <summary>Stops the clip voice and every one-shot; the next Play starts from the beginning.</summary>
    public void Stop()
    {
        EndClipVoice();
        foreach (var shot in oneShots) VoiceTable.Release(shot);
        oneShots.Clear();
    }

    /// <summary>Plays <paramref name="shot"/> once over whatever this source is playing, at <paramref name="volumeScale"/> times its volume.</summary>
    public void PlayOneShot(AudioClip shot, float volumeScale = 1f)
    {
        if (!CanSound("play a one-shot")) return;
        var added = VoiceTable.Take(this, shot, oneShot: true, volumeScale);
        Aim(added, null);
        oneShots.Add(added);
    }

    protected override void OnEnabled()
    {
        if (PlayOnEnable && clip is not null) Play();
    }

    protected override void OnDisabled() => Stop();

    /// <summary>Brings the voice's settings and gains up to date with this source and the listener.</summary>
    internal void Aim(Voice target, AudioListener? listener)
    {
        target.Group = Group ?? AudioMixer.Master;
        target.Priority = Priority;
        target.Pitch = Math.Clamp(Pitch, 0f, MaxPitch);
        target.Loop = !target.OneShot && Loop;
        var gain = Mute ? 0f : Math.Clamp(Volume, 0f, 1f) * target.VolumeScale;
        var pan = Math.Clamp(StereoPan, -1f, 1f);
        var blend = Math.Clamp(SpatialBlend, 0f, 1f);
        if (listener is not null && blend > 0f)
        {
            var ears = listener.Transform;
            var offset = Transform.Position - ears.Position;
            var distance = offset.Length();
            var side = distance > 1e-4f ? Vector3.Dot(offset / distance, ears.Right) * SpatialPanWidth : 0f;
            gain *= 1f + (Attenuation(distance) - 1f) * blend;
            pan += (side - pan) * blend;
        }
        target.TargetLeft = gain * (pan > 0f ? 1f - pan : 1f);
        target.TargetRight = gain * (pan < 0f ? 1f + pan : 1f);
    }

    /// <summary>Called by the mixer when a voice of this source has played to its end.</summary>
    internal void Ended(Voice ended)
    {
        if (ended == voice) voice = null;
        else oneShots.Remove(ended);
    }

    float Attenuation(float distance)
    {
        var near = MathF.Max(1e-3f, MinDistance);
        var far = MathF.Max(near, MaxDistance);
        return RollOff switch
        {
            RollOff.Linear => far > near ? Math.Clamp((far - distance) / (far - near), 0f, 1f) : distance <= near ? 1f : 0f,
            RollOff.Custom => CustomRollOff is null ? 1f : MathF.Max(0f, CustomRollOff(Math.Clamp(distance / far, 0f, 1f))),
            _ => near / Math.Clamp(distance, near, far),
        };
    }

    void Hold(Voice held)
    {
        if (held.State != VoiceState.Playing) return;
        VoiceTable.FadeOut(held);
        held.State = VoiceState.Paused;
        held.Audible = false;
    }

    void EndClipVoice()
    {
        if (voice is null) return;
        VoiceTable.Release(voice);
        voice = null;
    }

    bool CanSound(string what)
    {
        if (!IsActiveAndEnabled)
        {
            Log.Warning($"Audio source on '{Name}' was asked to {what} while disabled or inactive.");
            return false;
        }
        if (what == "play" && clip is null)
        {
            Log.Warning($"Audio source on '{Name}' was asked to play without a clip.");
            return false;
        }
        return true;
    }
}
