using Farlane.Content.Sounds;
using Farlane.Dev;
using Farlane.Engine.Audio;
using Farlane.Engine.Scene;
using Farlane.Tests.Support;
using Xunit;

namespace Farlane.Tests.Content;

public class SoundLibraryTests
{
    /// <summary>Every sound, made once for the whole test process, on all cores.</summary>
    static readonly Lazy<Stereo[]> built = new(RenderAll);

    static Stereo[] RenderAll()
    {
        var sounds = new Stereo[SoundLibrary.All.Count];
        Parallel.For(0, sounds.Length, i => sounds[i] = SoundLibrary.All[i].Render());
        return sounds;
    }

    [Fact]
    public void No_sound_clips_clicks_at_its_ends_is_silent_or_shows_its_loop_seam()
    {
        var problems = new List<string>();
        for (var i = 0; i < SoundLibrary.All.Count; i++)
        {
            var declared = SoundLibrary.All[i];
            problems.AddRange(SoundCheck.Problems(declared.Name, built.Value[i], declared.Use == SoundUse.Loop));
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Fact]
    public void Every_loop_runs_on_into_its_start_so_the_mixer_plays_it_without_a_cross_fade()
    {
        var seams = new List<string>();
        for (var i = 0; i < SoundLibrary.All.Count; i++)
        {
            var declared = SoundLibrary.All[i];
            var sound = built.Value[i];
            if (declared.Use == SoundUse.Loop && !AudioClip.FromSamples(declared.Name, sound.Interleave(), sound.Channels).JoinsWhenLooped)
                seams.Add(declared.Name);
        }
        Assert.True(seams.Count == 0, "loops that do not join: " + string.Join(", ", seams));
    }

    [Fact]
    public void The_same_seed_makes_the_same_samples()
    {
        var again = RenderAll();
        for (var i = 0; i < again.Length; i++)
            Assert.True(again[i].Interleave().AsSpan().SequenceEqual(built.Value[i].Interleave()), $"{SoundLibrary.All[i].Name} came out different the second time");
    }

    [Fact]
    public void A_bigger_gun_or_beast_rings_on_longer()
    {
        string[][] families = [["shot_farm22", "shot_tactical", "shot_hunting", "shot_magnum", "shot_antimateriel"], ["roar_small", "roar_medium", "roar_large"]];
        foreach (var family in families)
        {
            var lengths = family.Select(name => built.Value[Index(name)].Frames).ToList();
            Assert.True(lengths.Zip(lengths.Skip(1)).All(pair => pair.First < pair.Second), $"{string.Join(", ", family)} should each ring on longer than the last: {string.Join(", ", lengths)} samples");
        }
    }

    [Fact]
    public void The_check_catches_a_clipped_a_clicking_a_silent_and_a_seamed_sound()
    {
        const double seconds = 0.5;
        (string Fault, Signal Sound, bool Loops, bool Caught)[] cases =
        [
            ("a whole number of cycles, looped", Signal.Tone(seconds, 100).Gain(0.5), true, false),
            ("a faded one-shot", Signal.Tone(seconds, 100).Gain(0.5).Fade(0.01, 0.01), false, false),
            ("clipped", Signal.Tone(seconds, 100).Gain(1.2).Fade(0.01, 0.01), false, true),
            ("starts on a step", Signal.Tone(seconds, 100, phase: 0.25).Gain(0.5).Shape(Envelope.Keys((seconds - 0.01, 1), (seconds, 0))), false, true),
            ("stops on a step", Signal.Tone(seconds, 100, phase: 0.25).Gain(0.5).Shape(Envelope.Keys((0, 0), (0.01, 1))), false, true),
            ("silent", Signal.Silence(seconds), false, true),
            ("a loop cut mid-cycle", Signal.Tone(seconds, 101.3).Gain(0.5), true, true),
        ];
        foreach (var (fault, sound, loops, caught) in cases)
            Assert.True(SoundCheck.Problems(fault, sound, loops).Count > 0 == caught, $"{fault}: expected {(caught ? "a problem" : "none")}");
    }

    [Fact]
    public void The_content_library_registers_every_sound_as_a_clip_by_its_name() => Isolated.Run(() =>
    {
        Headless.Boot(withContent: true);
        foreach (var declared in SoundLibrary.All)
            Assert.True(Resources.Exists(SoundLibrary.Folder + declared.Name), $"{declared.Name} is not registered");
        var clip = Resources.Load<AudioClip>("Sounds/shot_magnum");
        Assert.NotNull(clip);
        Assert.Equal("shot_magnum", clip.Name);
    });

    static int Index(string name)
    {
        for (var i = 0; i < SoundLibrary.All.Count; i++)
            if (SoundLibrary.All[i].Name == name) return i;
        throw new ArgumentException($"No sound is called {name}.");
    }
}
