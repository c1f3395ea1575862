/*
 * Checks the free box from its wait to its video bonus. The wait lives in one stored string under
 * AddTimeKey: a keeper component reads it when it starts and publishes the result through static
 * members of FreeboxController, so a test writes the string first, then creates a keeper, then
 * reads the statics. The bonus test needs no keeper and compares the balances in PlayerData with
 * the cards that the roll engine lists. Every test boots the host and starts the profile before
 * anything else.
 */
using System.Globalization;
using Farlane.Data;
using Farlane.Economy;
using Farlane.Engine.Scene;
using Farlane.Engine.Storage;
using Farlane.Online;
using Farlane.Profile;
using Farlane.Tests.Support;
using Xunit;
using static Farlane.Tests.Game.Profile.ProfileGame;

namespace Farlane.Tests.Game.Economy;

public class FreeboxTests
{
    static FreeboxController Keeper()
    {
        // A second call stands for the next start of the game: a new keeper has only the stored
        // string to go by.
        var keeper = new SceneObject("free box keeper").Add(new FreeboxController());
        // The new component gets one step of the loop before the caller reads the static state.
        Farlane.Engine.Loop.Step();
        return keeper;
    }

    static double Left() => FreeboxController.GetSecondsToFreeBox();

    /// <summary>
    /// The wait of tier 2 is that of row 2, and its end is read back the same whatever language the machine speaks
    /// on the next start; a stored end that cannot be read starts a new wait instead of stopping the menu's start.
    /// </summary>
    [Fact]
    public void The_wait_is_stored_in_one_form_for_every_culture_and_an_unreadable_one_starts_a_new_wait() => Isolated.Run(static () =>
    {
        BootHost();
        Start();
        PlayerData.latestTier = 2;
        var wait = GameDataHolder.freebox[2].freeboxWaitTime;
        CultureInfo.CurrentCulture = new CultureInfo("de-DE");
        var first = Keeper();
        Check(!FreeboxController.freeboxAvailable && Math.Abs(Left() - wait) < 1, $"a new player waits {Left()} s, not the {wait} s of row 2");
        var stored = Prefs.Store.GetString(FreeboxController.AddTimeKey);
        // The first keeper goes before the next one is made, so that only one of them works on the
        // stored end.
        first.SceneObject.Destroy();

        CultureInfo.CurrentCulture = new CultureInfo("ar-SA");
        Keeper();
        // The margin is 2 s here, against 1 s above, because the wait has been running since the
        // first keeper started it.
        Check(!FreeboxController.freeboxAvailable && Math.Abs(Left() - wait) < 2, $"\"{stored}\" read under another culture leaves {Left()} s");

        Prefs.Store.SetString(FreeboxController.AddTimeKey, "29.12.2026 03:00:00");
        Keeper();
        // A wait close to the full length shows that a new one began, and TryReadDate shows that
        // the bad text was replaced in the store.
        Check(!FreeboxController.freeboxAvailable && Math.Abs(Left() - wait) < 2 && FreeboxController.TryReadDate(Prefs.Store.GetString(FreeboxController.AddTimeKey), out _),
            "an unreadable stored end did not start a new, readable wait");
    });

    [Fact]
    public void A_stored_end_makes_the_box_available_only_once_it_has_passed() => Isolated.Run(static () =>
    {
        BootHost();
        Start();
        var now = PlayFabConnection.Instance.ServerTime;
        Prefs.Store.SetString(FreeboxController.AddTimeKey, FreeboxController.WriteDate(now.AddSeconds(0.25)));
        Keeper();
        Check(!FreeboxController.freeboxAvailable, "an end still to come made the box available");
        // At 60 steps a second, 45 steps are 0.75 s: the 0.25 s still to wait plus the half second
        // the check allows.
        Headless.Steps(45);
        Check(FreeboxController.freeboxAvailable, "the timer did not end the wait within half a second of its end");
    });

    /// <summary>
    /// A free box and then its video bonus: the profile gains exactly what the two rows of cards show. The claim of
    /// the bonus used to grant the box's own cards a second time.
    /// </summary>
    [Fact]
    public void The_video_bonus_grants_its_own_cards_and_never_the_boxs_cards_again() => Isolated.Run(static () =>
    {
        BootHost();
        Start();
        PlayerData.latestTier = 2;
        var boxes = new SceneObject("boxes");
        var rng = boxes.Add(new LootboxRng());
        var opener = boxes.Add(new FreeboxBuy { rewards = LootboxRng.Kinds });
        // With gold and diamonds at zero the balances equal the gains. Blueprints are not reset,
        // so their count is taken here and subtracted later.
        PlayerData.SetGold(0, false);
        PlayerData.SetDiamonds(0, false);
        var blueprints = PlayerData.GetOwnedBlueprints(1);

        opener.OpenBox();
        // Has to be read before the video is claimed, as the bonus is worked out from the box's
        // gold alone.
        var boxGold = PlayerData.gold;
        Check(opener.currentFreebox!.id == 1 && boxGold > 0, $"tier 2 opened row {opener.currentFreebox.id} for {boxGold} gold");
        opener.VideoWatched();

        // Sums the card values of one kind over the box's row and the bonus row together, so one
        // total can be held against the profile.
        int Shown(int kind) => rng.lootboxCard.Where(c => c.rewardId == kind).Sum(c => c.cardValue);
        // The bonus is rounded up: a multiplier of 1.5 on 101 gold would give 152, not 151.
        var bonusGold = (int)MathF.Ceiling(opener.currentFreebox.adGoldMultiplier * boxGold);
        Check(PlayerData.gold == boxGold + bonusGold && Shown(LootboxRng.idSoft) == PlayerData.gold,
            $"gold {PlayerData.gold}: the box showed {boxGold} and the bonus {bonusGold}");
        Check(PlayerData.diamonds == Shown(LootboxRng.idPremium), $"diamonds {PlayerData.diamonds}, shown {Shown(LootboxRng.idPremium)}");
        Check(PlayerData.GetOwnedBlueprints(1) - blueprints == Shown(LootboxRng.idSniper), "sniper blueprints differ from the cards shown");
        Check(!FreeboxBuy.videoWatched && rng.rewardCard.Count == 0 && rng.rewardCardVideo.Count == 0, "the bonus left cards or its flag waiting");
    });
}
