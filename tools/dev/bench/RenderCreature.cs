/*
 * Builds the creature's bones, skinned mesh and vertex colours around one table, Skeleton. Spawn
 * hangs the bones under a new root, then adds a skin object and the gait, which share one bones
 * array indexed by the constants below. BuildMesh sets out the body, legs and arms from the same
 * table and derives the bind poses from it, so mesh and bones stay matched while both read it.
 * Paint colours the tubes from position and normal.
 */
using System.Numerics;
using Farlane.Engine.Maths;
using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;

namespace Farlane.Dev.Bench;

/// <summary>
/// A small skinned biped for the renderer's demo and benchmark: faceted tubes along a chain of fifteen bones
/// (tail, hips, chest, neck, head, legs, arms), painted with a dark back, a pale belly and stripes, and walked in
/// place by <see cref="RenderCreatureGait"/>. Not a creature of the game: a test of skinning, bounds and shadows.
/// </summary>
public static class RenderCreature
{
    /// <summary>
    /// These numbers index Skeleton, the bones array, the bind poses and the gait's bones, so each
    /// must equal its row in Skeleton.
    /// </summary>
    public const int Hips = 0, Chest = 1, Neck = 2, Head = 3, Tail1 = 4, Tail2 = 5, Tail3 = 6;
    public const int ThighL = 7, ShinL = 8, FootL = 9, ThighR = 10, ShinR = 11, FootR = 12, ArmL = 13, ArmR = 14;

    /// <summary>
    /// Positions are measured from the creature's root, not from the parent bone. A parent's row
    /// must come before its children's, because Spawn looks the parent up among the bones already
    /// made.
    /// </summary>
    static readonly (string Name, int Parent, Vector3 Position)[] Skeleton =
    [
        ("hips", -1, new(0, 1.4f, 0)),
        ("chest", Hips, new(0, 1.5f, 0.75f)),
        ("neck", Chest, new(0, 1.78f, 1.3f)),
        ("head", Neck, new(0, 2.02f, 1.72f)),
        ("tail1", Hips, new(0, 1.38f, -0.7f)),
        ("tail2", Tail1, new(0, 1.28f, -1.5f)),
        ("tail3", Tail2, new(0, 1.14f, -2.3f)),
        ("thigh.L", Hips, new(0.34f, 1.32f, 0.05f)),
        ("shin.L", ThighL, new(0.36f, 0.74f, 0.24f)),
        ("foot.L", ShinL, new(0.36f, 0.16f, -0.08f)),
        ("thigh.R", Hips, new(-0.34f, 1.32f, 0.05f)),
        ("shin.R", ThighR, new(-0.36f, 0.74f, 0.24f)),
        ("foot.R", ShinR, new(-0.36f, 0.16f, -0.08f)),
        ("arm.L", Chest, new(0.3f, 1.32f, 0.95f)),
        ("arm.R", Chest, new(-0.3f, 1.32f, 0.95f)),
    ];

    /// <summary>Builds the creature under a new root at <paramref name="position"/>, facing <paramref name="yaw"/> degrees.</summary>
    public static SceneObject Spawn(string name, Vector3 position, float yaw, Material material, int rings = 6)
    {
        var root = new SceneObject(name);
        root.Transform.SetPose(position, Angles.FromEuler(0, yaw, 0));
        var bones = new Transform[Skeleton.Length];
        for (var i = 0; i < Skeleton.Length; i++)
        {
            var (boneName, parent, at) = Skeleton[i];
            var bone = new SceneObject(boneName, parent < 0 ? root.Transform : bones[parent]);
            // Subtraction alone gives the offset from the parent because no bone is rotated yet:
            // the chest gets (0, 1.5, 0.75) - (0, 1.4, 0) = (0, 0.1, 0.75).
            bone.Transform.LocalPosition = parent < 0 ? at : at - Skeleton[parent].Position;
            bones[i] = bone.Transform;
        }
        var skin = new SceneObject("skin", root.Transform);
        // Above 8 rings a coarser mesh is built for shadows: 20 rings give 20 / 3 = 6, and 9 give
        // the floor of 4.
        skin.Add(new SkinnedMeshRenderer
        {
            Mesh = BuildMesh(rings),
            ShadowMesh = rings > 8 ? BuildMesh(Math.Max(4, rings / 3)) : null,
            Bones = bones,
            RootBone = bones[Hips],
            Material = material,
        });
        // The gait moves bones and leaves the root's placement alone. It rewrites the hips' height
        // around its own 1.4, so a new hips height in Skeleton must be set there too.
        root.Add(new RenderCreatureGait { Bones = bones });
        return root;
    }

    /// <summary>The bind-pose mesh: bones stand unrotated at their skeleton positions.</summary>
    public static Mesh BuildMesh(int rings)
    {
        var tube = new RenderTube(sides: 9);
        var body = new (Vector3 P, float R, int A, int B, float T)[]
        {
            (new(0, 1.02f, -3.1f), 0.04f, Tail3, Tail3, 0),
            (Skeleton[Tail3].Position, 0.14f, Tail3, Tail3, 0),
            (Skeleton[Tail2].Position, 0.24f, Tail2, Tail3, 0.15f),
            (Skeleton[Tail1].Position, 0.36f, Tail1, Tail2, 0.15f),
            (Skeleton[Hips].Position, 0.5f, Hips, Tail1, 0.1f),
            (Skeleton[Chest].Position + new Vector3(0, -0.05f, 0), 0.52f, Chest, Hips, 0.2f),
            (Skeleton[Neck].Position, 0.28f, Neck, Chest, 0.2f),
            (Skeleton[Head].Position, 0.3f, Head, Neck, 0.1f),
            (new(0, 2.0f, 2.05f), 0.24f, Head, Head, 0),
            (new(0, 1.95f, 2.42f), 0.13f, Head, Head, 0),
            (new(0, 1.93f, 2.5f), 0.02f, Head, Head, 0),
        };
        tube.Chain(body, rings, new Vector2(0.82f, 1f));
        foreach (var (thigh, shin, foot, side) in (ReadOnlySpan<(int, int, int, float)>)[(ThighL, ShinL, FootL, 1f), (ThighR, ShinR, FootR, -1f)])
        {
            // Side mirrors the x offsets: the top of the leg moves 0.02 inward, to 0.32 on the
            // left and -0.32 on the right.
            var leg = new (Vector3 P, float R, int A, int B, float T)[]
            {
                (Skeleton[thigh].Position + new Vector3(side * -0.02f, 0.16f, -0.02f), 0.3f, thigh, Hips, 0.3f),
                (Skeleton[shin].Position, 0.15f, shin, thigh, 0.25f),
                (Skeleton[foot].Position, 0.09f, foot, shin, 0.2f),
                (Skeleton[foot].Position + new Vector3(0, -0.1f, 0.42f), 0.07f, foot, foot, 0),
            };
            tube.Chain(leg, Math.Max(2, rings / 2), new Vector2(1f, 1f));
        }
        foreach (var (arm, side) in (ReadOnlySpan<(int, float)>)[(ArmL, 1f), (ArmR, -1f)])
        {
            var limb = new (Vector3 P, float R, int A, int B, float T)[]
            {
                (Skeleton[arm].Position + new Vector3(side * -0.05f, 0.05f, -0.05f), 0.09f, arm, Chest, 0.3f),
                (Skeleton[arm].Position + new Vector3(side * 0.05f, -0.25f, 0.15f), 0.06f, arm, arm, 0),
                (Skeleton[arm].Position + new Vector3(side * 0.05f, -0.32f, 0.32f), 0.03f, arm, arm, 0),
            };
            tube.Chain(limb, 2, new Vector2(1f, 1f));
        }
        var mesh = tube.Build("creature", Paint);
        mesh.BindPoses = new Matrix4x4[Skeleton.Length];
        // A bone that stands unrotated at its position is undone by the opposite translation, so
        // rotating a bone in Skeleton's pose would need a full inverse here.
        for (var i = 0; i < Skeleton.Length; i++) mesh.BindPoses[i] = Matrix4x4.CreateTranslation(-Skeleton[i].Position);
        return mesh;
    }

    /// <summary>Dark back, pale belly and throat, dark stripes across the back, darker feet.</summary>
    static Color Paint(Vector3 p, Vector3 n)
    {
        var back = Color.Hex("#B04A16");
        var belly = Color.Hex("#DCC39A");
        var stripe = Color.Hex("#4E2410");
        // Height shifts the blend, so low parts turn pale sooner. At height 1.35 a sideways normal
        // gives 0, almost fully back colour, and a downward one gives -1, fully belly.
        var c = Color.Lerp(belly, back, Smooth(-0.55f, 0.05f, n.Y + (p.Y - 1.35f) * 0.6f));
        var stripes = MathF.Sin(p.Z * 7.5f + MathF.Sin(p.Y * 9f) * 0.6f);
        // The stripe's strength starts from 0 at 0.45, the same value as the test, so its edge
        // fades in without a step.
        if (n.Y > -0.1f && stripes > 0.45f) c = Color.Lerp(c, stripe, 0.6f * Smooth(0.45f, 0.7f, stripes));
        if (p.Y < 0.3f) c = Color.Lerp(c, stripe, 0.6f);
        return c;
    }

    static float Smooth(float a, float b, float x)
    {
        // The clamp holds the result in 0..1 outside the range; a and b must differ, since their
        // difference is the divisor.
        var t = Math.Clamp((x - a) / (b - a), 0f, 1f);
        return t * t * (3f - 2f * t);
    }
}
