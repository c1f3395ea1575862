/*
 * Measures the mean time to pose ten creatures, aim at one and find the best hit among them all.
 * `Measure` spawns the targets through `ShotRig`, steps the host once so that they register, and
 * keeps each body's rest pose. Every shot then steps the host before its clock starts, and warm-up
 * shots run the same path uncounted.
 */
using System.Diagnostics;
using System.Numerics;
using Farlane.Content.Creatures;
using Farlane.Engine;
using Farlane.Hit;

namespace Farlane.Dev;

/// <summary>
/// The cost of one shot among ten creatures standing in a fan in front of the player, posed afresh before every shot
/// by moving their bones, the posing included. Target: at most 0.5 ms.
/// </summary>
static class ShotBench
{
    const int Creatures = 10;
    const int WarmUpShots = 50;
    const int MeasuredShots = 2_000;
    const float NearestMetres = 40f;
    const float SpacingMetres = 12f;
    const int Hp = 100;

    [Registers]
    static void Register() => Benchmarks.Register("shot", report => report.Figure("shot.ms", Measure()));

    static double Measure()
    {
        using var host = WindowlessHost.Boot(seed: 1, withContent: true);
        // Yaws, poses and aims share this one seeded sequence, so an extra draw anywhere changes
        // every later shot.
        var rng = new Rng(seed: 11);
        var species = Bestiary.All.ToArray();
        var targets = new ShotTarget[Creatures];
        for (var i = 0; i < Creatures; i++)
        {
            // Alternates sides in pairs: 0, 0, 3, -3, 6, -6 and so on to 12, -12.
            var side = (i % 2 == 0 ? 1 : -1) * (i / 2) * 3f;
            targets[i] = ShotRig.Spawn(species[i % species.Length], new Vector3(side, 0, NearestMetres + i * SpacingMetres), rng.Range(0f, 360f), Hp);
        }
        host.Steps(1);
        var bodies = targets.Select(t => t.Hitboxes[0].rootTransform!.SceneObject.Require<CreatureBody>()).ToArray();
        var rests = bodies.Select(ShotRig.RestPose).ToArray();
        var ray = new HitRay();
        var struck = 0;
        var elapsed = TimeSpan.Zero;
        for (var shot = 0; shot < WarmUpShots + MeasuredShots; shot++)
        {
            host.Steps(1);
            var started = Stopwatch.GetTimestamp();
            for (var i = 0; i < Creatures; i++) ShotRig.Pose(bodies[i], rests[i], rng);
            var aim = targets[rng.Range(0, Creatures)].Hitboxes[0].renderComponent!.WorldBounds;
            ray.P0 = new Vector3(0, 1.6f, 0);
            // P1 is a unit direction, not an end point. The aim strays up to 40% of the bounds'
            // size from their centre on each axis.
            ray.P1 = Vector3.Normalize(aim.Center + (new Vector3(rng.Value, rng.Value, rng.Value) - new Vector3(0.5f)) * aim.Size * 0.8f - ray.P0);
            if (BulletHelper.FindBestHit(ray, targets, HitBoxType.Any, -1)) struck++;
            if (shot >= WarmUpShots) elapsed += Stopwatch.GetElapsedTime(started);
        }
        if (struck == 0) throw new InvalidOperationException("The shot benchmark never struck a creature, so it measured misses alone.");
        return elapsed.TotalMilliseconds / MeasuredShots;
    }
}
