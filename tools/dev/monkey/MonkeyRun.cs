using System.Globalization;
using Farlane.Content.Startup;
using Farlane.Engine;
using Farlane.Engine.Scene;

namespace Farlane.Dev;

/// <summary>
/// One session of a monkey run on one data folder: the game starts from the given profile and takes random moves
/// until its share of game time is spent, the player quits, or a check fails. A fault names the seed, the session and
/// the move, with the moves before it, so that the same arguments replay it.
/// </summary>
public sealed class MonkeyRun
{
    /// <summary>How a session ended.</summary>
    public enum Ending { TimeSpent, Quit, Fault }

    const int RecentMoves = 12;
    const float StartUpSeconds = 120f;

    readonly int seed;
    readonly int session;
    readonly Queue<string> recent = new();
    int move;
    long steps;
    float withoutWayOn;

    public MonkeyRun(int seed, int session)
    {
        this.seed = seed;
        this.session = session;
    }

    /// <summary>Game seconds this session played.</summary>
    public double SecondsPlayed => steps / (double)Time.StepsPerSecond;

    /// <summary>Runs after every logic step, for an observer such as a <see cref="SaveJournal"/>.</summary>
    public Action? AfterStep { get; init; }

    /// <summary>The harm done to the data folder before this session starts; none by default.</summary>
    public MonkeyDamage.Kind? Damage { get; init; }

    /// <summary>Runs once the harm is done, for an observer such as a <see cref="SaveJournal"/>.</summary>
    public Action? AfterDamage { get; init; }

    /// <summary>The fault, with where to replay it from; null while none was found.</summary>
    public string? Fault { get; private set; }

    /// <summary>
    /// Plays on <paramref name="host"/>, already booted with this run's seed. A first session prepares
    /// <paramref name="start"/>; a later one finds what the sessions before it saved.
    /// </summary>
    public Ending Play(WindowlessHost host, MonkeyStart start, double seconds, TextWriter output)
    {
        var random = new Random(seed * 7919 + session);
        var hands = new MonkeyHands(random, host.Clock);
        if (session == 0) MonkeyStarts.PrepareStore(start);
        MonkeyDamage.ClearFullDisk();
        if (Damage is { } kind)
        {
            var what = MonkeyDamage.Apply(kind, random);
            Remember($"before the start: {what}");
            output.WriteLine($"seed {seed} session {session}: {what}");
            AfterDamage?.Invoke();
        }
        Scenes.LoadAsync(BootScene.Name);
        if (!StartUp(host, start)) return Ending.Fault;

        var limit = (long)(seconds * Time.StepsPerSecond);
        while (steps < limit)
        {
            move++;
            var (what, wait) = hands.Move();
            Remember(what);
            for (var i = 0; i < wait && steps < limit; i++)
            {
                if (!StepAndCheck(host)) return Ending.Fault;
                if (App.QuitAsked)
                {
                    output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"seed {seed} session {session}: the player quit at move {move}, after {SecondsPlayed:0} s"));
                    return Ending.Quit;
                }
            }
            MonkeyHands.Release();
        }
        return Ending.TimeSpent;
    }

    /// <summary>Steps until the game first gives the player something to do, preparing a profile's stock once in the menu.</summary>
    bool StartUp(WindowlessHost host, MonkeyStart start)
    {
        var prepared = session > 0 || start == MonkeyStart.New;
        for (var i = 0; i < StartUpSeconds * Time.StepsPerSecond; i++)
        {
            if (!StepAndCheck(host)) return false;
            if (!prepared && Menu.MenuDirector.InMenu())
            {
                MonkeyStarts.PrepareInMenu(start);
                prepared = true;
            }
            // A message that start-up shows before the first hunt, about a save it had to recover, is something to do too.
            var past = Scenes.Active.Name != BootScene.Name || Farlane.Core.PopupManager.Instance.HasActivePopups();
            if (prepared && past && MonkeyChecks.HasWayOn()) return true;
        }
        return Failed($"the game gave the player nothing to do within {StartUpSeconds} s of starting");
    }

    bool StepAndCheck(WindowlessHost host)
    {
        try
        {
            host.Step();
        }
        catch (Exception e)
        {
            return Failed($"{e.GetType().Name}: {e.Message}\n{e.StackTrace}");
        }
        steps++;
        MonkeyDamage.AfterStep();
        AfterStep?.Invoke();
        if (MonkeyChecks.LoggedError() is { } error) return Failed(error);
        if (MonkeyChecks.NegativeBalance() is { } negative) return Failed(negative);
        // Looking for a way on reads the whole screen, so it is done a few times a second.
        if (steps % 15 != 0) return true;
        withoutWayOn = MonkeyChecks.HasWayOn() ? 0 : withoutWayOn + 0.25f;
        return withoutWayOn < MonkeyChecks.StuckSeconds || Failed($"no way on for {MonkeyChecks.StuckSeconds} s");
    }

    void Remember(string what)
    {
        recent.Enqueue($"{move}: {what}");
        if (recent.Count > RecentMoves) recent.Dequeue();
    }

    bool Failed(string what)
    {
        Fault = string.Create(CultureInfo.InvariantCulture,
            $"fault at seed {seed}, session {session}, move {move}, {SecondsPlayed:0.00} s: {what}\n  where: {SafeDescribe()}\n  last moves:\n    {string.Join("\n    ", recent)}");
        return false;
    }

    static string SafeDescribe()
    {
        try
        {
            return MonkeyChecks.Describe();
        }
        catch (Exception e)
        {
            return $"(could not be read: {e.Message})";
        }
    }
}
