using System.Diagnostics;
using Farlane.Desktop.Gl;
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

    /// <summary>Each hunt in a fresh engine of its own, as the scenarios start from a new game.</summary>
    static double ChildWorst(string hunt)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!) { UseShellExecute = false, RedirectStandardOutput = true };
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath!) == "dotnet") start.ArgumentList.Add(typeof(DramaFrameBench).Assembly.Location);
        foreach (var arg in (string[])["bench", "hunt.worst"]) start.ArgumentList.Add(arg);
        start.Environment[HuntVariable] = hunt;
        using var child = Process.Start(start) ?? throw new InvalidOperationException($"Could not start the {hunt} hunt.");
        var said = child.StandardOutput.ReadToEnd();
        child.WaitForExit();
        if (child.ExitCode != 0) throw new InvalidOperationException($"The {hunt} hunt failed:\n{said}");
        Console.Write(said);
        var line = said.Split('\n').Single(l => l.StartsWith($"frame.worst.{hunt}.ms ", StringComparison.Ordinal));
        return double.Parse(line[(line.IndexOf(' ') + 1)..], System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>Frames slower than this are told on the error output with what happened in them.</summary>
    const double SlowFrameMs = 60;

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
            shot |= Weapon.instance.IsAlive && Weapon.instance!.AmmoLeftInMagazine < rounds;
            qte |= QTEManager.IsActive();
        });
        var killCam = GameStatusHolder.postGameType == GameStatusHolder.PostGameType.KillCam;
        Console.Error.WriteLine($"{hunt}: worst {worst:F1} ms at frame {worstAt} of {frames}, mean {total / Math.Max(frames, 1):F1} ms; shot {shot}, kill-cam {killCam}, QTE {qte}");
        if (!shot || !(killCam || qte)) throw new InvalidOperationException($"{hunt} played no shot and neither kill-cam nor QTE, so it measured none of them.");
        return worst;
    }
}
