/*
 * Turns QTE events into playback on eight audio sources. While enabled, the component listens on
 * its own static delegates, on the mute signal and on the QTE manager's end event, so raising a
 * delegate is enough to start or stop the matching sources. Init has to run before mute changes
 * take effect, and it also chooses the enemy cry, the shot clip and the mixer group. The end event
 * leads to RaiseQTEEnd, which passes it on as one of two end signals.
 */
using Farlane.Core;
using Farlane.Engine.Audio;
using Farlane.Engine.Scene;
using Farlane.KillcamQte;
using Farlane.Missions;
using Farlane.Profile;
using Farlane.Weapons;

namespace Farlane.AudioFx;

/// <summary>
/// The QTE's sound set on eight sources: the start with breath and heartbeat, the pitch, the tap phase's stinger,
/// the attacking enemy's cry, the shot and the lost-QTE sound. Its events tell every sound when a QTE begins and ends.
/// </summary>
public sealed class SoundQTEManager : Component
{
    const float PitchDelay = 0.3f;
    const float EnemyAttackDelay = 0.2f;

    public static SoundQTEManager? Instance;
    public static EventExtensions.EventDelegate? OnQTEStarted;
    public static EventExtensions.EventDelegate? OnPart1Started;
    public static EventExtensions.EventDelegate? Part1Ended;
    public static EventExtensions.EventDelegate? StartDeathQTEEvent;
    public static EventExtensions.EventDelegate? StartPart2EventEnd;
    public static EventExtensions.EventDelegate? StartDeathQTEEndEvent;

    public AudioSource? snd_qte_start, snd_breath_heart, snd_qte_pitch, snd_qte_accept, snd_qte_stinger, snd_qte_lose,
        snd_enemy_attack, weaponSource;
    public AudioClip? attack_large, attack_medum, attack_small, attack_zoombi;
    public bool init;

    protected override void OnEnabled()
    {
        Instance = this;
        OnQTEStarted += QTEStarted;
        Part1Ended += Part1QTEEnded;
        OnPart1Started += PartStarted;
        StartDeathQTEEvent += StartDeathQTE;
        StartDeathQTEEndEvent += StartDeathQTEEnd;
        SoundManager.muteSound += Mute;
        QTEManager.onQTEEnded += RaiseQTEEnd;
    }

    protected override void OnDisabled()
    {
        // The delegates are static and outlive this component; a handler left on them would still
        // be called after disabling, and enabling again would add it twice.
        OnQTEStarted -= QTEStarted;
        Part1Ended -= Part1QTEEnded;
        OnPart1Started -= PartStarted;
        StartDeathQTEEvent -= StartDeathQTE;
        StartDeathQTEEndEvent -= StartDeathQTEEnd;
        SoundManager.muteSound -= Mute;
        QTEManager.onQTEEnded -= RaiseQTEEnd;
    }

    /// <summary>
    /// Built anew at each read, so it reflects sources that Init has just assigned; entries can be
    /// null and callers check each one.
    /// </summary>
    AudioSource?[] Sources => [snd_qte_start, snd_breath_heart, snd_qte_pitch, snd_qte_accept, snd_qte_stinger, snd_qte_lose, snd_enemy_attack, weaponSource];

    public void Init(SoundEnemyManager.soundGroup Sound)
    {
        // The first source alone decides whether the lookup happens; when it is null, all eight
        // are taken by the order of the AudioSource components on the object. With five
        // components, indices 5 to 7 give null, so the lose, cry and shot calls do nothing.
        if (snd_qte_start is null)
        {
            var sources = SceneObject.Components.OfType<AudioSource>().ToArray();
            snd_qte_start = sources.ElementAtOrDefault(0);
            snd_breath_heart = sources.ElementAtOrDefault(1);
            snd_qte_pitch = sources.ElementAtOrDefault(2);
            snd_qte_accept = sources.ElementAtOrDefault(3);
            snd_qte_stinger = sources.ElementAtOrDefault(4);
            snd_qte_lose = sources.ElementAtOrDefault(5);
            snd_enemy_attack = sources.ElementAtOrDefault(6);
            weaponSource = sources.ElementAtOrDefault(7);
        }
        // Underwater keeps whatever clip the source already has; a group other than small, medium
        // or large falls to attack_zoombi.
        if (snd_enemy_attack is not null && Sound != SoundEnemyManager.soundGroup.underwater)
            snd_enemy_attack.Clip = Sound switch
            {
                SoundEnemyManager.soundGroup.small => attack_small,
                SoundEnemyManager.soundGroup.medium => attack_medum,
                SoundEnemyManager.soundGroup.large => attack_large,
                _ => attack_zoombi,
            };
        // The shot clip is taken from the weapon held at this moment, so a later change of weapon
        // needs another Init.
        if (weaponSource is not null && Weapon.instance.IsAlive && Weapon.instance!.weaponEffects?.shootAS is { } shot)
            weaponSource.Clip = shot.Clip;
        if (SoundMixerGroup.Instance is { } groups)
        {
            var group = MissionInitializer.isUnderwater ? groups.sfxUnderwater : groups.sfxNormal;
            foreach (var source in Sources)
                if (source is not null) source.Group = group;
        }
        // Set before the call below, because Mute returns at once while this is false.
        init = true;
        Mute();
    }

    public void PlayShoot() => weaponSource?.Play();

    public void Mute()
    {
        if (!init) return;
        foreach (var source in Sources)
            if (source is not null) source.Mute = !Options.soundOn;
    }

    public void QTEStarted()
    {
        snd_qte_start?.Play();
        snd_breath_heart?.Play();
        Invoke(StartPith, PitchDelay);
    }

    public void StartPith() => snd_qte_pitch?.Play();

    public void PartStarted()
    {
        snd_qte_stinger?.Play();
        Invoke(StartEnemyAtttack, EnemyAttackDelay);
    }

    public void StartEnemyAtttack() => snd_enemy_attack?.Play();

    public void Part1QTEEnded()
    {
        snd_qte_start?.Stop();
        snd_breath_heart?.Stop();
        snd_qte_pitch?.Stop();
        snd_qte_stinger?.Stop();
        snd_enemy_attack?.Stop();
    }

    public void StartDeathQTE() => snd_qte_lose?.Play();

    public void StartDeathQTEEnd() => snd_qte_lose?.Stop();

    public void StartPart2End()
    {
        snd_qte_stinger?.Stop();
        snd_enemy_attack?.Stop();
    }

    /// <summary>
    /// The QTE is over, won or lost: its end signal goes out, so every sound it stopped comes back. A lost one ends
    /// with its death part, which also silences the lose sound.
    /// </summary>
    void RaiseQTEEnd()
    {
        // A lose source that is still playing marks the QTE as lost; otherwise StartPart2EventEnd
        // goes out. One end fires just one of the two signals.
        if (snd_qte_lose is { IsPlaying: true }) EventExtensions.Fire(StartDeathQTEEndEvent);
        else EventExtensions.Fire(StartPart2EventEnd);
    }
}
