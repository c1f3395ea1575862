using System.Numerics;
using Farlane.Engine;
using Farlane.Engine.Scene;

namespace Farlane.Content.Screens.Menu;

/// <summary>A slow breathing drift of the camp's camera about where it stands, always looking at the same spot.</summary>
public sealed class CampDrift : Component
{
    const float Reach = 0.12f;
    const float Period = 14f;

    public Vector3 LookAt;
    Vector3 home;
    float time;

    protected override void OnCreated() => home = Transform.Position;

    public override void OnUpdate()
    {
        time += Time.Delta;
        var phase = time * MathF.Tau / Period;
        Transform.Position = home + new Vector3(MathF.Sin(phase) * Reach, MathF.Sin(phase * 0.7f) * Reach * 0.4f, MathF.Cos(phase * 0.5f) * Reach * 0.5f);
        Transform.LookAt(LookAt);
    }
}
