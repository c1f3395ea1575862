/*
 * Covers bundles from the archive's bytes up to the manager that fetches, keeps, loads and evicts
 * them. Archive and Config build the inputs, and a test registers the configuration as the
 * built-in one before it first calls the manager, whose state is static and shared across a run.
 * Loads are started and then stepped until a condition holds, after which the memory, the disk
 * cache, the download record and the history are compared. The tests run inside Isolated.Run where
 * they touch that shared state; the pure checks of archives, number texts and merging do without
 * it.
 */
using System.Globalization;
using System.Text;
using Farlane.Core;
using Farlane.Engine;
using Farlane.Engine.Scene;
using Farlane.Engine.Storage;
using Farlane.Tests.Support;
using Newtonsoft.Json;
using Xunit;
using Zelvo.AssetBundles;
using static Farlane.Tests.Support.LoopbackServer;

namespace Farlane.Tests.Game.Data;

/// <summary>The bundle archive, the configuration's life cycle and the bundle loads, played against the loopback server.</summary>
public class BundleTests
{
    /// <summary>
    /// Goes through the real writer, so a name the format refuses already throws here, before there
    /// are any bytes to read.
    /// </summary>
    static byte[] Archive(params (string Name, string Text)[] entries) =>
        BundleArchive.Write(entries.Select(e => (e.Name, Encoding.UTF8.GetBytes(e.Text))));

    /// <summary>A configuration of bundles on the server, each (id, version, tags, deps).</summary>
    static string Config(string server, int version, int minimal, params (string Id, int Version, string[] Tags, string[]? Deps)[] bundles) =>
        JsonConvert.SerializeObject(new
        {
            mainUrl = server,
            bundleInfos = bundles.ToDictionary(b => b.Id, b => new { id = b.Id, version = b.Version, url = "", sizeInKB = 4, crc = 0u, tags = b.Tags, deps = b.Deps, isLocal = false }),
            configVersion = version,
            minimalConfigVersion = minimal,
        });

    /// <summary>Steps, with a little real time between them for the server, until the condition holds.</summary>
    static void StepUntil(Func<bool> done, int most = 1500)
    {
        // The limit of 1500 steps is at least three seconds of sleep. The condition is asked once
        // more at the end, so running out of steps fails here and not in a later, less telling
        // check.
        for (var i = 0; i < most && !done(); i++)
        {
            Loop.Step();
            Thread.Sleep(2);
        }
        Assert.True(done(), "the condition never came true");
    }

    /// <summary>
    /// Reports a local network, without which the manager has no link to download over.
    /// </summary>
    static void Online() => Network.Probe = static () => NetworkReachability.ReachableViaLocalAreaNetwork;

    [Fact]
    public void An_archive_reads_back_whole_and_refuses_damage_hostile_names_and_anything_but_data()
    {
        var bytes = Archive(("texts/hello.txt", "hi"), ("tables/guns.tsv", "a\tb"));
        var read = BundleArchive.Read(bytes);
        Assert.Equal(["texts/hello.txt", "tables/guns.tsv"], read.Entries.Select(e => e.Name));
        Assert.Equal("a\tb", read.Entries[1].Text);
        // The checksum covers the archive except for its last 20 bytes, which cannot be part of
        // what they close.
        Assert.Equal(Crc32.Of(bytes.AsSpan(0, bytes.Length - 20)), read.Crc);
        // This is the standard check value of CRC-32 for the digits 1 to 9, so the sum agrees with
        // other implementations and not just with itself.
        Assert.Equal(0xCBF43926u, Crc32.Of("123456789"u8));
        // The content hash is what the entries hold, not the order they were written in.
        Assert.Equal(read.Hash, BundleArchive.Read(Archive(("tables/guns.tsv", "a\tb"), ("texts/hello.txt", "hi"))).Hash);

        var damaged = (byte[])bytes.Clone();
        // Flips one bit 30 bytes before the end, which is ten bytes ahead of the 20-byte tail and
        // so inside the range the checksum covers.
        damaged[^30] ^= 1;
        Assert.Contains("CRC-32", Assert.Throws<InvalidDataException>(() => BundleArchive.Read(damaged)).Message);
        Assert.Throws<InvalidDataException>(() => BundleArchive.Read(bytes.AsSpan(0, bytes.Length - 1)));
        Assert.Throws<InvalidDataException>(() => BundleArchive.Read("not a bundle at all, just text"u8));
        // The names climb, start at the root, use a backslash, a dot step or a drive, are empty,
        // or have an ending that is not plain data; writing already refuses them.
        foreach (var name in new[] { "../escape.txt", "/etc/passwd.txt", "a\\b.txt", "a/./b.txt", "C:/x.txt", "", "code/Template.cs", "model.prefab" })
            Assert.Throws<InvalidDataException>(() => Archive((name, "x")));
        // The same kind of rule for the game's own data files: a folder inside is fine, while
        // leaving the folder, a colon or a blank name is not.
        foreach (var (name, safe) in new[] { ("photos/last.png", true), ("a/../b", false), ("/rooted", false), ("..", false), ("x:y", false), (" ", false) })
            Assert.True(DataFiles.IsSafeName(name) == safe, name);
    }

    /// <summary>
    /// With si the unit is 1000 and otherwise 1024, and numbers below one unit stay whole. So 1001
    /// gives 1.00kB, 1536 / 1024 gives 1.50KB and 1536000 / 1048576 gives 1.46MB; German puts a
    /// comma in the same number.
    /// </summary>
    [Theory]
    [InlineData(999L, true, "999 B", "en-US")]
    [InlineData(1001L, true, "1.00kB", "en-US")]
    [InlineData(1023L, false, "1023 B", "en-US")]
    [InlineData(1536L, false, "1.50KB", "en-US")]
    [InlineData(1536000L, false, "1.46MB", "en-US")]
    [InlineData(1L << 30, false, "1.00GB", "en-US")]
    [InlineData(1L << 60, false, "1.00EB", "en-US")]
    [InlineData(3_000_000L * 1024, false, "2.86GB", "en-US")]
    [InlineData(-5L, false, "-5 B", "en-US")]
    [InlineData(1536L, false, "1,50KB", "de-DE")]
    [InlineData(999L, true, "999 B", "de-DE")]
    public void Byte_texts_land_on_the_right_unit_at_every_power_in_the_players_number_format(long bytes, bool si, string expected, string culture)
    {
        // The culture belongs to the thread and would leak into whatever runs on it next, so it is
        // put back even when a check fails.
        var before = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(culture);
        try
        {
            Assert.Equal(expected, GlobalHelper.HumanReadableByteCount(bytes, si));
            // The second method takes an unsigned number, and a cast -5 would turn into a huge
            // count, so negative cases are left out.
            if (bytes >= 0) Assert.Equal(expected, InitialAssetManager.HumanReadableByteCount((ulong)bytes, si));
        }
        finally
        {
            CultureInfo.CurrentCulture = before;
        }
    }

    [Fact]
    public void A_fetched_configuration_is_taken_only_when_it_is_newer_whole_and_on_the_bundle_server() => Isolated.Run(static () =>
    {
        Headless.Boot();
        Online();
        using var server = new LoopbackServer();
        var root = server.Root + "/bundles";
        // The built-in configuration has version 3, so 3 is not newer and 4 is.
        Resources.RegisterText(AssetBundleManager.BuiltinConfigPath, Config(root, 3, 0, ("a", 1, ["initial"], null)));
        AssetBundleManager.BundleServerAddress.Value = root;
        Assert.Empty(AssetBundleManager.downloadedFiles);

        // path, answer, taken, ok
        var cases = new (string Path, Answer Answer, bool Taken, bool Ok)[]
        {
            ("/broken", Error(500), false, false),
            ("/busy", TooManyRequests, false, false),
            ("/empty", Empty, false, false),
            ("/garbage", new Garbage(), false, false),
            ("/notjson", Text("<html>maintenance</html>"), false, false),
            ("/offserver", Text(Config("http://elsewhere.example/bundles", 9, 0, ("a", 2, ["initial"], null))), false, false),
            ("/lookalike", Text(Config(server.Root + "/bundlesevil", 9, 0, ("a", 2, ["initial"], null))), false, false),
            ("/climbs", Text(Config(root, 9, 0, ("../../prefs", 2, ["initial"], null))), false, false),
            ("/same", Text(Config(root, 3, 0, ("a", 5, ["initial"], null))), false, true),
            ("/newer", Text(Config(root, 4, 4, ("a", 2, ["initial", "map1"], null))), true, true),
        };
        // The cases share one manager, and the accepted one comes last because it raises the
        // current version for whatever follows. "/same" is the case that is not taken and still
        // counts as OK: the file is good, just not newer. "/lookalike" begins with the server's
        // address as text but names another folder.
        foreach (var (path, answer, taken, ok) in cases)
        {
            // Taken before each fetch, because it serves twice: as what must stay when the file is
            // refused and as what must be saved when it is taken.
            var before = AssetBundleManager.GetConfig()!.ToJson();
            AssetBundleManager.ConfigURL = server.Serve(path, answer);
            var fetch = StaticCoroutineAnchor.StartCoro(AssetBundleManager.DownloadConfigFile())!;
            StepUntil(() => fetch.IsDone);
            Assert.True(ok == AssetBundleManager.IsConfigFileOK(), $"{path}: {AssetBundleManager.LastConfigError}");
            // Version 4 marks the accepted file. A wrongly accepted version 9 would slip through
            // this line and is caught by the comparison of the whole text below.
            Assert.True(taken == (AssetBundleManager.GetConfig()!.configVersion == 4), path);
            Assert.True(taken == (Prefs.Store.GetInt(AssetBundleManager.NewConfigKey, 0) == 1), path);
            if (!taken) Assert.Equal(before, AssetBundleManager.GetConfig()!.ToJson());
            else
            {
                // The configuration it replaced is kept alike in the file and the store.
                Assert.Equal(before, DataFiles.ReadText(AssetBundleManager.OldConfigFile));
                Assert.Equal(before, Prefs.Store.GetString(AssetBundleManager.OldConfigKey));
                // The tag exists only in the new file, so the tag lists were rebuilt when it was
                // taken.
                Assert.Equal(["a"], AssetBundleManager.GetBundleIdsByTag("map1"));
            }
        }

        // The previous configuration is older than the current one allows: the fallback keeps the current one.
        Assert.True(AssetBundleManager.IsBlockConfig());
        Assert.False(AssetBundleManager.UseOldConfg());
        Assert.Equal(4, AssetBundleManager.GetConfig()!.configVersion);
    });

    [Fact]
    public void Merging_takes_the_newer_entry_whole_and_rebuilds_the_tags()
    {
        var mine = AssetBundleConfig.FromJson(Config("http://s", 1, 0, ("a", 1, ["initial"], ["b"]), ("b", 1, [], null)))!;
        var newer = AssetBundleConfig.FromJson(Config("http://s2", 2, 1, ("a", 2, ["initial"], ["c"]), ("c", 1, ["map1"], null)))!;
        // Set by hand to show that the checksum travels with the rest of the entry.
        newer["a"].crc = 77;
        mine.MergeWith(newer);
        // The dependencies become "c" and not "b,c": the newer entry replaces the old one instead
        // of being joined with it. The main address changes too.
        Assert.Equal((2, 77u, "c", "http://s2"), (mine["a"].version, mine["a"].crc, string.Join(",", mine["a"].deps!), mine.mainUrl));
        Assert.Equal(["c"], mine.bundlesByTag["map1"]);
        var older = AssetBundleConfig.FromJson(Config("http://s3", 3, 1, ("a", 1, [], ["z"])))!;
        // This configuration is newer as a whole, version 3, but its entry for "a" is version 1
        // against the 2 already held, so the entry's own version decides.
        mine.MergeWith(older);
        Assert.Equal((2, "c"), (mine["a"].version, string.Join(",", mine["a"].deps!)));
    }

    [Fact]
    public void A_bundle_downloads_once_is_kept_and_a_damaged_or_cancelled_one_never_loads() => Isolated.Run(static () =>
    {
        Headless.Boot();
        Online();
        using var server = new LoopbackServer();
        var root = server.Root + "/b";
        // "good" and "dep" depend on each other on purpose, to see that a circle does not keep the
        // walk going forever.
        Resources.RegisterText(AssetBundleManager.BuiltinConfigPath, Config(root, 1, 0,
            ("good", 1, ["initial"], ["dep"]), ("dep", 1, [], ["good"]), ("bad", 1, [], null), ("slow", 1, [], null), ("gone", 1, [], null)));
        var good = Archive(("texts/a.txt", "alpha"));
        server.Serve("/b/good", new Reply(good));
        server.Serve("/b/dep", new Reply(Archive(("texts/d.txt", "dep"))));
        // The good archive with its last three bytes cut off: the transfer succeeds, and the
        // refusal comes from reading it.
        server.Serve("/b/bad", new Reply(good[..^3]));
        server.Serve("/b/slow", new Stall(new byte[40_000], 0.4));
        server.Serve("/b/gone", Error(404));
        AssetBundleManager.GetBundleInfo("bad")!.crc = 0;

        // A dependency cycle ends the walk: every bundle once, the one asked for last.
        Assert.Equal(["dep", "good"], AssetBundleManager.GetDependenciesFor("good", true));

        foreach (var id in new[] { "good", "bad", "gone" }) AssetBundleManager.StartBundleLoad(id);
        // Success, damage and a missing file each clear the flag, so it tells that a load is over
        // but not how it ended.
        StepUntil(() => new[] { "good", "bad", "gone" }.All(id => !AssetBundleManager.GetBundleInfo(id)!.isBeingDownloaded));
        Assert.Equal("alpha", AssetBundleManager.GetAssetBundle("good", true)!.LoadAsset("texts/a")!.Text);
        // With false, the bundle is given out only if its dependencies are loaded as well, and
        // "dep" was never started.
        Assert.Null(AssetBundleManager.GetAssetBundle("good", false));
        Assert.True(AssetBundleManager.IsBundleCached("good"));
        Assert.False(AssetBundleManager.IsBundleCached("bad"));
        Assert.Null(AssetBundleManager.GetAssetBundle("bad", true));
        Assert.Null(AssetBundleManager.GetAssetBundle("gone", true));
        Assert.Equal(["good"], AssetBundleManager.downloadedFiles.Keys);
        var history = AssetBundleManager.GetHistoryString();
        Assert.Contains("good OK", history);
        Assert.Contains("bad ERROR: ", history);
        Assert.Contains("gone ERROR: HTTP 404", history);

        // A second load of a kept version asks nothing of the server.
        AssetBundleManager.Unload("good", true);
        AssetBundleManager.StartBundleLoad("good");
        StepUntil(() => AssetBundleManager.GetAssetBundle("good", true) is not null);
        Assert.Equal(1, server.CountOf("/b/good"));

        // A stall is reported once; a cancel ends the transfer and the routine, and nothing lands afterwards.
        var hangs = new List<string>();
        AssetBundleManager.DownloadHangedEvent += hangs.Add;
        var slow = AssetBundleManager.GetBundleInfo("slow")!;
        AssetBundleManager.StartBundleLoad("slow");
        StepUntil(() => hangs.Count > 0);
        // The stall sent 0.4 of its bytes, so the progress stands near 0.4.
        Assert.InRange(slow.DownloadProgress, 0.39f, 0.41f);
        // The stall lasts for another 400 steps, and the event must still have been heard just
        // once.
        Headless.Steps(400);
        Assert.Equal(["slow"], hangs);
        AssetBundleManager.CancelAllDownloads();
        // Checked before any further step: the cancel takes effect within the call and not a frame
        // later.
        Assert.False(slow.isBeingDownloaded);
        Assert.Equal(0, WebRequest.Running);
        Headless.Steps(30);
        Assert.Null(slow.assetBundle);
        Assert.Contains("slow ERROR: Cancelled", AssetBundleManager.GetHistoryString());
    });

    [Fact]
    public void Old_versions_and_bundles_the_configuration_dropped_are_evicted_by_their_address_without_a_request() => Isolated.Run(static () =>
    {
        Headless.Boot();
        Online();
        using var server = new LoopbackServer();
        var root = server.Root + "/b";
        Resources.RegisterText(AssetBundleManager.BuiltinConfigPath, Config(root, 1, 0, ("kept", 1, [], null), ("old", 1, [], null)));
        server.Serve("/b/kept", new Reply(Archive(("texts/k.txt", "k"))));
        server.Serve("/b/old", new Reply(Archive(("texts/o.txt", "o"))));
        AssetBundleManager.StartBundleLoad("kept");
        AssetBundleManager.StartBundleLoad("old");
        StepUntil(() => AssetBundleManager.downloadedFiles.Count == 2);
        var asked = server.Requests.Count;

        // The configuration moves on: "kept" to version 2 (its version 1 stays on disk), "old" is no longer named.
        AssetBundleManager.SaveNewConfig(AssetBundleConfig.FromJson(Config(root, 2, 0, ("kept", 2, [], null)))!);
        Assert.True(BundleCache.IsVersionCached(root + "/kept", 1));
        var clean = StaticCoroutineAnchor.StartCoro(AssetBundleManager.DestroyOldAssets(true))!;
        StepUntil(() => clean.IsDone);
        Assert.False(BundleCache.IsVersionCached(root + "/kept", 1));
        Assert.False(BundleCache.IsVersionCached(root + "/old", 1));
        // The record of downloads is cleaned together with the cache, in memory as well as in its
        // file.
        Assert.Empty(AssetBundleManager.downloadedFiles);
        Assert.Equal("[]", DataFiles.ReadText(AssetBundleManager.DownloadedFilesFile));
        Assert.Equal(asked, server.Requests.Count);
    });

    [Fact]
    public void The_previous_configuration_the_record_and_local_bundles_follow_their_rules_without_a_server() => Isolated.Run(static () =>
    {
        Headless.Boot();
        // A depends on B and C, B on C; "gone" ships with the game but its data is missing, "here" ships whole.
        Resources.RegisterText(AssetBundleManager.BuiltinConfigPath, JsonConvert.SerializeObject(new
        {
            mainUrl = "http://s",
            bundleInfos = new Dictionary<string, object>
            {
                ["A"] = new { id = "A", version = 3, tags = new[] { "x", "y" }, deps = new[] { "B", "C" }, isLocal = true },
                ["E"] = new { id = "E", version = 1, deps = new[] { "nowhere", "C" } },
                ["B"] = new { id = "B", version = 1, deps = new[] { "C" }, isLocal = true },
                ["C"] = new { id = "C", version = 1, isLocal = true },
                ["gone"] = new { id = "gone", version = 1, isLocal = true },
            },
            configVersion = 2,
            minimalConfigVersion = 9,
        }));
        // Data is registered for these three and not for "gone", whose entry claims to be local
        // too.
        foreach (var id in new[] { "A", "B", "C" })
            Resources.Register(AssetBundleManager.LocalBundlesPath + id, () => Archive(("texts/t.txt", id)));

        // Nothing loaded yet: nothing to cancel, unload or report.
        AssetBundleManager.CancelAllDownloads();
        AssetBundleManager.UnloadAll(true, true);
        Assert.Equal(0f, AssetBundleManager.CurrentItemProgress);
        Assert.Equal("[AssetBundleInfo: assetBundle=NULL, version=3, id=A tags={x, y} dl=False]", AssetBundleManager.GetBundleInfo("A")!.ToString());
        // With true, dependencies come before what needs them, and C is listed once although both
        // A and B lead to it.
        Assert.Equal(["C", "B", "A"], AssetBundleManager.GetDependenciesFor("A", true));
        // With false, the bundle asked for comes first and the name missing from the configuration
        // stays in; with true, that name is left out.
        Assert.Equal(["E", "nowhere", "C"], AssetBundleManager.GetDependenciesFor("E", false));
        Assert.Equal(["C", "E"], AssetBundleManager.GetDependenciesFor("E", true));

        // A bundle that ships with the game but whose data is missing ends at once, as an error in the history.
        var gone = AssetBundleManager.LoadAssetBundle(AssetBundleManager.GetBundleInfo("gone")!);
        // Turned by hand without engine steps, which works because a missing local bundle gives
        // the routine nothing to wait for.
        while (gone.MoveNext()) { }
        Assert.False(AssetBundleManager.GetBundleInfo("gone")!.isBeingDownloaded);
        // The entry is already complete, so this second ending is ignored and the first error text
        // stays.
        AssetBundleManager.CompleteInHistory("gone", "again");
        Assert.Equal("[\n\tgone ERROR: No local bundle\n]", AssetBundleManager.GetHistoryString());

        // A needs B and C: it is given out only once all three are loaded; clearing the cache unloads each, then says so.
        foreach (var id in new[] { "A", "B" }) AssetBundleManager.StartBundleLoad(id);
        Headless.Steps(5);
        Assert.NotNull(AssetBundleManager.GetAssetBundle("A", true));
        Assert.Null(AssetBundleManager.GetAssetBundle("A", false));
        AssetBundleManager.StartBundleLoad("C");
        Headless.Steps(5);
        Assert.NotNull(AssetBundleManager.GetAssetBundle("A", false));
        var heard = new List<string>();
        AssetBundleManager.BundleUnloadedEvent += heard.Add;
        AssetBundleManager.CacheClearedEvent += () => heard.Add("cleared");
        AssetBundleManager.ClearCache();
        Assert.Equal(["A", "B", "C", "cleared"], heard);

        // The record of downloads: the store's copy and the file's unite by bundle.
        Prefs.Store.SetString(AssetBundleManager.DownloadedFilesKey, "[{\"url\":\"u1\",\"bundleName\":\"A\",\"versionsArray\":[1,2]}]");
        DataFiles.WriteText(AssetBundleManager.DownloadedFilesFile, "[{\"url\":\"u2\",\"bundleName\":\"A\",\"versionsArray\":[2,3]}]");
        AssetBundleManager.LoadDownloadedBundles();
        Assert.Equal("[{\"url\":\"u1\",\"bundleName\":\"A\",\"versionsArray\":[1,2,3]}]", AssetBundleManager.GetDownloadedBundleString());

        // Without a newer configuration taken, the fallback's clean-up ends at once and keeps the record.
        Prefs.Store.SetInt(AssetBundleManager.NewConfigKey, 1);
        var clean = AssetBundleManager.DestroyOldAssets(false);
        // False on the first move means that the routine ended without waiting for anything.
        Assert.False(clean.MoveNext());
        Assert.Single(AssetBundleManager.downloadedFiles);

        // The previous configuration: none is no block, two copies that differ are refused, none at all is the built-in one.
        Assert.False(AssetBundleManager.IsBlockConfig());
        var builtIn = AssetBundleManager.GetConfig()!.ToJson();
        // The two copies must agree to be used; 10 against 11 leaves the current version 2 in
        // place.
        Prefs.Store.SetString(AssetBundleManager.OldConfigKey, "{\"configVersion\": 10}");
        DataFiles.WriteText(AssetBundleManager.OldConfigFile, "{\"configVersion\": 11}");
        Assert.False(AssetBundleManager.UseOldConfg());
        Assert.Equal(2, AssetBundleManager.GetConfig()!.configVersion);
        AssetBundleManager.DeleteOldConfig();
        Assert.False(DataFiles.Exists(AssetBundleManager.OldConfigFile));
        // With both copies deleted the fallback succeeds on the built-in configuration, even
        // though its version 2 lies below its own minimum of 9.
        Assert.True(AssetBundleManager.UseOldConfg());
        Assert.Equal(builtIn, AssetBundleManager.GetConfig()!.ToJson());
    });
}
