using System.Globalization;
using Farlane.Profile;
using Farlane.Tests.Support;
using Xunit;
using static Farlane.Tests.Game.Profile.ProfileGame;

namespace Farlane.Tests.Game.Profile;

public class EnergyTests
{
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
        DistributedPrefs.SetString(EnergyManager.refillStartTimePrefs, "2026-06-01T11:59:50Z");
        PlayerData.energy = 1;
        host.Step();
        Check(PlayerData.energy == 5 && !DistributedPrefs.HasKey(EnergyManager.refillStartTimePrefs), $"energy {PlayerData.energy}");
    });
}
