using System.CommandLine;

namespace Farlane.Dev.Campaign;

/// <summary>
/// <c>campaign</c>: the bot plays from a new profile through the tutorial and every tier's story, bosses and wanted
/// missions, printing each mission, the gold and the waits of each tier, and ends with "N won, N lost, N stuck"; it
/// passes when every mission was won in the end, a loss tried again, and nothing left it without a way on.
/// <c>--tier N</c> starts at tier N from a profile that has won the tiers before it; <c>--missions M</c> plays only
/// the first M missions of each tier, for a quick sample. <c>--window</c> plays in the real window, one step a
/// picture; <c>--real-time</c> there on the real clock, with <c>--fps N</c> pictures a second at most.
/// </summary>
static class CampaignVerb
{
    public static Command Create()
    {
        var tier = new Option<int>("--tier") { Description = "Start at this tier, from a profile that has won the tiers before it", DefaultValueFactory = _ => 1 };
        var last = new Option<int>("--last-tier") { Description = "Stop after this tier", DefaultValueFactory = _ => Missions.StagePane.Tiers };
        var missions = new Option<int>("--missions") { Description = "Play at most this many missions of each tier; 0 plays them all", DefaultValueFactory = _ => 0 };
        var window = new Option<bool>("--window") { Description = "Play in the real window, one logic step a picture" };
        var realTime = new Option<bool>("--real-time") { Description = "Play in the real window on the real clock, the input taking real time" };
        var fps = RunVerb.PicturesOption();
        var command = new Command("campaign", "The bot plays the campaign from a new profile; last line: N won, N lost, N stuck") { tier, last, missions, window, realTime, fps };
        command.SetAction(result => Run(result.GetValue(Verb.Seed), new CampaignOptions(result.GetValue(tier), result.GetValue(last), result.GetValue(missions)),
            result.GetValue(window) || result.GetValue(realTime) ? new WindowPace(result.GetValue(realTime), result.GetValue(fps)) : null,
            result.GetValue(fps) != Desktop.DesktopHost.DefaultPicturesPerSecond));
        return command;
    }

    static int Run(int seed, CampaignOptions options, WindowPace? window, bool fpsGiven)
    {
        if (window is null && fpsGiven || window is { PicturesPerSecond: not > 0 })
        {
            Console.Error.WriteLine("--fps is for the real window (--window or --real-time) and takes a number above 0.");
            return Verb.Failed;
        }
        if (options.FirstTier < 1 || options.LastTier > Missions.StagePane.Tiers || options.FirstTier > options.LastTier || options.MissionsPerTier < 0)
        {
            Console.Error.WriteLine($"--tier and --last-tier take 1 to {Missions.StagePane.Tiers}, the first no later than the last; --missions takes 0 or more.");
            return Verb.Failed;
        }
        CampaignLedger ledger;
        var wall = System.Diagnostics.Stopwatch.StartNew();
        using (var host = WindowlessHost.Boot(seed, realTime: window?.RealTime == true))
        using (new Watchdog(() => Scenarios.Playing?.Doing ?? "the campaign"))
            ledger = CampaignRun.Play(host, options, Console.Out, window);
        if (window is not null) Console.WriteLine(string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{wall.Elapsed.TotalSeconds:0} s of real time"));
        Engine.Log.TakeErrors();
        return ledger.Stuck == 0 && ledger.Unwinnable.Count == 0 ? Verb.Passed : Verb.Failed;
    }
}
