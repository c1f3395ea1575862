/*
 * Opens the tutorial's gift crate through LootboxBuy and compares the profile before and after.
 * LootboxRng sits on the same scene object and holds the drawn cards, from which the last check
 * reads what the player is shown.
 */
using Farlane.Economy;
using Farlane.Engine.Scene;
using Farlane.Profile;
using Farlane.Tests.Support;
using Xunit;
using static Farlane.Tests.Game.Profile.ProfileGame;

namespace Farlane.Tests.Game.Economy;

public class TutorialGiftTests
{
    /// <summary>The tutorial's gift is a rare crate with its cards fixed: 1500 gold, the blueprints of the next weapon level, and mod 21.</summary>
    [Fact]
    public void The_gift_crate_grants_its_fixed_cards_and_mod_21_into_the_backpack() => Isolated.Run(static () =>
    {
        BootHost();
        Start();
        var boxes = new SceneObject("boxes");
        var rng = boxes.Add(new LootboxRng());
        var opener = boxes.Add(new LootboxBuy { rewards = LootboxRng.Kinds });
        // Gold and blueprints are noted before the opening, so only the gift's share is compared,
        // whatever the profile starts with.
        var gold = PlayerData.gold;
        var blueprints = PlayerData.GetOwnedBlueprints(1);
        opener.OpenTutorialGift();
        Check(opener.lootboxType == 1 && opener.currentLootbox?.id == 1, "the gift is not the rare crate of row 1");
        Check(PlayerData.gold == gold + 1500 && PlayerData.GetOwnedBlueprints(1) == blueprints + LootboxBuy.TutorialBlueprints, "gold or blueprints missing");
        var mods = PlayerData.GetAllAddons();
        // A count of one relies on a backpack that starts empty; any mod granted at the start
        // would break it.
        Check(mods.Count == 1 && mods[0].id == LootboxBuy.TutorialMod, $"the backpack holds {string.Join(", ", mods.Select(m => m.id))}");
        // The mod is the crate's last card, so the check depends on the order in which the cards
        // are laid out.
        var shown = rng.lootboxCard[^1];
        Check(shown.rewardId == LootboxRng.idUncommonMod && shown.rarityText.Length > 0 && shown.rewardText.Length > 0, "the mod card shows no name or quality");
    });
}
