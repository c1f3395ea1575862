using System.Numerics;
using Farlane.Content.Modelling;
using Farlane.Engine.Maths;
using static Farlane.Content.Guns.Clothes;
using static Farlane.Content.Guns.Kit;

namespace Farlane.Content.Guns;

// The game has a namespace of this name; inside a namespace the alias wins over it.
using Profile = Farlane.Content.Modelling.Profile;

/// <summary>
/// The hunter standing with a rifle shouldered and aimed along +Z, feet on Y = 0: a field jacket, trousers, boots,
/// gloves, a brimmed hat and a pack, or, for the sea, a wetsuit with mask, fins and tank on the same skeleton.
/// </summary>
static class HunterFigure
{
    public const float Step = 0.024f;
    public const float WeightWidth = 0.04f;

    /// <summary>The head, meshed twice as fine: the cuts come close to the face behind the scope.</summary>
    static readonly Bounds Head = new(new Vector3(-0.02f, 1.45f, -0.02f), new Vector3(0.19f, 1.7f, 0.24f));

    /// <summary>The rifle's origin (its trigger) in the hunter's frame when shouldered.</summary>
    public static readonly Vector3 GunAt = new(0.12f, 1.5f, 0.47f);

    sealed record Outfit(Color Torso, Color Sleeve, Color Legs, Color Hands, Color Feet, Color Head, bool Diver);

    static readonly Outfit Field = new(Jacket, Jacket, Trousers, Glove, Boot, Face, Diver: false);
    static readonly Outfit Sea = new(Wetsuit, Wetsuit, Wetsuit, Wetsuit, Wetsuit, Wetsuit, Diver: true);

    public static FigureSketch Land() => Draw(Field);

    public static FigureSketch Diver() => Draw(Sea);

    static FigureSketch Draw(Outfit o)
    {
        var s = new FigureSketch();
        s.Region(Head);
        var up = Vector3.UnitY;
        var fwd = Vector3.UnitZ;
        Vector3 hip = new(0f, 1.0f, 0f), spine = new(0f, 1.14f, -0.01f), chest = new(0.02f, 1.33f, 0.02f), neck = new(0.05f, 1.47f, 0.06f), head = new(0.085f, 1.5f, 0.1f);
        var hips = s.Bone(HunterBones.Hips, -1, hip, spine, fwd);
        var spineBone = s.Bone(HunterBones.Spine, hips, spine, chest, fwd);
        var chestBone = s.Bone(HunterBones.Chest, spineBone, chest, neck, fwd);
        var neckBone = s.Bone(HunterBones.Neck, chestBone, neck, head, fwd);
        var headBone = s.Bone(HunterBones.Head, neckBone, head, head + new Vector3(0.01f, 0.2f, 0.04f), fwd);

        // Torso: hips, belly and a broad chest, the jacket hanging a little below the belt.
        s.Lump(hips, new Vector3(0f, 0.98f, -0.01f), new Vector3(0.17f, 0.12f, 0.12f), o.Legs, 0.05f);
        s.Lump(spineBone, new Vector3(0.01f, 1.13f, 0f), new Vector3(0.17f, 0.15f, 0.125f), o.Torso, 0.06f);
        s.Lump(chestBone, new Vector3(0.02f, 1.34f, 0.01f), new Vector3(0.2f, 0.15f, 0.135f), o.Torso, 0.06f);
        s.Limb(chestBone, new Vector3(-0.15f, 1.45f, 0.08f), new Vector3(0.19f, 1.46f, -0.01f), 0.07f, 0.07f, o.Torso, 0.05f);
        s.Limb(neckBone, neck, head - new Vector3(0f, 0.03f, 0f), 0.055f, 0.05f, o.Diver ? o.Head : o.Torso, 0.03f);
        // A collar over the jacket; on the wetsuit, a bright yoke that shows a diver against the blue.
        if (!o.Diver) s.Limb(chestBone, new Vector3(-0.06f, 1.5f, 0.02f), new Vector3(0.12f, 1.51f, 0.06f), 0.045f, 0.045f, JacketDark, 0.03f);
        else s.Limb(chestBone, new Vector3(-0.16f, 1.46f, 0.02f), new Vector3(0.18f, 1.47f, 0.04f), 0.074f, 0.074f, WetsuitStripe, 0.02f);

        // Head: skull, jaw and nose, tilted down onto the stock.
        s.Lump(headBone, head + new Vector3(0f, 0.06f, 0f), new Vector3(0.085f, 0.1f, 0.1f), o.Head, 0.02f);
        s.Lump(headBone, head + new Vector3(0f, 0.0f, 0.05f), new Vector3(0.065f, 0.05f, 0.06f), o.Head, 0.03f);
        // Cropped hair over the back and sides of the skull, below the hat's brim, and a short beard along the jaw.
        if (!o.Diver)
        {
            s.Lump(headBone, head + new Vector3(0f, 0.072f, -0.032f), new Vector3(0.095f, 0.096f, 0.096f), Hair, 0.01f);
            s.Lump(headBone, head + new Vector3(0f, -0.012f, 0.058f), new Vector3(0.067f, 0.04f, 0.052f), Beard, 0.02f);
        }
        s.Limb(headBone, head + new Vector3(0f, 0.075f, 0.095f), head + new Vector3(0f, 0.045f, 0.118f), 0.013f, 0.015f, o.Head, 0.01f);
        s.Limb(headBone, head + new Vector3(-0.045f, 0.1f, 0.09f), head + new Vector3(0.045f, 0.1f, 0.09f), 0.014f, 0.014f, o.Head, 0.015f);
        foreach (var x in (ReadOnlySpan<float>)[-0.083f, 0.083f])
            s.Lump(headBone, head + new Vector3(x, 0.06f, 0.0f), new Vector3(0.014f, 0.03f, 0.02f), o.Head, 0.008f);
        if (!o.Diver)
            foreach (var x in (ReadOnlySpan<float>)[-0.032f, 0.032f])
                s.Lump(headBone, head + new Vector3(x, 0.082f, 0.092f), new Vector3(0.012f, 0.007f, 0.006f), Brow, 0.004f);

        // Bladed to the target: the left shoulder forward to carry the forend, the right back behind the butt.
        var right = Arm(s, o, chestBone, +1f, new Vector3(0.19f, 1.45f, -0.01f), new Vector3(0.36f, 1.32f, 0.2f), GunAt + FirstPersonArms.RightWrist);
        var left = Arm(s, o, chestBone, -1f, new Vector3(-0.15f, 1.45f, 0.1f), new Vector3(0.0f, 1.28f, 0.4f), GunAt + FirstPersonArms.LeftWrist);
        Leg(s, o, hips, new Vector3(-0.1f, 0.95f, 0.02f), new Vector3(-0.13f, 0.52f, 0.09f), new Vector3(-0.15f, 0.09f, 0.03f), new Vector3(-0.17f, 0.03f, 0.19f));
        Leg(s, o, hips, new Vector3(0.1f, 0.95f, -0.01f), new Vector3(0.15f, 0.5f, -0.07f), new Vector3(0.19f, 0.09f, -0.17f), new Vector3(0.24f, 0.03f, -0.03f));

        s.Bone(HunterBones.GunMount, chestBone, GunAt, GunAt + fwd, up);
        s.Region(Shifted(FirstPersonArms.RightHandBox, GunAt));
        FirstPersonArms.RightGrip(s, GunAt, right, right, right, right, o.Hands);
        s.Region(Shifted(FirstPersonArms.LeftHandBox, GunAt));
        FirstPersonArms.LeftGrip(s, GunAt, left, left, left, o.Hands);
        if (o.Diver) DiverGear(s, headBone, chestBone);
        else FieldGear(s, headBone, chestBone);
        return s;
    }

    static Bounds Shifted(Bounds box, Vector3 by) => new(box.Min + by, box.Max + by);

    /// <summary>Upper arm and sleeved forearm down to the glove's cuff; returns the hand's bone.</summary>
    static int Arm(FigureSketch s, Outfit o, int chest, float side, Vector3 shoulder, Vector3 elbow, Vector3 wrist)
    {
        var suffix = side > 0f ? ".R" : ".L";
        var upper = s.Bone("upperarm" + suffix, chest, shoulder, elbow, Vector3.UnitY);
        var fore = s.Bone("forearm" + suffix, upper, elbow, wrist, Vector3.UnitY);
        var knuckles = wrist + Vector3.Normalize(wrist - elbow) * 0.09f;
        var hand = s.Bone("hand" + suffix, fore, wrist, knuckles, Vector3.UnitY);
        s.Limb(upper, shoulder, elbow, 0.065f, 0.052f, o.Sleeve, 0.03f);
        s.Limb(fore, elbow, wrist - Vector3.Normalize(wrist - elbow) * 0.03f, 0.05f, 0.042f, o.Sleeve, 0.02f);
        s.Limb(fore, wrist - Vector3.Normalize(wrist - elbow) * 0.035f, wrist, 0.035f, 0.03f, o.Hands, 0.01f);
        return hand;
    }

    static void Leg(FigureSketch s, Outfit o, int hips, Vector3 hip, Vector3 knee, Vector3 ankle, Vector3 toe)
    {
        var suffix = hip.X > 0f ? ".R" : ".L";
        var thigh = s.Bone("thigh" + suffix, hips, hip, knee, Vector3.UnitZ);
        var shin = s.Bone("shin" + suffix, thigh, knee, ankle, Vector3.UnitZ);
        var foot = s.Bone("foot" + suffix, shin, ankle, toe, Vector3.UnitY);
        s.Limb(thigh, hip, knee, 0.095f, 0.068f, o.Legs, 0.04f);
        s.Limb(shin, knee, ankle + new Vector3(0f, 0.12f, 0f), 0.066f, 0.052f, o.Legs, 0.03f);
        s.Limb(shin, ankle + new Vector3(0f, 0.17f, 0f), ankle, 0.056f, 0.055f, o.Feet, 0.02f);
        s.Limb(foot, ankle + new Vector3(0f, -0.03f, -0.03f), toe, 0.055f, 0.045f, o.Diver ? o.Feet : Boot, 0.03f);
        if (!o.Diver) s.Limb(foot, ankle + new Vector3(0f, -0.07f, -0.05f), toe + new Vector3(0f, -0.02f, 0.01f), 0.025f, 0.028f, Sole, 0.01f);
        else
        {
            // Fins: long flat blades off the toes.
            var way = Vector3.Normalize(toe - ankle with { Y = toe.Y });
            s.Wear(foot, Slab(Profile.Of((0f, -0.008f, 0.01f), (0.34f, -0.008f, 0.04f), (0.34f, 0.006f, 0.04f), (0f, 0.012f, 0.01f)), 0.06f, Look.BlackPolymer, 3, Edge.Round, 0.004f, 0.1f),
                Matrix4x4.CreateFromQuaternion(Skeleton.Facing(new Vector3(way.X, 0f, way.Z), Vector3.UnitY)) * Matrix4x4.CreateTranslation(ankle + new Vector3(0f, -0.05f, 0f)));
        }
    }

    static void FieldGear(FigureSketch s, int head, int chest)
    {
        var crown = HatBand(s, head);
        // A felt hat: a wide brim and a pinched crown with a band.
        var hat = new Solid();
        hat.Add(new TurnedShape((0f, 0.17f), (0.006f, 0.17f), (0.012f, 0.1f), (0.018f, 0.095f)) { Sides = 28 }.Build(new Look(Color.Hex("#6B5234"), Finish.Cloth), 5));
        hat.Add(new TurnedShape((0.01f, 0.095f), (0.09f, 0.085f), (0.12f, 0.06f), (0.125f, 0.02f)) { Sides = 28 }.Build(new Look(Color.Hex("#6B5234"), Finish.Cloth), 5));
        hat.Add(new TurnedShape((0.015f, 0.097f), (0.04f, 0.094f)) { Sides = 28 }.Build(new Look(Color.Hex("#2E2218"), Finish.Leather), 5));
        s.Wear(head, hat, Matrix4x4.CreateFromQuaternion(Skeleton.Facing(Vector3.UnitY, -Vector3.UnitZ)) * Matrix4x4.CreateRotationX(0.12f) * Matrix4x4.CreateTranslation(crown));
        // A canvas pack on the back with a rolled top and side pockets.
        var canvas = new Look(Color.Hex("#8A7650"), Finish.Cloth);
        var pack = new Solid();
        pack.Add(Block(new Vector3(-0.15f, 1.05f, -0.34f), new Vector3(0.15f, 1.47f, -0.13f), canvas, 6, Edge.Round, 0.04f));
        pack.Add(Block(new Vector3(-0.11f, 1.1f, -0.38f), new Vector3(0.11f, 1.3f, -0.3f), new Look(Color.Hex("#76653F"), Finish.Cloth), 6, Edge.Round, 0.03f));
        pack.Add(Turned(new Look(Color.Hex("#3F4A2C"), Finish.Cloth), 6, 16, (-0.17f, 0.045f), (0.17f, 0.045f)), Matrix4x4.CreateRotationY(MathF.PI * 0.5f) * Matrix4x4.CreateTranslation(0f, 1.5f, -0.24f));
        foreach (var x in (ReadOnlySpan<float>)[-0.1f, 0.1f])
            pack.Add(Block(new Vector3(x - 0.022f, 1.18f, -0.15f), new Vector3(x + 0.022f, 1.5f, 0.12f), new Look(Color.Hex("#3A3020"), Finish.Leather), 6, Edge.Round, 0.01f));
        s.Wear(chest, pack, Matrix4x4.Identity);
    }

    static void DiverGear(FigureSketch s, int head, int chest)
    {
        var crown = HeadTop(s, head);
        var face = crown + new Vector3(0f, -0.09f, 0.1f);
        var mask = new Solid();
        mask.Add(Block(new Vector3(-0.07f, face.Y - 0.03f, face.Z - 0.01f), new Vector3(0.07f, face.Y + 0.035f, face.Z + 0.03f), Look.Rubber, 8, Edge.Round, 0.015f));
        mask.Add(Block(new Vector3(-0.06f, face.Y - 0.022f, face.Z + 0.025f), new Vector3(0.06f, face.Y + 0.028f, face.Z + 0.034f), Look.Lens, 8, Edge.Round, 0.008f));
        mask.Add(Turned(Look.Rubber, 8, 16, (-0.095f, 0.012f), (0.095f, 0.012f)), Matrix4x4.CreateRotationY(MathF.PI * 0.5f) * Matrix4x4.CreateTranslation(0f, face.Y, face.Z - 0.06f));
        s.Wear(head, mask, Matrix4x4.Identity);
        var tank = new Solid();
        var steel = new Look(Color.Hex("#C9C2A8"), Finish.Metal);
        tank.Add(Turned(steel, 9, 24, (0f, 0.05f), (0.03f, 0.085f), (0.5f, 0.085f), (0.54f, 0.06f), (0.56f, 0.025f), (0.6f, 0.02f)), Kit.Along(new Vector3(0f, 1.0f, -0.24f), new Vector3(0f, 2f, -0.24f)));
        tank.Add(Turned(Look.Steel, 9, 12, (0f, 0.022f), (0.05f, 0.022f)), Kit.Along(new Vector3(0f, 1.6f, -0.24f), new Vector3(0f, 2f, -0.24f)));
        tank.Add(Turned(new Look(WetsuitStripe, Finish.Polymer), 9, 24, (0f, 0.087f), (0.04f, 0.087f)), Kit.Along(new Vector3(0f, 1.38f, -0.24f), new Vector3(0f, 2f, -0.24f)));
        foreach (var y in (ReadOnlySpan<float>)[1.12f, 1.4f])
            tank.Add(Block(new Vector3(-0.19f, y - 0.02f, -0.19f), new Vector3(0.21f, y + 0.02f, 0.16f), Look.Rubber, 9, Edge.Round, 0.012f));
        s.Wear(chest, tank, Matrix4x4.Identity);
    }

    static Vector3 HeadTop(FigureSketch s, int head) => s.Skeleton[head].Position + new Vector3(0f, 0.14f, -0.005f);

    /// <summary>Where the hat sits: low on the brow, so that its crown closes over the skull.</summary>
    static Vector3 HatBand(FigureSketch s, int head) => HeadTop(s, head) + new Vector3(0f, -0.022f, -0.008f);
}
