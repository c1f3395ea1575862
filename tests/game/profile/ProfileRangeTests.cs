/*
 * Checks what happens to profile amounts at the edges of their range, once while playing and once
 * while loading. The arithmetic half writes a start value straight into the loaded profile,
 * applies one change and reads the balance back. The loading half puts a hand-written profile text
 * in the store between BootHost and Start, because Start is what reads and corrects it.
 * Corrections show in two places, the value in PlayerData and the notice in SaveNotices.Pending,
 * so the checks look at both. Bodies go through Isolated.Run, since the profile, tables and
 * notices are static state.
 */
using Farlane.Data;
using Farlane.Economy;
using Farlane.Engine.Storage;
using Farlane.Profile;
using Farlane.Tests.Support;
using Xunit;
using static Farlane.Tests.Game.Profile.ProfileGame;

namespace Farlane.Tests.Game.Profile;

/// <summary>Amounts at the ends of an int, added to and loaded: none wraps round, none loads out of its range unnoticed.</summary>
public class ProfileRangeTests
{
    /// <summary>A balance near the top or the bottom, one change to it, and where it ends.</summary>
    static readonly (string Name, int Start, Action Change, Func<int> Read, int Expected)[] Changes =
    [
        ("gold plus a free box", 2_147_483_600, static () => PlayerData.AddGold(173, false, true), static () => PlayerData.gold, int.MaxValue),
        ("gold as a reward", int.MaxValue - 1, static () => PlayerData.AddItem((int)ItemId.Gold, 5), static () => PlayerData.gold, int.MaxValue),
        ("diamonds", int.MaxValue - 2, static () => PlayerData.AddDiamonds(10, false, true), static () => PlayerData.diamonds, int.MaxValue),
        ("gold spent", int.MinValue + 3, static () => PlayerData.SpendGold(int.MinValue, false, true), static () => PlayerData.gold, int.MinValue),
        ("experience", int.MaxValue - 1, static () => PlayerData.AddItem((int)ItemId.XP, 100), static () => PlayerData.xp, int.MaxValue),
        ("blueprints", int.MaxValue, static () => PlayerData.AddItem((int)ItemId.SniperRifleBlueprint, 1), static () => PlayerData.GetItem((int)ItemId.SniperRifleBlueprint), int.MaxValue),
        ("energy", 5, static () => PlayerData.AddItem((int)ItemId.Energy, int.MaxValue), static () => PlayerData.energy, Global.maximumEnergy),
    ];

    /// <summary>
    /// Runs the table in one started game. For the first row, 2,147,483,600 + 173 is 2,147,483,773,
    /// which is 126 past the top of an int, so the balance must stop at 2,147,483,647. Energy stops
    /// earlier, at its own maximum, although 5 plus int.MaxValue would also overflow.
    /// </summary>
    [Fact]
    public void Every_balance_saturates_instead_of_wrapping() => Isolated.Run(static () =>
    {
        BootHost();
        Start();
        foreach (var (name, start, change, read, expected) in Changes)
        {
            // Finds the slot to prepare from the row's name. A name without an arm falls through
            // to energy, so a new row for another balance needs an arm here, or its start value
            // lands in the wrong slot.
            var slot = name switch
            {
                "gold plus a free box" or "gold as a reward" or "gold spent" => ItemId.Gold,
                "diamonds" => ItemId.Diamonds,
                "experience" => ItemId.XP,
                "blueprints" => ItemId.SniperRifleBlueprint,
                _ => ItemId.Energy,
            };
            // Written past the PlayerData methods, so the start value is exact. It also undoes the
            // row before, as the three gold rows share one slot.
            PlayerPrefsController.Prefs.SetItem((int)slot, start);
            change();
            Check(read() == expected, $"{name}: {start} became {read()}, not {expected}");
        }
        // A running total that the loop does not set back, so one look after the last row covers
        // the gains of all of them; a negative total can only come from wrapping.
        Check(PlayerPrefsController.Prefs.TotalGoldGainedSave >= 0, $"the gold gained wrapped to {PlayerPrefsController.Prefs.TotalGoldGainedSave}");
    });

    /// <summary>
    /// The operators must return a new object, because a counter is a reference that other code may
    /// hold. In the last case int.MinValue / 2 is -1,073,741,824, and three times that is
    /// -3,221,225,472, below the bottom of an int, so it stops at int.MinValue.
    /// </summary>
    [Fact]
    public void An_item_counters_arithmetic_gives_a_new_counter_that_saturates_and_leaves_the_old_one() => Isolated.Run(static () =>
    {
        ItemData seven = 7;
        (string Case, ItemData Result, int Expected)[] cases =
        [
            ("plus", seven + 5, 12), ("minus", seven - 9, -2), ("times", seven * 3, 21),
            ("plus at the top", new ItemData(int.MaxValue) + 1, int.MaxValue), ("times below the bottom", new ItemData(int.MinValue / 2) * 3, int.MinValue),
        ];
        foreach (var (name, result, expected) in cases)
            Check(result.Amount == expected && !ReferenceEquals(result, seven), $"{name}: {result.Amount}, expected {expected}");
        Check(seven.amount == 7, $"the counter added to changed to {seven.amount}");
        // The saved form is part of the contract: only the lower-case field is written, not the
        // Amount property, and the profile texts below spell their items this way.
        var text = Newtonsoft.Json.JsonConvert.SerializeObject(seven);
        Check(text == "{\"amount\":7}", $"a counter saves as {text}");
    });

    /// <summary>
    /// Six values are out of range here. The gold, -2147483523, is what 2,147,483,600 + 173 becomes
    /// when it wraps. Values below zero must load as 0, and energy and rank above their limits must
    /// load as the limit.
    /// </summary>
    [Fact]
    public void Amounts_loaded_out_of_their_range_are_clamped_and_told() => Isolated.Run(static () =>
    {
        BootHost();
        var store = ValueStore.Open(Farlane.Engine.Storage.Prefs.FileName);
        // Diamonds, experience, gold, energy, extermination energy; the rank far beyond the level table.
        store.SetString(PlayerPrefsController.fullPrefsName,
            "{\"items\":[{\"amount\":0},{\"amount\":-1},{\"amount\":-30},{\"amount\":-2147483523},{\"amount\":0},{\"amount\":0},{\"amount\":0},"
            + "{\"amount\":2000000000},{\"amount\":-4}],\"rank\":2000000000,\"latestTier\":2}");
        // Has to be on the disk before Start, which reads the profile and clamps it.
        store.Save();
        Start();
        // Taken from the loaded table and not written as a number, so the check follows the
        // shipped levels. The table is filled only once Start has run.
        var lastRank = GameDataHolder.levelUpPrizes.Keys.Max();
        Check(PlayerData.gold == 0 && PlayerData.diamonds == 0 && PlayerData.xp == 0, $"{PlayerData.gold} gold, {PlayerData.diamonds} diamonds, {PlayerData.xp} xp");
        Check(PlayerData.energy == Global.maximumEnergy && PlayerData.exterminationEnergy == 0, $"energy {PlayerData.energy}, extermination energy {PlayerData.exterminationEnergy}");
        Check(PlayerData.rank == lastRank, $"rank {PlayerData.rank}, the last is {lastRank}");
        // The exact sequence is compared: six clamped values give a single notice, and no other
        // notice may join it.
        Check(SaveNotices.Pending.SequenceEqual([SaveNotices.ClampedText]), $"told {string.Join(", ", SaveNotices.Pending)}");
    });

    /// <summary>
    /// The counterpart of the clamping: int.MaxValue diamonds and zero energy are legal ends of
    /// their ranges, so they must load as stored and leave no notice.
    /// </summary>
    [Fact]
    public void Amounts_in_their_range_load_untouched_and_untold() => Isolated.Run(static () =>
    {
        BootHost();
        var store = ValueStore.Open(Farlane.Engine.Storage.Prefs.FileName);
        store.SetString(PlayerPrefsController.fullPrefsName,
            "{\"items\":[{\"amount\":0},{\"amount\":2147483647},{\"amount\":0},{\"amount\":0},{\"amount\":0},{\"amount\":0},{\"amount\":0},{\"amount\":0}],\"rank\":1,\"latestTier\":1}");
        store.Save();
        Start();
        Check(PlayerData.diamonds == int.MaxValue && PlayerData.gold == 0 && PlayerData.energy == 0 && PlayerData.rank == 1,
            $"{PlayerData.diamonds} diamonds, {PlayerData.gold} gold, energy {PlayerData.energy}, rank {PlayerData.rank}");
        Check(SaveNotices.Pending.Count == 0, $"told {string.Join(", ", SaveNotices.Pending)}");
    });

    /// <summary>
    /// The sniper rifle stored as equipped, and the one the load leaves equipped: rifles 2 and 3 are owned. The sound
    /// ones come first, as the message, once told, waits for the menu. -1 is the armory lesson's "no rifle yet", which
    /// a player who quits before buying the first rifle saves.
    /// </summary>
    static readonly (int Stored, int Equipped, bool Told)[] Equipped =
    [
        (2, 2, false),
        (3, 3, false),
        (0, 0, false),
        (-1, -1, false),
        (999, 3, true),
        (-4, 3, true),
        (5, 3, true),
    ];

    /// <summary>
    /// Rifles 2 and 3 are bought once, then each row stores a number and loads again in the same
    /// process. With 999 there is no such rifle, -4 is negative without being the allowed -1, and 5
    /// is not owned; all three end at 3.
    /// </summary>
    [Fact]
    public void An_equipped_rifle_that_does_not_exist_or_is_not_owned_falls_back_to_an_owned_one() => Isolated.Run(static () =>
    {
        BootHost();
        Start();
        const int Sniper = (int)Farlane.Weapons.WeaponType.SniperRifle;
        PlayerData.BuyWeapon(Sniper, 2);
        PlayerData.BuyWeapon(Sniper, 3);
        foreach (var (stored, equipped, told) in Equipped)
        {
            // Goes to the profile itself, which takes the number as given; the load on the next
            // line is the step that judges it.
            PlayerPrefsController.Prefs.EquipWeapon(Sniper, stored);
            PlayerPrefsController.LoadGameData();
            Check(PlayerData.GetEquipedWeapon(Sniper) == equipped, $"{stored} stored: {PlayerData.GetEquipedWeapon(Sniper)} equipped, not {equipped}");
            Check(SaveNotices.Pending.Contains(SaveNotices.ClampedText) == told, $"{stored} stored: told {string.Join(", ", SaveNotices.Pending)}");
        }
    });
}
