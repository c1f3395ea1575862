/*
 * Checks that extermination energy is refilled for the time the player was away. A test stores the
 * start of the refill period as text, then assigns a lower energy, and that assignment makes the
 * manager credit the time gone by. The table of breaks varies culture, energy and elapsed periods
 * of 600 s, with the energy capped at 5. A second test sets the period to 0, where no number of
 * periods could ever use up the elapsed time.
 */
using System.Globalization;
using Farlane.Missions;
using Farlane.Online;
using Farlane.Profile;
using Farlane.Tests.Support;
using Xunit;
using static Farlane.Tests.Game.Profile.ProfileGame;

namespace Farlane.Tests.Game.Missions;

public class ExterminationEnergyTests
{
    /// <summary>
    /// Maximum repeats the 5 given for MaximumExtermiantionEnergy in the tuning text; the two have
    /// to change together.
    /// </summary>
    const int Period = 600, Maximum = 5;
    const string Tuning = "MaximumEnergy\t5\t\t\nMaximumExtermiantionEnergy\t5\t\t\nStartGoldAmount\t0\t\t\nStartPremiumAmount\t0\t\t\n";

    /// <summary>
    /// The fixed pattern and the invariant culture give the same text whichever culture the loop
    /// has set, for example 2026-06-01T12:00:00 for noon on 1 June.
    /// </summary>
    static string Stamp(DateTime at) => at.ToString("yyyy-MM-dd'T'HH:mm:ss", CultureInfo.InvariantCulture);

    /// <summary>
    /// The catch-up after a break, in languages whose date texts differ (the Saudi one even counts years in another
    /// calendar): whole periods are credited, exactly one period counts nothing yet and its unit follows at once,
    /// and the stored start moves to the period now running. The start itself ticks no second.
    /// </summary>
    static readonly (string Culture, int Energy, double PeriodsAgo, int Expected, int SecondsLeft)[] Breaks =
    [
        ("en-US", 2, 2.5, 4, 300),
        ("de-DE", 2, 2.5, 4, 300),
        ("ar-SA", 2, 2.5, 4, 300),
        ("tr-TR", 4, 3.0, 5, -1),
        ("en-US", 3, 1.0, 4, Period),
    ];

    [Fact]
    public void A_break_is_credited_in_whole_periods_whatever_the_language() => Isolated.Run(static () =>
    {
        BootHost(shippedTables: false, tuning: Tuning + $"ExtermiantionEnergyRefillTime\t{Period}\t\t\n");
        PlayerPrefsController.LoadPrefs();
        var ticks = 0;
        ExterminationEnergyManager.onTimeChange += _ => ticks++;
        foreach (var (culture, energy, periodsAgo, expected, secondsLeft) in Breaks)
        {
            // Going back to full first leaves no refill running from the previous case, so the
            // start stored below is the only one in effect.
            PlayerData.exterminationEnergy = Maximum;
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(culture);
            var now = PlayFabConnection.Instance.ServerPlayerTime;
            DistributedPrefs.SetString(ExterminationEnergyManager.refillStartTimePrefs, Stamp(now.AddSeconds(-periodsAgo * Period)));
            // It has to follow the stored start, which it reads. From 2 energy and 2.5 periods,
            // two whole periods give 4, and the half period left over leaves 300 s.
            PlayerData.exterminationEnergy = energy;
            var what = $"{culture}, {energy} energy, {periodsAgo} periods ago";
            Check(PlayerData.exterminationEnergy == expected, $"{what}: energy {PlayerData.exterminationEnergy}, not {expected}");
            var stored = DistributedPrefs.GetString(ExterminationEnergyManager.refillStartTimePrefs, "");
            // A negative value marks the full case: 4 plus 3 periods stops at 5, and neither a
            // stored start nor a timer may remain.
            if (secondsLeft < 0)
                Check(stored == "" && !ExterminationEnergyManager.energyTimerActive, $"{what}: a full refill still keeps {stored}");
            else
            {
                // The countdown's first second is already under way.
                Check(ExterminationEnergyManager.timeLeft == secondsLeft - 1, $"{what}: {ExterminationEnergyManager.timeLeft} s left, not {secondsLeft - 1}");
                // With 300 s left of 600 the running period began 300 s ago; with all 600 left it
                // begins now.
                Check(stored == Stamp(now.AddSeconds(secondsLeft - Period)), $"{what}: the running period is stored as {stored}");
            }
        }
        Check(ticks == 0, $"the starts ticked {ticks} seconds");
    });

    [Fact]
    public void A_refill_period_of_0_fills_the_energy_at_once_instead_of_looping() => Isolated.Run(static () =>
    {
        var host = BootHost(shippedTables: false, tuning: Tuning + "ExtermiantionEnergyRefillTime\t0\t\t\n");
        PlayerPrefsController.LoadPrefs();
        DistributedPrefs.SetString(ExterminationEnergyManager.refillStartTimePrefs, Stamp(PlayFabConnection.Instance.ServerPlayerTime.AddSeconds(-10)));
        PlayerData.exterminationEnergy = 1;
        host.Step();
        Check(PlayerData.exterminationEnergy == Maximum && !DistributedPrefs.HasKey(ExterminationEnergyManager.refillStartTimePrefs),
            $"energy {PlayerData.exterminationEnergy}");
    });
}
