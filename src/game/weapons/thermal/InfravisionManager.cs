/*
 * Plays thermal vision's sounds in answer to static events: InfraVisionHelper raises
 * StartInfravisionEvent as it switches the look on and EndInfravisionEvent as it switches it off.
 * The handlers are attached only between OnEnabled and OnDisabled. InitManager, reached through
 * Init, picks the mixer group and must run before Mute changes anything.
 */
using Farlane.Engine.Audio;
using Farlane.Engine.Scene;
using Farlane.Profile;

namespace Farlane.Weapons;

/// <summary>The start, loop and stop sounds of thermal vision; the stop sound follows only a start.</summary>
public sealed class InfravisionManager : Component
{
    public static InfravisionManager? Instance;
    public static Action? StartInfravisionEvent;
    public static Action? EndInfravisionEvent;
    public static Action? Init;

    public AudioSource? start, loop, stop;
    public bool startInfravision;
    public bool initBool;

    protected override void OnCreated() => Instance = this;

    protected override void OnEnabled()
    {
        StartInfravisionEvent += StartInfravision;
        EndInfravisionEvent += EndInfravision;
        Init += InitManager;
        AudioFx.SoundManager.muteSound += Mute;
        var sources = SceneObject.GetComponentsInChildren<AudioSource>();
        // Roles go by position in the returned list, so a different order of the child sources
        // swaps the sounds. With fewer than three, the fields keep what they held.
        if (sources.Count >= 3) (start, loop, stop) = (sources[0], sources[1], sources[2]);
    }

    protected override void OnDisabled()
    {
        StartInfravisionEvent -= StartInfravision;
        EndInfravisionEvent -= EndInfravision;
        Init -= InitManager;
        AudioFx.SoundManager.muteSound -= Mute;
    }

    protected override void OnDestroyed()
    {
        if (ReferenceEquals(Instance, this)) Instance = null;
    }

    /// <summary>The rifle is in the player's hands: the three sounds go through the effects group of the mission's water.</summary>
    public void InitManager()
    {
        if (Missions.MissionInitializer.instance.IsAlive && AudioFx.SoundMixerGroup.Instance is { } groups)
        {
            var group = Missions.MissionInitializer.isUnderwater ? groups.sfxUnderwater : groups.sfxNormal;
            foreach (var source in (ReadOnlySpan<AudioSource?>)[start, loop, stop])
                if (source is not null) source.Group = group;
        }
        // Set before the call below, since Mute returns at once while this is false.
        initBool = true;
        Mute();
    }

    /// <summary>Once set up, the three sounds follow the sound option.</summary>
    public void Mute()
    {
        if (!initBool) return;
        foreach (var source in (ReadOnlySpan<AudioSource?>)[start, loop, stop])
            if (source is not null) source.Mute = !Options.soundOn;
    }

    public void StartInfravision()
    {
        start?.Stop();
        loop?.Stop();
        stop?.Stop();
        start?.Play();
        loop?.Play();
        startInfravision = true;
    }

    public void EndInfravision()
    {
        // InfraVisionHelper also raises the end event from its reset, even when thermal vision was
        // not showing; without this check the stop sound would play then too.
        if (!startInfravision) return;
        stop?.Play();
        loop?.Stop();
        startInfravision = false;
    }

    public void LoopPlay() => loop?.Play();
}
