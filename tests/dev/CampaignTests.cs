using Farlane.Dev;
using Farlane.Dev.Campaign;
using Farlane.Tests.Support;
using Xunit;

namespace Farlane.Tests.Dev;

/// <summary>
/// The campaign bot on the shipped tables: the whole first tier, from a new profile through the tutorial, and the
/// first missions of each later tier from a profile that has won the tiers before it. Every mission it plays must be
/// won in the end, and nothing may leave it without a way on.
/// </summary>
public class CampaignTests
{
    /// <summary>Missions of each later tier that the sample plays: a rifle or an upgrade to pay for comes in them.</summary>
    const int SampleMissions = 3;

    [Fact]
    public void The_bot_wins_the_whole_first_tier_from_a_new_profile() =>
        Isolated.Run(static () => Play(new CampaignOptions(1, 1, 0)), timeoutSeconds: 1200);

    [Fact]
    public void The_bot_wins_the_first_missions_of_the_second_tier() => Isolated.Run(static () => Play(Sample(2)), timeoutSeconds: 600);

    [Fact]
    public void The_bot_wins_the_first_missions_of_the_third_tier() => Isolated.Run(static () => Play(Sample(3)), timeoutSeconds: 600);

    [Fact]
    public void The_bot_wins_the_first_missions_of_the_fourth_tier() => Isolated.Run(static () => Play(Sample(4)), timeoutSeconds: 600);

    [Fact]
    public void The_bot_wins_the_first_missions_of_the_last_tier() => Isolated.Run(static () => Play(Sample(5)), timeoutSeconds: 600);

    static CampaignOptions Sample(int tier) => new(tier, tier, SampleMissions);

    static void Play(CampaignOptions options)
    {
        using var host = WindowlessHost.Boot(seed: 1);
        var output = new StringWriter();
        var ledger = CampaignRun.Play(host, options, output);
        Assert.True(ledger.Stuck == 0 && ledger.Unwinnable.Count == 0 && ledger.Won > 0, output.ToString());
    }
}
