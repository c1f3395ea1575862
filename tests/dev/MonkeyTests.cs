/*
 * Tries the game against random input and against sudden kills. The monkey tests each boot a
 * windowless host in an isolated run, let a seeded MonkeyRun play from one of three kinds of
 * profile and fail on a fault; one more test hands the monkey's own checks states they must
 * notice. The kill test starts the dev tool as a child process instead, and judges it by its exit
 * code and output.
 */
using System.Diagnostics;
using Farlane.Dev;
using Farlane.Engine.Scene;
using Farlane.Profile;
using Farlane.Tests.Support;
using Xunit;
using static Farlane.Tests.Game.Profile.ProfileGame;

namespace Farlane.Tests.Dev;

/// <summary>Short runs of the monkey from each kind of profile; the long runs are ./dev verbs.</summary>
[RunsLong(6)]
public class MonkeyTests
{
    const double GameSeconds = 150;

    [Fact]
    public void A_new_player_takes_random_input_for_minutes_without_a_fault() => Isolated.Run(static () => Monkey(seed: 21, MonkeyStart.New), timeoutSeconds: 300);

    [Fact]
    public void A_player_halfway_takes_random_input_for_minutes_without_a_fault() => Isolated.Run(static () => Monkey(seed: 22, MonkeyStart.Mid), timeoutSeconds: 300);

    [Fact]
    public void A_player_who_finished_takes_random_input_for_minutes_without_a_fault() => Isolated.Run(static () => Monkey(seed: 23, MonkeyStart.Finished), timeoutSeconds: 300);

    static void Monkey(int seed, MonkeyStart start)
    {
        using var host = WindowlessHost.Boot(seed);
        var run = new MonkeyRun(seed, session: 0);
        var ending = run.Play(host, start, GameSeconds, Console.Out);
        // An ending other than Fault passes, and the recorded fault becomes the failure message.
        Check(ending != MonkeyRun.Ending.Fault, run.Fault ?? "");
    }

    [Fact]
    public void The_monkey_sees_a_negative_balance_and_a_screen_without_a_way_on() => Isolated.Run(static () =>
    {
        BootHost();
        Start();
        Check(MonkeyChecks.NegativeBalance() is null, $"a new profile reads as {MonkeyChecks.NegativeBalance()}");
        // The amount is written straight into the stored item, so it drops below zero without a
        // purchase; the check must name both the item and the amount.
        PlayerPrefsController.Prefs.items[(int)Economy.ItemId.SniperRifleBlueprint].amount = -2;
        Check(MonkeyChecks.NegativeBalance() == "SniperRifleBlueprint stands at -2", $"read as {MonkeyChecks.NegativeBalance()}");
        Check(!MonkeyChecks.HasWayOn(), "a screen with nothing on it has a way on");
    });
}

/// <summary>A short run of the kills, a class of its own so that it plays beside the monkey's runs.</summary>
[RunsLong(8)]
public class KillTests
{
    const int Kills = 6;

    [Fact]
    public async Task Every_start_after_a_kill_loads_the_last_completed_save()
    {
        var start = new ProcessStartInfo("dotnet")
        {
            ArgumentList = { Path.Combine(AppContext.BaseDirectory, "farlane-dev.dll"), "kills", "--count", $"{Kills}", "--seed", "5" },
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.Environment["SDL_VIDEO_DRIVER"] = "offscreen";
        start.Environment["SDL_AUDIO_DRIVER"] = "dummy";
        using var process = Process.Start(start)!;
        // Both pipes are drained while the child runs: a child that fills a pipe nobody reads
        // blocks on its write and would not exit.
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        // After five minutes the wait throws, and the finally block ends the child with its whole
        // process tree before the exception leaves.
        using var limit = new CancellationTokenSource(TimeSpan.FromMinutes(5));
        try
        {
            await process.WaitForExitAsync(limit.Token);
        }
        finally
        {
            if (!process.HasExited) process.Kill(entireProcessTree: true);
        }
        // A game the kills left running would hold the output open for good.
        var (said, complained) = (await output.WaitAsync(TimeSpan.FromSeconds(30)), await error.WaitAsync(TimeSpan.FromSeconds(30)));
        // A zero exit code is not enough: the output must also say "6 kills", so a run that
        // stopped early does not pass.
        Assert.True(process.ExitCode == 0 && said.Contains($"{Kills} kills"), $"{complained}\n{said}");
    }
}
