using System.Collections;
using Farlane.Core;
using Farlane.Data;
using Farlane.Engine;
using Farlane.Engine.Audio;
using Farlane.Engine.Scene;
using Farlane.KillcamQte;
using Farlane.Missions;
using Farlane.Profile;
using Farlane.Weapons;

namespace Farlane.AudioFx;

/// <summary>
/// Plays the clip on one audio source: routed by its mixer type into the mission's normal or underwater group,
/// muted by its option, stopped and resumed around the kill-cam and the QTE. A scope player also stops at every
/// shot and pauses with the Global timeline.
/// </summary>
public class SoundPlayer : Component, ITime
{
    public enum MixerType
    {
        none = 0,
        scope = 1,
        AmbientSound = 2,
        Music = 3,
        Weapon = 4,
    }

    public MixerType mixer;
    public SoundManager.typeSource typeSound;
    public AudioSource? source;
    public float maxVolume = 1f;
    public bool playOnAwake;
    public bool lastStatus;
    public bool StatusBeforeEvent;

    /// <summary>A QTE chained onto another keeps the first one's resume flag: the source is silent by then.</summary>
    bool inQte;

    /// <summary>Asked to play before its clip was made: it starts when the clip arrives.</summary>
    bool playWhenLoaded;

    protected override void OnCreated()
    {
        if (playOnAwake) Continue();
    }

    protected override void OnEnabled()
    {
        SoundKillCamManager.StartKillCamEvent += StartKillkam;
        SoundKillCamManager.EndKillCamEvent += EndKillkam;
        SoundQTEManager.OnQTEStarted += StartQTE;
        SoundQTEManager.StartPart2EventEnd += EndQTE;
        SoundQTEManager.StartDeathQTEEndEvent += EndQTE;
        Scenes.Loaded += OnSceneLoaded;
        SoundManager.muteSound += Mute;
        if (mixer == MixerType.scope)
        {
            Weapon.PostShoot += shoot;
            TimeManager.Instance?.RegisterItem(TimeManager.Timelines.Global, this, false);
        }
        if (PlayerPrefsController.init && Global.prefsLoaded) Mute();
    }

    protected override void OnDisabled()
    {
        SoundKillCamManager.StartKillCamEvent -= StartKillkam;
        SoundKillCamManager.EndKillCamEvent -= EndKillkam;
        SoundQTEManager.OnQTEStarted -= StartQTE;
        SoundQTEManager.StartPart2EventEnd -= EndQTE;
        SoundQTEManager.StartDeathQTEEndEvent -= EndQTE;
        Scenes.Loaded -= OnSceneLoaded;
        SoundManager.muteSound -= Mute;
        if (mixer == MixerType.scope)
        {
            Weapon.PostShoot -= shoot;
            if (!Loop.IsQuitting) TimeManager.Instance?.UnregisterItem(TimeManager.Timelines.Global, this);
        }
    }

    public void Play()
    {
        if (source is null) return;
        source.Volume = maxVolume;
        Continue();
    }

    public void Play(float pitch, float volume)
    {
        if (source is null) return;
        source.Volume = volume;
        source.Pitch = pitch;
        Continue();
    }

    public void Play(float delay)
    {
        if (source is null) return;
        source.Volume = maxVolume;
        StartRoutine(PlayAfter(source, delay));
    }

    public void PlayOnce(float pitch)
    {
        if (source?.Clip is not { } clip) return;
        source.Pitch = pitch;
        source.PlayOneShot(clip);
    }

    public void Stop()
    {
        playWhenLoaded = false;
        source?.Stop();
    }

    /// <summary>Puts the clip on the source once it is made, and starts it when a play was asked for meanwhile.</summary>
    public void SetClip(AudioClip clip)
    {
        if (source is null) return;
        source.Clip = clip;
        if (!playWhenLoaded) return;
        playWhenLoaded = false;
        Continue();
    }

    public bool IsPlaying() => source is { IsPlaying: true };

    public void ChangeVolume(float normalizedMaxVolume) => ChangeVolumeWithMaxVolume(normalizedMaxVolume, maxVolume);

    public void ChangeVolumeWithMaxVolume(float normalizedMaxVolume, float max)
    {
        if (source is not null) source.Volume = Lerp(0f, max, normalizedMaxVolume);
    }

    public void SetCustomVolumeCurve(SoundManager.Sound3DSetup setup) => setup.ApplyTo(source);

    public void Mute()
    {
        if (source is null) return;
        source.Mute = typeSound == SoundManager.typeSource.music ? !Options.musicOn : !Options.soundOn;
    }

    /// <summary>An authoring aid: takes this object's own source.</summary>
    public void Reset()
    {
        source = GetComponent<AudioSource>();
        if (source is not null) source.Volume = maxVolume;
    }

    public virtual void StopTime(TimeManager.Timelines from)
    {
        lastStatus = IsPlaying();
        source?.Pause();
    }

    public virtual void StartTime(TimeManager.Timelines from, float time) => Resume();

    public virtual void SetTime(TimeManager.Timelines from, float time) => Resume();

    void StartKillkam()
    {
        lastStatus = IsPlaying();
        source?.Stop();
    }

    void EndKillkam() => Resume();

    /// <summary>Plays again what a pause or the kill-cam stopped, once: a later resume must not replay it.</summary>
    void Resume()
    {
        if (!lastStatus) return;
        lastStatus = false;
        if (!IsPlaying()) Continue();
    }

    void StartQTE()
    {
        if (!inQte) StatusBeforeEvent = IsPlaying();
        inQte = true;
        source?.Stop();
    }

    void EndQTE()
    {
        inQte = false;
        if (!StatusBeforeEvent) return;
        StatusBeforeEvent = false;
        Continue();
    }

    void shoot() => source?.Stop();

    void OnSceneLoaded(LoadedScene scene)
    {
        SoundEnemyManager.Current?.Init();
        if (!MissionInitializer.instance.IsAlive || source is null || mixer == MixerType.none) return;
        if (SoundMixerGroup.Instance is not { } groups) return;
        source.Group = groups.GroupFor(mixer, MissionInitializer.isUnderwater);
    }

    /// <summary>Plays on from a pause, or from the start; a clip still being made starts when it arrives.</summary>
    public void Continue()
    {
        if (source is { Clip: null }) playWhenLoaded = true;
        else PlaySource(source);
    }

    /// <summary>A paused source continues where it was; any other starts its clip from the beginning.</summary>
    internal static void PlaySource(AudioSource? source)
    {
        if (source is null) return;
        if (source.IsPaused) source.UnPause();
        else source.Play();
    }

    internal static float Lerp(float a, float b, float t) => a + (b - a) * Math.Clamp(t, 0f, 1f);

    static IEnumerator PlayAfter(AudioSource source, float delay)
    {
        for (var waited = 0f; waited < delay; waited += Time.Delta) yield return null;
        source.Play();
    }
}
