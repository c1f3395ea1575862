namespace Farlane.Engine.Animation;

/// <summary>
/// One clip playing in a clip player: where it is, which way it runs and whether it has reached its end. Time runs on
/// past the length of a looping clip, so the wrap is seen by the event and root-motion sums.
/// </summary>
internal struct ClipPlayback
{
    public int Clip;
    public double Time;
    public float Speed;
    public bool Running;

    /// <summary>Set until the first advance, so an event exactly at the starting time still fires.</summary>
    public bool Fresh;

    /// <summary>Moves on by <paramref name="seconds"/> of the player's clock, queueing the events passed.</summary>
    public void Advance(ClipPose pose, float seconds, Scene.SceneObject owner)
    {
        if (!Running) return;
        var clip = pose.Clips[Clip];
        var from = Time;
        Time += seconds * Speed;
        if (!clip.Loop && Speed > 0 && Time >= clip.Length) { Time = clip.Length; Running = false; }
        else if (!clip.Loop && Speed < 0 && Time <= 0) { Time = 0; Running = false; }
        ClipEvents.Queue(clip, from, Time, Fresh, owner);
        Fresh = false;
    }

    /// <summary>The time to sample the clip at: wrapped into its length for a loop, held at the ends otherwise.</summary>
    public readonly float SampleTime(AnimationClip clip)
    {
        if (!clip.Loop) return (float)Math.Clamp(Time, 0, clip.Length);
        var phase = Time % clip.Length;
        return (float)(phase < 0 ? phase + clip.Length : phase);
    }
}
