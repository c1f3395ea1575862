using System.Diagnostics;
using Farlane.Desktop.Gl;
using Farlane.Enemies;
using Farlane.Engine;
using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;
using Farlane.KillcamQte;
using Farlane.Missions;
using Farlane.Weapons;

namespace Farlane.Dev.Bench;

/// <summary>
/// <c>frame.worst.ms</c>: the longest frame of a hunt through its first shot, a kill-cam and a QTE (target at most
/// 100), at 1280 x 720 in low quality. The hunts are the scenarios that a player plays for them, a long scoped shot
/// that plays the kill-cam and a charge fought off by tapping, each drawn a picture a step as the window draws it; a
/// frame is one logic step, the picture and glFinish. Only frames of play count, from the hunt's start to the
/// post-game: the loading screens before are <c>load.s</c>'s business.
/// </summary>
static class DramaFrameBench
{
    static readonly string[] hunts = ["kill-cam", "qte-win", "kill-cam-large", "qte-win-large"];

    /// <summary>Names the one hunt that a child process of this benchmark plays.</summary>
    const string HuntVariable = "FARLANE_BENCH_HUNT";

    [Registers]
    static void Register() => Benchmarks.Register("hunt.worst", report =>
    {
        if (Environment.GetEnvironmentVariable(HuntVariable) is { Length: > 0 } one)
        {
            report.Figure($"frame.worst.{one}.ms", Worst(one));
            return;
        }
        var worst = 0.0;
        foreach (var hunt in hunts) worst = Math.Max(worst, ChildWorst(hunt));
        report.Figure("frame.worst.ms", worst);
    });

    /// <summary>A hunt's process that has not ended after this much real time is ended and the benchmark fails.</summary>
    static readonly TimeSpan ChildLimit = TimeSpan.FromMinutes(10);

    /// <summary>Each hunt in a fresh engine of its own, as the scenarios start from a new game.</summary>
    static double ChildWorst(string hunt)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!) { UseShellExecute = false, RedirectStandardOutput = true };
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath!) == "dotnet") start.ArgumentList.Add(typeof(DramaFrameBench).Assembly.Location);
        foreach (var arg in (string[])["bench", "hunt.worst"]) start.ArgumentList.Add(arg);
        start.Environment[HuntVariable] = hunt;
        using var child = Process.Start(start) ?? throw new InvalidOperationException($"Could not start the {hunt} hunt.");
        var reading = child.StandardOutput.ReadToEndAsync();
        var clock = Stopwatch.StartNew();
        // This process steps nothing while its child plays, so it beats for the watchdog instead.
        while (!child.WaitForExit(TimeSpan.FromSeconds(1)))
        {
            Watchdog.Beat();
            if (clock.Elapsed < ChildLimit) continue;
            child.Kill(entireProcessTree: true);
            throw new InvalidOperationException($"The {hunt} hunt had not ended after {ChildLimit.TotalMinutes:0} minutes of real time, and was ended.");
        }
        var said = reading.Result;
        if (child.ExitCode != 0) throw new InvalidOperationException($"The {hunt} hunt failed:\n{said}");
        Console.Write(said);
        var line = said.Split('\n').Single(l => l.StartsWith($"frame.worst.{hunt}.ms ", StringComparison.Ordinal));
        return double.Parse(line[(line.IndexOf(' ') + 1)..], System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>Frames slower than this are told on the error output with what happened in them.</summary>
    const double SlowFrameMs = 60;

    /// <summary>
    /// A hunt played for its duel fails once this much game time has passed since its shot with no duel begun: the
    /// alerted hunter should long have reached the player, and the frames after measure nothing of the duel.
    /// </summary>
    const float DuelSeconds = 45f;

    static double Worst(string hunt)
    {
        using var host = WindowlessHost.Boot(seed: 1);
        RenderSettings.Quality = RenderQuality.Low;
        using var context = new OffscreenContext(RenderBench.Width, RenderBench.Height);
        using var renderer = new GlRenderer(context.Gl);
        var clock = Stopwatch.StartNew();
        double worst = 0, total = 0;
        int frames = 0, worstAt = 0;
        bool shot = false, qte = false;
        var forDuel = hunt.StartsWith("qte", StringComparison.Ordinal);
        long shotAt = 0;
        Scenarios.Play(Scenarios.Get(hunt), () =>
        {
            var playing = GameStatusHolder.gameStatus == GameStatus.Ingame && (GameController.inGameControlActive || frames > 0);
            var rounds = Weapon.instance.IsAlive ? Weapon.instance!.AmmoLeftInMagazine : -1;
            var programs = RenderStats.Programs;
            var started = clock.Elapsed.TotalMilliseconds;
            Loop.Step();
            renderer.Render(context.Width, context.Height, context.Framebuffer);
            context.Finish();
            if (!playing) return;
            var ms = clock.Elapsed.TotalMilliseconds - started;
            frames++;
            total += ms;
            if (ms > worst) (worst, worstAt) = (ms, frames);
            if (ms > SlowFrameMs)
                Console.Error.WriteLine($"{hunt}: frame {frames} took {ms:F1} ms, {RenderStats.Programs - programs} shader variants compiled, {RenderStats.DrawCalls} draws, kill-cam {GameStatusHolder.postGameType}, QTE {QTEManager.IsActive()}");
            if (!shot && Weapon.instance.IsAlive && Weapon.instance!.AmmoLeftInMagazine < rounds) (shot, shotAt) = (true, Time.StepCount);
            qte |= QTEManager.IsActive();
            if (forDuel && shot && !qte && Time.StepCount - shotAt > DuelSeconds * StepsPerSecond)
                throw new InvalidOperationException($"{hunt}: no duel began within {DuelSeconds} s of game time after the shot; {Hunters()}");
        });
        var killCam = GameStatusHolder.postGameType == GameStatusHolder.PostGameType.KillCam;
        Console.Error.WriteLine($"{hunt}: worst {worst:F1} ms at frame {worstAt} of {frames}, mean {total / Math.Max(frames, 1):F1} ms; shot {shot}, kill-cam {killCam}, QTE {qte}");
        if (!shot || !(killCam || qte)) throw new InvalidOperationException($"{hunt} played no shot and neither kill-cam nor QTE, so it measured none of them.");
        return worst;
    }

    const int StepsPerSecond = 60;

    /// <summary>Where the hunters stand, for a hunt whose duel never began.</summary>
    static string Hunters()
    {
        var hunters = SpawnController.instance?.GetAllHunters() ?? [];
        if (hunters.Count == 0) return "no hunter is on the map";
        return "hunters at " + string.Join(", ", hunters.Select(static h => $"{h.GetDistanceToPlayer():F0} m ({h.moveType}{(h.isAlerted ? ", alerted" : "")})"));
    }
}
