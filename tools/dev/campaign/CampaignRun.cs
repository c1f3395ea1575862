namespace Farlane.Dev.Campaign;

/// <summary>
/// Plays the campaign on a booted host, windowless or in the real window, and books it: the bot runs as one long scenario step, so that an
/// error the game logs ends the run as it ends any scenario, and is booked as stuck with what the screen showed.
/// </summary>
static class CampaignRun
{
    /// <summary>Far beyond the whole campaign in game time; the bot's own waits give up long before.</summary>
    const float CampaignSeconds = 1_000_000f;

    /// <param name="window">Plays in the real window at this pace; null plays windowless, stepped by the host.</param>
    public static CampaignLedger Play(WindowlessHost host, CampaignOptions options, TextWriter output, WindowPace? window = null)
    {
        var ledger = new CampaignLedger(output);
        using var bot = new CampaignBot(options, ledger);
        var scenario = new Scenario("campaign", "the bot plays the campaign").Step("play the campaign", bot.Play, CampaignSeconds, bot.Describe);
        try
        {
            if (window is null) Scenarios.Play(scenario, host.Step);
            else WindowPlay.Play(scenario, window, out _);
        }
        catch (ScenarioFailedException failure)
        {
            ledger.WasStuck(options.FirstTier, "on an error of the game", failure.Reason);
        }
        catch (Desktop.HostStartException failure)
        {
            ledger.WasStuck(options.FirstTier, "for a window", failure.Message);
        }
        foreach (var mission in ledger.Unwinnable) output.WriteLine("not won: " + mission);
        output.WriteLine(ledger.LastLine());
        return ledger;
    }
}
