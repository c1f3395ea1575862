/*
 * Checks how energy refills from a stored start time. Assigning PlayerData.energy makes the game
 * catch up on the periods since that start, so the tests store a start, assign a lower energy and
 * read the result back. The outcome must not depend on the culture, nor hang on a period of zero
 * or a start centuries ago. The last test feeds the arithmetic, RefillCatchUp.Units, directly from
 * a table.
 */
using System.Globalization;
using Farlane.Profile;
using Farlane.Tests.Support;
using Xunit;
using static Farlane.Tests.Game.Profile.ProfileGame;

namespace Farlane.Tests.Game.Profile;

public class EnergyTests
{
    /// <summary>
    /// Tab-separated rows that cap both energies at 5. The refill period is missing on purpose:
    /// each test appends its own.
    /// </summary>
    const string Tuning = "MaximumEnergy\t5\t\t\nMaximumExtermiantionEnergy\t5\t\t\nStartGoldAmount\t0\t\t\nStartPremiumAmount\t0\t\t\n";

    [Fact]
    public void A_stored_refill_start_catches_up_the_same_in_German_and_Turkish() => Isolated.Run(static () =>
    {
        BootHost(shippedTables: false, tuning: Tuning + "EnergyRefillTime\t300\t\t\n");
        PlayerPrefsController.LoadPrefs();
        foreach (var culture in new[] { "de-DE", "tr-TR" })
        {
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(culture);
            PlayerData.energy = 5;
            // The clock stands at 12:00:00; the period began 650 s before: two units, and 50 s into the third.
            DistributedPrefs.SetString(EnergyManager.refillStartTimePrefs, "2026-06-01T11:49:10Z");
            // This assignment triggers the catch-up, so the start must be stored first. Two units
            // raise 2 to 4. Of the third period 50 s are gone and 250 remain, which timeLeft shows
            // as 249; the new start is 12:00:00 less 50 s.
            PlayerData.energy = 2;
            Check(PlayerData.energy == 4 && EnergyManager.timeLeft == 249, $"{culture}: energy {PlayerData.energy}, {EnergyManager.timeLeft} s left");
            var stored = DistributedPrefs.GetString(EnergyManager.refillStartTimePrefs);
            Check(stored == "2026-06-01T11:59:10Z", $"{culture}: the new start is stored as {stored}");
        }
    });

    [Fact]
    public void An_unreadable_refill_start_counts_as_none() => Isolated.Run(static () =>
    {
        BootHost(shippedTables: false, tuning: Tuning + "EnergyRefillTime\t300\t\t\n");
        PlayerPrefsController.LoadPrefs();
        // Had this date been understood, the months since would have filled the energy. Instead it
        // stays at 4 and a whole period begins, with timeLeft at 299.
        DistributedPrefs.SetString(EnergyManager.refillStartTimePrefs, "31.12.2025 23:59");
        PlayerData.energy = 4;
        Check(PlayerData.energy == 4 && EnergyManager.timeLeft == 299, $"energy {PlayerData.energy}, {EnergyManager.timeLeft} s left");
        Check(DistributedPrefs.GetString(EnergyManager.refillStartTimePrefs) == "2026-06-01T12:00:00Z", "the period does not start now");
    });

    [Fact]
    public void A_refill_period_of_0_fills_the_energy_at_once_instead_of_looping() => Isolated.Run(static () =>
    {
        var host = BootHost(shippedTables: false, tuning: Tuning + "EnergyRefillTime\t0\t\t\n");
        PlayerPrefsController.LoadPrefs();
        // Ten seconds have passed, which cannot be divided by a period of 0. The energy must go
        // straight to its cap, and the stored start be removed.
        DistributedPrefs.SetString(EnergyManager.refillStartTimePrefs, "2026-06-01T11:59:50Z");
        PlayerData.energy = 1;
        host.Step();
        Check(PlayerData.energy == 5 && !DistributedPrefs.HasKey(EnergyManager.refillStartTimePrefs), $"energy {PlayerData.energy}");
    });

    /// <summary>
    /// Starts far back, on both energies: 300 years (where a float counted down by the period stops changing) and the
    /// first day of the calendar. Each fills the missing units at once and stops its timer.
    /// </summary>
    [Fact]
    public void A_refill_start_centuries_back_fills_the_energy_without_hanging() => Isolated.Run(static () =>
    {
        BootHost(shippedTables: false, tuning: Tuning + "EnergyRefillTime\t300\t\t\nExtermiantionEnergyRefillTime\t600\t\t\n");
        PlayerPrefsController.LoadPrefs();
        foreach (var start in new[] { "1726-06-01T12:00:00Z", "0001-01-01T00:00:00Z" })
        {
            // Back to full before each start, so the round before leaves nothing to refill.
            PlayerData.energy = 5;
            DistributedPrefs.SetString(EnergyManager.refillStartTimePrefs, start);
            PlayerData.energy = 1;
            Check(PlayerData.energy == 5 && !DistributedPrefs.HasKey(EnergyManager.refillStartTimePrefs), $"{start}: energy {PlayerData.energy}");

            PlayerData.exterminationEnergy = 5;
            // The extermination start is stored without the trailing Z, so it is cut off here.
            DistributedPrefs.SetString(Farlane.Missions.ExterminationEnergyManager.refillStartTimePrefs, start[..^1]);
            PlayerData.exterminationEnergy = 2;
            Check(PlayerData.exterminationEnergy == 5, $"{start}: extermination energy {PlayerData.exterminationEnergy}");
        }
    }, timeoutSeconds: 60);

    /// <summary>Periods, missing units and seconds since the start, and what the catch-up makes of them.</summary>
    static readonly (int Period, int Missing, double Elapsed, int Units, double Left)[] CatchUps =
    [
        (300, 3, 650, 2, 50),
        (300, 3, 300, 0, 300),
        (300, 3, 600, 1, 300),
        (300, 3, 0, 0, 0),
        (300, 3, -40, 0, 0),
        (300, 2, 900, 2, 0),
        (300, 4, 1e11, 4, 0),
        (300, 3, 3.0e10 + 20, 3, 0),
        (0, 3, 10, 3, 0),
        (-5, 2, 1e12, 2, 0),
        (300, 0, 5000, 0, 0),
        (1, int.MaxValue, 1e15, int.MaxValue, 0),
        (300, 3, double.NaN, 0, 0),
        (300, 3, double.PositiveInfinity, 3, 0),
    ];

    /// <summary>
    /// Of 650 s at a period of 300, two units come out and 50 s stay. An exact multiple keeps its
    /// last period as time left: 600 s give one unit and 300 s. Once the missing units are filled
    /// nothing is left over. A period of zero or less fills them all, and negative or NaN time
    /// gives none.
    /// </summary>
    [Fact]
    public void A_catch_up_is_one_division_bounded_by_the_missing_units()
    {
        foreach (var (period, missing, elapsed, units, left) in CatchUps)
        {
            // Units overwrites its ref argument with the time left over, so it gets a copy and the
            // message can still show the input.
            var rest = elapsed;
            var got = RefillCatchUp.Units(period, missing, ref rest);
            Assert.True(got == units && rest == left, $"{period} s, {missing} missing, {elapsed} s: {got} units and {rest} s, not {units} and {left}");
        }
    }
}
