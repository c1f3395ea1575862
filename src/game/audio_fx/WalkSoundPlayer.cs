/*
 * Swaps between two footstep clips on one source at each Play, and on scene load has the enemy
 * sound manager initialise before it routes that source to a mixer group.
 */
using Farlane.Engine.Audio;
using Farlane.Engine.Scene;
using Farlane.Missions;

namespace Farlane.AudioFx;

/// <summary>The player's footsteps: two clips in turn, routed with the mission's effects.</summary>
public sealed class WalkSoundPlayer : Component
{
    public AudioSource? source;
    public AudioClip? clip1;
    public AudioClip? clip2;

    protected override void OnEnabled() => Scenes.Loaded += OnSceneLoaded;

    protected override void OnDisabled() => Scenes.Loaded -= OnSceneLoaded;

    protected override void OnStart()
    {
        if (source is not null) source.Clip = clip1;
    }

    public void Play()
    {
        if (source is null) return;
        // OnStart leaves clip1 in place, so the first step normally sounds clip2, the next clip1,
        // and so on.
        source.Clip = source.Clip == clip1 ? clip2 : clip1;
        source.Play();
    }

    public bool IsPlaying() => source is { IsPlaying: true };

    void OnSceneLoaded(LoadedScene scene)
    {
        SoundEnemyManager.Current?.Init();
        if (!MissionInitializer.instance.IsAlive || source is null || SoundMixerGroup.Instance is not { } groups) return;
        source.Group = groups.GroupFor(SoundPlayer.MixerType.scope, MissionInitializer.isUnderwater);
    }
}
