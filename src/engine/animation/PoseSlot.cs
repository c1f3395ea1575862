using System.Numerics;
using Farlane.Engine.Maths;
using Farlane.Engine.Scene;

namespace Farlane.Engine.Animation;

/// <summary>
/// One bound value that clips write to: the weighted sum of what every playing clip sampled this step, applied once
/// when all are in. Values a clip does not animate stay as they were.
/// </summary>
internal sealed class PoseSlot(TrackChannel channel, string path, string property, Transform target)
{
    public readonly TrackChannel Channel = channel;
    public readonly string Path = path;
    public readonly string Property = property;
    public readonly Transform Target = target;
    public Action<float>? FloatSetter;
    public Action<Color>? ColourSetter;
    public Vector3 RestPosition = target.LocalPosition;
    public Quaternion RestRotation = target.LocalRotation;
    public Vector3 RestScale = target.LocalScale;

    Vector4 sum;
    float weight;
    Quaternion reference;

    public bool Matches(ClipTrack track) => track.Channel == Channel && track.Path == Path && track.Property == Property;

    public void Clear() { weight = 0f; sum = Vector4.Zero; }

    public void Add(Vector3 value, float w) { sum += new Vector4(value, 0f) * w; weight += w; }

    public void Add(float value, float w) { sum.X += value * w; weight += w; }

    public void Add(Color value, float w) { sum += value.ToVector4() * w; weight += w; }

    /// <summary>Rotations add as quaternions on one hemisphere, which blends them smoothly for the small spreads of a pose.</summary>
    public void Add(Quaternion value, float w)
    {
        if (weight == 0f) { reference = value; sum = Vector4.Zero; }
        else if (Quaternion.Dot(value, reference) < 0f) value = Quaternion.Negate(value);
        sum += new Vector4(value.X, value.Y, value.Z, value.W) * w;
        weight += w;
    }

    public void Apply()
    {
        if (weight <= 0f) return;
        switch (Channel)
        {
            case TrackChannel.Position: Target.LocalPosition = Xyz(sum / weight); break;
            case TrackChannel.Scale: Target.LocalScale = Xyz(sum / weight); break;
            case TrackChannel.Rotation: Target.LocalRotation = new Quaternion(sum.X, sum.Y, sum.Z, sum.W); break;
            case TrackChannel.Float: FloatSetter?.Invoke(sum.X / weight); break;
            default:
                var c = sum / weight;
                ColourSetter?.Invoke(new Color(c.X, c.Y, c.Z, c.W));
                break;
        }
        weight = 0f;
        sum = Vector4.Zero;
    }

    static Vector3 Xyz(Vector4 v) => new(v.X, v.Y, v.Z);
}
