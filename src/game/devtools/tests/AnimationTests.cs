using System.Collections;
using Farlane.Engine.Animation;
using Farlane.Engine.Maths;
using Farlane.Engine.Rendering;
using Farlane.Engine.Routines;
using Farlane.Engine.Scene;
using Farlane.Engine.Ui.Immediate;
using Farlane.Missions;

namespace Farlane.Devtools;

/// <summary>
/// The slow-motion roar test: the creature runs flat out, and after <see cref="deadTime"/> seconds it roars while
/// <see cref="animCurve"/> sets its own playback speed and the boss intro's "speed" over <see cref="timeSlowMo"/> seconds.
/// </summary>
public sealed class runRawrrrSloMo : Component
{
    public const string SpeedFloat = "Speed", RoarBool = "Rawrrr", IntroSpeedFloat = "speed";

    public bool start;
    public float deadTime = 2f, timeSlowMo = 2f;
    public Animator? anim;
    public Curve animCurve = Curve.Constant(1f);

    protected override void OnStart()
    {
        if (start) StartRoutine(DinoRunAndDeath);
    }

    IEnumerator DinoRunAndDeath()
    {
        yield return null;
        if (anim.IsAlive) anim!.SetFloat(SpeedFloat, 100f);
        yield return Wait.Seconds(deadTime);
        StartRoutine(Anim(timeSlowMo));
        if (anim.IsAlive) anim!.SetBool(RoarBool, true);
    }

    /// <summary>The curve over <paramref name="animationTime"/> seconds; with no boss intro in the scene only the own animator slows.</summary>
    public IEnumerator Anim(float animationTime)
    {
        for (var t = 0f; t < 1f; t += Engine.Time.Delta / MathF.Max(animationTime, float.Epsilon))
        {
            var value = animCurve.Evaluate(t);
            if (BossAnimEnd.instance is { IsAlive: true, animator: { IsAlive: true } intro }) intro.SetFloat(IntroSpeedFloat, value);
            if (anim.IsAlive) anim!.Speed = value;
            yield return null;
        }
    }
}

/// <summary>The claw example: the claw's animation plays from its start, and a tenth of a second in its sprite shows and the debris flies.</summary>
public sealed class PlayAni : Component
{
    public const string ClawState = "Clawn_anim";

    public static PlayAni? Instance;

    public Animator? animation;
    public ParticleSystem? debris1, debris2, debris3;
    public SpriteRenderer? sprite;

    protected override void OnEnabled()
    {
        Instance = this;
        sprite = animation.IsAlive ? animation!.SceneObject.GetComponent<SpriteRenderer>() : null;
    }

    /// <summary>Switches the claw of the live example off.</summary>
    public static void Reset()
    {
        if (!Instance.IsAlive) return;
        if (Instance!.animation.IsAlive) Instance.animation!.Enabled = false;
        if (Instance.sprite.IsAlive) Instance.sprite!.Enabled = false;
    }

    public void Example() => StartRoutine(ExampleIE);

    IEnumerator ExampleIE()
    {
        if (animation.IsAlive)
        {
            animation!.Enabled = true;
            animation.Play(ClawState, 0f);
        }
        yield return Wait.Seconds(0.1f);
        if (sprite.IsAlive) sprite!.Enabled = true;
        foreach (var debris in new[] { debris1, debris2, debris3 })
            if (debris.IsAlive) debris!.Play();
        yield return null;
    }
}

/// <summary>An animated body that walks by its own root motion and is hit by the "shoot" button.</summary>
public sealed class AnimatorTester : GuiBehaviour
{
    public const string ShootButton = "shoot", HitTrigger = "OnHit";

    public Animator? animator;
    public Engine.Scene.Transform? shootPos;

    protected override void OnCreated() => animator = GetComponent<Animator>();

    /// <summary>The animator measures the root motion; this body takes it.</summary>
    public override void OnUpdate()
    {
        if (animator.IsAlive) Transform.Position += animator!.DeltaPosition;
    }

    protected override void OnGui()
    {
        if (GUIGrid.Button(2, 2, ShootButton) && animator.IsAlive) animator!.SetTrigger(HitTrigger);
    }
}
