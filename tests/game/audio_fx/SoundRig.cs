/*
 * Builds the least sound scenery a test needs: generated tones, players over an audio source, a
 * manager with its players, and the mixer groups. Manager goes through Player for each of its
 * sounds, and Player goes through Clip. Nothing here boots the engine or steps it, so both stay
 * with the calling test.
 */
using Farlane.AudioFx;
using Farlane.Engine.Audio;
using Farlane.Engine.Scene;

namespace Farlane.Tests.Game.AudioFx;

/// <summary>A small sound set-up: the two managers and players on short generated clips, without the shipped content.</summary>
static class SoundRig
{
    /// <summary>
    /// The sine makes one full turn per 1/440 of t, so at t = 1/1760 the sample is at its peak of
    /// 0.2.
    /// </summary>
    public static AudioClip Clip(float seconds = 1f, string name = "tone") =>
        AudioClip.Generate(name, seconds, t => 0.2f * MathF.Sin((float)(t * 440 * 2 * Math.PI)));

    /// <summary>The time manager and the enemy sound manager, which every sound asks for.</summary>
    public static SoundEnemyManager EnemyManager(float musicDepth = 10f, float enemiesDepth = 4f, float bgDepth = 12f)
    {
        var anchor = Farlane.Core.PersistentAnchor.Get();
        new SceneObject("TimeManager", anchor).Add(new Farlane.Core.TimeManager());
        // The initializer runs before Add is called, so the component already holds its three
        // depths when it is attached.
        return new SceneObject("SoundEnemyManager", anchor).Add(new SoundEnemyManager { musicMute = musicDepth, enemiesMute = enemiesDepth, bqSoundsMute = bgDepth });
    }

    public static SoundPlayer Player(string name, SoundManager.typeSource type = SoundManager.typeSource.sound,
        SoundPlayer.MixerType mixer = SoundPlayer.MixerType.none, bool loop = true, Transform? parent = null)
    {
        var holder = parent is null ? new SceneObject(name) : new SceneObject(name, parent);
        var source = holder.Add(new AudioSource { Clip = Clip(), Loop = loop });
        return holder.Add(new SoundPlayer { source = source, typeSound = type, mixer = mixer });
    }

    /// <summary>The manager with its players under it, as the game's own is made.</summary>
    public static SoundManager Manager()
    {
        var root = new SceneObject("SoundManager");
        var under = root.Transform;
        // The players are made while the initializer runs, so they hang under the root before the
        // manager itself is attached. Win, lose and click switch looping off; the others keep the
        // default.
        return root.Add(new SoundManager
        {
            menuMusic = Player("menu", SoundManager.typeSource.music, parent: under),
            idleGamePlaySound = Player("calm", SoundManager.typeSource.music, parent: under),
            combatGamePlaySound = Player("combat", SoundManager.typeSource.music, parent: under),
            winGamePlaySound = Player("win", SoundManager.typeSource.music, loop: false, parent: under),
            loseGamePlaySound = Player("lose", SoundManager.typeSource.music, loop: false, parent: under),
            scope = Player("scope", mixer: SoundPlayer.MixerType.scope, parent: under),
            buttonClick = Player("click", loop: false, parent: under),
        });
    }

    public static SoundMixerGroup Mixers()
    {
        // Fill works on the instance already attached, and that same one is returned.
        var holder = new SceneObject("MixerGroups").Add(new SoundMixerGroup());
        Farlane.Content.Sounds.SoundMixers.Fill(holder);
        return holder;
    }
}
