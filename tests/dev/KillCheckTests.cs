using Farlane.Dev;
using Farlane.Engine.Storage;
using Farlane.Profile;
using Xunit;

namespace Farlane.Tests.Dev;

/// <summary>
/// The kill run's check, read on journals and store files made by hand: it must catch a save lost to a kill and let
/// every other ending pass, the game saving again a text it saved before among them.
/// </summary>
public sealed class KillCheckTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("farlane-killcheck-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// Journals as a start writes them, with {A}, {B} and {C} for the hashes of three profiles and {-} for a store that
    /// holds none; then the profile the store file holds after the kill (null: a file that is not whole), and when the
    /// file was written; {10} in a journal is the time 10 s after <see cref="Base"/>.
    /// </summary>
    [Theory]
    [InlineData("loaded {A} damaged=False copy=False {10}\nsaved {B} {20}\n", "B", 20, null)]
    // The tutorial started again: the profile is wiped, then the same new profile saved again before the journal saw it.
    [InlineData("loaded {A} damaged=False copy=False {10}\nsaved {-} {20}\n", "A", 30, null)]
    [InlineData("loaded {A} damaged=False copy=False {10}\nsaved {B} {20}\n", "C", 30, null)]
    [InlineData("loaded {A} damaged=False copy=False {10}\nsaved {B} {20}\nsaved {C} {3}", "B", 20, null)]
    [InlineData("damaged {A} {10}\nloaded {A} damaged=False copy=False {10}\n", "A", 10, null)]
    [InlineData("", "A", 10, null)]
    [InlineData("loaded {A} damaged=False copy=False {10}\nsaved {B} {20}\n", "A", 10, "after kill 0 the store holds profile {A}, written before {B}")]
    [InlineData("loaded {A} damaged=False copy=False {10}\nsaved {B} {20}\nsaved {C} {30}\n", "B", 20, "written before {C}")]
    [InlineData("loaded {A} damaged=False copy=True {10}\n", "A", 10, "start 0 found the store damaged and fell back on its copy")]
    [InlineData("loaded {A} damaged=False copy=False {10}\n", null, 20, "after kill 0 the store file is not whole")]
    public void A_kill_fails_the_run_only_when_it_cost_a_save(string journal, string? onDisk, long written, string? fault)
    {
        var check = new KillCheck();
        check.AfterKill(0, Journal(journal), Store(onDisk, written));
        if (fault is null) Assert.Null(check.Fault);
        else Assert.Contains(Hashed(fault), check.Fault ?? "no fault");
    }

    /// <summary>The start after a kill must load what the store held then, or what harm done on purpose left in it.</summary>
    [Theory]
    [InlineData("loaded {A} damaged=False copy=False {40}\n", null)]
    [InlineData("damaged {C} {40}\nloaded {C} damaged=False copy=False {40}\n", null)]
    [InlineData("loaded {B} damaged=False copy=False {40}\n", "start 1 loaded profile {B}, but the store held {A} when start 0 was killed")]
    [InlineData("damaged {C} {40}\nloaded {A} damaged=False copy=False {40}\n", "start 1 loaded profile {A}, but the store held {C}")]
    public void The_next_start_loads_what_the_store_held(string journal, string? fault)
    {
        var check = new KillCheck();
        check.AfterKill(0, Journal("loaded {B} damaged=False copy=False 10\nsaved {A} 20\n"), Store("A", 20));
        check.AfterKill(1, Journal(journal), Store("A", 40));
        if (fault is null) Assert.Null(check.Fault);
        else Assert.Contains(Hashed(fault), check.Fault ?? "no fault");
    }

    string Journal(string text)
    {
        var path = Path.Combine(folder, $"journal-{Guid.NewGuid():N}");
        File.WriteAllText(path, Hashed(text));
        return path;
    }

    string Store(string? profile, long written)
    {
        var path = Path.Combine(folder, "profile.values");
        if (profile is null) File.WriteAllBytes(path, [1, 2, 3, 4, 5]);
        else
        {
            File.Delete(path);
            var store = ValueStore.OpenAt(path);
            store.SetString(PlayerPrefsController.fullPrefsName, Text(profile));
            store.Save();
        }
        File.SetLastWriteTimeUtc(path, Base.AddSeconds(written));
        return path;
    }

    static readonly DateTime Base = new(2026, 6, 1, 12, 0, 0, DateTimeKind.Utc);

    static string Text(string name) => name == "-" ? "" : $"{{\"rank\":{name[0] - 'A' + 1}}}";

    static string Hashed(string text)
    {
        foreach (var name in new[] { "A", "B", "C", "-" }) text = text.Replace($"{{{name}}}", SaveJournal.HashOf(Text(name)));
        return System.Text.RegularExpressions.Regex.Replace(text, @"\{(\d+)\}",
            match => Base.AddSeconds(int.Parse(match.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture)).Ticks.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }
}
