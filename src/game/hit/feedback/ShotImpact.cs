using System.Numerics;
using Farlane.AudioFx;
using Farlane.Engine.Audio;
using Farlane.Engine.Maths;
using Farlane.Engine.Physics;
using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;
using Farlane.Missions;

namespace Farlane.Hit;

/// <summary>What a bullet throws up where it strikes the world: dust off ground and walls, sparks off metal, a splash off water.</summary>
public enum ImpactKind
{
    Dust,
    Spark,
    Splash,
}

/// <summary>Put beside a map's collider: what a bullet that strikes it shows. A collider without one shows dust.</summary>
public sealed class ShotSurface : Component
{
    /// <summary>
    /// The layer of the water's surface, a trigger that stops no bullet and bears no walker, but shows where a shot
    /// fell in.
    /// </summary>
    public const int WaterLayer = 4;

    public ImpactKind kind;

    public static ImpactKind Of(Collider collider) => collider.GetComponent<ShotSurface>()?.kind ?? ImpactKind.Dust;
}

/// <summary>
/// One kind of strike, ready to play anywhere: its bursts are thrown along the struck surface's normal and stay
/// where they fell, so one object serves every shot, and its short sound is heard from the spot.
/// </summary>
public sealed class ShotImpact : Component
{
    public ImpactKind kind;

    /// <summary>Each system with how many particles a strike throws from it.</summary>
    public (ParticleSystem System, int Count)[] bursts = [];

    [Wired] public AudioSource? sound;

    public void Show(Vector3 point, Vector3 normal)
    {
        var up = MathF.Abs(Vector3.Dot(normal, Vector3.UnitY)) > 0.99f ? Vector3.UnitZ : Vector3.UnitY;
        Transform.SetPose(point + normal * 0.02f, Angles.LookRotation(normal, up));
        foreach (var (system, count) in bursts) system.Emit(count);
        if (sound is null) return;
        if (SoundMixerGroup.Instance is { } groups) sound.Group = groups.GroupFor(SoundPlayer.MixerType.Weapon, MissionInitializer.isUnderwater);
        sound.Play();
    }
}
