using System.CommandLine;

namespace Farlane.Dev;

/// <summary>What every verb shares: the seed, and the rule that a run fails on any error that was only logged.</summary>
static class Verb
{
    public const int Passed = 0;
    public const int Failed = 1;

    public static readonly Option<int> Seed = new("--seed")
    {
        Description = "Seed of the game's random source; the same seed and input give the same run",
        DefaultValueFactory = _ => 1,
        Recursive = true,
    };

    /// <summary>Fails the run if anything logged an error, printing the first; returns the verb's exit code.</summary>
    public static int Finish(int code)
    {
        var (errors, first) = Engine.Log.TakeErrors();
        if (errors == 0) return code;
        Console.Error.WriteLine($"{errors} error(s) were logged; the first:\n{first}");
        return Failed;
    }
}
