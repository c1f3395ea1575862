/*
 * Turns the object towards the point on each update while the point's object exists; SetPoint also
 * turns it at once.
 */
using System.Numerics;
using Farlane.Engine.Scene;

namespace Farlane.Core;

/// <summary>Keeps facing a point, world up.</summary>
public sealed class LookAt : Component
{
    public Transform? point;

    public override void OnUpdate()
    {
        if (point is not null && !point.SceneObject.IsDestroyed) Transform.LookAt(point.Position, Vector3.UnitY);
    }

    public void SetPoint(Transform p)
    {
        point = p;
        OnUpdate();
    }
}
