using System.Numerics;
using Farlane.Content.Maps;
using Farlane.Engine;
using Farlane.Engine.Maths;
using Farlane.Engine.Physics;
using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;
using Farlane.Enemies;
using Farlane.Profile;

namespace Farlane.Content.Hud;

/// <summary>
/// Plays a hit's whole spray with its droplets, faced along the bullet's flight: the pool plays only the droplets,
/// and the spatter, clots and mist join them in the step they start, each time the spray is lent out again. On land
/// the spray also lays its splash on the ground ahead of the wound, where the blood falls; the splash stays until the
/// same spray is lent again or the mission restarts.
/// </summary>
public sealed class BloodSpray : Component, IReset
{
    /// <summary>How far below the wound the ground may lie: under the belly of the tallest creature.</summary>
    const float ReachDown = 9f;

    /// <summary>Metres ahead of the wound, along the flight, that the splash's pool lands.</summary>
    const float ThrownAhead = 0.35f;

    /// <summary>Lifted off the ground, so the splash never flickers in the ground it lies on.</summary>
    const float Lift = 0.04f;

    /// <summary>The splash waits while the first drops fall, then spreads.</summary>
    const float FallSeconds = 0.3f;
    const float GrowSeconds = 0.6f;

    public ParticleSystem? droplets;
    public ParticleSystem[] following = [];
    public SceneObject? stain;
    bool wasPlaying;
    float grown = 1f;
    float stainSize = 1f;

    protected override void OnCreated() => ResetHandler.Register(this);

    protected override void OnDestroyed() => ResetHandler.Unregister(this);

    protected override void OnEnabled() => wasPlaying = false;

    public override void OnUpdate()
    {
        if (droplets is null) return;
        var playing = droplets.IsPlaying;
        if (playing && !wasPlaying)
        {
            foreach (var system in following)
            {
                system.Stop(clear: true);
                system.Play();
            }
            LayStain();
        }
        wasPlaying = playing;
        if (grown < 1f && stain is { IsAlive: true })
        {
            grown = MathF.Min(1f, grown + Time.Delta / GrowSeconds);
            var spread = MathF.Max(0.01f, grown);
            var eased = 1f - (1f - spread) * (1f - spread);
            stain.Transform.LocalScale = new Vector3(stainSize * eased, 1f, stainSize * eased);
        }
    }

    /// <summary>The splash on the ground where the blood falls; none under water or where no ground lies below.</summary>
    void LayStain()
    {
        if (stain is not { IsAlive: true }) return;
        if (NavPointEnemyController.PlayingMission?.IsUnderwater() ?? false) return;
        var forward = Transform.Forward;
        var flat = new Vector3(forward.X, 0f, forward.Z);
        flat = flat.LengthSquared() > 1e-6f ? Vector3.Normalize(flat) : Vector3.UnitZ;
        var above = Transform.Position + flat * ThrownAhead + Vector3.UnitY * 0.5f;
        if (!PhysicsQueries.Raycast(above, -Vector3.UnitY, out var ground, ReachDown, 1 << MapLayers.Terrain))
        {
            stain.SetActive(false);
            return;
        }
        // Out at the top of the scene, so the splash stays when the spray goes back to its pool.
        if (stain.Transform.Parent is not null) stain.Transform.SetParent(null);
        var shown = Rng.Shown;
        var normal = ground.Normal.LengthSquared() > 1e-6f ? Vector3.Normalize(ground.Normal) : Vector3.UnitY;
        var ahead = Vector3.Normalize(flat - normal * Vector3.Dot(flat, normal));
        var turn = Quaternion.CreateFromAxisAngle(normal, shown.Range(-0.35f, 0.35f));
        stain.Transform.Position = ground.Point + normal * Lift;
        stain.Transform.Rotation = turn * Angles.LookRotation(ahead, normal);
        stainSize = shown.Range(0.8f, 1.3f);
        grown = -FallSeconds / GrowSeconds;
        stain.Transform.LocalScale = new Vector3(0.01f, 1f, 0.01f);
        stain.SetActive(true);
    }

    public void ResetToDefault()
    {
        if (stain is { IsAlive: true }) stain.SetActive(false);
    }
}
