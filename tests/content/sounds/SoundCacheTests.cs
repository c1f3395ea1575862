/*
 * Renders two sounds directly from their recipes and compares each with what Build returns once
 * the content cache holds it.
 */
using Farlane.Content.Sounds;
using Farlane.Engine.Audio;
using Farlane.Engine.Storage;
using Farlane.Tests.Support;
using Xunit;

namespace Farlane.Tests.Content;

public class SoundCacheTests
{
    /// <summary>A one-shot and a loop: what the game plays from the cache is what the synthesis makes, to the sample.</summary>
    [Fact]
    public void A_sound_kept_in_the_cache_plays_the_samples_its_recipe_makes() => Isolated.Run(() =>
    {
        // A fresh folder, so the first Build cannot find a copy kept by an earlier run.
        ContentCache.Folder = Directory.CreateTempSubdirectory("farlane-sounds-").FullName;
        foreach (var name in (string[])["ui_click", "thermal_hum"])
        {
            var declared = SoundLibrary.All.Single(sound => sound.Name == name);
            var sound = declared.Render();
            var made = AudioClip.FromSamples(name, sound.Interleave(), sound.Channels);
            // The first Build fills the cache and the second one reads from it; with only one call
            // the comparison would never reach the kept file.
            declared.Build();
            Assert.True(File.Exists(Path.Combine(ContentCache.Folder, "sounds", name)), $"{name} was not kept");
            var kept = declared.Build();
            Assert.Equal((made.Channels, made.Frames, made.JoinsWhenLooped, made.Scale), (kept.Channels, kept.Frames, kept.JoinsWhenLooped, kept.Scale));
            Assert.True(made.Data.AsSpan().SequenceEqual(kept.Data), $"{name}: the kept samples differ from the made ones");
        }
    });
}
