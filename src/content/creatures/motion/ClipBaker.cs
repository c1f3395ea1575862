using System.Numerics;
using Farlane.Engine.Animation;
using Farlane.Engine.Maths;

namespace Farlane.Content.Creatures;

/// <summary>
/// Turns a motion, a pose for every time, into a shared clip: a rotation key for every bone and a position curve for
/// the hips at a fixed rate. A looping motion must end as it began; only a turning clip's heading runs on. Every clip keys every bone, so that a cross-fade never leaves a bone where the last clip
/// put it. A clip that travels keys the hips forward at its speed, and that travel and turn become its root motion.
/// </summary>
internal static class ClipBaker
{
    const float KeysPerSecond = 30f;
    const int FewestKeys = 12;
    /// <summary>Rotations closer than this to the first key (as the dot of unit quaternions) make a one-key track.</summary>
    const float StillDot = 0.9999999f;
    /// <summary>How far the hips may stray from a travelling clip's heading before the root motion would carry a false turn.</summary>
    const float HeadingTolerance = 0.5f;

    public static AnimationClip Bake(Rig rig, string name, float length, bool loop, Action<Pose, float> motion, Travel? travel = null, IEnumerable<(float Time, CreatureCue Cue, float Strength)>? cues = null)
    {
        var count = Math.Max(FewestKeys, (int)MathF.Ceiling(length * KeysPerSecond));
        var keys = new RotationKey[rig.Count][];
        for (var b = 0; b < rig.Count; b++) keys[b] = new RotationKey[count + 1];
        var hips = new (float, float)[3][];
        for (var axis = 0; axis < 3; axis++) hips[axis] = new (float, float)[count + 1];
        var pose = new Pose(rig);
        for (var k = 0; k <= count; k++)
        {
            var time = length * k / count;
            pose.Reset();
            motion(pose, time);
            for (var b = 0; b < rig.Count; b++) keys[b][k] = new RotationKey(time, pose.Local[b]);
            var at = rig.RestLocalPosition[0] + pose.HipsOffset + Vector3.UnitZ * ((travel?.Speed ?? 0f) * time);
            hips[0][k] = (time, at.X);
            hips[1][k] = (time, at.Y);
            hips[2][k] = (time, at.Z);
            if (travel is { } moving) CheckHeading(name, rig, pose, moving.TurnRate * time);
        }
        var clip = new AnimationClip(name, length, loop);
        for (var b = 0; b < rig.Count; b++) clip.Rotation(rig.Paths[b], Still(keys[b]) ? [keys[b][0]] : keys[b]);
        clip.Position(rig.Paths[0], Curve.Smooth(CurveWrap.Clamp, hips[0]), Curve.Smooth(CurveWrap.Clamp, hips[1]), Curve.Smooth(CurveWrap.Clamp, hips[2]));
        if (travel is not null) clip.RootMotion(rig.Paths[0]);
        if (cues is not null)
            foreach (var (time, cue, strength) in cues) clip.Event(time, new CueCall(cue, strength).Send);
        return clip;
    }

    static bool Still(RotationKey[] keys)
    {
        var first = keys[0].Value;
        foreach (var key in keys)
            if (MathF.Abs(Quaternion.Dot(key.Value, first)) < StillDot) return false;
        return true;
    }

    // The player takes the hips' heading out as root motion; a roll or pitch that swung it would be reported as a turn.
    static void CheckHeading(string clip, Rig rig, Pose pose, float expected)
    {
        var forward = Vector3.Transform(Vector3.UnitZ, pose.Local[0]);
        var yaw = MathF.Atan2(forward.X, forward.Z) * Angles.Rad2Deg;
        var restForward = Vector3.Transform(Vector3.UnitZ, rig.RestLocalRotation[0]);
        var restYaw = MathF.Atan2(restForward.X, restForward.Z) * Angles.Rad2Deg;
        if (MathF.Abs(Angles.DeltaAngle(restYaw + expected, yaw)) > HeadingTolerance)
            throw new InvalidOperationException($"Clip '{clip}' of \"{rig.Species.Name}\" turns its hips to {yaw:F1} degrees where its root motion turns {expected:F1}.");
    }
}
