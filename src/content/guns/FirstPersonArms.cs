using System.Numerics;
using Farlane.Engine.Maths;
using static Farlane.Content.Guns.Clothes;

namespace Farlane.Content.Guns;

/// <summary>
/// The player's gloved hands and sleeved forearms as they hold a rifle, drawn in the rifle's frame (trigger at the
/// origin, bore on Y = 0, Z forward): the right hand round the grip with the index finger on the trigger, the left
/// carrying the forend. The arms leave the picture below and behind the camera.
/// </summary>
static class FirstPersonArms
{
    public const float Step = 0.009f;
    public const float WeightWidth = 0.012f;

    /// <summary>Where the right and the left wrists sit, for a rifle whose trigger is at the origin.</summary>
    public static readonly Vector3 RightWrist = new(0.045f, -0.075f, -0.12f);
    public static readonly Vector3 LeftWrist = new(-0.035f, -0.105f, 0.19f);

    /// <summary>Both hands, for meshing twice as fine, for a rifle whose trigger is at the origin.</summary>
    public static readonly Bounds RightHandBox = new(new Vector3(-0.035f, -0.125f, -0.15f), new Vector3(0.065f, -0.015f, 0.01f));
    public static readonly Bounds LeftHandBox = new(new Vector3(-0.085f, -0.15f, 0.14f), new Vector3(0.05f, -0.025f, 0.285f));


    public static FigureSketch Draw()
    {
        var s = new FigureSketch();
        s.Region(RightHandBox);
        RightArm(s);
        s.Region(LeftHandBox);
        LeftArm(s);
        return s;
    }

    static void RightArm(FigureSketch s)
    {
        Vector3 elbow = new(0.2f, -0.24f, -0.38f), wrist = RightWrist;
        var forearm = s.Bone(HandBones.ForearmRight, -1, elbow, wrist, Vector3.UnitY);
        var hand = s.Bone(HandBones.HandRight, forearm, wrist, new Vector3(0.025f, -0.075f, -0.04f), Vector3.UnitX);
        var fingers = s.Bone(HandBones.FingersRight, hand, new Vector3(0.028f, -0.08f, -0.045f), new Vector3(-0.02f, -0.085f, -0.035f), Vector3.UnitY);
        var index = s.Bone(HandBones.IndexRight, hand, new Vector3(0.028f, -0.05f, -0.05f), new Vector3(0f, -0.055f, 0f), Vector3.UnitY);
        var thumb = s.Bone(HandBones.ThumbRight, hand, new Vector3(0.035f, -0.05f, -0.095f), new Vector3(-0.02f, -0.035f, -0.06f), Vector3.UnitY);

        s.Limb(forearm, elbow, new Vector3(0.07f, -0.1f, -0.175f), 0.05f, 0.039f, Jacket);
        s.Limb(forearm, new Vector3(0.072f, -0.102f, -0.178f), new Vector3(0.062f, -0.092f, -0.16f), 0.043f, 0.042f, JacketDark, 0.004f);
        s.Limb(forearm, new Vector3(0.066f, -0.096f, -0.168f), wrist, 0.032f, 0.028f, Glove);
        RightGrip(s, Vector3.Zero, hand, fingers, index, thumb, Glove);
    }

    /// <summary>
    /// The right hand round a rifle's grip whose trigger is at <paramref name="at"/>: the palm on the right of the
    /// grip, three fingers round its front, the index on the trigger, the thumb over the wrist of the stock.
    /// </summary>
    public static void RightGrip(FigureSketch s, Vector3 at, int hand, int fingers, int index, int thumb, Color glove)
    {
        s.Lump(hand, at + new Vector3(0.03f, -0.07f, -0.08f), new Vector3(0.017f, 0.04f, 0.04f), glove, 0.012f);
        foreach (var y in (ReadOnlySpan<float>)[-0.068f, -0.085f, -0.101f])
        {
            s.Limb(fingers, at + new Vector3(0.03f, y, -0.055f), at + new Vector3(0.013f, y, -0.024f), 0.0098f, 0.0092f, glove, 0.004f);
            s.Limb(fingers, at + new Vector3(0.013f, y, -0.024f), at + new Vector3(-0.021f, y - 0.003f, -0.03f), 0.0092f, 0.0085f, glove, 0.004f);
        }
        s.Limb(index, at + new Vector3(0.028f, -0.05f, -0.055f), at + new Vector3(0.012f, -0.047f, -0.018f), 0.0095f, 0.0088f, glove, 0.004f);
        s.Limb(index, at + new Vector3(0.012f, -0.047f, -0.018f), at + new Vector3(0.001f, -0.056f, -0.002f), 0.0088f, 0.008f, glove, 0.004f);
        s.Limb(thumb, at + new Vector3(0.035f, -0.05f, -0.1f), at + new Vector3(0.01f, -0.028f, -0.085f), 0.012f, 0.0105f, glove, 0.006f);
        s.Limb(thumb, at + new Vector3(0.01f, -0.028f, -0.085f), at + new Vector3(-0.02f, -0.033f, -0.062f), 0.0105f, 0.0095f, glove, 0.004f);
    }

    static void LeftArm(FigureSketch s)
    {
        Vector3 elbow = new(-0.2f, -0.3f, -0.03f), wrist = LeftWrist;
        var forearm = s.Bone(HandBones.ForearmLeft, -1, elbow, wrist, Vector3.UnitY);
        var hand = s.Bone(HandBones.HandLeft, forearm, wrist, new Vector3(0.01f, -0.085f, 0.27f), Vector3.UnitY);
        var fingers = s.Bone(HandBones.FingersLeft, hand, new Vector3(0.03f, -0.085f, 0.24f), new Vector3(0.033f, -0.04f, 0.24f), -Vector3.UnitX);
        var thumb = s.Bone(HandBones.ThumbLeft, hand, new Vector3(-0.03f, -0.09f, 0.205f), new Vector3(-0.032f, -0.05f, 0.248f), Vector3.UnitX);

        // The sleeve is what the eye sees most of: it narrows to the wrist, creases across its top where the elbow
        // bends it, and ends in a knitted cuff that the glove's gauntlet covers.
        Vector3 Along(float t) => Vector3.Lerp(elbow, wrist, t);
        s.Limb(forearm, elbow, Along(0.78f), 0.05f, 0.04f, Jacket);
        foreach (var (t, tilt) in (ReadOnlySpan<(float, float)>)[(0.3f, 0.05f), (0.44f, -0.04f), (0.58f, 0.06f)])
            Crease(s, forearm, elbow, wrist, t, 0.05f - 0.0128f * t - 0.002f, tilt);
        s.Limb(forearm, Along(0.76f), Along(0.86f), 0.042f, 0.041f, JacketDark, 0.004f);
        LeftGrip(s, Vector3.Zero, hand, fingers, thumb, Glove);
        // The gauntlet over the cuff, a strap round its top, narrowing into the wrist.
        s.Limb(forearm, Along(0.83f), Along(0.94f), 0.0425f, 0.035f, Glove, 0.004f);
        s.Limb(forearm, Along(0.855f), Along(0.856f), 0.0432f, 0.0432f, GloveStrap, 0.001f);
        s.Limb(forearm, Along(0.94f), wrist, 0.035f, 0.03f, Glove, 0.006f);
    }

    /// <summary>
    /// A fold across the top of a sleeve whose axis runs from <paramref name="from"/> to <paramref name="to"/>: a low
    /// ridge in an arc over the sleeve's surface at <paramref name="t"/> of the way, leaning forward by <paramref name="tilt"/>.
    /// </summary>
    static void Crease(FigureSketch s, int bone, Vector3 from, Vector3 to, float t, float radius, float tilt)
    {
        var axis = Vector3.Normalize(to - from);
        var up = Vector3.Normalize(Vector3.UnitY - axis * Vector3.Dot(Vector3.UnitY, axis));
        var side = Vector3.Cross(axis, up);
        var centre = Vector3.Lerp(from, to, t);
        Vector3 At(float degrees)
        {
            var a = degrees * MathF.PI / 180f;
            return centre + (side * MathF.Sin(a) + up * MathF.Cos(a)) * radius + axis * (tilt * MathF.Sin(a) * radius);
        }
        for (var a = -70f; a < 70f; a += 20f) s.Limb(bone, At(a), At(a + 20f), 0.0065f, 0.0065f, JacketDark, 0.012f);
    }

    /// <summary>
    /// The left hand carrying the forend from below, for a rifle whose trigger is at <paramref name="at"/>: the heel of
    /// the hand out of the wrist, the palm under the forend, the knuckles along its right and four fingers curled up
    /// that side, the thumb laid forward along its left.
    /// </summary>
    public static void LeftGrip(FigureSketch s, Vector3 at, int hand, int fingers, int thumb, Color glove)
    {
        s.Lump(hand, at + new Vector3(-0.018f, -0.098f, 0.205f), new Vector3(0.03f, 0.02f, 0.03f), glove, 0.014f);
        s.Lump(hand, at + new Vector3(0f, -0.084f, 0.235f), new Vector3(0.038f, 0.018f, 0.047f), glove, 0.012f);
        s.Lump(hand, at + new Vector3(0.027f, -0.088f, 0.237f), new Vector3(0.012f, 0.013f, 0.04f), glove, 0.008f);
        foreach (var z in (ReadOnlySpan<float>)[0.212f, 0.229f, 0.246f, 0.262f])
        {
            var length = z is > 0.22f and < 0.25f ? 1f : 0.9f;
            var knuckle = at + new Vector3(0.036f, -0.066f, z);
            s.Limb(fingers, at + new Vector3(0.026f, -0.09f, z), knuckle, 0.0094f, 0.009f, glove, 0.004f);
            s.Limb(fingers, knuckle, knuckle + new Vector3(-0.004f, 0.02f * length, 0.003f), 0.009f, 0.0085f, glove, 0.004f);
            s.Limb(fingers, knuckle + new Vector3(-0.004f, 0.02f * length, 0.003f), knuckle + new Vector3(-0.011f, 0.032f * length, 0.005f), 0.0085f, 0.0078f, glove, 0.003f);
        }
        s.Limb(thumb, at + new Vector3(-0.026f, -0.096f, 0.2f), at + new Vector3(-0.036f, -0.074f, 0.232f), 0.013f, 0.011f, glove, 0.008f);
        s.Limb(thumb, at + new Vector3(-0.036f, -0.074f, 0.232f), at + new Vector3(-0.034f, -0.06f, 0.266f), 0.011f, 0.0095f, glove, 0.004f);
    }
}
