/*
 * Drives whole table downloads in game steps against a loopback server that plays both the token
 * service and the export service. MakeAccount writes a key and its parameter file and replaces the
 * sheet settings; Online then points those settings at the server, so it has to come second. A
 * test serves its replies, starts a download through the manager or the queue, and runs StepUntil
 * until a callback or state shows the end. The server's request log then shows what was sent, and
 * in what number.
 */
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using System.Text;
using System.Text.Json;
using Farlane.Engine;
using Farlane.Engine.Storage;
using Farlane.Tests.Support;
using Xunit;
using Zelvo.GoogleDriveAccess;
using Zelvo.GoogleDriveAccess.Internal;
using static Farlane.Tests.Support.LoopbackServer;

namespace Farlane.Tests.Dev.Sheets;

/// <summary>The download tool against a loopback token service and export service, with a key made for the test.</summary>
public class SheetDownloadTests
{
    /// <summary>
    /// The container is exported with this password and the settings carry the same one, so the
    /// tool can open the key.
    /// </summary>
    const string Password = "testsecret";
    const string TokenPath = "/oauth2/v3/token";
    const string ExportPath = "/spreadsheets/export";

    /// <summary>A throw-away service account: an RSA key in a password-protected container, and its parameter file.</summary>
    static RSA MakeAccount(string folder)
    {
        var rsa = RSA.Create(2048);
        var request = new CertificateRequest("CN=test account", rsa, HashAlgorithmName.SHA256, RSASignaturePadding.Pkcs1);
        // The validity runs from a day ago to a day ahead, so the present moment lies well inside
        // it.
        using var certificate = request.CreateSelfSigned(DateTimeOffset.UtcNow.AddDays(-1), DateTimeOffset.UtcNow.AddDays(1));
        var keyPath = Path.Combine(folder, "key.p12");
        File.WriteAllBytes(keyPath, certificate.Export(X509ContentType.Pkcs12, Password));
        var paramsPath = Path.Combine(folder, "params.json");
        // The property names of this anonymous object become the JSON names, so renaming one
        // changes the file the tool reads. The path of the key container travels in it too.
        File.WriteAllText(paramsPath, JsonSerializer.Serialize(new { user = "tool@test", scope = "sheets.read", aud = "https://token.test", expireSeconds = 3600, keyPath }));
        // The whole settings object is replaced, which drops any hosts set before. The caller must
        // call Online afterwards, and it owns the returned key.
        SheetSettings.Current = new SheetSettings { paramsFile = paramsPath, keyPassword = Password };
        return rsa;
    }

    /// <summary>
    /// Also undoes an earlier offline probe, so a test can call it again to restore the connection.
    /// </summary>
    static void Online(LoopbackServer server)
    {
        Network.Probe = static () => NetworkReachability.ReachableViaLocalAreaNetwork;
        SheetSettings.Current.tokenHost = server.Root;
        SheetSettings.Current.exportHost = server.Root;
    }

    /// <summary>Steps until <paramref name="done"/>, giving the loopback server real time while a transfer runs.</summary>
    static int StepUntil(Func<bool> done, int most = 20000)
    {
        // The condition is asked before each step and once more in the assertion, so one with side
        // effects runs again after it has come true. The default limit of 20000 steps is about 333
        // seconds of game time at 60 steps a second.
        var steps = 0;
        while (!done() && steps < most)
        {
            Loop.Step();
            steps++;
            // Steps run much faster than real time. Without this pause a game-time limit could
            // pass before the server has had a chance to answer.
            if (WebRequest.Running > 0) Thread.Sleep(2);
        }
        Assert.True(done(), $"still waiting after {steps} steps");
        return steps;
    }

    /// <summary>
    /// The "7" comes back as gid=7 in the export address. An empty id makes the download use the
    /// manager's default spreadsheet id.
    /// </summary>
    static TSVManager ManagerWith(string name, string id)
    {
        var manager = TSVManager.Instance!;
        manager.AddTSVDefinition(new TSVFile(name, id, "7"));
        return manager;
    }

    [Fact]
    public void A_download_signs_for_a_token_sends_it_and_caches_the_table() => Isolated.Run(static () =>
    {
        Headless.Boot();
        using var server = new LoopbackServer();
        using var rsa = MakeAccount(Host.DataFolder);
        Online(server);
        server.Serve(TokenPath, Text("{\"access_token\":\"tok-1\",\"expires_in\":120}"));
        server.Serve(ExportPath, Text("title\t\nid\tname\n1\tharbor"));
        var manager = ManagerWith("maps", "");
        manager.Files.spreadsheetId = "doc-default";
        // Moves progress away from its final value, so the 1 checked below must have been written
        // by the download.
        manager.Files["maps"]!.progress = -1;
        bool ok = false;
        string? failed = null;
        manager.DownloadTSV("maps", () => ok = true, r => failed = r);
        // Stopping on failure as well lets the next assertion show the reason instead of a step
        // limit.
        StepUntil(() => ok || failed is not null);
        Assert.Null(failed);
        Assert.Equal(FileUpdateStatus.Ready, manager.Files["maps"]!.status);
        Assert.Equal(1f, manager.Files["maps"]!.progress);
        Assert.Equal("harbor", manager.LoadTSV("maps")![0]["name"]);

        var token = server.Requests.Single(r => r.Path == TokenPath);
        // Splitting on '=' before unescaping works because a '=' inside a value would arrive
        // percent-encoded.
        var form = token.Body.Split('&').Select(p => p.Split('=')).ToDictionary(p => p[0], p => Uri.UnescapeDataString(p[1]));
        Assert.Equal("urn:ietf:params:oauth:grant-type:jwt-bearer", form["grant_type"]);
        var parts = form["assertion"].Split('.');
        Assert.Equal(JWT.Header, JWT.DecodeFromBase64Url(parts[0]));
        // The comparison stops at the expiry number, which depends on the clock.
        Assert.StartsWith("{\"iss\":\"tool@test\",\"scope\":\"sheets.read\",\"aud\":\"https://token.test\",\"exp\":", JWT.DecodeFromBase64Url(parts[1]));
        // Turns base64url back into plain base64 by swapping two letters and padding to a multiple
        // of four. A 2048-bit signature has 256 bytes, so 342 characters: (342 + 3) / 4 * 4 gives
        // 344, which adds two '='.
        var signature = Convert.FromBase64String(parts[2].Replace('-', '+').Replace('_', '/').PadRight((parts[2].Length + 3) / 4 * 4, '='));
        // The signature covers the first two parts exactly as sent, joined by a dot, so the
        // encoded text is verified and not the decoded JSON.
        Assert.True(rsa.VerifyData(Encoding.ASCII.GetBytes(parts[0] + "." + parts[1]), signature, HashAlgorithmName.SHA256, RSASignaturePadding.Pkcs1));

        // The logged path includes the query, so the export is found by its beginning. Single also
        // fails if the table was asked for twice.
        var export = server.Requests.Single(r => r.Path.StartsWith(ExportPath, StringComparison.Ordinal));
        Assert.Equal(ExportPath + "?id=doc-default&gid=7&exportFormat=tsv", export.Path);
        Assert.Equal("Bearer tok-1", export.Headers["Authorization"]);
        Assert.Equal(0, Requester.Instance!.ActiveRequestCount);

        // The token lives as long as the reply said, counted from the request, and is then dropped.
        var auth = AuthManager.Instance!;
        // The reply granted 120 seconds, and the margin of five allows for the steps the download
        // took since.
        Assert.InRange(auth.AccessToken!.ExpirationSeconds, 115, 120);
        // 121 * 60 steps is 121 seconds of game time, one more than the token's whole life.
        StepUntil(() => auth.Status == AuthManager.AuthStatus.AuthExpired, most: 121 * 60);
        Assert.Null(auth.AccessToken);
        // Nothing of it reached the store or a file.
        Assert.DoesNotContain("tok-1", string.Join("\n", Directory.GetFiles(Host.DataFolder, "*", SearchOption.AllDirectories)
            .Where(f => !f.EndsWith(".p12", StringComparison.Ordinal)).Select(File.ReadAllText)));
    });

    [Fact]
    public void A_failed_authorisation_ends_the_download_and_the_next_one_recovers() => Isolated.Run(static () =>
    {
        Headless.Boot();
        using var server = new LoopbackServer();
        using var rsa = MakeAccount(Host.DataFolder);
        // The "no params" round overwrites this path, so it is kept for the repair at the end of
        // each round.
        var realParams = SheetSettings.Current.paramsFile;
        var manager = ManagerWith("guns", "doc");
        var export = ExportPath + "?id=doc&gid=7&exportFormat=tsv";
        server.Serve(ExportPath, Text("a\tb\n1\t2"));
        // fault, the reason the authoriser gives (none: the request fails before any token is asked)
        foreach (var (fault, reason) in new (string, string?)[]
        {
            ("garbage reply", "Token reply is not JSON"), ("no token", "No token returned"), ("bad key", "Key container could not sign"),
            ("no params", "No JWT params"), ("offline", null),
        })
        {
            // Each round starts connected and without a token. A token left from the round before
            // would let the download succeed despite the fault.
            Online(server);
            AuthManager.Instance!.ClearToken();
            // The faults that do not concern the reply still get a usable token served, so only
            // the fault itself can stop the download.
            server.Serve(TokenPath, fault switch
            {
                "garbage reply" => Text("<html>busy</html>"),
                "no token" => Text("{\"error\":\"invalid_grant\"}"),
                _ => Text("{\"access_token\":\"tok-" + fault + "\"}"),
            });
            // Three bytes are no key container, so the tool has nothing to sign with.
            if (fault == "bad key") File.WriteAllBytes(Path.Combine(Host.DataFolder, "key.p12"), [1, 2, 3]);
            if (fault == "no params") SheetSettings.Current.paramsFile = Path.Combine(Host.DataFolder, "missing.json");
            if (fault == "offline") Network.Probe = static () => NetworkReachability.NotReachable;
            // The server and its log live through all rounds, so counts are compared with those
            // taken just before the download.
            var tokensAsked = server.CountOf(TokenPath);
            var exportsAsked = server.CountOf(export);
            string? failed = null;
            manager.DownloadTSV("guns", () => Assert.Fail(fault + ": downloaded without a token"), r => failed = r);
            var steps = StepUntil(() => failed is not null);
            Assert.Equal(FileUpdateStatus.Error, manager.Files["guns"]!.status);
            Assert.Equal(exportsAsked, server.CountOf(export));
            if (reason is null)
            {
                // Offline, the download fails with the network message and no token request
                // leaves.
                Assert.Equal(Requester.NoNet, failed);
                Assert.Equal(tokensAsked, server.CountOf(TokenPath));
            }
            else
            {
                // The download reports only that authorising timed out; the actual cause is kept
                // by the AuthManager. The wait is 660 to 840 steps, which is 11 to 14 seconds of
                // game time.
                Assert.Equal(AuthorizedRequest.TimedOutAuthing, failed);
                Assert.InRange(steps, 11 * 60, 14 * 60);
                Assert.Equal(AuthManager.AuthStatus.AuthFailed, AuthManager.Instance!.Status);
                Assert.StartsWith(reason, AuthManager.Instance.AuthFailureReason);
            }

            // Mended, the next download authorises and fetches.
            Online(server);
            server.Serve(TokenPath, Text("{\"access_token\":\"tok-mended\"}"));
            // MakeAccount writes a fresh container over the broken one but also replaces the
            // settings, so the parameter path and the hosts are set again after it. The returned
            // key is not needed here and is disposed at once.
            if (fault == "bad key") MakeAccount(Host.DataFolder).Dispose();
            SheetSettings.Current.paramsFile = realParams;
            Online(server);
            var ok = false;
            manager.DownloadTSV("guns", () => ok = true, r => Assert.Fail(fault + " stayed broken: " + r));
            StepUntil(() => ok);
            // The export is the last request of a download, and its header shows that the new
            // token was fetched and used.
            Assert.Equal("Bearer tok-mended", server.Requests.Last().Headers["Authorization"]);
        }
    });

    [Fact]
    public void The_queue_cools_down_between_files_and_gives_up_on_a_busy_service() => Isolated.Run(static () =>
    {
        Headless.Boot();
        using var server = new LoopbackServer();
        using var rsa = MakeAccount(Host.DataFolder);
        Online(server);
        server.Serve(TokenPath, Text("{\"access_token\":\"tok\"}"));
        var manager = TSVManager.Instance!;
        // The example definition from a first start would otherwise be queued as a fifth file.
        manager.RemoveTSVDefinition("testfile");
        // The name doubles as the document id, which gives each file its own export address and so
        // its own reply.
        foreach (var name in new[] { "one", "two", "busy", "after" }) manager.AddTSVDefinition(new TSVFile(name, name, "0"));
        server.Serve(ExportPath + "?id=one&gid=0&exportFormat=tsv", Text("a\n1"));
        server.Serve(ExportPath + "?id=two&gid=0&exportFormat=tsv", Text("a\n2"));
        server.Serve(ExportPath + "?id=busy&gid=0&exportFormat=tsv", TooManyRequests);
        server.Serve(ExportPath + "?id=after&gid=0&exportFormat=tsv", Text("a\n3"));

        var queue = new AutoDownloader();
        Assert.Contains("Queue: []", queue.GetDebugInfo());
        Assert.Contains("Finished files: []", queue.GetDebugInfo());
        queue.QueueAll();
        // Queueing everything a second time adds no duplicates: the count stays at 4.
        queue.QueueAll();
        Assert.Equal(4, queue.QueuedFileCount);
        // A new queue waits for Resume: its cooldown of 0 counts as running.
        for (var i = 0; i < 30; i++) { queue.Update(Time.Delta); Loop.Step(); }
        Assert.False(queue.IsActive());
        queue.Resume();
        var starts = new List<double>();
        var asked = 0;
        StepUntil(() =>
        {
            queue.Update(Time.Delta);
            // A rise in the number of export requests marks a new attempt, and its game time is
            // noted. The pattern binds the count to n so that the log is counted once per step.
            if (server.Requests.Count(r => r.Path.StartsWith(ExportPath, StringComparison.Ordinal)) is var n && n > asked) { asked = n; starts.Add(Time.Now); }
            // The limit is 200 seconds of game time. The four retry waits alone take 10 + 20 + 40
            // + 80 = 150.
            return !queue.IsActive();
        }, most: 200 * 60);

        Assert.Equal(["one: Success", "two: Success", "busy: Error - HTTP 429 Too Many Requests"],
            queue.finishedFiles.Select(f => f.name + ": " + f.result));
        // The busy file was tried once and then again after 10, 20, 40 and 80 s; the file behind it waits.
        Assert.Equal(1 + AutoDownloader.MostRetries, server.CountOf(ExportPath + "?id=busy&gid=0&exportFormat=tsv"));
        // The attempts are one, two, busy and then the retries of busy. Gaps 0 and 1 are therefore
        // pauses between files, and the retry waits start at gap 2; for i = 2 the expected wait is
        // 10 * 4 = 40 seconds.
        var gaps = starts.Zip(starts.Skip(1), (a, b) => b - a).ToArray();
        Assert.InRange(gaps[0], 1.0, 1.5);
        Assert.InRange(gaps[1], 1.0, 1.5);
        for (var i = 0; i < AutoDownloader.MostRetries; i++) Assert.InRange(gaps[2 + i], 10.0 * (1 << i), 10.0 * (1 << i) + 0.5);
        // Giving up on the busy file ends the run and leaves the file behind it queued, not
        // failed.
        Assert.Equal(["after"], queue.downloadQueue.Select(f => f.internalName));

        queue.StopDownloadingAll();
        Assert.False(queue.HasFilesToDownload());
    });
}
