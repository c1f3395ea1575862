/*
 * Checks how wanted missions are drawn, how the furthest story mission is numbered across the
 * tiers, and which marks spell a tier. Each test body runs through Isolated.Run and boots the game
 * before it fills shared state such as GameDataHolder or PlayerData, so the boot must stay first.
 * Cases run in turn on the same objects and so also prove that nothing lingers from the case
 * before.
 */
using Farlane.Core;
using Farlane.Data;
using Texture2D = Farlane.Engine.Rendering.Texture2D;
using Farlane.Engine.Scene;
using Farlane.Engine.Ui;
using Farlane.Profile;
using Farlane.Tests.Support;
using Xunit;
using static Farlane.Tests.Game.Profile.ProfileGame;

namespace Farlane.Tests.Game.Profile;

public class TierProgressTests
{
    [Fact]
    public void Wanted_missions_come_once_a_cycle_and_never_twice_in_a_row() => Isolated.Run(static () =>
    {
        Headless.Boot(seed: 4);
        for (var id = 21; id <= 30; id++) GameDataHolder.wantedMissions[id] = new Farlane.Missions.WantedMission();
        var tier = new TierProgress(3, unlocked: true);
        for (var cycle = 0; cycle < 5; cycle++)
        {
            var drawn = new List<int>();
            var previous = tier.lastPlayedWantedMissionID;
            // The first pool holds all ten missions, 21 to 30. Later pools run dry after nine
            // draws, and their first draw must differ from the last of the cycle before, so
            // previous is read ahead of the draws.
            for (var draw = 0; draw < (cycle == 0 ? 10 : 9); draw++)
            {
                tier.RandomNewWantedMission();
                Assert.Equal(tier.lastPlayedWantedMissionID, tier.wantedMissionID);
                drawn.Add(tier.wantedMissionID);
            }
            Assert.Empty(tier.wantedPossibleMissions!);
            Assert.Equal(drawn.Count, drawn.Distinct().Count());
            Assert.All(drawn, id => Assert.InRange(id, 21, 30));
            Assert.NotEqual(previous, drawn[0]);
        }
    });

    [Fact]
    public void The_furthest_story_mission_is_counted_across_the_tiers() => Isolated.Run(static () =>
    {
        BootHost(shippedTables: false);
        PlayerPrefsController.LoadPrefs();
        // Story mission numbers of tiers 1 to 5, and the global number of the furthest one: 30 a tier.
        (int[] Story, int Global)[] cases = [([0, 0, 0, 0, 0], -1), ([5, 0, 0, 0, 0], 5), ([31, 0, 4, 0, 0], 64), ([31, 31, 31, 31, 12], 132)];
        // The furthest tier with progress decides: 31, 0, 4 gives 2 * 30 + 4 = 64 although tier 2
        // is at 0. No progress at all gives -1.
        foreach (var (story, global) in cases)
        {
            for (var tier = 1; tier <= 5; tier++) PlayerData.GetTierProgress(tier).tierStoryMissionNo = story[tier - 1];
            var found = PlayerData.GetLastMissionsUnlockedGlobal();
            Check(found == global, $"tiers at {string.Join(" ", story)} count as mission {found}");
        }
    });

    [Fact]
    public void A_tier_is_written_in_roman_numerals_from_two_marks() => Isolated.Run(static () =>
    {
        Headless.Boot(seed: 1);
        Sprite one = Sprite.Whole("I", new Texture2D("I", 1, 1)), five = Sprite.Whole("V", new Texture2D("V", 1, 1));
        var row = new SceneObject("tier");
        var images = Enumerable.Range(0, 3).Select(i =>
        {
            var o = new SceneObject("mark " + i, row.Transform);
            return o.Add(new UIImageController { image = o.Add(new Image()) });
        }).ToArray();
        var icon = row.Add(new TierIcon { tierImages = images, reqIcons = new SpriteReferencerSO() });
        icon.reqIcons.sprites[TierIcon.OneMark] = one;
        icon.reqIcons.sprites[TierIcon.FiveMark] = five;
        (int Tier, Sprite[] Marks)[] cases = [(1, [one]), (4, [one, five]), (3, [one, one, one]), (5, [five]), (2, [one, one]), (0, [one, one]), (6, [one, one])];
        // The order matters: tier 4 puts a five in the second mark, where tier 3 then needs a one
        // again. Tiers 0 and 6 fall back to two ones.
        foreach (var (tier, marks) in cases)
        {
            icon.SetTier(tier);
            var shown = images.Where(i => i.SceneObject.ActiveSelf).Select(i => i.image!.Sprite).ToArray();
            Assert.True(shown.SequenceEqual(marks), $"tier {tier} shows {string.Join(" ", shown.Select(s => s?.Name))}");
        }
    });
}
