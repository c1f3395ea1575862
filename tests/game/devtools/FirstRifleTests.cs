/*
 * Checks that the developer tools' FirstRifle.Id names the gold-priced rifle with the lowest order
 * and that tier one accepts it, while the rifle set as TutorialGunID is refused there.
 */
using Farlane.Data;
using Farlane.Economy;
using Farlane.Dev;
using Farlane.Tests.Support;
using Xunit;

namespace Farlane.Tests.Game.Devtools;

public class FirstRifleTests
{
    [Fact]
    public void The_tools_first_rifle_is_the_armorys_first_for_gold_and_the_first_tier_takes_it_where_the_tutorials_rifle_is_refused() => Isolated.Run(static () =>
    {
        Headless.Boot(withContent: true);
        Farlane.Tests.Game.Profile.ProfileGame.Start();
        var rifles = GameDataHolder.sniperRifles;
        var first = rifles[FirstRifle.Id];
        // Works the expected rifle out from the loaded table, so a change of price or order there
        // shows up as a failure.
        var forGold = rifles.Values.Where(static g => g.cost1Id == (int)ItemId.Gold).MinBy(static g => g.gunOrder)!;
        Assert.Equal(forGold.gunID, first.gunID);
        Assert.True(first.IsAvailableOnTier(1), $"the first tier refuses rifle {first.gunID}");
        var tutorial = rifles[Zelvo.ProjectModificators.ModificatorsManager.Instance.GetInt("TutorialGunID")];
        Assert.False(tutorial.IsAvailableOnTier(1), $"the tutorial's rifle {tutorial.gunID} is taken on the first tier, so it would do as well");
    });
}
