using System.CommandLine;

namespace Farlane.Dev;

/// <summary><c>check</c>: builds what the content registers and reports every unset [Wired] member.</summary>
static class CheckVerb
{
    public static Command Create()
    {
        var command = new Command("check", "Build every registered template and report each unset [Wired] reference");
        command.SetAction(result => Run(result.GetValue(Verb.Seed)));
        return command;
    }

    static int Run(int seed)
    {
        using var host = WindowlessHost.Boot(seed);
        var problems = WiredCheck.Run();
        foreach (var problem in problems) Console.WriteLine(problem);
        Console.WriteLine(problems.Count == 0
            ? $"{Engine.Scene.Templates.All.Count} templates, no problems"
            : $"{Engine.Scene.Templates.All.Count} templates, {problems.Count} problem(s)");
        return Verb.Finish(problems.Count == 0 ? Verb.Passed : Verb.Failed);
    }
}
