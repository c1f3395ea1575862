using System.CommandLine;

namespace Farlane.Dev.Campaign;

/// <summary>
/// <c>campaign</c>: the bot plays from a new profile through the tutorial and every tier's story, bosses and wanted
/// missions, printing each mission, the gold and the waits of each tier, and ends with "N won, N lost, N stuck"; it
/// passes when every mission was won in the end, a loss tried again, and nothing left it without a way on.
/// <c>--tier N</c> starts at tier N from a profile that has won the tiers before it; <c>--missions M</c> plays only
/// the first M missions of each tier, for a quick sample.
/// </summary>
static class CampaignVerb
{
    public static Command Create()
    {
        var tier = new Option<int>("--tier") { Description = "Start at this tier, from a profile that has won the tiers before it", DefaultValueFactory = _ => 1 };
        var last = new Option<int>("--last-tier") { Description = "Stop after this tier", DefaultValueFactory = _ => Missions.StagePane.Tiers };
        var missions = new Option<int>("--missions") { Description = "Play at most this many missions of each tier; 0 plays them all", DefaultValueFactory = _ => 0 };
        var command = new Command("campaign", "The bot plays the campaign from a new profile; last line: N won, N lost, N stuck") { tier, last, missions };
        command.SetAction(result => Run(result.GetValue(Verb.Seed), new CampaignOptions(result.GetValue(tier), result.GetValue(last), result.GetValue(missions))));
        return command;
    }

    static int Run(int seed, CampaignOptions options)
    {
        if (options.FirstTier < 1 || options.LastTier > Missions.StagePane.Tiers || options.FirstTier > options.LastTier || options.MissionsPerTier < 0)
        {
            Console.Error.WriteLine($"--tier and --last-tier take 1 to {Missions.StagePane.Tiers}, the first no later than the last; --missions takes 0 or more.");
            return Verb.Failed;
        }
        CampaignLedger ledger;
        using (var host = WindowlessHost.Boot(seed))
        using (new Watchdog(() => Scenarios.Playing?.Doing ?? "the campaign"))
            ledger = CampaignRun.Play(host, options, Console.Out);
        Engine.Log.TakeErrors();
        return ledger.Stuck == 0 && ledger.Unwinnable.Count == 0 ? Verb.Passed : Verb.Failed;
    }
}
