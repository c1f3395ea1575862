using Farlane.AudioFx;
using Farlane.Content.Sounds;
using Farlane.Core;
using Farlane.Enemies;
using Farlane.Engine.Audio;
using Farlane.Engine.Scene;
using Farlane.Content.Creatures;

namespace Farlane.Content.Enemies;

/// <summary>
/// An enemy's sound set: a player for each of its steps, roars, hits, deaths and QTE attacks, heard in 3D from where
/// it stands, and the cues of its clips that play them.
/// </summary>
public static class EnemyVoices
{
    public const SoundEnemyManager.soundGroup Zombie = SoundEnemyManager.soundGroup.zombies;
    public const SoundEnemyManager.soundGroup Underwater = SoundEnemyManager.soundGroup.underwater;

    /// <summary>Creatures up to this long sound small, up to the next medium, and larger ones large, metres.</summary>
    const float SmallUpTo = 4f, MediumUpTo = 8f;

    public static SoundEnemyManager.soundGroup BySize(float length) =>
        length <= SmallUpTo ? SoundEnemyManager.soundGroup.small
        : length <= MediumUpTo ? SoundEnemyManager.soundGroup.medium
        : SoundEnemyManager.soundGroup.large;

    /// <summary>
    /// Adds the set beside the controller, so the caps know the enemy by its object. A beast with a call of its own
    /// (<paramref name="roar"/>) roars and attacks with it; the rest take their size's from the enemy sound manager.
    /// </summary>
    public static EnemySounds Add(SceneObject root, EnemyAnimatorNew? animator, SoundEnemyManager.soundGroup size, string? roar = null, bool boss = false)
    {
        var setup = (int)Math.Min((int)size, 2);
        var sounds = root.Add(new EnemySounds
        {
            Sound = size,
            enemyAnimator = animator,
            stepSoundSetupNo = setup,
            // Every enemy but the swimmers roars; set-up 0 would keep it quiet, so the roars use 1 and up.
            roarSoundSetupNo = size == Underwater ? 1 : 1 + Math.Min(setup, 1),
            deathSoundSetupNo = setup,
            roarPitchRandom = RoarPitch(size, boss),
        });
        var zombie = size == Zombie;
        sounds.roarSound = Player(root, "RoarSound", SoundMultiPlayer.typeSource.General, zombie ? "zombie_moan" : roar);
        sounds.deathSound = Player(root, "DeathSound", SoundMultiPlayer.typeSource.Hit, zombie ? "zombie_groan" : null);
        sounds.stepSound = Player(root, "StepSound", SoundMultiPlayer.typeSource.Step, zombie ? "step_small" : null);
        sounds.hitSound = Player(root, "HitSound", SoundMultiPlayer.typeSource.Hit, zombie ? "zombie_hit" : null);
        sounds.qteattackSound = Player(root, "QteSound", SoundMultiPlayer.typeSource.QTEAttack, zombie ? "zombie_moan" : roar);
        var shake = new SceneObject("ShakeDeath", root.Transform);
        var shakeSource = shake.Add(new AudioSource { SpatialBlend = 1f });
        SoundClips.OnSource(shakeSource, "killcam_impact");
        root.Add(new EnemyEventReceiver { enemySounds = sounds });
        sounds.ShakeDeath = shake.Add(new SoundPlayer { source = shakeSource, mixer = SoundPlayer.MixerType.Weapon, maxVolume = 0.8f });
        // A heavy creature's footfall shakes the player's camera; its step is already heard through the step player.
        root.Add(new EnemyEffects());
        return sounds;
    }

    /// <summary>A boss's throat is bigger than its herd's, so its calls play a little lower.</summary>
    static MinMaxSlider RoarPitch(SoundEnemyManager.soundGroup size, bool boss)
    {
        var (low, high) = size == SoundEnemyManager.soundGroup.large ? (0.85f, 1.0f) : (0.92f, 1.1f);
        var lower = boss ? BossPitch : 1f;
        return new(low * lower, high * lower);
    }

    const float BossPitch = 0.88f;

    /// <summary>What the creature's clips ask of its voice.</summary>
    public static void Heard(EnemySounds sounds, CreatureCue cue, float value)
    {
        if (sounds.GetComponent<EnemyEventReceiver>() is not { } receiver) return;
        switch (cue)
        {
            case CreatureCue.Step: receiver.Step(); break;
            case CreatureCue.StepRun: receiver.StepRun(); break;
            case CreatureCue.QteAttack: receiver.qteattackevent(); break;
            case CreatureCue.ShakeDeath: receiver.ShakeDeath(); break;
            case CreatureCue.StepEffect: sounds.GetComponent<EnemyEffects>()?.StepEffect(value); break;
        }
    }

    /// <summary>
    /// A player of one kind; dinosaurs and swimmers take their clips from the enemy sound manager by size, unless
    /// the kind has its own (zombies, and each dinosaur's roar), which stays on the player's own source.
    /// </summary>
    static SoundMultiPlayer Player(SceneObject root, string name, SoundMultiPlayer.typeSource kind, string? ownClip)
    {
        var holder = new SceneObject(name, root.Transform);
        var source = holder.Add(new AudioSource { SpatialBlend = 1f, RollOff = RollOff.Logarithmic, MinDistance = 8f });
        if (ownClip is not null) SoundClips.OnSource(source, ownClip);
        return holder.Add(new SoundMultiPlayer { source = source, typ = kind });
    }
}
