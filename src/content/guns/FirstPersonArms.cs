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
    public static readonly Bounds LeftHandBox = new(new Vector3(-0.055f, -0.125f, 0.17f), new Vector3(0.05f, -0.025f, 0.285f));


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

        s.Limb(forearm, elbow, new Vector3(-0.055f, -0.13f, 0.165f), 0.05f, 0.039f, Jacket);
        s.Limb(forearm, new Vector3(-0.058f, -0.133f, 0.162f), new Vector3(-0.05f, -0.124f, 0.175f), 0.043f, 0.042f, JacketDark, 0.004f);
        s.Limb(forearm, new Vector3(-0.05f, -0.123f, 0.175f), wrist, 0.032f, 0.028f, Glove);
        LeftGrip(s, Vector3.Zero, hand, fingers, thumb, Glove);
    }

    /// <summary>The left hand carrying the forend from below, for a rifle whose trigger is at <paramref name="at"/>.</summary>
    public static void LeftGrip(FigureSketch s, Vector3 at, int hand, int fingers, int thumb, Color glove)
    {
        s.Lump(hand, at + new Vector3(0f, -0.085f, 0.235f), new Vector3(0.036f, 0.017f, 0.045f), glove, 0.012f);
        foreach (var z in (ReadOnlySpan<float>)[0.212f, 0.229f, 0.246f, 0.262f])
        {
            s.Limb(fingers, at + new Vector3(0.026f, -0.09f, z), at + new Vector3(0.036f, -0.066f, z), 0.0092f, 0.0088f, glove, 0.004f);
            s.Limb(fingers, at + new Vector3(0.036f, -0.066f, z), at + new Vector3(0.03f, -0.041f, z + 0.004f), 0.0088f, 0.008f, glove, 0.004f);
        }
        s.Limb(thumb, at + new Vector3(-0.03f, -0.092f, 0.205f), at + new Vector3(-0.036f, -0.07f, 0.226f), 0.0115f, 0.0105f, glove, 0.006f);
        s.Limb(thumb, at + new Vector3(-0.036f, -0.07f, 0.226f), at + new Vector3(-0.031f, -0.05f, 0.25f), 0.0105f, 0.0095f, glove, 0.004f);
    }
}
