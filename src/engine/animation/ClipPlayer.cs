using Farlane.Engine.Scene;

namespace Farlane.Engine.Animation;

/// <summary>
/// Plays named clips on the tree below its object, forwards or backwards, cross-fading between two, and fires each
/// clip event once as the time passes it. A clip that is not looping stops at its end and holds that pose. Events
/// arrive after the animation pass of the step, in the order met.
/// </summary>
public sealed class ClipPlayer : Component, IAnimated
{
    readonly ClipPose pose = new();
    ClipPlayback current = new() { Clip = -1 };
    ClipPlayback fading = new() { Clip = -1 };
    float fadeSeconds;
    float fadeElapsed;
    bool bound;

    public AnimatorUpdateMode UpdateMode { get; set; }

    /// <summary>A clip to play when the player is first enabled.</summary>
    public string? Autoplay { get; set; }

    public IReadOnlyList<AnimationClip> Clips => pose.Clips;

    /// <summary>The clip that plays or last played, or null before the first.</summary>
    public AnimationClip? Clip => current.Clip < 0 ? null : pose.Clips[current.Clip];

    public bool IsPlaying => current.Clip >= 0 && current.Running;

    public bool IsPlayingClip(string name) => IsPlaying && Clip!.Name == name;

    /// <summary>Seconds into the clip; past its length for a loop in its second cycle.</summary>
    public float Time => (float)current.Time;

    /// <summary>Multiplies the clip's own speed; below 0 it plays backwards.</summary>
    public float Speed
    {
        get => current.Speed;
        set => current.Speed = value;
    }

    /// <summary>Time over length. Setting it jumps there at once, firing no event in between.</summary>
    public float NormalizedTime
    {
        get => Clip is { } clip ? (float)(current.Time / clip.Length) : 0f;
        set
        {
            if (Clip is not { } clip) throw new InvalidOperationException($"Clip player on '{Name}' has no clip to set the time of.");
            current.Time = value * clip.Length;
            current.Fresh = true;
            Sample();
        }
    }

    public bool IsCrossFading => fading.Clip >= 0;

    /// <summary>Adds a clip that this player can play by name; a clip of the same name replaces nothing and is refused.</summary>
    public ClipPlayer Add(AnimationClip clip)
    {
        var existing = pose.IndexOf(clip.Name);
        if (existing >= 0 && pose.Clips[existing] != clip)
            throw new InvalidOperationException($"Clip player on '{Name}' already has a clip named '{clip.Name}'.");
        pose.Add(clip);
        return this;
    }

    /// <summary>
    /// Plays <paramref name="clip"/> from the start (from the end when <paramref name="speed"/> is negative), or from
    /// <paramref name="normalizedTime"/> when given, and shows its first pose at once.
    /// </summary>
    public void Play(string clip, float speed = 1f, float? normalizedTime = null)
    {
        current = Start(clip, speed, normalizedTime);
        fading.Clip = -1;
        Sample();
    }

    /// <summary>Blends from what plays now to <paramref name="clip"/> over <paramref name="seconds"/>; both keep running meanwhile.</summary>
    public void CrossFade(string clip, float seconds, float speed = 1f, float? normalizedTime = null)
    {
        if (current.Clip < 0 || seconds <= 0f) { Play(clip, speed, normalizedTime); return; }
        fading = current;
        current = Start(clip, speed, normalizedTime);
        fadeSeconds = seconds;
        fadeElapsed = 0f;
        Sample();
    }

    /// <summary>Stops where it is and keeps that pose.</summary>
    public void Stop()
    {
        current.Running = false;
        fading.Clip = -1;
    }

    /// <summary>Finds the animated transforms again, after the tree below has changed.</summary>
    public void Rebind()
    {
        pose.Bind(Transform);
        bound = true;
    }

    /// <summary>Writes the pose of the present time now, without advancing.</summary>
    public void Sample()
    {
        EnsureBound();
        pose.Clear();
        var blend = fading.Clip >= 0 ? Math.Clamp(fadeElapsed / fadeSeconds, 0f, 1f) : 1f;
        if (fading.Clip >= 0) pose.Add(fading.Clip, fading.SampleTime(pose.Clips[fading.Clip]), 1f - blend);
        if (current.Clip >= 0) pose.Add(current.Clip, current.SampleTime(pose.Clips[current.Clip]), blend);
        pose.Apply();
    }

    void IAnimated.Advance(float seconds)
    {
        if (current.Clip < 0) return;
        var owner = SceneObject;
        if (fading.Clip >= 0)
        {
            fading.Advance(pose, seconds, owner);
            fadeElapsed += seconds;
        }
        var wasRunning = current.Running;
        current.Advance(pose, seconds, owner);
        if (fading.Clip >= 0 && fadeElapsed >= fadeSeconds) fading.Clip = -1;
        if (wasRunning || fading.Clip >= 0) Sample();
    }

    protected override void OnEnabled()
    {
        EnsureBound();
        AnimationPhase.Register(this);
        if (Autoplay is { } clip && current.Clip < 0) Play(clip);
    }

    protected override void OnDisabled() => AnimationPhase.Unregister(this);

    ClipPlayback Start(string name, float speed, float? normalizedTime)
    {
        var index = pose.IndexOf(name);
        if (index < 0) throw new ArgumentException($"Clip player on '{Name}' has no clip '{name}'; it has {pose.Clips.Count} others.", nameof(name));
        var clip = pose.Clips[index];
        var start = normalizedTime ?? (speed < 0f ? 1f : 0f);
        return new ClipPlayback { Clip = index, Time = start * clip.Length, Speed = speed, Running = true, Fresh = true };
    }

    void EnsureBound()
    {
        if (!bound) Rebind();
    }
}
