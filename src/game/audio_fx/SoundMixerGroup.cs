/*
 * Moves three exposed mixer volumes between a resting and a ducked level, in decibels, and hands
 * out the group a sound plays through. InitMixer records both levels from the current volumes, so
 * it has to run before the fades. Scope, kill-cam and end-of-mission events then start routines
 * that step the volumes frame by frame. The end flag, set by PostGame and cleared by ResetMixer,
 * keeps scope events from starting fades in between.
 */
using System.Collections;
using Farlane.Core;
using Farlane.Engine;
using Farlane.Engine.Audio;
using Farlane.Engine.Scene;
using Farlane.Missions;
using Farlane.Weapons;

namespace Farlane.AudioFx;

/// <summary>
/// The mixer groups every sound routes to, in a normal and an underwater variant, and the ducking: music, enemies
/// and background go down while the scope is up and come back when it is lowered; the background fades at the end
/// of a mission.
/// </summary>
public sealed class SoundMixerGroup : Component
{
    /// <summary>
    /// These must match the names given to SoundMixer.AddGroup: an unknown name reads as 0 and a
    /// write to it is dropped.
    /// </summary>
    public const string VolumeMusic = "VolumeMusic";
    public const string VolumeBg = "VolumeBg";
    public const string VolumeEnemies = "VolumeEnemies";

    /// <summary>The duck and the restore close in over half a second; the post-game fade takes one and a half.</summary>
    const float ScopeFadeSpeed = 2f;
    const float PostGameFadeSeconds = 1.5f;

    public static SoundMixerGroup? Instance;
    public static EventExtensions.EventDelegate? Init;
    public static EventExtensions.EventDelegate? Reset;

    public MixerGroup? enemisNormal, enemisUnderwater;
    public MixerGroup? weaponNormal, weaponUnderwater;
    public MixerGroup? musicNormal, musicUnderwater;
    public MixerGroup? bgSoundsNormal, bgSoundsUnderwater;
    public MixerGroup? sfxNormal, sfxUnderwater;
    /// <summary>
    /// Fade targets in decibels: min while ducked, max at rest. They start at 0, which is no
    /// attenuation rather than silence.
    /// </summary>
    public float minMusic, minEnemis, minBg;
    public float maxMusic, maxEnemis, maxBg;
    public bool end;

    public float musicVolume
    {
        get => Read(musicNormal, musicUnderwater, VolumeMusic);
        set => Write(musicNormal, musicUnderwater, VolumeMusic, value);
    }

    public float bgVolume
    {
        get => Read(bgSoundsNormal, bgSoundsUnderwater, VolumeBg);
        set => Write(bgSoundsNormal, bgSoundsUnderwater, VolumeBg, value);
    }

    public float enemiesVolume
    {
        get => Read(enemisNormal, enemisUnderwater, VolumeEnemies);
        set => Write(enemisNormal, enemisUnderwater, VolumeEnemies, value);
    }

    /// <summary>
    /// SoundMultiPlayer reads this once, in its own OnCreated, so a voice created before this
    /// component is not routed there.
    /// </summary>
    protected override void OnCreated() => Instance = this;

    protected override void OnEnabled()
    {
        Weapon.onScopeEnabledStart += ScopeOn;
        Weapon.onScopeDisabled += ScopeOff;
        GameController.onKillCam += ScopeOff;
        GameController.PostGame += PostGame;
        Init += InitMixer;
        Reset += ResetMixer;
    }

    protected override void OnDisabled()
    {
        Weapon.onScopeEnabledStart -= ScopeOn;
        Weapon.onScopeDisabled -= ScopeOff;
        GameController.onKillCam -= ScopeOff;
        GameController.PostGame -= PostGame;
        Init -= InitMixer;
        Reset -= ResetMixer;
    }

    /// <summary>The group a player of <paramref name="type"/> plays through in a normal or underwater mission.</summary>
    public MixerGroup? GroupFor(SoundPlayer.MixerType type, bool underwater) => type switch
    {
        SoundPlayer.MixerType.scope => underwater ? sfxUnderwater : sfxNormal,
        SoundPlayer.MixerType.AmbientSound => underwater ? bgSoundsUnderwater : bgSoundsNormal,
        SoundPlayer.MixerType.Music => underwater ? musicUnderwater : musicNormal,
        SoundPlayer.MixerType.Weapon => underwater ? weaponUnderwater : weaponNormal,
        _ => null,
    };

    /// <summary>
    /// Call while the volumes are at rest, since what is read here becomes the restore level. A
    /// music level of -5 with a musicMute of 12 gives max -5 and min -17. With no current
    /// SoundEnemyManager the depths are 0, so min equals max and the scope ducks nothing.
    /// </summary>
    public void InitMixer()
    {
        var depths = SoundEnemyManager.Current;
        minMusic = musicVolume - (depths?.musicMute ?? 0f);
        minEnemis = enemiesVolume - (depths?.enemiesMute ?? 0f);
        minBg = bgVolume - (depths?.bqSoundsMute ?? 0f);
        maxMusic = musicVolume;
        maxEnemis = enemiesVolume;
        maxBg = bgVolume;
    }

    public void ScopeOn()
    {
        if (!end) StartRoutine(ScopeOnIE);
    }

    public void ScopeOff()
    {
        if (!end) StartRoutine(ScopeOffIE);
    }

    public void PostGame()
    {
        end = true;
        StartRoutine(MutePostGame);
    }

    public void ResetMixer()
    {
        end = false;
        StartRoutine(ScopeOffIE);
    }

    IEnumerator ScopeOnIE() => Fade(minMusic, minEnemis, minBg);

    IEnumerator ScopeOffIE() => Fade(maxMusic, maxEnemis, maxBg);

    /// <summary>
    /// Each step starts from the volume just reached, so the gap shrinks by a factor of 1 - t per
    /// frame. At frames of 0.1 s, t runs 0, 0.2, 0.4, 0.6, 0.8, leaving 0.8 × 0.6 × 0.4 × 0.2,
    /// about 4%, of the gap.
    /// </summary>
    IEnumerator Fade(float music, float enemies, float bg)
    {
        for (var t = 0f; t < 1f; t += GlobalDelta() * ScopeFadeSpeed)
        {
            musicVolume = SoundPlayer.Lerp(musicVolume, music, t);
            enemiesVolume = SoundPlayer.Lerp(enemiesVolume, enemies, t);
            bgVolume = SoundPlayer.Lerp(bgVolume, bg, t);
            yield return null;
        }
    }

    /// <summary>
    /// Takes the background to its ducked level, not to silence; music and enemies are left alone.
    /// </summary>
    IEnumerator MutePostGame()
    {
        for (var t = 0f; t < 1f; t += GlobalDelta() / PostGameFadeSeconds)
        {
            bgVolume = SoundPlayer.Lerp(bgVolume, minBg, t);
            yield return null;
        }
    }

    /// <summary>The frame's time while the Global timeline runs; nothing while it is paused.</summary>
    static float GlobalDelta() => TimeManager.Instance is { globalTimeActive: false } ? 0f : Time.Delta;

    static float Read(MixerGroup? normal, MixerGroup? underwater, string parameter) =>
        SoundMixer.Of(MissionInitializer.isUnderwater ? underwater : normal)?.GetFloat(parameter) ?? 0f;

    /// <summary>
    /// Both variants get the value, although Read looks at the mission's own; a group outside the
    /// mixers is skipped.
    /// </summary>
    static void Write(MixerGroup? normal, MixerGroup? underwater, string parameter, float value)
    {
        SoundMixer.Of(underwater)?.SetFloat(parameter, value);
        SoundMixer.Of(normal)?.SetFloat(parameter, value);
    }
}
