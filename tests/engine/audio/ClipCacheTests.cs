/*
 * Checks that ClipCache returns a stored clip unchanged, makes it again when the stored entry is
 * unfit, and copes with simultaneous callers and an unusable folder. Each test first points
 * ContentCache.Folder at a new place, then calls GetOrMake with a maker that usually counts its
 * runs; that count tells a cache hit from a fresh clip. EntryOf gives the path of the stored
 * entry, so tests can damage or inspect it directly.
 */
using Farlane.Engine.Audio;
using Farlane.Engine.Storage;
using Farlane.Tests.Support;
using Xunit;

namespace Farlane.Tests.Engine.Audio;

public class ClipCacheTests
{
    const string Name = "chord";

    /// <summary>
    /// The assembly goes into the entry's key along with the name, so an entry stored under another
    /// assembly's key must not match.
    /// </summary>
    static readonly System.Reflection.Assembly Recipes = typeof(ClipCacheTests).Assembly;

    static string FreshFolder() => Directory.CreateTempSubdirectory("farlane-cache-test-").FullName;

    /// <summary>
    /// Reads the folder at the time of the call, so ContentCache.Folder has to be set before this
    /// is used.
    /// </summary>
    static string EntryOf(string name) => Path.Combine(ContentCache.Folder, "sounds", name);

    /// <summary>A stereo sound whose ears differ and whose peak is not full scale, so a wrong scale or swapped channels show.</summary>
    static AudioClip Chord(string name) =>
        AudioClip.GenerateStereo(name, 2f, t => (0.4f * MathF.Sin((float)(2 * Math.PI * 220 * t)), 0.3f * MathF.Sin((float)(2 * Math.PI * 331 * t))));

    static void AssertSame(AudioClip made, AudioClip kept)
    {
        // Samples and scale are compared exactly, since storing must not requantise the clip.
        Assert.Equal((made.Name, made.Channels, made.Frames, made.JoinsWhenLooped, made.Scale), (kept.Name, kept.Channels, kept.Frames, kept.JoinsWhenLooped, kept.Scale));
        Assert.True(made.Data.AsSpan().SequenceEqual(kept.Data), $"{kept.Name}: the kept samples differ from the made ones");
    }

    [Fact]
    public void A_kept_clip_is_read_back_sample_for_sample_and_not_made_again() => Isolated.Run(() =>
    {
        ContentCache.Folder = FreshFolder();
        var made = 0;
        var first = ClipCache.GetOrMake(Name, Recipes, () => { made++; return Chord(Name); });
        var kept = ClipCache.GetOrMake(Name, Recipes, () => { made++; return Chord(Name); });
        Assert.Equal(1, made);
        AssertSame(first, kept);
        // The entry must be alone in its folder, which also shows that no part file stays behind
        // after a write.
        Assert.Equal([Name], Directory.GetFiles(Path.GetDirectoryName(EntryOf(Name))!).Select(Path.GetFileName));
    });

    /// <summary>Each way an entry can be unfit: cut short by a killed write or a full disk, scribbled over, or left by another build or under another name.</summary>
    [Fact]
    public void A_cut_scribbled_or_foreign_entry_is_ignored_and_the_clip_made_and_kept_again() => Isolated.Run(() =>
    {
        ContentCache.Folder = FreshFolder();
        // Each action spoils the entry at the given path in place. The entry for another build is
        // whole but has a foreign key, while the last has the right key around three bytes that
        // are no clip, so both the key and the content need checking.
        var damages = new (string Damage, Action<string> Apply)[]
        {
            ("empty", path => File.WriteAllBytes(path, [])),
            ("cut by a byte", path => File.WriteAllBytes(path, File.ReadAllBytes(path)[..^1])),
            ("cut to its head", path => File.WriteAllBytes(path, File.ReadAllBytes(path)[..56])),
            ("one longer", path => File.WriteAllBytes(path, [.. File.ReadAllBytes(path), 0])),
            ("a sample scribbled", path => { var bytes = File.ReadAllBytes(path); bytes[^100] ^= 0x40; File.WriteAllBytes(path, bytes); }),
            ("another build's", path => ContentCache.Write("sounds/" + Name, ContentCache.KeyOf(Name, typeof(ContentCache).Assembly), Chord(Name).ToBytes())),
            ("another sound's", path => { ClipCache.GetOrMake("other", Recipes, () => Chord("other")); File.Copy(EntryOf("other"), path, overwrite: true); }),
            ("not a clip", path => ContentCache.Write("sounds/" + Name, ContentCache.KeyOf(Name, Recipes), [1, 2, 3])),
        };
        foreach (var (damage, apply) in damages)
        {
            var made = 0;
            // Makes sure a good entry exists before the damage. This maker does not count, so made
            // covers only what happens afterwards.
            var fresh = ClipCache.GetOrMake(Name, Recipes, () => Chord(Name));
            apply(EntryOf(Name));
            var again = ClipCache.GetOrMake(Name, Recipes, () => { made++; return Chord(Name); });
            Assert.True(made == 1, $"{damage}: the entry was taken instead of making the clip again");
            AssertSame(fresh, again);
            // The count must stay at 1: the remade clip has to replace the damaged entry, or every
            // later start would make it again.
            ClipCache.GetOrMake(Name, Recipes, () => { made++; return Chord(Name); });
            Assert.True(made == 1, $"{damage}: the clip made again was not kept");
        }
    });

    [Fact]
    public void Games_starting_at_once_each_get_the_whole_clip_and_leave_one_entry() => Isolated.Run(() =>
    {
        var expected = Chord(Name);
        // A race may not show at the first try, so it is repeated, each time with an empty folder
        // in which all callers miss.
        for (var round = 0; round < 5; round++)
        {
            ContentCache.Folder = FreshFolder();
            var clips = new AudioClip[8];
            // Holds the callers until all eight have arrived, so that they look for the missing
            // entry at nearly the same moment. Each writes only its own slot of the array, which
            // needs no lock.
            using var start = new Barrier(clips.Length);
            Parallel.For(0, clips.Length, new ParallelOptions { MaxDegreeOfParallelism = clips.Length }, i =>
            {
                start.SignalAndWait();
                clips[i] = ClipCache.GetOrMake(Name, Recipes, () => Chord(Name));
            });
            foreach (var clip in clips) AssertSame(expected, clip);
            Assert.Equal([Name], Directory.GetFiles(Path.GetDirectoryName(EntryOf(Name))!).Select(Path.GetFileName));
        }
    });

    [Fact]
    public void The_part_file_a_killed_game_left_goes_at_the_next_write_and_a_running_games_stays() => Isolated.Run(() =>
    {
        ContentCache.Folder = FreshFolder();
        Directory.CreateDirectory(Path.GetDirectoryName(EntryOf(Name))!);
        var abandoned = EntryOf(Name) + ".4242-0.part";
        var writing = EntryOf(Name) + ".4343-0.part";
        File.WriteAllText(abandoned, "half");
        File.WriteAllText(writing, "half");
        // Age is what tells the two part files apart: one looks an hour old, the other was written
        // just now and may belong to a game still writing. The GetOrMake below finds no entry, so
        // it writes one and triggers the clean-up.
        File.SetLastWriteTimeUtc(abandoned, DateTime.UtcNow.AddHours(-1));
        ClipCache.GetOrMake(Name, Recipes, () => Chord(Name));
        Assert.False(File.Exists(abandoned));
        Assert.True(File.Exists(writing));
    });

    [Fact]
    public void A_cache_that_cannot_be_written_only_means_the_clip_is_made_each_time() => Isolated.Run(() =>
    {
        // A plain file stands where the cache folder should be, so no directory can be created
        // beneath it, whatever rights the test runs with.
        var blocked = Path.Combine(FreshFolder(), "a-file");
        File.WriteAllText(blocked, "");
        ContentCache.Folder = blocked;
        var made = 0;
        // Both rounds must return the right clip without throwing, and both must run the maker, as
        // nothing could be stored.
        for (var i = 0; i < 2; i++) AssertSame(Chord(Name), ClipCache.GetOrMake(Name, Recipes, () => { made++; return Chord(Name); }));
        Assert.Equal(2, made);
    });
}
