using Farlane.Data;
using Farlane.Dev;
using Farlane.Tests.Support;
using Xunit;

namespace Farlane.Tests.Dev;

public class CampaignCheckTests
{
    [Fact]
    public void Every_shipped_mission_can_be_won_by_a_player_who_never_takes_a_pack() => Isolated.Run(() =>
    {
        using var host = WindowlessHost.Boot(seed: 1);
        DataCheck.Run(KeyCheck.ShippedCode());
        var summary = new List<string>();
        Assert.Empty(CampaignCheck.Run(summary));
        Assert.Equal(1 + Missions.StagePane.Tiers, summary.Count);
    }, timeoutSeconds: 300);

    [Fact]
    public void A_mission_that_cannot_be_played_or_paid_for_is_named_with_what_it_lacks() => Isolated.Run(() =>
    {
        using var host = WindowlessHost.Boot(seed: 1);
        DataCheck.Run(KeyCheck.ShippedCode());
        // The sixth harbour boss asks more than its tier's rifles reach; the fourth story mission walks a route that
        // no firing position has; the second rifle costs more than a tier of wanted missions pays; a text is gone.
        GameDataHolder.bosses[6].missionRequirements.damageReq = 10000;
        GameDataHolder.missions[4].spawns!.singleSpawn.spawns[0].routeID = 9;
        GameDataHolder.sniperRifles[3].cost1Quant = 1_000_000;
        StringManager.strings.Remove("missionDescription_8");
        var problems = CampaignCheck.Run([]);
        Assert.Contains("boss mission 6 (tier 1, no. 6): no rifle on sale from tier 1 meets damage 10000, stability 50, even fully upgraded", problems);
        Assert.Contains("story mission 4 (tier 1, no. 4): firing position 2 of Map1Harbor has no route 9", problems);
        Assert.Contains("story mission 8 (tier 1, no. 8): the text \"missionDescription_8\" is missing", problems);
        Assert.Contains(problems, p => p.Contains("more than 5 wanted missions", StringComparison.Ordinal));
    }, timeoutSeconds: 300);

    [Fact]
    public void A_tier_whose_own_wanted_missions_do_not_pay_for_its_first_boss_is_caught_from_a_bare_start() => Isolated.Run(() =>
    {
        using var host = WindowlessHost.Boot(seed: 1);
        DataCheck.Run(KeyCheck.ShippedCode());
        // Gold saved through tier 4 would carry the walk through; arriving with none, the first boss asks a
        // tier-5 rifle raised to 919 damage and 75 stability, which wanted missions at half pay cannot cover in five.
        foreach (var wanted in GameDataHolder.wantedMissions.Values.Where(w => w.mapGroupID == 5)) wanted.rewardAmountSuccess /= 2;
        var problems = CampaignCheck.Run([]);
        Assert.Contains(problems, p => p.StartsWith("boss mission 25 (tier 5, no. 1): the next step costs", StringComparison.Ordinal)
            && p.EndsWith("from a bare start at tier 5", StringComparison.Ordinal));
    }, timeoutSeconds: 300);
}
