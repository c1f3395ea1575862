/*
 * Checks the two draws behind the level-up roll, the video prize and the filler boxes, directly on
 * small pools with seeded sources, so every run repeats the same results.
 */
using Farlane.Economy;
using Farlane.Engine;
using Xunit;

namespace Farlane.Tests.Game.Economy;

public class LevelUpRollTests
{
    static LevelUpReward Prize(int id, float chance) => new() { id = id, chance = chance, rewardId = 3, rewardAmount = id };

    /// <summary>
    /// The running chances are 0.2 and 0.5. A draw of 0.1 is below 0.2 and wins prize 1; 0.2 does
    /// not pass its own limit, so it goes on to prize 2, as does 0.4.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 1)]
    [InlineData(0.2f, 2)]
    [InlineData(0.4f, 2)]
    public void The_video_roll_wins_the_first_prize_whose_running_chance_passes_the_draw(float draw, int won)
    {
        List<LevelUpReward> pool = [Prize(1, 0.2f), Prize(2, 0.3f)];
        Assert.Equal(won, LevelUpPopup.DrawPrize(pool, draw, new Rng(1)).id);
    }

    [Fact]
    public void A_draw_past_the_pools_total_falls_to_any_of_its_prizes_alike()
    {
        List<LevelUpReward> pool = [Prize(1, 0.2f), Prize(2, 0.3f)];
        var rng = new Rng(7);
        var won = new int[3];
        // The draw of 0.7 lies past the total of 0.5, so the source decides; an even split of 400
        // is 200 each.
        for (var i = 0; i < 400; i++) won[LevelUpPopup.DrawPrize(pool, 0.7f, rng).id]++;
        Assert.InRange(won[1], 150, 250);
        Assert.InRange(won[2], 150, 250);
    }

    [Fact]
    public void Neighbouring_filler_boxes_never_show_the_same_prize_even_when_the_pool_repeats_one()
    {
        var a = Prize(1, 0.5f);
        var b = Prize(2, 0.5f);
        List<LevelUpReward> pool = [a, a, b];
        var rng = new Rng(3);
        var last = LevelUpRewardsSlider.DrawFiller(pool, null, rng);
        for (var i = 0; i < 50; i++)
        {
            var next = LevelUpRewardsSlider.DrawFiller(pool, last, rng);
            Assert.NotSame(last, next);
            last = next;
        }
        // A pool with a single prize has no alternative, so the repeat is allowed.
        Assert.Same(a, LevelUpRewardsSlider.DrawFiller([a], a, rng));
    }
}
