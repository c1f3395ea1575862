using Farlane.Core;
using Farlane.Engine;
using Farlane.Engine.Scene;
using Farlane.Enemies;

namespace Farlane.AudioFx;

/// <summary>
/// One enemy's voice: its size group, its players for steps, deaths, roars, hits and QTE attacks, the death
/// shake, the random pitch ranges and which of the manager's distance set-ups each uses.
/// </summary>
public sealed class EnemySounds : Component
{
    /// <summary>Above this animator speed a step is a run step.</summary>
    const float RunSpeed = 22f;

    /// <summary>Death and hit sounds carry across the whole map, whatever their set-up says.</summary>
    const float DeathHearingDistance = 500f;

    public SoundEnemyManager.soundGroup Sound;
    public SoundMultiPlayer? stepSound, deathSound, roarSound, hitSound, qteattackSound;
    public SoundPlayer? ShakeDeath;
    public EnemyAnimatorNew? enemyAnimator;
    [MinMaxSlider(0.5f, 1.5f)] public MinMaxSlider stepPitchRandom = new(0.9f, 1.1f);
    [MinMaxSlider(0.5f, 1.5f)] public MinMaxSlider roarPitchRandom = new(0.9f, 1.1f);
    public int stepSoundSetupNo, roarSoundSetupNo, deathSoundSetupNo;

    protected override void OnStart()
    {
        if (SoundManager.Current is not { } manager) return;
        if (manager.GetStepSoundSetup(stepSoundSetupNo) is { } step) stepSound?.SetCustomVolumeCurve(step);
        if (manager.GetRoarSoundSetup(roarSoundSetupNo) is { } roar) roarSound?.SetCustomVolumeCurve(roar);
        if (manager.GetDeathSoundSetup(deathSoundSetupNo) is { } death)
        {
            deathSound?.SetCustomVolumeCurve(death);
            hitSound?.SetCustomVolumeCurve(death);
            ShakeDeath?.SetCustomVolumeCurve(death);
        }
        CarryDeathSounds();
    }

    /// <summary>Any enemy's attack in a QTE is answered by the attack cry of every enemy on the map but the next one.</summary>
    protected override void OnEnabled()
    {
        EnemyEventReceiver.QteAttackEvent += PlayQteAttackSound;
        CarryDeathSounds();
    }

    protected override void OnDisabled() => EnemyEventReceiver.QteAttackEvent -= PlayQteAttackSound;

    public void PlayStepSound(bool isWalk)
    {
        var speed = enemyAnimator.IsAlive ? enemyAnimator!.speed : 0f;
        if (isWalk != speed <= RunSpeed) return;
        stepSound?.PlayOnce(Pitch(stepPitchRandom));
    }

    public void PlayDeathSound()
    {
        if (SoundEnemyManager.Current is not null) deathSound?.Play(Pitch(stepPitchRandom), 1f);
    }

    public void PlayHitSound()
    {
        if (SoundEnemyManager.Current is not null) hitSound?.Play(Pitch(stepPitchRandom), 1f);
    }

    public void PlayQteAttackSound()
    {
        if (SoundEnemyManager.Current is null) return;
        if (GetComponent<GroundNavPointEnemyController>() is not { } ground || ground.isNextQteDino) return;
        qteattackSound?.Play(Pitch(stepPitchRandom), 1f);
    }

    /// <summary>An enemy whose roar set-up is 0 never roars.</summary>
    public void PlayRandomRoarSound()
    {
        if (roarSoundSetupNo == 0 || SoundEnemyManager.Current is null) return;
        roarSound?.Play(Pitch(roarPitchRandom), 1f);
    }

    /// <summary>Gives the roar, death and step children fresh players of their kinds, in place of whatever they held.</summary>
    public void SetupObject()
    {
        roarSound = FreshPlayer("RoarSound", SoundMultiPlayer.typeSource.General) ?? roarSound;
        deathSound = FreshPlayer("DeathSound", SoundMultiPlayer.typeSource.Hit) ?? deathSound;
        stepSound = FreshPlayer("StepSound", SoundMultiPlayer.typeSource.Step) ?? stepSound;
    }

    public void AddHit() => hitSound = Child("HitSound")?.GetComponent<SoundMultiPlayer>();

    public void AddQTEAttack() => qteattackSound = Child("QteSound")?.GetComponent<SoundMultiPlayer>();

    public void AddShake() => ShakeDeath = Child("ShakeDeath")?.GetComponent<SoundPlayer>();

    SceneObject? Child(string name) => SceneObject.Transform.Find(name)?.SceneObject;

    SoundMultiPlayer? FreshPlayer(string child, SoundMultiPlayer.typeSource kind)
    {
        if (Child(child) is not { } holder) return null;
        foreach (var old in holder.Components.Where(static c => c is SoundPlayer or SoundMultiPlayer).ToArray()) old.DestroyNow();
        return holder.Add(new SoundMultiPlayer { typ = kind });
    }

    void CarryDeathSounds()
    {
        if (deathSound?.source is { } death) death.MaxDistance = DeathHearingDistance;
        if (hitSound?.source is { } hit) hit.MaxDistance = DeathHearingDistance;
    }

    static float Pitch(MinMaxSlider range) => Rng.Shared.Range(range.rangeStart, range.rangeEnd);
}
