/*
 * Checks how the special offer's countdown reads and ends, and how a weapon level's skip cost is
 * worded. Each test runs inside Isolated.Run on a host booted without the shipped tables, so the
 * words the second one needs are registered by the test itself. The offer lives in one slot of the
 * GameTimers singleton, which the first test fills, reads and empties in that order.
 */
using Farlane.Economy;
using Farlane.Online;
using Farlane.Profile;
using Farlane.Tests.Support;
using Farlane.Weapons;
using Xunit;
using static Farlane.Tests.Game.Profile.ProfileGame;

namespace Farlane.Tests.Game.Profile;

public class GameTimersTests
{
    [Fact]
    public void The_offer_counts_down_in_whole_seconds_and_ending_it_ends_its_timer_once_and_empties_the_slot() => Isolated.Run(static () =>
    {
        BootHost(shippedTables: false);
        PlayerPrefsController.LoadPrefs();
        var timers = GameTimers.Instance;
        // -1 stands for an empty slot, which keeps it apart from the 0 that an offer already past
        // its end shows below.
        Check(timers.GetSpecialOfferTimeLeft() == -1, "an offer is counted down with none running");
        // The end times are built from this one reading, and 3600 s must still read 3600, so
        // nothing here may step the host before the check. The fraction is cut, not rounded: 12.7
        // reads 12, and -0.4 reads 0.
        var now = PlayFabConnection.Instance.ServerTime;
        (double SecondsLeft, int Shown)[] cases = [(12.7, 12), (-0.4, 0), (3600, 3600)];
        foreach (var (secondsLeft, shown) in cases)
        {
            // Each start replaces the offer of the case before, without ending it first.
            timers.StartSpecialOfferTimer(new SpecialOfferTimer(now.AddSeconds(secondsLeft)));
            Check(timers.GetSpecialOfferTimeLeft() == shown, $"{secondsLeft} s left shows {timers.GetSpecialOfferTimeLeft()}");
        }

        var ended = 0;
        // Subscribed after the loop, so the count covers just the two explicit calls to end the
        // offer.
        SpecialOfferTimer.onTimerEnded += () => ended++;
        timers.EndSpecialOfferTimer();
        Check(ended == 1 && timers.specialOfferTimer is null, $"ended {ended} times, slot holds {timers.specialOfferTimer}");
        timers.EndSpecialOfferTimer();
        Check(ended == 1, "ending with no offer running ended one");
    });

    [Fact]
    public void A_weapon_levels_skip_cost_reads_as_a_price_or_free() => Isolated.Run(static () =>
    {
        BootHost(shippedTables: false);
        // The word Free comes from the other_free row, so both texts must be registered before
        // StringManager.Init reads them.
        Farlane.Engine.Scene.Resources.RegisterText("Raw/language_characters", "short_name\tunique_characters\nen\tFre\n");
        Farlane.Engine.Scene.Resources.RegisterText("Raw/Translations - en", "string_id\tstring\nother_free\tFree\n");
        Farlane.Data.StringManager.Init();
        (int SkipCost, string Text)[] cases = [(0, "Free"), (-1, "Free"), (1, "1"), (1500, "1 500"), (250000, "250 000")];
        foreach (var (skipCost, text) in cases)
        {
            // Zero and below read as the free word; above that the digits are grouped in threes,
            // so 1500 reads 1 500.
            var shown = new WeaponLevel(3, 600, skipCost).GetSkipCostString();
            Check(shown == text, $"skip cost {skipCost} reads \"{shown}\"");
        }
    });
}
