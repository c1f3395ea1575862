using System.Numerics;
using Farlane.Engine.Maths;
using Farlane.Engine.Scene;

namespace Farlane.Engine.Animation;

/// <summary>
/// One animated value of a clip: a channel of the transform found at <see cref="Path"/> below the animated root, or a
/// property reached through a setter that <see cref="BindFloat"/> or <see cref="BindColour"/> builds when the clip is
/// bound. A missing curve leaves that component of the value at its pose when bound.
/// </summary>
internal sealed class ClipTrack(string path, TrackChannel channel, string property)
{
    public readonly string Path = path;
    public readonly TrackChannel Channel = channel;

    /// <summary>Tells apart property tracks on one object, so that two clips blend the same property together.</summary>
    public readonly string Property = property;

    public Curve? X, Y, Z, W;
    public RotationKey[]? RotationKeys;
    public bool EulerDegrees;
    public Func<Transform, Action<float>>? BindFloat;
    public Func<Transform, Action<Color>>? BindColour;

    public Vector3 SampleVector(float time, Vector3 rest) => new(
        X?.Evaluate(time) ?? rest.X,
        Y?.Evaluate(time) ?? rest.Y,
        Z?.Evaluate(time) ?? rest.Z);

    public Quaternion SampleRotation(float time, Quaternion rest)
    {
        if (EulerDegrees) return Angles.FromEuler(SampleVector(time, Angles.ToEuler(rest)));
        var keys = RotationKeys!;
        if (time <= keys[0].Time) return keys[0].Value;
        if (time >= keys[^1].Time) return keys[^1].Value;
        var i = 1;
        while (keys[i].Time < time) i++;
        var a = keys[i - 1];
        var b = keys[i];
        return Quaternion.Slerp(a.Value, b.Value, (time - a.Time) / (b.Time - a.Time));
    }

    /// <summary>The heading of the sampled rotation in degrees, as yaw is measured: positive turns right.</summary>
    public float SampleYaw(float time)
    {
        if (EulerDegrees) return Y?.Evaluate(time) ?? 0f;
        var forward = Vector3.Transform(Vector3.UnitZ, SampleRotation(time, Quaternion.Identity));
        return MathF.Atan2(forward.X, forward.Z) * Angles.Rad2Deg;
    }

    public float SampleFloat(float time) => X!.Evaluate(time);

    public Color SampleColour(float time) =>
        new(X!.Evaluate(time), Y!.Evaluate(time), Z!.Evaluate(time), W?.Evaluate(time) ?? 1f);
}
