using System.Numerics;
using Farlane.Engine;
using Farlane.Engine.Audio;
using Farlane.Engine.Scene;
using Farlane.Hit;

namespace Farlane.Devtools;

/// <summary>What the test guns leave where they hit: particles, debug spheres, colours, and a sound at a point.</summary>
static class ShotMarks
{
    public static void Spawn(Template? template, Vector3 at, Quaternion rotation)
    {
        if (template is not null) template.Instantiate(at, rotation);
    }

    public static void Sphere(Vector3 at) => HitDebug.CreateSphere(at, 0.05f, "HitPoint");

    public static void Recolour(MeshHitInfo hit)
    {
        if (hit.hitObjectRenderer is { } renderer) renderer.OwnMaterial().Color = HitDebugColor.RandomColor();
    }

    /// <summary>Plays <paramref name="clip"/> once from an object of its own at <paramref name="at"/>, which goes when it ends.</summary>
    public static void PlayAt(AudioClip? clip, Vector3 at)
    {
        if (clip is null) return;
        var holder = new SceneObject("one shot");
        holder.Transform.Position = at;
        var source = holder.Add(new AudioSource { Clip = clip, SpatialBlend = 1f });
        source.Play();
        holder.Destroy(clip.Length + 0.1f);
    }

    /// <summary>The seconds since <paramref name="since"/> on the host's real clock, for the query timings the screens show.</summary>
    public static double RealSince(double since) => Host.Clock.RealSeconds() - since;

    public static double RealNow() => Host.Clock.RealSeconds();

    /// <summary>A ray from the camera through a random point of a square cone of half-width <paramref name="cone"/>.</summary>
    public static HitRay Spread(Transform camera, float cone)
    {
        var local = new Vector3(Rng.Shared.Range(-cone, cone), Rng.Shared.Range(-cone, cone), 1f);
        return new HitRay(camera.Position, camera.TransformDirection(local));
    }
}
