using System.Numerics;
using Farlane.Engine.Physics;
using Farlane.Engine.Scene;
using Farlane.Core;
using Farlane.Data;
using Farlane.Hit;

namespace Farlane.Dev;

/// <summary>
/// A shot that strikes no creature, a moment after it lands, from the harbour's first firing position: into the quay
/// beside the raptor, into the nearest container and into the water; at the hip, and through the scope at its
/// highest zoom, where a player sees most misses.
/// </summary>
static class MissShots
{
    const float Settle = 1.8f;

    /// <summary>How long before the picture the shot lands: the dust still billows, the sparks still fly.</summary>
    const float Before = 0.25f;

    [Registers]
    static void Register()
    {
        foreach (var (name, at) in (ReadOnlySpan<(string, Func<HudShots.Scene, Vector3>)>)[("dust", Ground), ("spark", Metal), ("splash", Water)])
        {
            var strike = at;
            Shots.Register($"hud-miss-{name}", () => HudShots.Stage(40f, s => Fire(s, strike, scoped: false)), Settle);
            Shots.Register($"hud-miss-{name}-scope", () => HudShots.Stage(40f, s => Fire(s, strike, scoped: true)), Settle);
        }
    }

    /// <summary>How far over the strike the view looks, in degrees, so the crosshair does not hide it.</summary>
    const float OverHip = 4.5f, OverScope = 1.1f;

    static void Fire(HudShots.Scene s, Func<HudShots.Scene, Vector3> at, bool scoped)
    {
        if (scoped) HudShots.Scoped(s);
        else HudShots.Idle(s);
        var target = at(s);
        var eye = s.Eye.Transform;
        var over = Vector3.Distance(eye.Position, target) * MathF.Tan((scoped ? OverScope : OverHip) * MathF.PI / 180f);
        eye.LookAt(target + Vector3.UnitY * over);
        s.Hud.Invoke(() =>
        {
            BulletHelper.bestHit = null;
            BulletHelper.lastRay = new HitRay(eye.Position, Vector3.Normalize(target - eye.Position));
            BulletHelper.ShowMiss();
        }, Settle - Before);
    }

    /// <summary>The quay three metres short of the raptor and to its side.</summary>
    static Vector3 Ground(HudShots.Scene s) => GlobalHelper.TerrainFloor(s.Centre.Position + new Vector3(3f, 0f, -3f));

    /// <summary>The face of the boxed prop nearest the view's line, within a hundred metres.</summary>
    static Vector3 Metal(HudShots.Scene s)
    {
        var eye = s.Eye.Transform.Position;
        var best = Vector3.Zero;
        var score = float.MaxValue;
        foreach (var box in Scenes.FindAll<ShotSurface>())
        {
            if (box.kind != ImpactKind.Spark || box.GetComponent<BoxCollider>() is not { } collider) continue;
            var centre = collider.WorldBounds.Center;
            var distance = Vector3.Distance(centre, eye);
            if (distance < 20f || distance > 100f) continue;
            var off = Vector3.Distance(Vector3.Normalize(centre - eye), Vector3.Normalize(s.Centre.Position - eye));
            if (off < score) (score, best) = (off, centre);
        }
        return score < float.MaxValue ? best : throw new InvalidOperationException("No boxed prop stands within reach of the view.");
    }

    /// <summary>
    /// The water's surface, sought by a fan of rays down from the eye. The fan starts off the compass points: the
    /// firing position stands on a seam of the ground's chunks, and a ray laid exactly along one slips through it.
    /// </summary>
    static Vector3 Water(HudShots.Scene s)
    {
        var eye = s.Eye.Transform.Position;
        Vector3? nearest = null;
        for (var yaw = 5; yaw < 360; yaw += 10)
            for (var pitch = 2f; pitch < 30f; pitch += 0.5f)
            {
                var r = yaw * MathF.PI / 180f;
                var p = pitch * MathF.PI / 180f;
                var direction = new Vector3(MathF.Sin(r) * MathF.Cos(p), -MathF.Sin(p), MathF.Cos(r) * MathF.Cos(p));
                if (PhysicsQueries.Raycast(eye, direction, out var hit, Global.firstRayLenght, BulletHelper.sceneLayers | 1 << ShotSurface.WaterLayer, includeTriggers: true)
                    && hit.Collider.GetComponent<ShotSurface>() is { kind: ImpactKind.Splash }
                    && (nearest is not { } n || Vector3.Distance(eye, hit.Point) < Vector3.Distance(eye, n)))
                    nearest = hit.Point;
            }
        return nearest ?? throw new InvalidOperationException("No water lies within the rifle's reach of the view.");
    }
}
