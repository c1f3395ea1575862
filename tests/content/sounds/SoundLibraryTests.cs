/*
 * Renders the whole sound library once, in parallel, and tests the samples for clean ends, joining
 * loops, repeatability, length and character. The tests that need samples share that rendering
 * through a lazy field whose slots stand in the order of SoundLibrary.All, so Index finds a name's
 * place in both. Voicing and Centroid boil a roar down to figures that can be compared. Two tests
 * leave the shared rendering alone: one feeds SoundCheck small made-up signals, the other boots
 * the content and looks the clips up.
 */
using Farlane.Content.Enemies;
using Farlane.Content.Sounds;
using Farlane.Dev;
using Farlane.Engine.Audio;
using Farlane.Engine.Scene;
using Farlane.Tests.Support;
using Xunit;

namespace Farlane.Tests.Content;

[RunsLong(6)]
public class SoundLibraryTests
{
    /// <summary>Every sound, made once for the whole test process, on all cores.</summary>
    static readonly Lazy<Stereo[]> built = new(RenderAll);

    static Stereo[] RenderAll()
    {
        var sounds = new Stereo[SoundLibrary.All.Count];
        // Each pass writes only its own slot, so the cores need no lock and the order they finish
        // in does not matter.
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
        // Renders anew, past the lazy field, and compares sample for sample; a sound that drew on
        // state shared between the parallel renders could differ here.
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
            // Zipping the list with itself less its first entry pairs neighbours, so five guns
            // give four comparisons; equal lengths fail too.
            var lengths = family.Select(name => built.Value[Index(name)].Frames).ToList();
            Assert.True(lengths.Zip(lengths.Skip(1)).All(pair => pair.First < pair.Second), $"{string.Join(", ", family)} should each ring on longer than the last: {string.Join(", ", lengths)} samples");
        }
    }

    [Fact]
    public void Every_beast_of_the_land_roars_a_voiced_call_of_its_own()
    {
        var kinds = EnemyModels.Land.Where(land => land.Id != EnemyModels.Zombie).Select(land => land.Species.Name).ToList();
        var prints = new List<(string Kind, double Seconds, double Centroid)>();
        var voicings = new List<(string Kind, double Voicing)>();
        foreach (var kind in kinds)
        {
            var roar = built.Value[Index(SpeciesVoices.RoarOf(kind))].Left;
            voicings.Add((kind, Voicing(roar.Samples)));
            prints.Add((kind, roar.Seconds, Centroid(roar.Samples)));
        }
        Assert.True(voicings.All(kind => kind.Voicing > VoicedAbove),
            $"a throat's pitch repeats above {VoicedAbove} at its loudest; the roars repeat: {string.Join(", ", voicings.Select(kind => $"{kind.Kind} {kind.Voicing:0.00}"))}");
        Assert.Equal(SpeciesVoices.RoarOf("tyrant"), SpeciesVoices.RoarOf("tyrant" + Farlane.Content.Creatures.Species.BossSuffix));
        // The ordinal comparison takes each pair once and skips a kind against itself. A gap over
        // 5% in either length or centroid is enough: 1.04 s at 500 Hz against 1.00 s at 520 Hz
        // differs by about 4% in both, and fails.
        foreach (var a in prints)
            foreach (var b in prints)
                if (string.CompareOrdinal(a.Kind, b.Kind) < 0)
                    Assert.True(Math.Abs(a.Seconds / b.Seconds - 1) > 0.05 || Math.Abs(a.Centroid / b.Centroid - 1) > 0.05,
                        $"{a.Kind} and {b.Kind} roar alike: {a.Seconds:0.00} and {b.Seconds:0.00} s, centred at {a.Centroid:0} and {b.Centroid:0} Hz");

        // What a roar made of filtered noise would read as: breath through the same mouth, with no throat under it.
        var noise = Signal.Noise(1, new Farlane.Engine.Rng(5)).Formants(_ => 0.5, 1, Vowel.Growl, Vowel.Ah).Samples;
        // The counter-check to the roars: if noise also passed the limit, a high reading would not
        // show a voice.
        Assert.True(Voicing(noise) < VoicedAbove, $"noise through a mouth reads {Voicing(noise):0.00} voiced");
    }

    const double VoicedAbove = 0.6;

    /// <summary>How nearly the loudest 50 ms repeats itself at some period between 2.5 and 40 ms: 1 for a steady pitch, near 0 for noise.</summary>
    static double Voicing(float[] s)
    {
        const int window = AudioClip.SampleRate / 20;
        var loudest = 0;
        var most = 0.0;
        // Windows overlap by three quarters. Stopping two windows short of the end leaves room for
        // the longest lag below, 40 ms against a 50 ms window. The samples must last at least 90
        // ms, or the reads at the lag run past the end.
        for (var start = 0; start + window * 2 < s.Length; start += window / 4)
        {
            var sum = 0.0;
            for (var i = start; i < start + window; i++) sum += s[i] * (double)s[i];
            if (sum > most) (most, loudest) = (sum, start);
        }
        var best = 0.0;
        for (var lag = AudioClip.SampleRate / 400; lag <= AudioClip.SampleRate / 25; lag++)
        {
            double both = 0, first = 0, second = 0;
            for (var i = loudest; i < loudest + window; i++)
            {
                both += s[i] * (double)s[i + lag];
                first += s[i] * (double)s[i];
                second += s[i + lag] * (double)s[i + lag];
            }
            // Dividing by the energy of both stretches takes loudness out, so a quiet roar can
            // score as high as a loud one. The tiny term keeps silence from dividing zero by zero,
            // and negative matches lose to the starting 0.
            best = Math.Max(best, both / Math.Sqrt(first * second + 1e-12));
        }
        return best;
    }

    /// <summary>The mean frequency of the sound, weighted by where its energy lies, from the rate of its zero crossings.</summary>
    static double Centroid(float[] s)
    {
        double crossings = 0, weight = 0;
        for (var i = 1; i < s.Length; i++)
        {
            var energy = s[i] * (double)s[i];
            // A crossing counts by the energy of the sample after it, so faint hiss hardly moves
            // the figure. Zero counts as positive.
            if (s[i - 1] < 0 != s[i] < 0) crossings += energy;
            weight += energy;
        }
        // One cycle crosses zero twice, hence the half. A signal that flips sign at every sample
        // reads half the sample rate, the top of the scale; pure silence gives NaN.
        return crossings / weight * AudioClip.SampleRate / 2;
    }

    [Fact]
    public void The_check_catches_a_clipped_a_clicking_a_silent_and_a_seamed_sound()
    {
        // At 100 Hz half a second holds exactly 50 cycles and the loop joins; at 101.3 Hz it holds
        // 50.65 and does not. The two step cases each fade only the other end, so just the named
        // end is at fault.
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
        // The path is spelt out here, while the loop above would follow a change of
        // SoundLibrary.Folder.
        var clip = Resources.Load<AudioClip>("Sounds/shot_magnum");
        Assert.NotNull(clip);
        Assert.Equal("shot_magnum", clip.Name);
    });

    static int Index(string name)
    {
        // An unknown name throws, so a renamed sound fails its test by name.
        for (var i = 0; i < SoundLibrary.All.Count; i++)
            if (SoundLibrary.All[i].Name == name) return i;
        throw new ArgumentException($"No sound is called {name}.");
    }
}
