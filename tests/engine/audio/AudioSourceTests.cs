/*
 * Checks AudioSource playback through the mixer: level, timing, one-shots, pausing, looping and
 * the voice limit. Each logic step mixes one block of 800 frames, and AudioMixer.Capture records
 * the output, so a frame index in the capture follows from the step count. The helpers taken from
 * Sounds build test clips and measure the recording. A capture has to be opened before the steps
 * whose sound is to be examined.
 */
using Farlane.Engine.Audio;
using Farlane.Tests.Support;
using Xunit;
using static Farlane.Tests.Engine.Audio.Sounds;

namespace Farlane.Tests.Engine.Audio;

public class AudioSourceTests
{
    /// <summary>How closely a one-second clock's 16-bit samples tell the frame they stand at: within less than one.</summary>
    const float ClockFrames = 0.75f;

    [Fact]
    public void A_sine_at_half_volume_peaks_at_half_in_both_ears() => Isolated.Run(() =>
    {
        Headless.Boot();
        var capture = AudioMixer.Capture();
        // At 48000 frames a second one cycle of 480 Hz is 100 frames, so a sample falls exactly on
        // the crest and the peak can be compared closely.
        var source = Source(Sine(480f, 1f, 1f));
        source.Volume = 0.5f;
        source.Play();
        Headless.Steps(10);
        Assert.Equal(0.5f, Peak(capture, 0, capture.Frames), 5);
        Assert.Equal(0.5f, Peak(capture, 0, capture.Frames, right: true), 5);
    });

    [Fact]
    public void Playing_ends_at_the_clips_end_by_the_logic_clock_alone_and_pitch_scales_the_time() => Isolated.Run(() =>
    {
        Headless.Boot();
        // Half a second is 30 steps of 800 frames; no device and no capture is listening.
        var clip = Constant(0.1f, 0.5f);
        (float Pitch, int LastStep)[] cases = [(1f, 30), (2f, 15), (0.5f, 60)];
        var sources = new AudioSource[cases.Length];
        for (var i = 0; i < cases.Length; i++)
        {
            sources[i] = Source(clip);
            sources[i].Pitch = cases[i].Pitch;
            sources[i].Play();
        }
        // Pitch divides the duration: 30 steps become 15 at pitch 2 and 60 at pitch 0.5. The loop
        // goes one step past the slowest end to see that it stays ended.
        for (var step = 1; step <= 61; step++)
        {
            Headless.Steps(1);
            for (var i = 0; i < cases.Length; i++)
                Assert.True(sources[i].IsPlaying == step < cases[i].LastStep, $"pitch {cases[i].Pitch}, step {step}");
        }
    });

    [Fact]
    public void One_shots_overlap_and_add_and_play_leaves_them_sounding() => Isolated.Run(() =>
    {
        Headless.Boot();
        var capture = AudioMixer.Capture();
        var shot = Constant(0.25f, 1f);
        var source = Source(Constant(0.1f, 1f));
        source.PlayOneShot(shot);
        // The second argument scales this shot alone: 0.25 + 0.25 * 0.5 = 0.375. Frame 0 already
        // has that level, so shots start without a fade-in.
        source.PlayOneShot(shot, 0.5f);
        Headless.Steps(1);
        Assert.Equal(0.375f, capture.Left(0), 5);
        Assert.Equal(0.375f, Settled(capture).Left, 5);
        source.Play();
        // A second Play restarts the source's own clip and must not stack another copy: 0.375 +
        // 0.1 = 0.475, where two copies would give 0.575.
        source.Play();
        Headless.Steps(1);
        Assert.Equal(2, source.OneShotsPlaying);
        Assert.Equal(0.475f, Settled(capture).Right, 5);
    });

    [Fact]
    public void A_clip_plays_back_at_its_own_level_however_quiet_or_loud() => Isolated.Run(static () =>
    {
        // Stored at a fixed 16-bit scale, the quietest would be four steps wide and the loudest cut at full scale.
        // Played at half volume, so that the loudest stays under the output limiter.
        Headless.Boot();
        var capture = AudioMixer.Capture();
        foreach (var level in (float[])[0.00012f, 0.3f, 1.6f])
        {
            var source = Source(Constant(level, 1f));
            source.Volume = 0.5f;
            source.Play();
            Headless.Steps(1);
            // The tolerance grows with the level. A fixed one wide enough for the loudest clip
            // could hide a large relative error in the quietest.
            Assert.Equal(level / 2f, Settled(capture).Left, level * 1e-4f);
            // The stopped source gets a step to die away, so that it does not add to the next
            // level measured.
            source.Stop();
            Headless.Steps(1);
        }
    });

    [Fact]
    public void Pause_then_play_resumes_at_the_same_sample_and_stop_then_play_restarts() => Isolated.Run(() =>
    {
        Headless.Boot();
        var capture = AudioMixer.Capture();
        var source = Source(Clock(1f));
        source.Play();
        Headless.Steps(10);
        source.Pause();
        Assert.Equal(8000, source.TimeSamples);
        Headless.Steps(5);
        Assert.True(source.IsPaused);
        Assert.False(source.IsPlaying);
        Assert.Equal(8000, source.TimeSamples);
        // Silence is expected only after FadeFrames, because a paused voice fades out instead of
        // being cut.
        Assert.Equal(0f, Peak(capture, 10 * Block + Voice.FadeFrames, 15 * Block));

        source.Play();
        Headless.Steps(1);
        Assert.True(source.IsPlaying);
        Assert.Equal(8800, source.TimeSamples);
        // A clock sample holds its own time in seconds, so multiplying by the sample rate gives
        // the clip frame heard. Block 15 is the first after resuming: 8000 + 400 = 8400.
        Assert.Equal(8400f, capture.Left(15 * Block + 400) * AudioClip.SampleRate, ClockFrames);

        source.Stop();
        Assert.Equal(0, source.TimeSamples);
        source.Play();
        Headless.Steps(1);
        Assert.Equal(800, source.TimeSamples);
        // After Stop the clip starts from 0 again, so 400 frames into block 16 the clock reads
        // 400, not 9200.
        Assert.Equal(400f, capture.Left(16 * Block + 400) * AudioClip.SampleRate, ClockFrames);
    });

    [Fact]
    public void A_looped_clip_runs_over_its_seam_without_a_jump() => Isolated.Run(() =>
    {
        Headless.Boot();
        var capture = AudioMixer.Capture();
        // 48 whole cycles in 4800 frames join by themselves; a rising ramp does not and needs the seam's cross-fade.
        var sine = Source(Sine(480f, 0.5f, 0.1f));
        var ramp = Source(AudioClip.Generate("ramp", 0.1f, t => (float)(t / 0.1 * 0.5)));
        // Panning hard to opposite sides gives each clip an ear of its own, so one capture
        // measures both.
        sine.StereoPan = -1f;
        ramp.StereoPan = 1f;
        sine.Loop = ramp.Loop = true;
        sine.Play();
        ramp.Play();
        Headless.Steps(30);
        // Steepest change between neighbouring samples of the sine, amplitude * 2 pi * frequency /
        // rate, about 0.0314. A click at the seam would exceed it.
        var sineSteepest = 0.5f * 2f * MathF.PI * 480f / 48000f;
        Assert.True(LargestStep(capture, 0, capture.Frames) <= sineSteepest + 1e-4f);
        for (var i = 4700; i < 4900; i++) Assert.Equal(capture.Left(i), capture.Left(i + 4800), 4);
        // Unblended, the ramp would drop by 0.5 in one frame at the seam. Staying below 0.002 a
        // frame means that the drop is spread over at least 250 frames.
        Assert.True(LargestStep(capture, 0, capture.Frames, right: true) < 0.002f);
        Assert.True(sine.IsPlaying && ramp.IsPlaying);
    });

    [Fact]
    public void Over_the_voice_limit_the_least_important_falls_silent_but_keeps_its_time() => Isolated.Run(() =>
    {
        Headless.Boot();
        AudioMixer.MaxVoices = 2;
        var capture = AudioMixer.Capture();
        var clip = Constant(0.1f, 1f);
        var first = Source(clip);
        var second = Source(clip);
        var minor = Source(clip);
        // A lower number is more important, so with two voices allowed the source at 200 is the
        // one to lose its voice.
        first.Priority = 0;
        second.Priority = 10;
        minor.Priority = 200;
        minor.Play();
        Headless.Steps(1);
        Assert.Equal(0.1f, Settled(capture).Left, 5);
        first.Play();
        second.Play();
        Headless.Steps(1);
        Assert.Equal(0.2f, Settled(capture).Left, 5);
        Assert.True(minor.IsPlaying);
        // Two steps of 800 frames: time runs on while the source is silent, so it would return at
        // the right place.
        Assert.Equal(1600, minor.TimeSamples);
        Assert.Equal(2, AudioMixer.AudibleVoices);
        // At the first frame of the second step all three still sound, 3 * 0.1, because the
        // displaced voice fades out. The looser precision allows for the fade's beginning.
        Assert.Equal(0.3f, capture.Left(Block), 3);
    });
}
