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
[RunsLong(16)]
public class CampaignTests
{
    /// <summary>Missions of each later tier that the sample plays: a rifle or an upgrade to pay for comes in them.</summary>
    const int SampleMissions = 3;

    [Fact]
    public void The_bot_wins_the_whole_first_tier_from_a_new_profile() =>
        Isolated.Run(static () => Play(new CampaignOptions(1, 1, 0)), timeoutSeconds: 1200);

    internal static void PlaySample(int tier) => Play(new CampaignOptions(tier, tier, SampleMissions));

    static void Play(CampaignOptions options)
    {
        using var host = WindowlessHost.Boot(seed: 1);
        var output = new StringWriter();
        var ledger = CampaignRun.Play(host, options, output);
        Assert.True(ledger.Stuck == 0 && ledger.Unwinnable.Count == 0 && ledger.Won > 0, output.ToString());
    }
}

// Each later tier is a class of its own, so that the samples play side by side with the first tier and each other.

[RunsLong(2)]
public class CampaignSecondTierTests
{
    [Fact]
    public void The_bot_wins_the_first_missions_of_the_second_tier() => Isolated.Run(static () => CampaignTests.PlaySample(2), timeoutSeconds: 600);
}

[RunsLong(2)]
public class CampaignThirdTierTests
{
    [Fact]
    public void The_bot_wins_the_first_missions_of_the_third_tier() => Isolated.Run(static () => CampaignTests.PlaySample(3), timeoutSeconds: 600);
}

[RunsLong(2)]
public class CampaignFourthTierTests
{
    [Fact]
    public void The_bot_wins_the_first_missions_of_the_fourth_tier() => Isolated.Run(static () => CampaignTests.PlaySample(4), timeoutSeconds: 600);
}

[RunsLong(2)]
public class CampaignLastTierTests
{
    [Fact]
    public void The_bot_wins_the_first_missions_of_the_last_tier() => Isolated.Run(static () => CampaignTests.PlaySample(5), timeoutSeconds: 600);
}
