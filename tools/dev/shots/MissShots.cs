using System.Numerics;
using Farlane.Engine.Physics;
using Farlane.Engine.Scene;
using Farlane.Core;
using Farlane.Hit;

namespace Farlane.Dev;

/// <summary>
/// A shot that strikes no creature, a moment after it lands, from the harbour's first firing position: into the quay
/// beside the raptor, into the nearest container and into the water.
/// </summary>
static class MissShots
{
    const float Settle = 1.8f;

    /// <summary>How long before the picture the shot lands: the dust still billows, the sparks still fly.</summary>
    const float Before = 0.25f;

    [Registers]
    static void Register()
    {
        Shots.Register("hud-miss-dust", static () => HudShots.Stage(40f, s => Fire(s, Ground)), Settle);
        Shots.Register("hud-miss-spark", static () => HudShots.Stage(40f, s => Fire(s, Metal)), Settle);
        Shots.Register("hud-miss-splash", static () => HudShots.Stage(40f, s => Fire(s, Water)), Settle);
    }

    static void Fire(HudShots.Scene s, Func<HudShots.Scene, Vector3> at)
    {
        HudShots.Idle(s);
        var target = at(s);
        var eye = s.Eye.Transform;
        // The view a little over the strike, so the crosshair does not hide it.
        eye.LookAt(target + Vector3.UnitY * 1.5f);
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

    /// <summary>The water's surface, sought by a fan of rays down from the eye.</summary>
    static Vector3 Water(HudShots.Scene s)
    {
        var eye = s.Eye.Transform.Position;
        for (var yaw = 0; yaw < 360; yaw += 10)
            for (var pitch = 3; pitch < 30; pitch += 3)
            {
                var r = yaw * MathF.PI / 180f;
                var p = pitch * MathF.PI / 180f;
                var direction = new Vector3(MathF.Sin(r) * MathF.Cos(p), -MathF.Sin(p), MathF.Cos(r) * MathF.Cos(p));
                if (PhysicsQueries.Raycast(eye, direction, out var hit, 150f, BulletHelper.sceneLayers | 1 << ShotSurface.WaterLayer, includeTriggers: true)
                    && hit.Collider.GetComponent<ShotSurface>() is { kind: ImpactKind.Splash })
                    return hit.Point;
            }
        throw new InvalidOperationException("No water lies within reach of the view.");
    }
}
