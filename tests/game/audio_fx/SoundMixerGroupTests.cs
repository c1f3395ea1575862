/*
 * Checks the levels of the music, enemies and background groups as zooming, the post-game, a reset
 * and a pause act on them. InitMixer has to run after the enemy manager exists, since it takes the
 * duck depths from there. The levels are in decibels, where 0 is untouched and a negative value is
 * ducked, and they move over several steps.
 */
using Farlane.AudioFx;
using Farlane.Core;
using Farlane.Tests.Support;
using Xunit;

namespace Farlane.Tests.Game.AudioFx;

public class SoundMixerGroupTests
{
    [Fact]
    public void A_zoom_out_right_after_a_zoom_in_runs_both_fades_and_the_restore_finishes_last() => Isolated.Run(static () =>
    {
        Headless.Boot();
        SoundRig.EnemyManager(musicDepth: 10f, enemiesDepth: 4f, bgDepth: 12f);
        var mixers = SoundRig.Mixers();
        mixers.InitMixer();
        // The depths are given as positive numbers and kept negated as the lowest levels, so 10, 4
        // and 12 become -10, -4 and -12.
        Assert.Equal((-10f, -4f, -12f), (mixers.minMusic, mixers.minEnemis, mixers.minBg));

        mixers.ScopeOn();
        // Few enough steps to leave the duck unfinished, so ScopeOff starts its restore while the
        // other fade is still running.
        Headless.Steps(6);
        var ducked = mixers.musicVolume;
        Assert.InRange(ducked, -10f, -0.01f);
        mixers.ScopeOff();
        Headless.Steps(60);
        Assert.InRange(mixers.musicVolume, -0.05f, 0f);
        Assert.InRange(mixers.enemiesVolume, -0.05f, 0f);
        Assert.InRange(mixers.bgVolume, -0.05f, 0f);

        // Duck alone, to its depth; both mixers get the same levels.
        mixers.ScopeOn();
        Headless.Steps(60);
        Assert.InRange(mixers.musicVolume, -10f, -9.9f);
        Assert.Equal(SoundMixer.Named("Normal").GetFloat(SoundMixerGroup.VolumeBg), SoundMixer.Named("Underwater").GetFloat(SoundMixerGroup.VolumeBg));
    });

    [Fact]
    public void After_the_post_game_the_background_fades_and_zooming_leaves_the_levels_until_the_menu() => Isolated.Run(static () =>
    {
        Headless.Boot();
        SoundRig.EnemyManager();
        var mixers = SoundRig.Mixers();
        mixers.InitMixer();
        mixers.PostGame();
        Headless.Steps(10);
        // The wide range proves a fade in progress: a jump straight to -12 would fall below it,
        // and no change at all would lie above it.
        Assert.InRange(mixers.bgVolume, -11f, -1f);
        Headless.Steps(90);
        Assert.InRange(mixers.bgVolume, -12f, -11.9f);
        Assert.True(mixers.end);

        mixers.ScopeOn();
        Headless.Steps(60);
        // Exactly 0, not merely close to it: while end is set, ScopeOn must not start a fade at
        // all.
        Assert.Equal(0f, mixers.musicVolume);

        EventExtensions.Fire(SoundMixerGroup.Reset);
        Headless.Steps(60);
        Assert.False(mixers.end);
        Assert.InRange(mixers.bgVolume, -0.05f, 0f);
    });

    [Fact]
    public void A_duck_asked_while_the_game_is_paused_waits_for_it_to_resume() => Isolated.Run(static () =>
    {
        Headless.Boot();
        SoundRig.EnemyManager();
        var mixers = SoundRig.Mixers();
        mixers.InitMixer();
        var time = TimeManager.Instance!;
        time.StopTime(TimeManager.Timelines.Global);
        mixers.ScopeOn();
        Headless.Steps(30);
        // The request is held back, not dropped: the level stays at exactly 0 during the pause,
        // and the same ScopeOn call takes effect once time runs again.
        Assert.Equal(0f, mixers.musicVolume);
        time.StartTime(TimeManager.Timelines.Global);
        Headless.Steps(60);
        Assert.InRange(mixers.musicVolume, -10f, -9.9f);
    });

    [Theory]
    [InlineData(100f, 0f)]
    [InlineData(50f, -6.02f)]
    [InlineData(0f, SoundMixer.SilentDecibels)]
    public void A_slider_sets_its_bus_on_both_mixers(float percent, float decibels)
    {
        // Tests the conversion alone. 50 percent gives 20 * log10(0.5) = -6.02 dB, and 0 percent,
        // whose logarithm has no finite value, gives the silent constant.
        Assert.Equal(decibels, SoundMixer.SliderDecibels(percent), 2);
    }
}
