using System.Numerics;
using Farlane.Engine.Maths;
using Farlane.Engine.Scene;

namespace Farlane.AudioFx;

/// <summary>Lays a sway's noise on its own transform: as a turn with <see cref="rot"/>, else as a small shift.</summary>
public sealed class NoiseSetter : Component
{
    public MyShake? shake;
    public float multiplier;
    public Transform? tr;
    public bool rot;

    protected override void OnCreated() => tr = Transform;

    public override void OnLateUpdate()
    {
        if (shake is null || tr is null) return;
        var n = shake.noise;
        var m = multiplier;
        if (rot) tr.LocalRotation = Angles.FromEuler(new Vector3(n.X * m, n.Y * m, m * (n.X + n.Y) * 0.5f));
        else tr.LocalPosition = new Vector3(n.X * m, n.Y * m, 0f);
    }
}
