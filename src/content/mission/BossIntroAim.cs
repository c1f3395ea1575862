using System.Numerics;
using Farlane.Data;
using Farlane.Engine.Maths;
using Farlane.Engine.Physics;
using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;
using Farlane.Missions;

namespace Farlane.Content.Mission;

/// <summary>
/// Holds the intro's camera on its path around the walking boss: the path is drawn in the boss's body lengths and
/// travels with it, the lens always looks at the boss's chest, and the camera never stands in the ground or behind
/// a wall from the boss.
/// </summary>
sealed class BossIntroAim : Component
{
    /// <summary>How far above the ground and short of a wall the camera keeps, metres.</summary>
    const float GroundClearance = 0.8f, WallClearance = 0.6f;

    /// <summary>The aim sits this share of a body length above the body's centre, nearer the head.</summary>
    const float AimLift = 0.08f;

    /// <summary>How far above the camera the ground probe starts, metres.</summary>
    const float ProbeHeight = 60f;

    static readonly int Solid = LayerMask.Of(0, Constants.terrainLayer);

    [Wired] public BossPresentation? presentation;
    /// <summary>The point the position clips move, in body lengths from the boss.</summary>
    [Wired] public Transform? path;
    [Wired] public Transform? eye;
    /// <summary>The hand-held lens on the eye, which wanders a step each time the eye is placed.</summary>
    public Farlane.Core.ShakeCamera? handheld;
    /// <summary>Builds the texts' canvas, which stands at the top of the scene to cover the screen.</summary>
    public Func<BossPresentation, SceneObject>? makeTexts;
    SceneObject? texts;

    /// <summary>The rig is made: its texts come with it, and go with it.</summary>
    protected override void OnEnabled()
    {
        if (texts.IsAlive || presentation is null || makeTexts is null) return;
        texts = makeTexts(presentation);
        texts.SetActive(true);
    }

    protected override void OnDestroyed()
    {
        if (texts.IsAlive) texts!.Destroy();
    }

    public override void OnLateUpdate()
    {
        if (presentation?.enemyController is not { IsAlive: true } boss || path is null || eye is null) return;
        var size = MathF.Max(boss.length, 1f);
        var anchor = boss.Transform.Position;
        var aim = (boss.dinoCenter ?? boss.Transform).Position + Vector3.UnitY * (AimLift * size);
        var at = anchor + Vector3.Transform(path.LocalPosition * size, Transform.Rotation);
        if (PhysicsQueries.Raycast(at + Vector3.UnitY * ProbeHeight, -Vector3.UnitY, out var ground, ProbeHeight * 2f, Solid))
            at.Y = MathF.Max(at.Y, ground.Point.Y + GroundClearance);
        if (PhysicsQueries.Linecast(aim, at, out var wall, Solid))
            at = wall.Point + Vector3.Normalize(aim - at) * WallClearance;
        eye.Position = at;
        var look = aim - at;
        if (look != Vector3.Zero) eye.Rotation = Angles.LookRotation(look, Vector3.UnitY);
        handheld?.Moved();
    }
}
