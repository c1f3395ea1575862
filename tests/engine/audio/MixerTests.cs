/*
 * Checks how mixer groups, snapshots, ducking and the limiter shape what is heard. Each test boots
 * the headless engine, starts a capture, plays clips of known level through the mixer and advances
 * it with Headless.Steps, since sound is rendered only as steps run. Levels are then read from the
 * captured frames through Peak or Settled. Sixty steps make one second, so the step counts below
 * stand for exact times.
 */
using Farlane.Engine.Audio;
using Farlane.Tests.Support;
using Xunit;
using static Farlane.Tests.Engine.Audio.Sounds;

namespace Farlane.Tests.Engine.Audio;

public class MixerTests
{
    [Fact]
    public void A_group_at_minus_80_or_muted_is_silent_and_its_parameter_reads_back_as_written() => Isolated.Run(() =>
    {
        Headless.Boot();
        var capture = AudioMixer.Capture();
        var music = AudioMixer.AddGroup("music", volumeParameter: "MusicVolume");
        var source = Source(Constant(0.5f, 2f));
        source.Group = music;
        source.Play();
        // -6.0206 dB halves the level; two steps let the first one's ramp arrive.
        (float Decibels, bool Mute, float Heard)[] cases = [(-6.0206f, false, 0.25f), (-80f, false, 0f), (0f, true, 0f), (0f, false, 0.5f)];
        foreach (var (decibels, mute, heard) in cases)
        {
            // Order matters across the cases: the last one unmutes at 0 dB and expects the full
            // 0.5 back, so muting must leave the written parameter alone.
            Assert.True(AudioMixer.SetFloat("MusicVolume", decibels));
            music.Mute = mute;
            Headless.Steps(2);
            Assert.Equal(decibels, AudioMixer.GetFloat("MusicVolume"));
            Assert.Equal(heard, Peak(capture, capture.Frames - Block, capture.Frames), 4);
        }
        Assert.False(AudioMixer.SetFloat("NoSuchVolume", 0f));
    });

    [Fact]
    public void A_snapshot_reaches_its_values_after_its_transition_and_a_hand_set_value_stays() => Isolated.Run(() =>
    {
        Headless.Boot();
        var capture = AudioMixer.Capture();
        var music = AudioMixer.AddGroup("music", volumeParameter: "MusicVolume");
        AudioMixer.AddGroup("effects", volumeParameter: "EffectsVolume");
        var quiet = AudioMixer.AddSnapshot("quiet").Set("MusicVolume", -20f).Set("EffectsVolume", -40f);
        var loud = AudioMixer.AddSnapshot("loud").Set("MusicVolume", 0f).Set("EffectsVolume", 0f);
        var source = Source(Constant(0.5f, 5f));
        source.Group = music;
        source.Play();

        quiet.TransitionTo(1f);
        // Half of the one-second transition: both values move linearly in decibels, so 0 to -20
        // stands at -10 and 0 to -40 at -20.
        Headless.Steps(30);
        Assert.Equal(-10f, AudioMixer.GetFloat("MusicVolume"), 3);
        Assert.Equal(-20f, AudioMixer.GetFloat("EffectsVolume"), 3);
        Headless.Steps(30);
        Assert.Equal(-20f, AudioMixer.GetFloat("MusicVolume"));
        Assert.Equal(-40f, AudioMixer.GetFloat("EffectsVolume"));
        Headless.Steps(1);
        // -20 dB is a gain of 0.1, so the 0.5 clip is heard at 0.05.
        Assert.Equal(0.05f, Settled(capture).Left, 4);

        loud.TransitionTo(1f);
        Headless.Steps(15);
        // A quarter of the way in, the hand-set -3 takes the parameter out of the transition. The
        // other 60 steps run past its end, so EffectsVolume still arrives at 0.
        AudioMixer.SetFloat("MusicVolume", -3f);
        Headless.Steps(60);
        Assert.Equal(-3f, AudioMixer.GetFloat("MusicVolume"));
        Assert.Equal(0f, AudioMixer.GetFloat("EffectsVolume"));
        Assert.Same(loud, AudioMixer.CurrentSnapshot);
    });

    [Fact]
    public void Music_ducks_under_effects_with_its_attack_and_comes_back_with_its_release() => Isolated.Run(() =>
    {
        Headless.Boot();
        var capture = AudioMixer.Capture();
        var music = AudioMixer.AddGroup("music");
        var effects = AudioMixer.AddGroup("effects");
        // 12 dB in 0.1 s is 2 dB a step; back in 0.5 s is 0.4 dB a step. Each step reads the trigger's last block.
        music.DuckUnder(effects, 12f, attackSeconds: 0.1f, releaseSeconds: 0.5f);
        var bed = Source(Constant(0.5f, 5f));
        bed.Group = music;
        // Hard left for the bed and hard right for the gun keep the two apart: the left channel
        // shows only the ducked music, the right only its trigger.
        bed.StereoPan = -1f;
        bed.Loop = true;
        var gun = Source(Constant(0.5f, 0.5f));
        gun.Group = effects;
        gun.StereoPan = 1f;
        bed.Play();
        Headless.Steps(2);
        Assert.Equal(0.5f, Settled(capture).Left, 4);

        gun.PlayOneShot(gun.Clip!);
        // The first step still reads a silent trigger block, so three of the four steps duck: 3 x
        // 2 dB = 6 dB.
        Headless.Steps(4);
        Assert.Equal(0.5f * Decibels.ToGain(-6f), Settled(capture).Left, 3);
        Headless.Steps(16);
        Assert.Equal(0.5f * Decibels.ToGain(-12f), Settled(capture).Left, 3);
        // Ten steps finish the gun's 30-step clip. The first of the next 16 still reads its last
        // loud block, so 15 release steps give back 15 x 0.4 = 6 dB.
        Headless.Steps(10 + 16);
        Assert.Equal(0f, Settled(capture).Right);
        Assert.Equal(0.5f * Decibels.ToGain(-6f), Settled(capture).Left, 3);
        Headless.Steps(15);
        Assert.Equal(0.5f, Settled(capture).Left, 4);
    });

    [Fact]
    public void The_limiter_keeps_a_loud_sum_within_full_scale_without_silencing_it() => Isolated.Run(() =>
    {
        Headless.Boot();
        var capture = AudioMixer.Capture();
        var source = Source(Sine(480f, 1f, 1f));
        // Six full-scale sines in phase would add up to a peak of 6 without the limiter.
        for (var i = 0; i < 6; i++) source.PlayOneShot(source.Clip!);
        Headless.Steps(30);
        Assert.True(Peak(capture, 0, capture.Frames) <= 1f);
        Assert.True(Peak(capture, 0, capture.Frames) > 0.8f);
        // The clip lasts 60 steps and only 30 have run, so the last block must still be loud; the
        // whole-capture peak alone could come from the start.
        Assert.True(Peak(capture, capture.Frames - Block, capture.Frames) > 0.8f);
    });
}
