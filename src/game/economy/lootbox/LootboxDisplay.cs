using System.Numerics;
using Farlane.Engine;
using Farlane.Engine.Maths;
using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;

namespace Farlane.Economy;

/// <summary>
/// One crate of the opening: it rocks, its lid swings back on its hinge, and a glow rises from inside. Skipping
/// puts it straight into the open pose.
/// </summary>
public sealed class LootboxDisplay : Component
{
    public const string MaskColorName = "_MaskColor";
    public const float OpenSeconds = 1.6f;
    const float ShakeSeconds = 0.5f, LidAngle = 105f, ShakeDegrees = 4f;

    public Renderer? bottom, top;
    /// <summary>The lid's hinge; it turns about its x axis.</summary>
    public Transform? lid;
    public SceneObject? glow;

    float time = -1f;

    /// <summary>How far the lid has opened, 0 shut to 1 open.</summary>
    public float Openness { get; private set; }

    public void PlayOpen()
    {
        time = 0f;
        Pose(0f);
    }

    public void SkipAnim()
    {
        time = OpenSeconds;
        Pose(OpenSeconds);
    }

    public override void OnUpdate()
    {
        if (time < 0f || time >= OpenSeconds) return;
        time = MathF.Min(time + Time.Delta, OpenSeconds);
        Pose(time);
    }

    void Pose(float t)
    {
        var shake = t < ShakeSeconds ? MathF.Sin(t * 50f) * ShakeDegrees * (1f - t / ShakeSeconds) : 0f;
        Transform.LocalRotation = Angles.FromEuler(0f, 0f, shake);
        Openness = t <= ShakeSeconds ? 0f : Eases.Apply(Ease.OutBack, (t - ShakeSeconds) / (OpenSeconds - ShakeSeconds));
        if (lid is not null) lid.LocalRotation = Angles.FromEuler(LidAngle * Openness, 0f, 0f);
        if (glow is not null)
        {
            glow.SetActive(Openness > 0.05f);
            glow.Transform.LocalScale = Vector3.One * MathF.Min(Openness, 1f);
        }
    }

    public void SetMaskColor(Color color)
    {
        bottom?.Overrides.SetColor(MaskColorName, color);
        top?.Overrides.SetColor(MaskColorName, color);
    }
}
