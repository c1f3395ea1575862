using System.Numerics;
using Farlane.Engine;
using Farlane.Engine.Maths;
using Farlane.Engine.Scene;

namespace Farlane.Dev.Bench;

/// <summary>Walks <see cref="RenderCreature"/> in place each step: legs swing, the body bobs, the tail sways, it breathes.</summary>
public sealed class RenderCreatureGait : Component
{
    public Transform[] Bones { get; set; } = [];

    /// <summary>Strides a second.</summary>
    public float Cadence { get; set; } = 0.9f;

    /// <summary>Seconds into the walk; set it to pose a picture at a chosen moment.</summary>
    public float Phase { get; set; }

    public override void OnUpdate()
    {
        Phase += Time.Delta;
        Pose(Phase);
    }

    public void Pose(float seconds)
    {
        var t = seconds * Cadence * MathF.Tau;
        var (sin, cos) = MathF.SinCos(t);
        Rotate(RenderCreature.Hips, 2f * MathF.Sin(2 * t), 4f * sin, 0);
        Bones[RenderCreature.Hips].LocalPosition = new Vector3(0, 1.4f + 0.05f * MathF.Cos(2 * t), 0);
        Rotate(RenderCreature.Chest, -2f * MathF.Sin(2 * t) + 1.5f * MathF.Sin(seconds * 1.7f), -3f * sin, 0);
        Rotate(RenderCreature.Neck, 4f * MathF.Sin(2 * t + 0.6f), 2f * sin, 0);
        Rotate(RenderCreature.Head, -5f * MathF.Sin(2 * t + 0.9f), 3f * MathF.Sin(seconds * 0.6f), 0);
        Rotate(RenderCreature.Tail1, -2f, 8f * MathF.Sin(t - 0.6f), 0);
        Rotate(RenderCreature.Tail2, 3f, 10f * MathF.Sin(t - 1.2f), 0);
        Rotate(RenderCreature.Tail3, 4f, 12f * MathF.Sin(t - 1.8f), 0);
        Leg(RenderCreature.ThighL, RenderCreature.ShinL, RenderCreature.FootL, t);
        Leg(RenderCreature.ThighR, RenderCreature.ShinR, RenderCreature.FootR, t + MathF.PI);
        Rotate(RenderCreature.ArmL, 15f + 10f * cos, 0, 0);
        Rotate(RenderCreature.ArmR, 15f - 10f * cos, 0, 0);
    }

    void Leg(int thigh, int shin, int foot, float t)
    {
        var swing = MathF.Sin(t);
        var lift = MathF.Max(0f, MathF.Cos(t));
        Rotate(thigh, -28f * swing - 10f * lift, 0, 0);
        Rotate(shin, 35f * lift + 8f, 0, 0);
        Rotate(foot, 22f * swing - 25f * lift, 0, 0);
    }

    // Positive pitch turns the bone's forward down, as the engine's Euler angles do.
    void Rotate(int bone, float pitch, float yaw, float roll) => Bones[bone].LocalRotation = Angles.FromEuler(pitch, yaw, roll);
}
