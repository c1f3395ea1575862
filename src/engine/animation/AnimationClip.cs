using System.Numerics;
using Farlane.Engine.Maths;
using Farlane.Engine.Scene;

namespace Farlane.Engine.Animation;

/// <summary>
/// A named stretch of animation, built once in code and shared by everything that plays it. Tracks name their target
/// by a path of transform names from the animated root ("Body/Neck/Head"; "" is the root itself). Build it completely
/// before the first player binds it: from then on it is sealed.
/// </summary>
public sealed class AnimationClip
{
    readonly List<ClipTrack> tracks = [];
    readonly List<ClipEvent> events = [];
    bool sealedForUse;

    public AnimationClip(string name, float length, bool loop = false)
    {
        if (!(length > 0f)) throw new ArgumentOutOfRangeException(nameof(length), $"Clip '{name}' has length {length} s; a clip lasts more than 0 s.");
        Name = name;
        Length = length;
        Loop = loop;
    }

    public string Name { get; }
    public float Length { get; }
    public bool Loop { get; }

    /// <summary>
    /// The path of the transform whose horizontal travel and yaw are taken out as root motion: the player reports them
    /// and holds that transform at its starting place and heading, keeping only height, pitch and roll.
    /// </summary>
    public string? RootMotionPath { get; private set; }

    /// <summary>Events in order of time.</summary>
    public IReadOnlyList<ClipEvent> Events => events;

    internal IReadOnlyList<ClipTrack> Tracks => tracks;
    internal ClipTrack? RootPosition { get; private set; }
    internal ClipTrack? RootRotation { get; private set; }

    public AnimationClip Position(string path, Curve? x, Curve? y, Curve? z) =>
        AddTrack(new ClipTrack(path, TrackChannel.Position, "") { X = x, Y = y, Z = z });

    /// <summary>Rotation from Euler curves in degrees (pitch about X, yaw about Y, roll about Z, applied Z, X, Y).</summary>
    public AnimationClip Euler(string path, Curve? pitch, Curve? yaw, Curve? roll) =>
        AddTrack(new ClipTrack(path, TrackChannel.Rotation, "") { X = pitch, Y = yaw, Z = roll, EulerDegrees = true });

    /// <summary>Rotation from keyed quaternions, slerped between keys.</summary>
    public AnimationClip Rotation(string path, params RotationKey[] keys)
    {
        if (keys.Length == 0) throw new ArgumentException($"Clip '{Name}', rotation of '{path}': expected at least one key.", nameof(keys));
        for (var i = 1; i < keys.Length; i++)
            if (!(keys[i].Time > keys[i - 1].Time))
                throw new ArgumentException($"Clip '{Name}', rotation of '{path}': key {i} at {keys[i].Time} s must come after {keys[i - 1].Time} s.", nameof(keys));
        return AddTrack(new ClipTrack(path, TrackChannel.Rotation, "") { RotationKeys = (RotationKey[])keys.Clone() });
    }

    public AnimationClip Scale(string path, Curve? x, Curve? y, Curve? z) =>
        AddTrack(new ClipTrack(path, TrackChannel.Scale, "") { X = x, Y = y, Z = z });

    /// <summary>
    /// Any float reached from the transform at <paramref name="path"/>: <paramref name="bind"/> runs once per player
    /// when it binds and returns the setter (a canvas group's alpha, a light's intensity, a component's field).
    /// </summary>
    public AnimationClip Float(string path, string property, Curve curve, Func<Transform, Action<float>> bind) =>
        AddTrack(new ClipTrack(path, TrackChannel.Float, property) { X = curve, BindFloat = bind });

    /// <summary>A colour from four curves (alpha may be null for opaque), set through a setter bound as for <see cref="Float"/>.</summary>
    public AnimationClip Colour(string path, string property, Curve r, Curve g, Curve b, Curve? a, Func<Transform, Action<Color>> bind) =>
        AddTrack(new ClipTrack(path, TrackChannel.Colour, property) { X = r, Y = g, Z = b, W = a, BindColour = bind });

    /// <summary>A colour going in a straight line from <paramref name="from"/> at <paramref name="t0"/> to <paramref name="to"/> at <paramref name="t1"/>.</summary>
    public AnimationClip Colour(string path, string property, float t0, Color from, float t1, Color to, Func<Transform, Action<Color>> bind) =>
        Colour(path, property, Curve.Linear(t0, from.R, t1, to.R), Curve.Linear(t0, from.G, t1, to.G),
            Curve.Linear(t0, from.B, t1, to.B), Curve.Linear(t0, from.A, t1, to.A), bind);

    /// <summary>Calls <paramref name="call"/> when the playing time passes <paramref name="time"/>, in either direction.</summary>
    public AnimationClip Event(float time, Action<SceneObject> call) => Event(time, "", call);

    /// <summary>An event with a name, by which code can find when in the clip it falls.</summary>
    public AnimationClip Event(float time, string name, Action<SceneObject> call)
    {
        ThrowIfSealed();
        if (time < 0f || time > Length) throw new ArgumentOutOfRangeException(nameof(time), $"Clip '{Name}': an event at {time} s lies outside 0..{Length} s.");
        var at = events.Count;
        while (at > 0 && events[at - 1].Time > time) at--;
        events.Insert(at, new ClipEvent(time, call, name));
        return this;
    }

    /// <summary>Takes the travel and yaw of the transform at <paramref name="path"/> out as root motion.</summary>
    public AnimationClip RootMotion(string path)
    {
        ThrowIfSealed();
        RootMotionPath = path;
        return this;
    }

    /// <summary>The root motion of one whole cycle, in the clip's own frame: how far and which way one loop walks.</summary>
    public Vector3 CycleDisplacement => Sealed().RootPosition is { } track ? Horizontal(track.SampleVector(Length, Vector3.Zero) - track.SampleVector(0f, Vector3.Zero)) : Vector3.Zero;

    internal AnimationClip Sealed()
    {
        if (sealedForUse) return this;
        sealedForUse = true;
        foreach (var track in tracks)
        {
            if (track.Path != RootMotionPath) continue;
            if (track.Channel == TrackChannel.Position) RootPosition = track;
            else if (track.Channel == TrackChannel.Rotation) RootRotation = track;
        }
        return this;
    }

    internal static Vector3 Horizontal(Vector3 v) => new(v.X, 0f, v.Z);

    AnimationClip AddTrack(ClipTrack track)
    {
        ThrowIfSealed();
        foreach (var existing in tracks)
            if (existing.Path == track.Path && existing.Channel == track.Channel && existing.Property == track.Property)
                throw new InvalidOperationException($"Clip '{Name}' already animates {track.Channel} {track.Property} of '{track.Path}'.");
        tracks.Add(track);
        return this;
    }

    void ThrowIfSealed()
    {
        if (sealedForUse) throw new InvalidOperationException($"Clip '{Name}' is already in use; build it completely before it is played.");
    }

    public override string ToString() => Name;
}
