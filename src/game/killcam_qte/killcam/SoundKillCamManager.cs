using Farlane.AudioFx;
using Farlane.Core;
using Farlane.Engine.Audio;
using Farlane.Engine.Scene;
using Farlane.Profile;
using Farlane.Weapons;

namespace Farlane.KillcamQte;

/// <summary>
/// The kill-cam's own sounds: a start sound, a rising one half a second later and the rifle's shot at 1.2 s, stopped
/// when the enemy dies. Its three sources are its object's, in order: start, rise, shot.
/// </summary>
public sealed class SoundKillCamManager : Component
{
    public const float PitchDelay = 0.5f;
    public const float ShotDelay = 1.2f;
    const int SourceCount = 3;

    public static SoundKillCamManager? Instance;

    /// <summary>Raised at the end of the rifle's set-up.</summary>
    public static EventExtensions.EventDelegate? InitEvent;
    public static EventExtensions.EventDelegate? StartKillCamEvent;

    /// <summary>Raised when a ground enemy or a zombie dies.</summary>
    public static EventExtensions.EventDelegate? EndKillCamEvent;

    public AudioSource? snd_qte_start;
    public AudioSource? snd_qte_pitch;
    public AudioSource? weaponSource;
    public bool init;

    protected override void OnEnabled()
    {
        Instance = this;
        InitEvent += InitSound;
        StartKillCamEvent += StartKillkam;
        EndKillCamEvent += EndKillCam;
        SoundManager.muteSound += Mute;
    }

    protected override void OnDisabled()
    {
        InitEvent -= InitSound;
        StartKillCamEvent -= StartKillkam;
        EndKillCamEvent -= EndKillCam;
        SoundManager.muteSound -= Mute;
    }

    public void InitSound()
    {
        var sources = new List<AudioSource>(SourceCount);
        foreach (var component in SceneObject.Components)
            if (component is AudioSource source) sources.Add(source);
        snd_qte_start = sources.Count > 0 ? sources[0] : null;
        snd_qte_pitch = sources.Count > 1 ? sources[1] : null;
        weaponSource = sources.Count > 2 ? sources[2] : null;
        if (weaponSource is not null && Weapon.instance is { } weapon && weapon.IsAlive && weapon.weaponEffects?.shootAS is { } shot)
            weaponSource.Clip = shot.Clip;
        // The three play through the effects group of the mission's world, under water or above.
        var groups = SoundMixerGroup.Instance;
        var group = groups is null ? null : Farlane.Missions.MissionInitializer.isUnderwater ? groups.sfxUnderwater : groups.sfxNormal;
        if (group is not null)
            foreach (var source in sources.Take(SourceCount)) source.Group = group;
        init = true;
        Mute();
    }

    public void Mute()
    {
        if (!init) return;
        var muted = !Options.soundOn;
        foreach (var source in (ReadOnlySpan<AudioSource?>)[snd_qte_start, snd_qte_pitch, weaponSource])
            if (source.IsAlive) source!.Mute = muted;
    }

    public void StartKillkam()
    {
        Play(snd_qte_start);
        Invoke(PithPlay, PitchDelay);
        Invoke(ShotSound, ShotDelay);
    }

    public void PithPlay() => Play(snd_qte_pitch);

    public void ShotSound() => Play(weaponSource);

    public void EndKillCam()
    {
        foreach (var source in (ReadOnlySpan<AudioSource?>)[snd_qte_start, snd_qte_pitch, weaponSource])
            if (source.IsAlive) source!.Stop();
    }

    static void Play(AudioSource? source)
    {
        if (source.IsAlive && source!.Clip is not null) source.Play();
    }
}
