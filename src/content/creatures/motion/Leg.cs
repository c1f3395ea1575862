using System.Numerics;

namespace Farlane.Content.Creatures;

/// <summary>
/// A leg as the gait drives it: the two bones that bend to reach, the foot below them and the toes, if any. The
/// contact is the point that stays put on the ground while the foot bears weight: the ball of a clawed or human foot,
/// the ankle over a pillar foot's pad.
/// </summary>
internal sealed class Leg
{
    /// <summary>A reach this close to the straight leg is treated as straight, so the knee never snaps through.</summary>
    const float StraightShare = 0.985f;

    public Leg(Rig rig, string suffix, string upper, string lower, string foot, string? toes)
    {
        Upper = rig.Require(upper + suffix);
        Lower = rig.Require(lower + suffix);
        Foot = rig.Require(foot + suffix);
        Toes = toes is null ? -1 : rig.Require(toes + suffix);
        Side = suffix == ".L" ? -1 : 1;
        var hip = rig.RestPosition[Upper];
        var knee = rig.RestPosition[Lower];
        var ankle = rig.RestPosition[Foot];
        RestContact = Toes >= 0 ? rig.RestPosition[Toes] : ankle;
        ContactToAnkle = ankle - RestContact;
        UpperLength = Vector3.Distance(hip, knee);
        LowerLength = Vector3.Distance(knee, ankle);
        Reach = (UpperLength + LowerLength) * StraightShare;
        var line = Vector3.Normalize(ankle - hip);
        var bend = knee - hip - line * Vector3.Dot(knee - hip, line);
        var carrier = rig.Parents[Upper];
        Pole = Vector3.Transform(Vector3.Normalize(bend), Quaternion.Conjugate(rig.RestRotation[carrier]));
        Carrier = carrier;
    }

    public int Upper { get; }
    public int Lower { get; }
    public int Foot { get; }
    public int Toes { get; }
    public int Carrier { get; }

    /// <summary>-1 for the left leg, +1 for the right.</summary>
    public int Side { get; }

    public Vector3 RestContact { get; }
    public Vector3 ContactToAnkle { get; }
    public float UpperLength { get; }
    public float LowerLength { get; }
    public float Reach { get; }

    /// <summary>The way the knee bends at rest, in the frame of the bone the leg hangs from.</summary>
    public Vector3 Pole { get; }

    /// <summary>Where the ankle goes for the contact at <paramref name="contact"/> with the foot rolled by <paramref name="roll"/> degrees (+ heel up).</summary>
    public Vector3 AnkleFor(Vector3 contact, float roll) =>
        contact + Vector3.Transform(ContactToAnkle, Quaternion.CreateFromAxisAngle(Vector3.UnitX, roll * Pose.DegToRad));

    /// <summary>
    /// Bends hip and knee so that the ankle reaches <paramref name="ankle"/> (model space), the knee bending the way it
    /// does at rest; then sets the foot rolled by <paramref name="roll"/> and the toes by <paramref name="curl"/> (+ down),
    /// both from their rest in model space, so a planted foot lies as it was modelled. A foot without toes takes the
    /// curl itself: a hoof folding back under a lifted leg.
    /// </summary>
    public void Place(Pose pose, Vector3 ankle, float roll, float curl = 0f)
    {
        var a = pose.Position(Upper);
        var toTarget = ankle - a;
        var distance = toTarget.Length();
        if (distance > 1e-6f)
        {
            var direction = toTarget / distance;
            distance = Math.Clamp(distance, MathF.Abs(UpperLength - LowerLength) + 1e-4f, Reach);
            var pole = Vector3.Transform(Pole, pose.Rotation(Carrier));
            var bend = pole - direction * Vector3.Dot(pole, direction);
            bend = bend.LengthSquared() < 1e-10f ? pole : Vector3.Normalize(bend);
            var cosUpper = (UpperLength * UpperLength + distance * distance - LowerLength * LowerLength) / (2f * UpperLength * distance);
            var sinUpper = MathF.Sqrt(MathF.Max(0f, 1f - cosUpper * cosUpper));
            var knee = a + UpperLength * (direction * cosUpper + bend * sinUpper);
            pose.Turn(Upper, FromTo(pose.Position(Lower) - a, knee - a));
            var b = pose.Position(Lower);
            pose.Turn(Lower, FromTo(pose.Position(Foot) - b, a + direction * distance - b));
        }
        var footRoll = Toes >= 0 ? roll : roll + curl;
        pose.Hold(Foot, Quaternion.CreateFromAxisAngle(Vector3.UnitX, footRoll * Pose.DegToRad));
        if (Toes >= 0) pose.Hold(Toes, Quaternion.CreateFromAxisAngle(Vector3.UnitX, curl * Pose.DegToRad));
    }

    /// <summary>The shortest rotation that turns direction <paramref name="from"/> onto <paramref name="to"/>.</summary>
    public static Quaternion FromTo(Vector3 from, Vector3 to)
    {
        from = Vector3.Normalize(from);
        to = Vector3.Normalize(to);
        var dot = Vector3.Dot(from, to);
        if (dot > 1f - 1e-7f) return Quaternion.Identity;
        var axis = Vector3.Cross(from, to);
        if (axis.LengthSquared() < 1e-12f) axis = Vector3.Cross(from, MathF.Abs(from.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX);
        return Quaternion.Normalize(new Quaternion(axis, 1f + dot));
    }
}
