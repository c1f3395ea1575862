/*
 * Plays one kind of enemy sound through the object's own audio source. Creation finds the enemy,
 * builds the clip list for its sound group and sets the source's mixer group and volume. Each play
 * call first asks PlayEnable, then draws a clip, then sets the volume and starts the source.
 * Static events stop the source for the kill-cam and the QTE, and only the QTE brings it back.
 */
using Farlane.Data;
using Farlane.Engine;
using Farlane.Engine.Audio;
using Farlane.Engine.Scene;
using Farlane.KillcamQte;
using Farlane.Missions;
using Farlane.Profile;

namespace Farlane.AudioFx;

/// <summary>
/// An enemy's voice of one kind: each play picks a random clip of the kind for the enemy's size, and general and
/// step sounds play only for the nearest enemies of the map, up to its cap.
/// </summary>
public sealed class SoundMultiPlayer : Component
{
    public enum typeSource
    {
        General = 0,
        Hit = 1,
        Step = 2,
        Death = 3,
        QTEAttack = 4,
    }

    public AudioSource? source;
    public List<AudioClip> clipList = [];
    public float maxVolume = 1f;
    public bool playOnAwake;
    public typeSource typ;
    public EnemySounds? enemy;
    public bool StatusBeforeEvent;

    /// <summary>A QTE chained onto another keeps the first one's resume flag.</summary>
    bool inQte;

    /// <summary>
    /// The enemy must be found before ClipList, which chooses by its sound group. The list is built
    /// only here, so changing typ later does not change the clips.
    /// </summary>
    protected override void OnCreated()
    {
        enemy = GetComponentInParent<EnemySounds>();
        source = GetComponent<AudioSource>();
        clipList = ClipList();
        RandomSource();
        if (playOnAwake && PlayEnable()) source?.Play();
        if (source is null) return;
        if (SoundMixerGroup.Instance is { } groups)
            source.Group = MissionInitializer.isUnderwater ? groups.enemisUnderwater : groups.enemisNormal;
        source.Volume = maxVolume;
    }

    protected override void OnEnabled()
    {
        SoundKillCamManager.StartKillCamEvent += StartKillkam;
        SoundQTEManager.OnQTEStarted += StartQTE;
        SoundQTEManager.StartPart2EventEnd += EndQTE;
        SoundQTEManager.StartDeathQTEEndEvent += EndQTE;
        SoundManager.muteSound += Mute;
        // Applies the sound option at once if the preferences are loaded; otherwise the source
        // waits for the muteSound event.
        if (PlayerPrefsController.init && Global.prefsLoaded) Mute();
    }

    protected override void OnDisabled()
    {
        SoundKillCamManager.StartKillCamEvent -= StartKillkam;
        SoundQTEManager.OnQTEStarted -= StartQTE;
        SoundQTEManager.StartPart2EventEnd -= EndQTE;
        SoundQTEManager.StartDeathQTEEndEvent -= EndQTE;
        SoundManager.muteSound -= Mute;
    }

    public void PlayOnce(float pitch)
    {
        if (source is null || !PlayEnable()) return;
        RandomSource();
        source.Pitch = pitch;
        source.Volume = maxVolume;
        if (source.Clip is { } clip) source.PlayOneShot(clip);
    }

    public void Play(float pitch, float volume)
    {
        if (source is null || !PlayEnable()) return;
        RandomSource();
        source.Volume = volume;
        source.Pitch = pitch;
        SoundPlayer.PlaySource(source);
    }

    public void Play()
    {
        if (source is null || !PlayEnable()) return;
        RandomSource();
        source.Volume = maxVolume;
        SoundPlayer.PlaySource(source);
    }

    /// <summary>
    /// A lone float is a delay here, but a pitch in PlayOnce. Permission and clip are settled now,
    /// before the wait, and not checked again when the sound starts.
    /// </summary>
    public void Play(float delay)
    {
        if (source is null || !PlayEnable()) return;
        RandomSource();
        source.Volume = maxVolume;
        StartRoutine(DelayedPlay(source, delay));
    }

    public void Stop() => source?.Stop();

    public bool IsPlaying() => source is { IsPlaying: true };

    public void ChangeVolume(float normalizedMaxVolume) => ChangeVolumeWithMaxVolume(normalizedMaxVolume, maxVolume);

    /// <summary>
    /// The factor is clamped to 0..1: 0.5 with a max of 0.8 gives 0.4. It lasts until the next
    /// play, which sets the volume again.
    /// </summary>
    public void ChangeVolumeWithMaxVolume(float normalizedMaxVolume, float max)
    {
        if (source is not null) source.Volume = SoundPlayer.Lerp(0f, max, normalizedMaxVolume);
    }

    public void SetCustomVolumeCurve(SoundManager.Sound3DSetup setup) => setup.ApplyTo(source);

    public void Mute()
    {
        if (source is not null) source.Mute = !Options.soundOn;
    }

    public void Reset()
    {
        source = GetComponent<AudioSource>();
        if (source is not null) source.Volume = maxVolume;
    }

    /// <summary>
    /// Without a living enemy the small group's clips are used.
    /// </summary>
    List<AudioClip> ClipList()
    {
        var group = enemy.IsAlive ? enemy!.Sound : SoundEnemyManager.soundGroup.small;
        return typ switch
        {
            typeSource.General => SoundEnemyManager.getAllSoundGeneral(group),
            typeSource.Hit => SoundEnemyManager.getAllSoundHit(group),
            typeSource.Step => SoundEnemyManager.getAllSoundStep(group),
            typeSource.Death => SoundEnemyManager.getAllSoundDeath(group),
            _ => SoundEnemyManager.getAllSoundQTEAttack(group),
        };
    }

    void RandomSource()
    {
        if (clipList.Count == 0 || source is null) return;
        source.Clip = clipList[Rng.Shared.Range(0, clipList.Count)];
    }

    /// <summary>
    /// Hit, death and QTE attack voices always pass. General and step voices need a living enemy
    /// and a current SoundEnemyManager, which then decides by the enemy's scene object.
    /// </summary>
    bool PlayEnable()
    {
        if (typ is not (typeSource.General or typeSource.Step)) return true;
        if (!enemy.IsAlive || SoundEnemyManager.Current is not { } manager) return false;
        var id = enemy!.SceneObject;
        return typ == typeSource.General ? manager.playGeneral(id) : manager.playStep(id);
    }

    /// <summary>
    /// Keeps no resume flag, so a voice cut by the kill-cam stays silent until it is played anew.
    /// </summary>
    void StartKillkam() => source?.Stop();

    /// <summary>
    /// The state must be read before the stop. When a second QTE starts before the first ends, the
    /// source is already silent, and reading it again would turn a true flag false.
    /// </summary>
    void StartQTE()
    {
        if (!inQte) StatusBeforeEvent = IsPlaying();
        inQte = true;
        source?.Stop();
    }

    /// <summary>
    /// Two events lead here; clearing the flag makes the second one do nothing. The clip already on
    /// the source plays, with no new draw and no PlayEnable check.
    /// </summary>
    void EndQTE()
    {
        inQte = false;
        if (!StatusBeforeEvent) return;
        StatusBeforeEvent = false;
        SoundPlayer.PlaySource(source);
    }

    /// <summary>
    /// Waits whole frames: a delay of 0.25 at frames of 0.1 s takes three. A delay of 0 or less
    /// plays without waiting.
    /// </summary>
    static System.Collections.IEnumerator DelayedPlay(AudioSource source, float delay)
    {
        for (var waited = 0f; waited < delay; waited += Farlane.Engine.Time.Delta) yield return null;
        source.Play();
    }
}
