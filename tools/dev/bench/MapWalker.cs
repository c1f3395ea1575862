using System.Numerics;
using Farlane.Content.Maps;
using Farlane.Engine;
using Farlane.Engine.Scene;

namespace Farlane.Dev.Bench;

/// <summary>Walks a creature in a straight line over a map's land at a steady pace, its feet on the ground.</summary>
sealed class MapWalker : Component
{
    public MapPlan? Plan;
    public Vector3 Heading;
    public float Speed = 1.4f;

    public override void OnUpdate()
    {
        var p = Transform.Position + Heading * (Speed * Time.Delta);
        p.Y = Plan!.Height(p.X, p.Z);
        Transform.Position = p;
    }
}
