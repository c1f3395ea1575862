using System.Numerics;
using Farlane.Enemies;
using Farlane.Engine.Scene;

namespace Farlane.AudioFx;

/// <summary>Keeps its object over an organ of the body it belongs to, at its own height.</summary>
public sealed class ProjectorPos : Component
{
    public SceneObject? heart;
    public Vector3 lastPos;

    public override void OnLateUpdate()
    {
        if (!heart.IsAlive) return;
        var at = heart!.Transform.Position;
        Transform.Position = new Vector3(at.X, Transform.Position.Y, at.Z);
    }

    /// <summary>Follows the body's second organ.</summary>
    public void Setup() => FollowOrgan(1);

    /// <summary>Follows the body's first organ.</summary>
    public void SetupEnemy1() => FollowOrgan(0);

    void FollowOrgan(int index)
    {
        var organs = GetComponentInParent<EnemyProperties>()?.organs;
        if (organs is not null && index < organs.Count && organs[index] is { } organ) heart = organ.SceneObject;
    }
}
