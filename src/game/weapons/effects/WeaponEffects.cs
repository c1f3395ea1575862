using System.Numerics;
using Farlane.AudioFx;
using Farlane.Core;
using Farlane.Engine.Animation;
using Farlane.Engine.Audio;
using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;
using Farlane.Missions;
using Farlane.Profile;
using LUTSystem;

namespace Farlane.Weapons;

/// <summary>
/// What the rifle does for the eye and the ear: the shot's sound and muzzle particles, the reload, bolt and zoom
/// sounds, the put-down move of the view, and the gun camera's path toward the scope's eyepiece.
/// </summary>
public sealed class WeaponEffects : Component
{
    /// <summary>The start scale of the HUD scope for a slot that has no zoom pose.</summary>
    public const float DefaultMinimalScale = 0.8f;

    /// <summary>The reload and bolt sounds sit under the shot.</summary>
    const float ReloadVolume = 0.3f;

    /// <summary>How long a muzzle effect handed over by a QTE stays at the barrel.</summary>
    const float ReparentedLifetime = 2f;

    public const string ShotParticle = "ShotParticle";
    public const string ShotParticleZoom = "ShotParticleZoom";
    public const string ShotParticleUnderwater = "ShotParticleUnderwater";
    public const string ShotParticleUnderwaterZoom = "ShotParticleUnderwaterZoom";

    /// <summary>The two ends of the gun camera holder's path into one scope slot, and that slot's HUD scope start scale.</summary>
    public sealed class ZoomAnimPosHelper
    {
        public Transform? zoomed;
        public Transform? unzoomed;
        public float startScale = DefaultMinimalScale;

        public Vector3 Interpolate(float progress)
        {
            if (zoomed is null || unzoomed is null) return Vector3.Zero;
            return Vector3.Lerp(unzoomed.LocalPosition, zoomed.LocalPosition, Math.Clamp(progress, 0f, 1f));
        }
    }

    public ParticleSystem? shootParticles;
    public ParticleSystem? shootParticlesZoom;
    [Wired] public Transform? barrelEnd;
    [Wired] public ClipPlayer? putGunDownAnimation;
    [Wired] public Transform? gunCamHolder;
    public ZoomAnimPosHelper[] zoomHelpers = [];
    [Wired] public AudioSource? shootAS;
    [Wired] public AudioSource? reloadAS;
    [Wired] public AudioSource? zoomAS;

    /// <summary>The scene's colour grading, which each shot pulses; taken from the mission at <see cref="Init"/>.</summary>
    public SceneLUT? sceneLUT;

    protected override void OnEnabled()
    {
        SoundManager.muteSound += Mute;
        if (reloadAS is not null) reloadAS.Volume = ReloadVolume;
        Mute();
    }

    protected override void OnDisabled() => SoundManager.muteSound -= Mute;

    public void Init()
    {
        sceneLUT = MissionInitializer.instance?.sceneLUT;
        Mute();
        PrepareParticles(UnderwaterMission);
        RouteSounds(UnderwaterMission);
    }

    /// <summary>The shot, reload and zoom play through the weapon group, the underwater one in an underwater mission.</summary>
    void RouteSounds(bool underwater)
    {
        if (SoundMixerGroup.Instance is not { } groups) return;
        var group = underwater ? groups.weaponUnderwater : groups.weaponNormal;
        foreach (var source in (ReadOnlySpan<AudioSource?>)[shootAS, reloadAS, zoomAS])
            if (source is not null) source.Group = group;
    }

    /// <summary>Whether the mission being played is under water; a rifle shown outside a mission is on land.</summary>
    public static bool UnderwaterMission => GameController.thisMission is { } mission && mission.IsUnderwater();

    /// <summary>Mutes the three sources while sound is off in the options.</summary>
    public void Mute()
    {
        var mute = !Options.soundOn;
        foreach (var source in (ReadOnlySpan<AudioSource?>)[shootAS, reloadAS, zoomAS])
            if (source is not null) source.Mute = mute;
    }

    /// <summary>Adds the muzzle particles that the template lacks: the unscoped ones only when missing, the scoped ones likewise.</summary>
    void PrepareParticles(bool underwater)
    {
        var zoomName = underwater ? ShotParticleUnderwaterZoom : ShotParticleZoom;
        shootParticles ??= AtBarrel(underwater ? ShotParticleUnderwater : ShotParticle);
        shootParticlesZoom ??= AtBarrel(zoomName);
    }

    ParticleSystem AtBarrel(string template)
    {
        var made = Templates.Instantiate(template, barrelEnd);
        made.Transform.SetLocalPose(Vector3.Zero, Quaternion.Identity);
        return made.GetComponentInChildren<ParticleSystem>(includeInactive: true)
            ?? throw new InvalidOperationException($"{Name}: template \"{template}\" has no particle system to show a shot with.");
    }

    public void ShootEffect(float playbackSpeed, bool isZoomed)
    {
        PlayShootSound();
        ShowShootParticles(playbackSpeed, isZoomed);
        PulseGrading();
    }

    /// <summary>The shot's flash of colour: a blend towards the table the scope detector chose, over the shot set-up's time.</summary>
    void PulseGrading()
    {
        if (!sceneLUT.IsAlive) return;
        var lut = sceneLUT!;
        StartRoutine(new TimeCoroutine(TimeManager.Timelines.Global, lut.shootLutSettings.animTime,
            progress => lut.SetBlendTime(LutAnimTypes.Shoot, progress), () => lut.EndBlendAnimCurrent(0)));
    }

    /// <summary>The shot; a crystal round also rings as it leaves the barrel.</summary>
    public void PlayShootSound()
    {
        if (shootAS.IsAlive) shootAS!.Play();
        if (GameStatusHolder.crystalBulletActive) SoundManager.Current?.PlayCrystalBullet();
    }

    public void ShowShootParticles(float speed, bool isZoomed)
    {
        var particles = isZoomed ? shootParticlesZoom : shootParticles;
        if (!particles.IsAlive) return;
        foreach (var system in particles!.SceneObject.GetComponentsInChildren<ParticleSystem>())
        {
            system.PlaybackSpeed = speed;
            system.Stop(clear: true);
            system.Play();
        }
    }

    public void PlayZoomSound()
    {
        if (zoomAS.IsAlive) zoomAS!.Play();
    }

    public void PlayReloadSound(float speed) => PlayReloadSound(speed, 0f);

    public void PlayReloadSound(float speed, float time)
    {
        if (!reloadAS.IsAlive) return;
        reloadAS!.Pitch = speed;
        reloadAS.Play();
        reloadAS.Time = time;
    }

    public void PlayPutDownAnim()
    {
        if (putGunDownAnimation.IsAlive) putGunDownAnimation!.Play(WeaponAnimation.PutDownClip, 1f, 0f);
    }

    /// <summary>The rifle comes back up: the put-down clip backwards from its end.</summary>
    public void PlayPutUpAnim()
    {
        if (putGunDownAnimation.IsAlive) putGunDownAnimation!.Play(WeaponAnimation.PutDownClip, -1f, 1f);
    }

    /// <summary>The rifle is down at once, without the move.</summary>
    public void ForceWeaponDown() => HoldPutDownPose(1f);

    public void ResetToDefault() => HoldPutDownPose(0f);

    void HoldPutDownPose(float normalizedTime)
    {
        var clip = putGunDownAnimation;
        if (!clip.IsAlive) return;
        clip!.Play(WeaponAnimation.PutDownClip, 1f, normalizedTime);
        clip.Sample();
        clip.Stop();
    }

    /// <summary>Hangs a muzzle effect from the barrel for a moment; a QTE hands over its own flash this way.</summary>
    public void ReparentParticles(SceneObject particles)
    {
        particles.Transform.SetParent(barrelEnd, false);
        particles.Transform.SetLocalPose(Vector3.Zero, Quaternion.Identity);
        particles.Transform.LocalScale = Vector3.One;
        particles.Destroy(ReparentedLifetime);
    }

    public float GetMinimalScale(int slot) => HasPose(slot) ? zoomHelpers[slot].startScale : DefaultMinimalScale;

    public void SetBlendAmount(int slot, float amount)
    {
        if (HasPose(slot) && gunCamHolder is not null) gunCamHolder.LocalPosition = zoomHelpers[slot].Interpolate(amount);
    }

    bool HasPose(int slot) => slot >= 0 && slot < zoomHelpers.Length;
}
