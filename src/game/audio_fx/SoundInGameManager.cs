using System.Collections;
using Farlane.Core;
using Farlane.Engine;
using Farlane.Engine.Audio;
using Farlane.Engine.Scene;
using Farlane.KillcamQte;
using Farlane.Missions;
using Farlane.Profile;
using Farlane.Weapons;

namespace Farlane.AudioFx;

/// <summary>
/// A mission's music and ambience: the calm track, the alert track that takes over at the first audible shot, and
/// the map's random far sounds, one every few seconds, fading in.
/// </summary>
public sealed class SoundInGameManager : Component
{
    const float SoundUpSeconds = 1.5f;

    public static SoundInGameManager? instance;

    public AudioSource? audio1, audio2, mapGeneral;
    public float audioStartVolume2;
    public float mapGeneralStartVolume;
    public float speed = 1f;
    public int minTimeRandom = 8, maxTimeRandom = 20;
    public AudioClip[] map1 = [], map2 = [], map3 = [], map4 = [], map5 = [], mapudenrwater = [];
    public AudioClip[]? thisMapClip;
    public bool alert;
    public bool StatusBeforeEvent;

    /// <summary>A QTE chained onto another keeps the first one's resume flag.</summary>
    bool inQte;

    /// <summary>
    /// The kill-cam has stopped the music. Every shot kill announces the kill-cam's end, with or without one; only
    /// the end of one that stopped the music plays it again, so a close kill does not restart the track.
    /// </summary>
    bool inKillCam;

    /// <summary>The calm track's level as set on the object; the alert fades it out, a new map brings it back.</summary>
    float calmVolume = -1f;

    protected override void OnCreated() => Prepare();

    protected override void OnEnabled()
    {
        Weapon.ShootAlertEvent += Alert;
        Scenes.Loaded += OnSceneLoaded;
        SoundKillCamManager.StartKillCamEvent += StartKillkam;
        SoundKillCamManager.EndKillCamEvent += EndKillkam;
        SoundQTEManager.OnQTEStarted += StartQTE;
        SoundQTEManager.StartPart2EventEnd += EndQTE;
        SoundQTEManager.StartDeathQTEEndEvent += EndQTE;
        SoundManager.muteSound += Mute;
    }

    protected override void OnDisabled()
    {
        Weapon.ShootAlertEvent -= Alert;
        Scenes.Loaded -= OnSceneLoaded;
        SoundKillCamManager.StartKillCamEvent -= StartKillkam;
        SoundKillCamManager.EndKillCamEvent -= EndKillkam;
        SoundQTEManager.OnQTEStarted -= StartQTE;
        SoundQTEManager.StartPart2EventEnd -= EndQTE;
        SoundQTEManager.StartDeathQTEEndEvent -= EndQTE;
        SoundManager.muteSound -= Mute;
    }

    public void Init()
    {
        Prepare();
        instance = this;
    }

    public void Alert()
    {
        if (!alert) StartRoutine(AlertIE);
    }

    public void PlaySound()
    {
        if (thisMapClip is not { Length: > 0 } clips || mapGeneral is null) return;
        mapGeneral.Clip = clips[Rng.Shared.Range(0, clips.Length)];
        mapGeneralStartVolume = mapGeneral.Volume;
        mapGeneral.Volume = 0f;
        mapGeneral.Play();
        StartRoutine(SoundUP);
        ScheduleNext();
    }

    public void Mute()
    {
        if (audio1 is not null) audio1.Mute = !Options.musicOn;
        if (audio2 is not null) audio2.Mute = !Options.musicOn;
        if (mapGeneral is not null) mapGeneral.Mute = !Options.soundOn;
    }

    public void Reset()
    {
        EndAlert();
        SoundManager.Current?.FadeInGameMusic();
    }

    /// <summary>Stops the random map sounds and their schedule.</summary>
    public void StopMapGeneral()
    {
        CancelInvoke(PlaySound);
        StopRoutine(SoundUP);
        mapGeneral?.Stop();
    }

    void Prepare()
    {
        if (audio1 is null)
        {
            var sources = SceneObject.Components.OfType<AudioSource>().ToArray();
            audio1 = sources.ElementAtOrDefault(0);
            audio2 = sources.ElementAtOrDefault(1);
            mapGeneral = sources.ElementAtOrDefault(2);
        }
        if (audio1 is not null && calmVolume < 0f) calmVolume = audio1.Volume;
        if (audio2 is not null) audio2.Volume = 0f;
    }

    void OnSceneLoaded(LoadedScene scene)
    {
        thisMapClip = scene.Name switch
        {
            "Map1Harbor" => map1,
            "Map2City" => map2,
            "Map3Desert" => map3,
            "Map4Temple" => map4,
            "Map5Base" => map5,
            "MapUnderwater" => mapudenrwater,
            _ => null,
        };
        StatusBeforeEvent = false;
        inQte = false;
        inKillCam = false;
        if (thisMapClip is not null)
        {
            // One chain of far sounds per map: the last map's pending call would start a second one.
            CancelInvoke(PlaySound);
            ScheduleNext();
            if (SoundMixerGroup.Instance is { } groups)
            {
                var underwater = MissionInitializer.isUnderwater;
                if (audio1 is not null) audio1.Group = underwater ? groups.musicUnderwater : groups.musicNormal;
                if (audio2 is not null) audio2.Group = underwater ? groups.musicUnderwater : groups.musicNormal;
                if (mapGeneral is not null) mapGeneral.Group = underwater ? groups.bgSoundsUnderwater : groups.bgSoundsNormal;
            }
            if (mapGeneral is { IsPlaying: true }) mapGeneral.Stop();
        }
        if (alert) EndAlert();
    }

    /// <summary>The alert is over: its track falls silent and the calm track gets its level back for the next hunt.</summary>
    void EndAlert()
    {
        StopRoutine(AlertIE);
        if (audio2 is not null)
        {
            audio2.Volume = 0f;
            audio2.Stop();
        }
        if (audio1 is not null && calmVolume >= 0f) audio1.Volume = calmVolume;
        alert = false;
    }

    void ScheduleNext() => Invoke(PlaySound, Rng.Shared.Range(minTimeRandom, maxTimeRandom));

    void StartKillkam()
    {
        inKillCam = true;
        StatusBeforeEvent = audio2 is { IsPlaying: true };
        audio2?.Stop();
        audio1?.Stop();
    }

    void EndKillkam()
    {
        if (!inKillCam) return;
        inKillCam = false;
        (StatusBeforeEvent ? audio2 : audio1)?.Play();
        StatusBeforeEvent = false;
    }

    void StartQTE()
    {
        if (!inQte) StatusBeforeEvent = audio2 is { IsPlaying: true };
        inQte = true;
        audio2?.Stop();
    }

    void EndQTE()
    {
        inQte = false;
        if (StatusBeforeEvent) audio2?.Play();
        StatusBeforeEvent = false;
    }

    IEnumerator AlertIE()
    {
        if (audio1 is null || audio2 is null) yield break;
        audio2.Play();
        alert = true;
        audioStartVolume2 = audio1.Volume;
        for (var t = 0f; t < 1f;)
        {
            audio1.Volume = SoundPlayer.Lerp(audio1.Volume, 0f, t);
            audio2.Volume = SoundPlayer.Lerp(audio2.Volume, audioStartVolume2, t);
            if (TimeManager.Instance is not { globalTimeActive: false }) t += Time.Delta / speed;
            for (var waited = 0f; waited < t; waited += Time.Delta) yield return null;
            yield return null;
        }
    }

    IEnumerator SoundUP()
    {
        if (mapGeneral is null) yield break;
        for (var t = 0f; t < 1f; t += Time.Delta / SoundUpSeconds)
        {
            mapGeneral.Volume = SoundPlayer.Lerp(0f, mapGeneralStartVolume, t);
            yield return null;
        }
        mapGeneral.Volume = mapGeneralStartVolume;
    }
}
