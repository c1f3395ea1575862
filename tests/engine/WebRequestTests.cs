using System.Diagnostics;
using Farlane.Engine;
using Farlane.Engine.Settings;
using Farlane.Tests.Support;
using Xunit;
using static Farlane.Tests.Support.LoopbackServer;

namespace Farlane.Tests.Engine;

public class WebRequestTests
{
    /// <summary>
    /// A step that waited for the network would take as long as the time-out (2 s) or the stalled answer; a step
    /// that merely ran slowly on a loaded machine stays well under this. That the slow reply needs several steps
    /// shows the same from the other side, without a clock.
    /// </summary>
    const int BlockedStepMs = 1500;

    /// <summary>Steps until the request is done, sleeping a little between steps so that the loopback server gets real time; returns the steps run.</summary>
    static int StepUntilDone(WebRequest request, int most = 2000)
    {
        var steps = 0;
        while (!request.IsDone && steps < most)
        {
            var watch = Stopwatch.StartNew();
            Loop.Step();
            Assert.True(watch.ElapsedMilliseconds < BlockedStepMs, $"a step took {watch.ElapsedMilliseconds} ms while {request.Url} ran");
            steps++;
            Thread.Sleep(3);
        }
        Assert.True(request.IsDone, $"{request.Url} never ended");
        return steps;
    }

    [Fact]
    public void Every_kind_of_answer_ends_on_a_step_with_its_status_body_or_error() => Isolated.Run(static () =>
    {
        Headless.Boot();
        using var server = new LoopbackServer();
        var body = Enumerable.Range(0, 64 * 1024).Select(i => (byte)i).ToArray();
        // path, answer, succeeds, status, error holds, body
        var cases = new (string Path, Answer Answer, bool Succeeds, int Status, string? ErrorHolds, string? Body)[]
        {
            ("/good", Text("hello"), true, 200, null, "hello"),
            ("/broken", Error(500), false, 500, "HTTP 500", "error 500"),
            ("/busy", TooManyRequests, false, 429, "HTTP 429", "slow down"),
            ("/empty", Empty, true, 200, null, ""),
            ("/garbage", new Garbage(), false, 0, "", null),
            ("/slow", new Slow(Text("late"), TimeSpan.FromMilliseconds(300)), true, 200, null, "late"),
            ("/stall", new Stall(body, 0.4), false, 200, "Timed out after 2 s", null),
            ("/silence", new Silence(), false, 0, "Timed out after 2 s", null),
        };
        var requests = cases.Select(c => WebRequest.Get(server.Serve(c.Path, c.Answer), timeoutSeconds: 2)).ToArray();
        Assert.All(requests, r => Assert.False(r.IsDone));

        float stallSeen = 0;
        var stall = requests[Array.FindIndex(cases, c => c.Path == "/stall")];
        var slowSteps = 0;
        while (requests.Any(r => !r.IsDone) && Time.StepCount < 1000)
        {
            var watch = Stopwatch.StartNew();
            Loop.Step();
            Assert.True(watch.ElapsedMilliseconds < BlockedStepMs, $"a step took {watch.ElapsedMilliseconds} ms");
            if (!stall.IsDone) stallSeen = stall.Progress;
            if (!requests[5].IsDone) slowSteps++;
            // A step's worth of real time, so the time-outs on the logic clock never outrun the server's real delays.
            Thread.Sleep(17);
        }
        for (var i = 0; i < cases.Length; i++)
        {
            var (path, _, succeeds, status, errorHolds, text) = cases[i];
            var r = requests[i];
            Assert.True(r.IsDone, path);
            Assert.True(succeeds == r.Succeeded, $"{path}: {r.Error}");
            Assert.True(status == r.Status, $"{path}: status {r.Status}");
            if (errorHolds is not null) Assert.Contains(errorHolds, r.Error ?? "(none)");
            if (text is not null) Assert.Equal(text, r.Text);
        }
        Assert.InRange(stallSeen, 0.39f, 0.41f);
        Assert.Equal((long)(body.Length * 0.4), stall.BytesReceived);
        Assert.Equal(body.Length, stall.BytesExpected);
        Assert.True(slowSteps > 3, "the slow reply landed before it was sent");
        Assert.Equal(0, WebRequest.Running);
    });

    [Fact]
    public void A_hung_transfer_times_out_on_the_logic_clock_and_on_the_real_one_while_no_step_runs() => Isolated.Run(static () =>
    {
        Headless.Boot();
        using var server = new LoopbackServer();
        var url = server.Serve("/silence", new Silence());

        // Stepped as fast as the machine goes: one logic second is sixty steps, whatever the real time.
        var logic = WebRequest.Get(url, timeoutSeconds: 1);
        var start = Time.StepCount;
        while (!logic.IsDone) Loop.Step();
        Assert.Equal(60, Time.StepCount - start);
        Assert.Equal("Timed out after 1 s", logic.Error);

        // No step at all for longer than the time-out: the next step finds it ended.
        var real = WebRequest.Get(url, timeoutSeconds: 0.3);
        Loop.Step();
        Thread.Sleep(900);
        Loop.Step();
        Assert.True(real.IsDone);
        Assert.Equal("Timed out after 0.3 s", real.Error);
    });

    [Fact]
    public void Headers_and_form_fields_reach_the_server_and_an_empty_address_sends_nothing() => Isolated.Run(static () =>
    {
        Headless.Boot();
        using var server = new LoopbackServer();
        var get = WebRequest.Get(server.Serve("/config", Text("{}")), new Dictionary<string, string> { ["X-Farlane-Test"] = "one" });
        var post = WebRequest.PostForm(server.Serve("/form", Text("thanks")), [new("name", "two words"), new("n", "1&2")],
            new Dictionary<string, string> { ["Authorization"] = "Bearer abc" });
        StepUntilDone(get);
        StepUntilDone(post);
        Assert.True(get.Succeeded && post.Succeeded, $"{get.Error} {post.Error}");
        var asked = server.Requests.ToDictionary(r => r.Path);
        Assert.Equal(("GET", "one"), (asked["/config"].Method, asked["/config"].Headers["X-Farlane-Test"]));
        Assert.Equal("POST", asked["/form"].Method);
        Assert.Equal("Bearer abc", asked["/form"].Headers["Authorization"]);
        Assert.StartsWith("application/x-www-form-urlencoded", asked["/form"].Headers["Content-Type"]);
        Assert.Equal("name=two+words&n=1%262", asked["/form"].Body);

        // Shipped addresses are empty: nothing goes out, and the answer still comes on a step, not inside the call.
        var address = new WebAddress("test_address");
        Assert.Equal("", address.Value);
        var none = WebRequest.Get(address.Value);
        Assert.False(none.IsDone);
        Loop.Step();
        Assert.Equal(WebRequest.NoAddress, none.Error);
        address.Value = server.Root + "/config";
        Assert.Equal(server.Root + "/config", new WebAddress("test_address").Value);
        Assert.Equal(2, server.Requests.Count);
    });

    [Fact]
    public void An_aborted_transfer_ends_at_once_and_lands_nothing_afterwards() => Isolated.Run(static () =>
    {
        Headless.Boot();
        using var server = new LoopbackServer();
        var body = new byte[10_000];
        var request = WebRequest.Get(server.Serve("/stall", new Stall(body, 0.5)));
        while (request.Progress < 0.45f && Time.StepCount < 600)
        {
            Loop.Step();
            Thread.Sleep(3);
        }
        var ended = 0;
        request.Completed += _ => ended++;
        request.Abort();
        Assert.Equal((true, WebRequest.Aborted, 1), (request.IsDone, request.Error, ended));
        Headless.Steps(5);
        Assert.Equal((WebRequest.Aborted, 1, 0), (request.Error, ended, request.Bytes.Length));
        Assert.Equal(0, WebRequest.Running);
    });
}
