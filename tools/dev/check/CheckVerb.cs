using System.CommandLine;
using Farlane.Data;

namespace Farlane.Dev;

/// <summary>
/// <c>check</c>: loads every table through the real loaders and reports what does not fit, checks the tuning keys and
/// text ids that the code asks for, builds what the content registers and reports every unset [Wired] member and what the game never reaches, then
/// audits every creature: zone tags, an outward skin, organs inside through every clip, and feet that do not slip;
/// last, every mission of the campaign and what a player must earn and buy to win it.
/// </summary>
static class CheckVerb
{
    public static Command Create()
    {
        var command = new Command("check", "Load every table and template; report bad cells, unknown columns, dangling ids, missing keys and texts, unset [Wired] references, what the game never reaches and creatures that break their rules");
        command.SetAction(result => Run(result.GetValue(Verb.Seed)));
        return command;
    }

    static int Run(int seed)
    {
        using var host = WindowlessHost.Boot(seed);
        var code = KeyCheck.ShippedCode();
        var problems = DataCheck.Run(code);
        problems.AddRange(LanguageCheck.Run());
        var wires = WiredCheck.Run();
        problems.AddRange(wires);
        var reach = new List<string>();
        problems.AddRange(ReachCheck.Run(reach));
        var creatures = CreatureCheck.Run();
        problems.AddRange(creatures);
        problems.AddRange(RouteCheck.Run(host));
        var campaign = new List<string>();
        problems.AddRange(CampaignCheck.Run(campaign));
        foreach (var line in campaign) Console.WriteLine(line);
        foreach (var line in reach) Console.WriteLine(line);
        foreach (var problem in problems) Console.WriteLine(problem);
        Console.WriteLine($"{GameDataHolder.StartupTableCount + 1} tables, {Engine.Scene.Templates.All.Count} templates, {Content.Creatures.Bestiary.All.Length} creatures, "
            + (problems.Count == 0 ? "no problems" : $"{problems.Count} problem(s)"));
        return Verb.Finish(problems.Count == 0 ? Verb.Passed : Verb.Failed);
    }
}
