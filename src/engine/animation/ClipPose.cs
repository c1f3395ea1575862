/*
 * Binds each clip's tracks to slots, one for each distinct channel, path and property, so clips
 * that drive the same value meet in the same PoseSlot. Bind sets the root and builds the slots; a
 * clip added later is bound at once. In a step, Clear empties the sums, Add samples one clip into
 * them by weight, and Apply writes the weighted result to the transforms or setters. Clips, track
 * maps and motion spaces are parallel lists under one clip index.
 */
using System.Numerics;
using Farlane.Engine.Maths;
using Farlane.Engine.Scene;

namespace Farlane.Engine.Animation;

/// <summary>
/// The clips of one player bound to the transforms of its tree. Each step the player clears it, adds every playing
/// clip at its time and weight, and applies it, so cross-fades and blends write each value once.
/// </summary>
internal sealed class ClipPose
{
    readonly List<AnimationClip> clips = [];
    /// <summary>
    /// For each clip, the index into slots of each of its tracks, or -1 where the target was not
    /// found.
    /// </summary>
    readonly List<int[]> trackSlots = [];
    readonly List<Transform?> motionSpaces = [];
    readonly List<PoseSlot> slots = [];
    Transform? root;

    public IReadOnlyList<AnimationClip> Clips => clips;

    public int IndexOf(AnimationClip clip) => clips.IndexOf(clip);

    public int IndexOf(string name)
    {
        for (var i = 0; i < clips.Count; i++)
            if (clips[i].Name == name) return i;
        return -1;
    }

    public int Add(AnimationClip clip)
    {
        var index = clips.IndexOf(clip);
        if (index >= 0) return index;
        clips.Add(clip.Sealed());
        // An empty map until bound, so sampling the clip before Bind adds nothing.
        trackSlots.Add([]);
        motionSpaces.Add(null);
        if (root is not null) BindClip(clips.Count - 1);
        return clips.Count - 1;
    }

    /// <summary>Finds every track's target again below <paramref name="animatedRoot"/>, taking the present pose as rest.</summary>
    public void Bind(Transform animatedRoot)
    {
        root = animatedRoot;
        // New slots read their rest pose from the transforms as they stand now; every map is then
        // rebuilt, as old indices no longer hold.
        slots.Clear();
        for (var i = 0; i < clips.Count; i++) BindClip(i);
    }

    /// <summary>The transform whose space root motion of the clip is measured in: the parent of its root-motion track.</summary>
    public Transform? MotionSpace(int clip) => motionSpaces[clip];

    public void Clear()
    {
        foreach (var slot in slots) slot.Clear();
    }

    public void Add(int clip, float time, float weight)
    {
        // PoseSlot takes a weight sum of zero to mean nothing was added, so such a clip must not
        // touch it.
        if (weight <= 0f) return;
        var map = trackSlots[clip];
        var tracks = clips[clip].Tracks;
        var owner = clips[clip];
        for (var i = 0; i < map.Length; i++)
        {
            if (map[i] < 0) continue;
            var slot = slots[map[i]];
            var track = tracks[i];
            switch (track.Channel)
            {
                case TrackChannel.Position:
                    var position = track.SampleVector(time, slot.RestPosition);
                    if (track == owner.RootPosition)
                    {
                        // Holds X and Z at their time-zero values while Y still plays; RootMotion
                        // measures the horizontal travel separately.
                        var start = track.SampleVector(0f, slot.RestPosition);
                        position = new Vector3(start.X, position.Y, start.Z);
                    }
                    slot.Add(position, weight);
                    break;
                case TrackChannel.Rotation:
                    var rotation = track.SampleRotation(time, slot.RestRotation);
                    // Turns the heading back to that of time zero: from yaw 10 at the start to 30
                    // now, it turns by -20, keeping pitch and roll.
                    if (track == owner.RootRotation)
                        rotation = Angles.AngleAxis(track.SampleYaw(0f) - track.SampleYaw(time), Vector3.UnitY) * rotation;
                    slot.Add(rotation, weight);
                    break;
                case TrackChannel.Scale: slot.Add(track.SampleVector(time, slot.RestScale), weight); break;
                case TrackChannel.Float: slot.Add(track.SampleFloat(time), weight); break;
                default: slot.Add(track.SampleColour(time), weight); break;
            }
        }
    }

    public void Apply()
    {
        foreach (var slot in slots) slot.Apply();
    }

    void BindClip(int index)
    {
        var clip = clips[index];
        var tracks = clip.Tracks;
        var map = new int[tracks.Count];
        for (var i = 0; i < tracks.Count; i++) map[i] = SlotFor(clip, tracks[i]);
        trackSlots[index] = map;
        // Falls back to the root when the path finds nothing or its transform has no parent; null
        // means the clip names no root-motion path.
        motionSpaces[index] = clip.RootMotionPath is { } path ? Find(path)?.Parent ?? root : null;
    }

    int SlotFor(AnimationClip clip, ClipTrack track)
    {
        for (var s = 0; s < slots.Count; s++)
            if (slots[s].Matches(track)) return s;
        var target = Find(track.Path);
        if (target is null)
        {
            Log.Warning($"Clip '{clip.Name}' animates '{track.Path}', which is not below '{root!.SceneObject.Name}'; that track is left out.");
            return -1;
        }
        var slot = new PoseSlot(track.Channel, track.Path, track.Property, target);
        // Built only with the slot, so later tracks that match it write through the first track's
        // setter.
        if (track.BindFloat is { } bindFloat) slot.FloatSetter = bindFloat(target);
        if (track.BindColour is { } bindColour) slot.ColourSetter = bindColour(target);
        slots.Add(slot);
        return slots.Count - 1;
    }

    Transform? Find(string path) => path.Length == 0 ? root : root!.Find(path);
}
