using Farlane.Data;
using Farlane.Economy;

namespace Farlane.Profile;

/// <summary>
/// The ranges a loaded profile's amounts must lie in. A hand-edited or damaged save can hold a negative balance or
/// an energy far above its maximum; each such amount is set to the nearest end of its range and named, so that the
/// load can log it and tell the player. Arithmetic on the amounts saturates (<see cref="Saturated"/>) rather than
/// wrapping, so no grant can push a full balance round to a negative one.
/// </summary>
public static class LoadedRanges
{
    /// <summary>The sum of two amounts, held to the range of an int instead of wrapping round.</summary>
    public static int Saturated(long sum) => (int)Math.Clamp(sum, int.MinValue, int.MaxValue);

    /// <summary>Every item amount, the balances among them, at least 0; the experience and rank at least their start.</summary>
    public static void ClampAmounts(PrefsContainer prefs, List<string> clamped)
    {
        for (var i = 0; i < prefs.items.Length; i++)
        {
            var amount = prefs.items[i].amount;
            if (amount >= 0) continue;
            clamped.Add($"{(ItemId)i} {amount} -> 0");
            prefs.items[i].amount = 0;
        }
        if (prefs.xpCurrentLevel < 0)
        {
            clamped.Add($"experience in the level {prefs.xpCurrentLevel} -> 0");
            prefs.xpCurrentLevel = 0;
        }
        if (prefs.TotalGoldGainedSave < 0)
        {
            clamped.Add($"gold gained {prefs.TotalGoldGainedSave} -> 0");
            prefs.TotalGoldGainedSave = 0;
        }
    }

    /// <summary>
    /// The amounts whose ends come from the tuning and the tables, once these are in: the energies at most their
    /// tuned maximum, the rank at most the last level of the level table.
    /// </summary>
    public static void ClampTuned(PrefsContainer prefs, int maximumEnergy, int maximumExterminationEnergy, int lastRank, List<string> clamped)
    {
        prefs.energy = Clamp("energy", prefs.energy, 0, Math.Max(0, maximumEnergy), clamped);
        prefs.exterminationEnergy = Clamp("extermination energy", prefs.exterminationEnergy, 0, Math.Max(0, maximumExterminationEnergy), clamped);
        prefs.RankSave = Clamp("rank", prefs.RankSave, 1, Math.Max(1, lastRank), clamped);
    }

    /// <summary>
    /// An equipped gun that the gun table lacks, or that the player does not own, gives way to the owned gun of that
    /// type with the highest id, so that the armory and the hunt always have a rifle; with none owned it is unset.
    /// </summary>
    public static void FixEquipped(PrefsContainer prefs, Func<int, int, bool> inTable, List<string> clamped)
    {
        for (var type = 1; type <= PrefsContainer.WeaponTypes; type++)
        {
            var id = prefs.GetEquipedWeapon(type);
            if (id is NoneEquipped or NoneBeforeFirstRifle || (inTable(type, id) && prefs.GetOwnedWeaponData(type, id - 1) is { } gun && gun.IsOwned())) continue;
            var owned = prefs.GunsOf(type)?.FindLast(g => g.IsOwned() && inTable(type, g.gunID))?.gunID ?? 0;
            clamped.Add($"equipped {(Weapons.WeaponType)type} {id} -> {owned}");
            prefs.EquipWeapon(type, owned);
        }
    }

    /// <summary>No rifle of the type is equipped; the tutorial stores the second until the player buys the first rifle.</summary>
    const int NoneEquipped = 0, NoneBeforeFirstRifle = -1;

    static int Clamp(string what, int value, int low, int high, List<string> clamped)
    {
        var held = Math.Clamp(value, low, high);
        if (held != value) clamped.Add($"{what} {value} -> {held}");
        return held;
    }
}
