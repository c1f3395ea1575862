using System.Numerics;
using Farlane.Engine.Maths;

namespace Farlane.Engine.Rendering;

/// <summary>
/// Particles simulated by the engine each step with its own seeded random source, so that one seed gives one cloud
/// of dust, and drawn as one dynamic mesh of camera-facing quads: emission over time and in bursts, lifetime, start
/// speed, size, rotation and colour picked from ranges, gravity and drag, size and colour over life. The material is
/// <see cref="BuiltinMaterials.Particles"/> unless set: alpha blended and lit, or additive.
/// </summary>
public sealed partial class ParticleSystem : Renderer
{
    static Material? defaultMaterial;

    Particle[] particles = new Particle[64];
    readonly Mesh mesh = new("Particles") { Dynamic = true };
    Rng rng = new(1);
    float cycleTime;
    float emitDebt;
    int count;
    int builtStep = -1;
    Bounds bounds = Bounds.Empty;

    /// <summary>Seconds in one cycle of emission; bursts are timed within it.</summary>
    public float Duration { get; set; } = 5f;
    public bool Looping { get; set; } = true;
    public bool PlayOnStart { get; set; } = true;

    /// <summary>Particles born per second while playing.</summary>
    public float RateOverTime { get; set; } = 10f;
    public ParticleBurst[] Bursts { get; set; } = [];
    public int MaxParticles { get; set; } = 1000;

    public FloatRange StartLifetime { get; set; } = new(1f, 2f);
    public FloatRange StartSpeed { get; set; } = new(1f, 2f);
    public FloatRange StartSize { get; set; } = new(0.2f, 0.4f);

    /// <summary>Degrees, about the view axis.</summary>
    public FloatRange StartRotation { get; set; } = new(0f, 360f);

    /// <summary>Degrees a second.</summary>
    public FloatRange Spin { get; set; } = 0f;
    public ColorRange StartColor { get; set; } = Color.White;

    /// <summary>How much of the world's gravity (9.81 m/s² down) pulls; negative rises like smoke.</summary>
    public float GravityModifier { get; set; }

    /// <summary>Fraction of speed lost per second.</summary>
    public float Drag { get; set; }

    public LifeCurve SizeOverLife { get; set; } = LifeCurve.Constant(1f);
    public LifeGradient ColorOverLife { get; set; } = LifeGradient.Constant(Color.White);
    public ParticleShape Shape { get; set; } = ParticleShape.Cone(25f);

    /// <summary>
    /// Seconds of its own travel that a moving particle's streak spans behind it: 0 draws round spots, more draws each
    /// particle stretched along its motion and as wide as its size, so flung drops read as streaks from any side.
    /// </summary>
    public float Stretch { get; set; }

    /// <summary>True: particles stay where they were born when the system moves. False: they move with it.</summary>
    public bool WorldSpace { get; set; } = true;

    /// <summary>The seed of this system's random source; 0 draws one from the engine's shared source when created.</summary>
    public int Seed { get; set; }

    public bool IsPlaying { get; private set; }

    /// <summary>Held where it is: nothing is emitted and nothing moves until <see cref="Play"/>.</summary>
    public bool IsPaused { get; private set; }

    /// <summary>Multiplies the passing of time for the system's emission and particles; 0 holds them still.</summary>
    public float PlaybackSpeed { get; set; } = 1f;
    public int ParticleCount => count;
    public ReadOnlySpan<Particle> Particles => particles.AsSpan(0, count);

    /// <summary>The live particles to change in place, for effects that restyle them after the system's own step.</summary>
    public Span<Particle> EditParticles() => particles.AsSpan(0, count);

    public override Mesh? DrawnMesh => count > 0 ? mesh : null;
    public override Matrix4x4 DrawMatrix => WorldSpace ? Matrix4x4.Identity : Transform.LocalToWorld;
    public override Bounds WorldBounds => WorldSpace || bounds.IsEmpty ? bounds : bounds.Transformed(Transform.LocalToWorld);

    public static readonly Vector3 WorldGravity = new(0f, -9.81f, 0f);

    protected override void OnCreated()
    {
        rng = new Rng(Seed != 0 ? Seed : (int)Rng.Shared.NextUInt());
        if (Materials.Length == 0) Material = defaultMaterial ??= BuiltinMaterials.Particles("Default particles");
    }

    protected override void OnStart()
    {
        if (PlayOnStart) Play();
    }

    /// <summary>Starts emitting, or carries on from where a pause held the system.</summary>
    public void Play()
    {
        if (IsPaused)
        {
            IsPaused = false;
            IsPlaying = true;
            return;
        }
        if (!IsPlaying) cycleTime = 0f;
        IsPlaying = true;
    }

    public void Pause()
    {
        if (IsPlaying || count > 0) IsPaused = true;
        IsPlaying = false;
    }

    /// <summary>Stops emitting; live particles finish their lives unless <paramref name="clear"/>.</summary>
    public void Stop(bool clear = false)
    {
        IsPlaying = false;
        IsPaused = false;
        emitDebt = 0f;
        if (clear) Clear();
    }

    public void Clear()
    {
        count = 0;
        bounds = Bounds.Empty;
    }

    /// <summary>Emits <paramref name="number"/> particles now, playing or not.</summary>
    public void Emit(int number)
    {
        for (var i = 0; i < number && count < MaxParticles; i++) Spawn();
    }

    public override void OnUpdate()
    {
        if (!IsPaused) Simulate(Time.Delta * PlaybackSpeed);
    }

    /// <summary>Advances the system by <paramref name="seconds"/>: emission, then motion, then deaths.</summary>
    public void Simulate(float seconds)
    {
        if (IsPlaying) EmitFor(seconds);
        var gravity = WorldGravity * GravityModifier;
        if (!WorldSpace) gravity = Vector3.TransformNormal(gravity, Transform.WorldToLocal);
        var keep = MathF.Max(0f, 1f - Drag * seconds);
        var box = Bounds.Empty;
        var largest = 0f;
        for (var i = 0; i < count;)
        {
            ref var p = ref particles[i];
            p.Age += seconds;
            if (p.Age >= p.Lifetime)
            {
                particles[i] = particles[--count];
                continue;
            }
            p.Velocity = (p.Velocity + gravity * seconds) * keep;
            p.Position += p.Velocity * seconds;
            p.Rotation += p.Spin * seconds;
            box.Encapsulate(p.Position);
            largest = MathF.Max(largest, p.Size * SizeOverLife.Evaluate(p.Life) + (Stretch > 0f ? p.Velocity.Length() * Stretch : 0f));
            i++;
        }
        bounds = count > 0 ? box.Expanded(largest * 0.75f) : Bounds.Empty;
    }

    void EmitFor(float seconds)
    {
        var before = cycleTime;
        cycleTime += seconds;
        emitDebt += RateOverTime * seconds;
        while (emitDebt >= 1f)
        {
            emitDebt -= 1f;
            if (count < MaxParticles) Spawn();
        }
        foreach (var burst in Bursts)
            for (var c = 0; c < Math.Max(1, burst.Cycles); c++)
            {
                var at = burst.Time + c * burst.Interval;
                if (at >= before && at < cycleTime) Emit(burst.Count);
            }
        if (cycleTime < Duration) return;
        if (Looping) cycleTime -= Duration;
        else IsPlaying = false;
    }
}
