using System.Numerics;
using Farlane.Engine.Maths;

namespace Farlane.Engine.Animation;

/// <summary>
/// Measures the root motion a clip makes between two of its times. Times run on past the end of a looping clip (1.5
/// lengths is half-way through the second cycle), so a long step or a wrap adds whole cycles and the piece after it.
/// Travel is given in the body's frame at the first time: a clip that turns as it walks bends its path.
/// </summary>
internal static class RootMotion
{
    /// <summary>Yaw in degrees and travel in the motion space of the clip from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public static void Between(AnimationClip clip, float from, float to, out Vector3 travel, out float yaw)
    {
        travel = Vector3.Zero;
        yaw = 0f;
        if (clip.RootPosition is null && clip.RootRotation is null) return;
        var length = clip.Length;
        if (!clip.Loop)
        {
            Segment(clip, Math.Clamp(from, 0f, length), Math.Clamp(to, 0f, length), ref travel, ref yaw);
            return;
        }
        var fromCycle = MathF.Floor(from / length);
        var toCycle = MathF.Floor(to / length);
        var fromPhase = from - fromCycle * length;
        var toPhase = to - toCycle * length;
        if (fromCycle == toCycle) { Segment(clip, fromPhase, toPhase, ref travel, ref yaw); return; }
        var forwards = toCycle > fromCycle;
        Segment(clip, fromPhase, forwards ? length : 0f, ref travel, ref yaw);
        var whole = MathF.Abs(toCycle - fromCycle) - 1f;
        for (var i = 0; i < whole; i++) Segment(clip, forwards ? 0f : length, forwards ? length : 0f, ref travel, ref yaw);
        Segment(clip, forwards ? 0f : length, toPhase, ref travel, ref yaw);
    }

    /// <summary>Adds a piece that starts in the frame reached so far.</summary>
    static void Segment(AnimationClip clip, float a, float b, ref Vector3 travel, ref float yaw)
    {
        if (a == b) return;
        var startYaw = clip.RootRotation?.SampleYaw(a) ?? 0f;
        var endYaw = clip.RootRotation?.SampleYaw(b) ?? 0f;
        var turn = clip.RootRotation is { EulerDegrees: true } ? endYaw - startYaw : Angles.DeltaAngle(startYaw, endYaw);
        if (clip.RootPosition is { } track)
        {
            var moved = AnimationClip.Horizontal(track.SampleVector(b, Vector3.Zero) - track.SampleVector(a, Vector3.Zero));
            var intoBody = Angles.AngleAxis(-startYaw, Vector3.UnitY);
            var intoStep = Angles.AngleAxis(yaw, Vector3.UnitY);
            travel += Vector3.Transform(Vector3.Transform(moved, intoBody), intoStep);
        }
        yaw += turn;
    }
}
