/*
 * Drives the sound manager through menu, hunt, win and lose music and checks which track is
 * current, its volume, the running cross-fade and the queue of delayed sounds. The facts share a
 * pattern: boot, create the enemy manager, create the manager through SoundRig, then call its play
 * methods with steps between them so that fades and clips can advance.
 * GameStatusHolder.ingameCombatEnabled is set before TryPlayIngameMusic, which reads it to choose
 * between the combat and the idle track. The last fact follows the option sliders down to the
 * mixer buses.
 */
using Farlane.AudioFx;
using Farlane.Engine.Audio;
using Farlane.Engine.Scene;
using Farlane.Missions;
using Farlane.Profile;
using Farlane.Tests.Support;
using Xunit;

namespace Farlane.Tests.Game.AudioFx;

public class SoundManagerTests
{
    [Fact]
    public void Back_in_the_menu_the_faded_menu_music_plays_again_and_the_hunt_music_stops() => Isolated.Run(static () =>
    {
        Headless.Boot();
        SoundRig.EnemyManager();
        var manager = SoundRig.Manager();
        manager.PlayMenuMusic();
        manager.FadeMusicMenu();
        // The steps outlast the fade. The menu track is then at volume 0 but still playing, so the
        // later PlayMenuMusic has to restore the volume and can't rely on a fresh start to do it.
        Headless.Steps(150);
        Assert.True(manager.menuMusic!.IsPlaying());
        Assert.Equal(0f, manager.menuMusic.source!.Volume);

        GameStatusHolder.ingameCombatEnabled = true;
        manager.TryPlayIngameMusic();
        manager.FadeInGameMusic();
        Headless.Steps(5);
        manager.PlayIngameWinMusic();
        Headless.Steps(30);
        Assert.True(manager.winGamePlaySound!.IsPlaying());

        // Called while the win track sounds. The assertions follow without a step, so the volume,
        // the stopped hunt tracks and the emptied queue must all be in place when the call
        // returns.
        manager.PlayMenuMusic();
        Assert.Equal(manager.menuMusic.maxVolume, manager.menuMusic.source.Volume);
        Assert.False(manager.combatGamePlaySound!.IsPlaying() || manager.winGamePlaySound.IsPlaying() || manager.idleGamePlaySound!.IsPlaying());
        Assert.Empty(manager.queuedDelayedSounds);
    });

    [Fact]
    public void The_wait_for_the_end_of_a_win_track_leaves_the_queue_when_the_track_ends_and_a_new_hunt_drops_a_running_one() => Isolated.Run(static () =>
    {
        Headless.Boot();
        SoundRig.EnemyManager();
        var manager = SoundRig.Manager();
        manager.PlayIngameWinMusic();
        Assert.Single(manager.queuedDelayedSounds);
        // Long enough for the win clip to run out, which must take its queued wait along with it.
        Headless.Steps(90);
        Assert.False(manager.winGamePlaySound!.IsPlaying());
        Assert.Empty(manager.queuedDelayedSounds);

        manager.PlayIngameLoseMusic();
        Headless.Steps(5);
        // Keeps hold of the queued entry, because an empty queue alone wouldn't show that the wait
        // itself had ended; IsDone does.
        var running = Assert.Single(manager.queuedDelayedSounds);
        // With combat off, TryPlayIngameMusic picks the idle track, which the last assertion of
        // this fact relies on.
        GameStatusHolder.ingameCombatEnabled = false;
        manager.TryPlayIngameMusic();
        Assert.Empty(manager.queuedDelayedSounds);
        Assert.True(running.IsDone);
        Assert.True(manager.idleGamePlaySound!.IsPlaying());
    });

    [Fact]
    public void A_lose_during_a_cross_fade_stops_the_old_track_and_fades_the_half_faded_one_from_full() => Isolated.Run(static () =>
    {
        Headless.Boot();
        SoundRig.EnemyManager();
        var manager = SoundRig.Manager();
        manager.SafePlayMainMusic(manager.winGamePlaySound!);
        Headless.Steps(1);
        manager.SafePlayMainMusic(manager.combatGamePlaySound!);
        Headless.Steps(60);
        // Asking again for the track that is already fading in must leave the fade running, which
        // the next line checks, so the lose music below really does arrive in the middle of one.
        manager.SafePlayMainMusic(manager.combatGamePlaySound!);
        Assert.NotNull(manager.mainMusicFade);
        manager.PlayIngameLoseMusic();
        Headless.Steps(1);
        Assert.False(manager.winGamePlaySound!.IsPlaying());
        Assert.Same(manager.combatGamePlaySound, manager.currentMainSoundElement);
        // The half-faded track jumps to full volume before it fades out. The lower bound of 0.95
        // leaves room for the one step of fading already done.
        Assert.InRange(manager.combatGamePlaySound!.source!.Volume, 0.95f, 1f);
        // Outlasts the fade-out; the lose track becomes current only after it, not at the call to
        // PlayIngameLoseMusic.
        Headless.Steps(130);
        Assert.Same(manager.loseGamePlaySound, manager.currentMainSoundElement);
        Assert.False(manager.combatGamePlaySound.IsPlaying());
    });

    [Fact]
    public void A_player_hidden_mid_hunt_silences_neither_the_hunt_music_nor_the_end_music_nor_the_interface() => Isolated.Run(static () =>
    {
        Headless.Boot();
        SoundRig.EnemyManager();
        var manager = SoundRig.Manager();
        // One manager serves both passes, lose first and then win, so each pass must hand it back
        // under the anchor with the menu music playing.
        foreach (var won in new[] { false, true })
        {
            // In play the manager hangs under the player, as the game flow hangs it.
            var player = new SceneObject("Player");
            manager.Transform.SetParent(player.Transform, keepWorldPose: false);
            GameStatusHolder.ingameCombatEnabled = true;
            manager.TryPlayIngameMusic();
            Headless.Steps(5);
            // Deactivating the player also makes the manager below it inactive in the hierarchy,
            // so music tied to that hierarchy would fall silent here.
            player.SetActive(false);
            Headless.Steps(5);
            Assert.True(manager.combatGamePlaySound!.IsPlaying(), $"won {won}: the hunt's music stopped with the player");

            if (won) manager.PlayIngameWinMusic();
            else manager.PlayIngameLoseMusic();
            manager.PlayButtonClick();
            Headless.Steps(10);
            var end = won ? manager.winGamePlaySound! : manager.loseGamePlaySound!;
            Assert.True(end.IsPlaying(), $"won {won}: the end music is silent");
            Assert.True(manager.buttonClick!.IsPlaying(), $"won {won}: the click is silent");
            Assert.NotNull(manager.mainMusicFade);

            // Must come before the player is destroyed, or the manager would go with its parent
            // and the next pass would have none.
            manager.Transform.SetParent(Farlane.Core.PersistentAnchor.Get(), keepWorldPose: false);
            player.Destroy();
            manager.PlayMenuMusic();
            Headless.Steps(1);
        }
    });

    [Fact]
    public void The_volume_sliders_reach_the_mixers_as_they_move() => Isolated.Run(static () =>
    {
        Headless.Boot(withContent: true);
        PlayerPrefsController.LoadPrefsLocal(setLoaded: false);
        PlayerPrefsController.init = true;
        SoundRig.EnemyManager();
        SoundRig.Mixers();
        SoundRig.Manager();
        var popup = new SceneObject("volume").Add(new MenuOptionsPopup());
        popup.OnMusicChanged(50f);
        popup.OnSoundChanged(0f);
        var normal = SoundMixer.Named("Normal");
        // Half the slider is 20 * log10(0.5) = -6.02 dB. No step lies between the slider call and
        // this read, so the change has to reach the bus at once.
        Assert.Equal(-6.02f, normal.MusicBus.VolumeDecibels, 2);
        Assert.Equal(SoundMixer.SilentDecibels, SoundMixer.Named("Underwater").SoundBus.VolumeDecibels);
        // Mute overrides the slider: the music bus goes from -6.02 dB to the silent level though
        // the slider still stands at 50.
        Options.Mute = true;
        Assert.Equal(SoundMixer.SilentDecibels, normal.MusicBus.VolumeDecibels);
    });
}
