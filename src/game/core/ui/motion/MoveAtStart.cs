using System.Collections;
using System.Numerics;
using Farlane.Engine.Scene;
using Farlane.Missions;

namespace Farlane.Core;

/// <summary>
/// Once play is under way, puts its object a height above a target, turned as the target is. It waits as long as
/// the game is not in play, and acts once.
/// </summary>
public sealed class MoveAtStart : Component
{
    public Transform? targetObject;
    public float height;

    protected override void OnStart() => StartRoutine(MoveWhenInPlay());

    IEnumerator MoveWhenInPlay()
    {
        while (GameStatusHolder.gameStatus != GameStatus.Ingame) yield return null;
        if (targetObject is null || targetObject.SceneObject.IsDestroyed) yield break;
        Transform.Position = targetObject.Position + Vector3.UnitY * height;
        Transform.Rotation = targetObject.Rotation;
    }
}
